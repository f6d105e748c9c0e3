using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Config;

/// <summary>
/// Named configuration values read from text assets (format in <see cref="ConfigText"/>), typed on reading. Values
/// of later loads join those of earlier ones; a name is kept with its first value.
/// </summary>
public sealed class ConfigStore
{
    private readonly ITextAssetSource assets;
    private readonly ILogger logger;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public ConfigStore(ITextAssetSource assets, ILogger<ConfigStore> logger)
    {
        this.assets = assets;
        this.logger = logger;
    }

    public event EventHandler<LoadConfigSuccessEventArgs>? LoadConfigSuccess;

    public event EventHandler<LoadConfigFailureEventArgs>? LoadConfigFailure;

    public int Count => values.Count;

    /// <summary>Starts reading the config; exactly one success or failure event follows on a later frame.</summary>
    public void LoadConfig(string configName, string assetName, int priority, object? userData)
    {
        assets.LoadText(
            assetName,
            priority,
            text =>
            {
                AddConfig(assetName, text);
                LoadConfigSuccess?.Invoke(this, new LoadConfigSuccessEventArgs(configName, assetName, userData));
            },
            error => LoadConfigFailure?.Invoke(this, new LoadConfigFailureEventArgs(configName, assetName, error, userData)));
    }

    /// <summary>Adds the values of a config text; a line that cannot be read is logged with its place and skipped.</summary>
    public void AddConfig(string assetName, string text)
    {
        var (entries, problems) = ConfigText.Parse(text);
        foreach (var problem in problems)
        {
            logger.LogWarning("Config '{0}', {1}.", assetName, problem);
        }

        foreach (var (name, value) in entries)
        {
            if (!values.TryAdd(name, value))
            {
                logger.LogWarning("Config '{0}' sets '{1}' again; the value loaded first is kept.", assetName, name);
            }
        }
    }

    public bool HasConfig(string name) => values.ContainsKey(name);

    public string? GetString(string name) => values.GetValueOrDefault(name);

    public string GetString(string name, string defaultValue) => values.GetValueOrDefault(name) ?? defaultValue;

    public int GetInt(string name, int defaultValue = 0) =>
        Read(name, defaultValue, "a whole number", (string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value));

    public float GetFloat(string name, float defaultValue = 0f) =>
        Read(name, defaultValue, "a number", (string text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value));

    public bool GetBool(string name, bool defaultValue = false) =>
        Read(name, defaultValue, "True or False", bool.TryParse);

    private delegate bool TryParse<T>(string text, out T value);

    private T Read<T>(string name, T defaultValue, string kind, TryParse<T> parse)
    {
        if (!values.TryGetValue(name, out var text))
        {
            return defaultValue;
        }

        if (parse(text, out var value))
        {
            return value;
        }

        logger.LogWarning("Config '{0}' holds '{1}', which is not {2}; {3} is used.", name, text, kind, defaultValue);
        return defaultValue;
    }
}
