using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Sizzleton.Host.Storage;

/// <summary>A store that lives as long as the process; the durable store keeps its current view in one of these.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMismatches = new(StringComparer.Ordinal);
    private readonly ILogger logger;

    public InMemoryKeyValueStore(ILogger? logger = null)
    {
        this.logger = logger ?? NullLogger.Instance;
    }

    public int GetInt(string key, int defaultValue) => Read(key, defaultValue);

    public void SetInt(string key, int value) => entries[key] = value;

    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue);

    public void SetFloat(string key, float value) => entries[key] = value;

    public string? GetString(string key) => Read<string?>(key, null);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        entries[key] = value;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Flush()
    {
    }

    /// <summary>Every entry: a boxed int or float, or a string, by key.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries() => [.. entries];

    /// <summary>The raw value under <paramref name="key"/>: a boxed int or float, or a string.</summary>
    internal bool TryGetRaw(string key, out object value) => entries.TryGetValue(key, out value!);

    private T Read<T>(string key, T defaultValue)
    {
        if (!entries.TryGetValue(key, out var stored))
        {
            return defaultValue;
        }

        if (stored is T value)
        {
            return value;
        }

        // Once per key: the game reads some entries every frame.
        if (reportedMismatches.Add(key))
        {
            logger.LogWarning("Stored entry '{0}' holds a {1}, not a {2}; it reads as absent", key, stored.GetType().Name, typeof(T).Name);
        }

        return defaultValue;
    }
}
