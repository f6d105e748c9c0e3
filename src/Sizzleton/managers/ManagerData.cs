using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sizzleton;

/// <summary>One owned manager. Its JSON form is what the save store keeps, so member names, order and value types are fixed.</summary>
public sealed class ManagerData
{
    private static readonly JsonSerializerOptions JsonOptions = new();

    /// <summary>Position in the list that shows the manager; given at run time and never saved.</summary>
    [JsonIgnore]
    public int Number { get; set; }

    [JsonPropertyOrder(0)]
    public string Id { get; set; } = Guid.NewGuid().ToString("D");

    [JsonPropertyOrder(1)]
    public int SkillId { get; set; }

    [JsonPropertyOrder(2)]
    public string Name { get; set; } = "";

    [JsonPropertyOrder(3)]
    public Gender Gender { get; set; }

    [JsonPropertyOrder(4)]
    public int EmployerId { get; set; }

    [JsonPropertyOrder(5)]
    public SkillType SkillType { get; set; }

    [JsonPropertyOrder(6)]
    public string AvatarName { get; set; } = "";

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>Reads a stored record; throws <see cref="JsonException"/> when the text is not a manager record.</summary>
    public static ManagerData FromJson(string json)
    {
        var record = JsonSerializer.Deserialize<ManagerData>(json, JsonOptions)
            ?? throw new JsonException("the manager record is null");
        // Records of older versions may lack texts; absent reads as empty so callers never meet null.
        record.Id ??= "";
        record.Name ??= "";
        record.AvatarName ??= "";
        return record;
    }
}
