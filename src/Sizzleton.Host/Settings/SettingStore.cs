using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Settings;

/// <summary>
/// The player's settings (language, volumes, quality): a flat JSON object in one file, kept apart from the save so
/// that resetting progress keeps them. Changes stay in memory until <see cref="Save"/>, which replaces the file in
/// one step, so a crash mid-write leaves the previous file whole.
/// </summary>
public sealed class SettingStore
{
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly string filePath;
    private readonly ILogger logger;
    private readonly SortedDictionary<string, JsonNode> values = new(StringComparer.Ordinal);

    public SettingStore(string filePath, ILogger<SettingStore> logger)
    {
        this.filePath = Path.GetFullPath(filePath);
        this.logger = logger;
    }

    public string FilePath => filePath;

    public int Count => values.Count;

    public IEnumerable<string> Names => values.Keys;

    /// <summary>
    /// Reads the file. A missing file is an empty store; a damaged one is logged, moved aside (so the next save does
    /// not destroy what could still be recovered by hand) and read as empty, as is each entry that is not a plain
    /// value.
    /// </summary>
    public void Load()
    {
        values.Clear();
        if (!File.Exists(filePath))
        {
            return;
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(filePath)) as JsonObject;
            if (root is null)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = filePath + ".damaged";
            logger.LogError("Settings file '{0}' is damaged ({1}); it is moved to '{2}' and the settings start empty.", filePath, exception.Message, aside);
            TryMoveAside(aside);
            return;
        }

        foreach (var (name, node) in root)
        {
            if (node is JsonValue value && value.GetValueKind() is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
            {
                values[name] = value.DeepClone();
            }
            else
            {
                logger.LogWarning("Setting '{0}' in '{1}' is not a text, number or true/false value and is ignored.", name, filePath);
            }
        }
    }

    /// <summary>Writes the file; a write that fails is logged and leaves the previous file as it was.</summary>
    public bool Save()
    {
        var root = new JsonObject();
        foreach (var (name, value) in values)
        {
            root[name] = value.DeepClone();
        }

        var temporary = filePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, root, WriteOptions);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, filePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogError("Settings could not be saved to '{0}': {1}", filePath, exception.Message);
            return false;
        }
    }

    public bool HasSetting(string name) => values.ContainsKey(name);

    public bool RemoveSetting(string name) => values.Remove(name);

    public void RemoveAllSettings() => values.Clear();

    public bool GetBool(string name, bool defaultValue = false) =>
        Read(name, defaultValue, "true or false", node => node.GetValueKind() switch
        {
            JsonValueKind.True => (true, true),
            JsonValueKind.False => (true, false),
            _ => (false, false),
        });

    public void SetBool(string name, bool value) => values[name] = JsonValue.Create(value);

    public int GetInt(string name, int defaultValue = 0) =>
        Read(name, defaultValue, "a whole number", node => node.GetValueKind() == JsonValueKind.Number && node.TryGetValue(out int number) ? (true, number) : (false, 0));

    public void SetInt(string name, int value) => values[name] = JsonValue.Create(value);

    public float GetFloat(string name, float defaultValue = 0f) =>
        Read(name, defaultValue, "a number", node => node.GetValueKind() == JsonValueKind.Number && node.TryGetValue(out double number) && float.IsFinite((float)number) ? (true, (float)number) : (false, 0f));

    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Setting '{name}' must be a finite number.");
        }

        // Through decimal text so that 0.3f is stored as 0.3, not as 0.30000001192092896.
        values[name] = JsonValue.Create(double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
    }

    public string GetString(string name, string defaultValue = "") =>
        Read(name, defaultValue, "a text", node => node.GetValueKind() == JsonValueKind.String ? (true, node.GetValue<string>()) : (false, string.Empty));

    public void SetString(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[name] = JsonValue.Create(value);
    }

    private T Read<T>(string name, T defaultValue, string kind, Func<JsonValue, (bool Ok, T Value)> convert)
    {
        if (!values.TryGetValue(name, out var node))
        {
            return defaultValue;
        }

        var (ok, value) = convert(node.AsValue());
        if (ok)
        {
            return value;
        }

        logger.LogWarning("Setting '{0}' holds {1}, which is not {2}; {3} is used.", name, node.ToJsonString(), kind, defaultValue);
        return defaultValue;
    }

    private void TryMoveAside(string aside)
    {
        try
        {
            File.Move(filePath, aside, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Damaged settings file '{0}' could not be moved aside: {1}", filePath, exception.Message);
        }
    }
}
