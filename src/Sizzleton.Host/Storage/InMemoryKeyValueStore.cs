using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Sizzleton.Host.Storage;

/// <summary>A store that lives as long as the process; the durable store keeps its current view in one of these.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredEntry> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMismatches = new(StringComparer.Ordinal);
    private readonly ILogger logger;

    public InMemoryKeyValueStore(ILogger? logger = null)
    {
        this.logger = logger ?? NullLogger.Instance;
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return defaultValue;
        }

        return entry.TryGetInt(out var value) ? value : Mismatch(key, entry, nameof(Int32), defaultValue);
    }

    public void SetInt(string key, int value) => entries[key] = StoredEntry.Of(value);

    public float GetFloat(string key, float defaultValue)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return defaultValue;
        }

        return entry.TryGetFloat(out var value) ? value : Mismatch(key, entry, nameof(Single), defaultValue);
    }

    public void SetFloat(string key, float value) => entries[key] = StoredEntry.Of(value);

    public string? GetString(string key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            return null;
        }

        if (!entry.IsText)
        {
            return Mismatch<string?>(key, entry, nameof(String), null);
        }

        // A value's text is made once per write, however often it is read.
        var text = entry.Text;
        entry = StoredEntry.Of(text);
        return text;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        entries[key] = StoredEntry.Of(value);
    }

    public void SetText(string key, IStoredText value)
    {
        ArgumentNullException.ThrowIfNull(value);
        entries[key] = StoredEntry.Of(value);
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Flush()
    {
    }

    /// <summary>Every entry: a boxed int or float, or a string, by key.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        var all = new List<KeyValuePair<string, object>>(entries.Count);
        foreach (var (key, entry) in entries)
        {
            all.Add(new(key, entry.Boxed()));
        }

        return all;
    }

    /// <summary>The raw value under <paramref name="key"/>: a boxed int or float, or a string.</summary>
    internal bool TryGetRaw(string key, out object value)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            value = null!;
            return false;
        }

        value = entry.IsText ? GetString(key)! : entry.Boxed();
        return true;
    }

    /// <summary>Warns, once per key because the game reads some entries every frame, that the entry holds another kind.</summary>
    private T Mismatch<T>(string key, StoredEntry stored, string wanted, T defaultValue)
    {
        if (reportedMismatches.Add(key))
        {
            logger.LogWarning("Stored entry '{0}' holds a {1}, not a {2}; it reads as absent", key, stored.KindName, wanted);
        }

        return defaultValue;
    }
}
