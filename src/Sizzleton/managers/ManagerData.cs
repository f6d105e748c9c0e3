using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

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

    /// <summary>A new manager carrying <paramref name="skill"/>, with a random look of its star grade and a name of the look's gender.</summary>
    public static ManagerData CreateManagerData(DRSkill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var record = new ManagerData { SkillId = skill.Id, SkillType = skill.Type };
        var look = DREmployer.PickEmployer(skill.Star, Gender.Unkonw);
        record.Name = DRName.NextName(look?.Gender ?? Gender.Unkonw);
        if (look is not null)
        {
            record.EmployerId = look.Id;
            record.Gender = look.Gender;
            record.AvatarName = look.GetRandomAvatar();
        }

        return record;
    }

    /// <summary>A new manager with a random one-star skill of the station kind; none when the data has no such skill.</summary>
    public static ManagerData? GenerateOne(SkillType type)
    {
        var skill = DRSkill.UnlockFreeSkill(type);
        return skill is null ? null : CreateManagerData(skill);
    }

    /// <summary>The skills a draw gives for its requests, all picks of each request in request order.</summary>
    public static List<DRSkill> GetRandomSkillsByStar(DrawCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        return SkillDraw.Pick(conditions);
    }

    /// <summary>The skills for a request list in its text form ("1,2;2,1").</summary>
    public static List<DRSkill> GetRandomSkillsByStar(string condition) => SkillDraw.Pick(DrawCondition.ParseCondition(condition));

    /// <summary>
    /// Completes a record saved by an earlier version, which knew no looks (employer 0) and numbered skills above 15
    /// five higher than the table does now.
    /// </summary>
    public void DataCompatibility()
    {
        if (EmployerId != 0)
        {
            return;
        }

        if (SkillId > 15)
        {
            SkillId -= 5;
        }

        var skill = DataTableExtension.Table<DRSkill>().GetDataRow(SkillId);
        if (skill is null)
        {
            GameEntry.Logger.CreateLogger(nameof(ManagerData)).LogWarning("Manager '{0}' has skill {1}, which is not in data table 'Skill'; the record is kept as it is.", Id, SkillId);
            return;
        }

        if (string.IsNullOrEmpty(Name))
        {
            Name = DataTableExtension.Table<DRName>().GetDataRow(1)?.Content ?? "";
        }

        SkillType = skill.Type;
        var look = DREmployer.PickEmployer(skill.Star, DRName.GetGenerByName(Name));
        if (look is not null)
        {
            Gender = look.Gender;
            EmployerId = look.Id;
            AvatarName = look.GetRandomAvatar();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>A record of its own with the same values: every member is a value or an unchangeable text.</summary>
    public ManagerData Copy() => (ManagerData)MemberwiseClone();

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
