using Microsoft.Extensions.Logging;
using Sizzleton.Host.Storage;

namespace Sizzleton;

/// <summary>
/// The game's save: typed entries under fixed keys in the host's key-value store, with a cache in front of it.
/// The first read of a key fixes its value for the run; only a set, <see cref="Remove"/> or <see cref="Clear"/>
/// changes it afterwards. The typed accessors of every saved value sit in the other parts of this class.
/// </summary>
public sealed partial class PersistentDataComponent
{
    private readonly Dictionary<string, int> m_CachedIntData = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_CachedBoolData = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_CachedFloatData = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_CachedStringData = new(StringComparer.Ordinal);

    // Amounts as written or as parsed from their text. The store keeps a written amount itself and makes its text only
    // when it is saved, so the coins and the counts that change many times a frame are never turned into text there.
    private readonly Dictionary<string, BigInteger> m_CachedAmountData = new(StringComparer.Ordinal);
    private readonly List<string> m_OnlyInMemoryKeys = [];
    private readonly HashSet<string> reportedDamagedKeys = new(StringComparer.Ordinal);

    // The floor asks for its managers many times a second; each stored text is parsed once, and every read gets a copy.
    private readonly Dictionary<string, (string Json, ManagerData Record)> parsedManagers = new(StringComparer.Ordinal);

    // Dates as parsed from their text, for the skill times read every frame; a new text is parsed again.
    private readonly Dictionary<string, (string Text, DateTime Date)> parsedDates = new(StringComparer.Ordinal);

    private readonly IKeyValueStore store;
    private readonly ILogger logger;

    public PersistentDataComponent(IKeyValueStore store, ILogger logger, ISaveKeeper? keeper = null)
    {
        this.store = store;
        this.logger = logger;
        Keeper = keeper ?? NoSaveKeeper.Instance;
    }

    public int GetIntValue(string key, int defaultValue)
    {
        if (!m_CachedIntData.TryGetValue(key, out var value))
        {
            value = store.GetInt(key, defaultValue);
            m_CachedIntData[key] = value;
        }

        return value;
    }

    public void SetIntValue(string key, int value, bool onlyInMemory = false)
    {
        m_CachedIntData[key] = value;
        if (onlyInMemory)
        {
            KeepInMemory(key);
        }
        else
        {
            store.SetInt(key, value);
        }
    }

    public bool GetBoolValue(string key, bool defaultValue)
    {
        if (!m_CachedBoolData.TryGetValue(key, out var value))
        {
            value = store.GetInt(key, defaultValue ? 1 : 0) != 0;
            m_CachedBoolData[key] = value;
        }

        return value;
    }

    public void SetBoolValue(string key, bool value, bool onlyInMemory = false)
    {
        if (onlyInMemory)
        {
            KeepInMemory(key);
        }
        else
        {
            store.SetInt(key, value ? 1 : 0);
        }

        m_CachedBoolData[key] = value;
    }

    public float GetFloatValue(string key, float defaultValue)
    {
        if (!m_CachedFloatData.TryGetValue(key, out var value))
        {
            value = store.GetFloat(key, defaultValue);
            m_CachedFloatData[key] = value;
        }

        return value;
    }

    public void SetFloatValue(string key, int value, bool onlyInMemory = false)
    {
        if (onlyInMemory)
        {
            KeepInMemory(key);
        }
        else
        {
            store.SetFloat(key, value);
        }

        m_CachedFloatData[key] = value;
    }

    /// <summary>The text under <paramref name="key"/>, or null when there is none; a miss is not cached.</summary>
    public string? GetStringValue(string key)
    {
        if (m_CachedStringData.TryGetValue(key, out var cached))
        {
            return cached;
        }

        if (m_CachedAmountData.TryGetValue(key, out var amount))
        {
            var text = amount.ToString();
            m_CachedStringData[key] = text;
            return text;
        }

        // Kept out of the text cache, which would take the place of the cell.
        if (CurrentCell(key) is { } cell)
        {
            return cell.ToString();
        }

        if (!store.HasKey(key))
        {
            return null;
        }

        var value = store.GetString(key);
        if (value is not null)
        {
            m_CachedStringData[key] = value;
        }

        return value;
    }

    public void SetStringValue(string key, string value, bool onlyInMemory = false)
    {
        if (onlyInMemory)
        {
            KeepInMemory(key);
        }
        else
        {
            store.SetString(key, value);
        }

        m_CachedStringData[key] = value;
        m_CachedAmountData.Remove(key);
    }

    public bool OnlyCachedInMemory(string key) => m_OnlyInMemoryKeys.Contains(key);

    public void Remove(string key)
    {
        m_CachedIntData.Remove(key);
        m_CachedBoolData.Remove(key);
        m_CachedFloatData.Remove(key);
        m_CachedStringData.Remove(key);
        m_CachedAmountData.Remove(key);
        ownedCells.Remove(key);
        m_OnlyInMemoryKeys.Remove(key);
        if (store.HasKey(key))
        {
            store.DeleteKey(key);
        }
    }

    /// <summary>Forgets every entry, including those never read in this run.</summary>
    public void Clear()
    {
        m_CachedIntData.Clear();
        m_CachedBoolData.Clear();
        m_CachedFloatData.Clear();
        m_CachedStringData.Clear();
        m_CachedAmountData.Clear();
        ownedCells.Clear();
        m_OnlyInMemoryKeys.Clear();
        store.DeleteAll();
    }

    public bool HasKey(string key) => store.HasKey(key);

    /// <summary>Writes every cached persistent entry to the host again; <paramref name="abnormal"/> also makes them durable now.</summary>
    public void Synchronize(bool abnormal)
    {
        foreach (var (key, value) in m_CachedIntData.Where(entry => !OnlyCachedInMemory(entry.Key)))
        {
            store.SetInt(key, value);
        }

        foreach (var (key, value) in m_CachedBoolData.Where(entry => !OnlyCachedInMemory(entry.Key)))
        {
            store.SetInt(key, value ? 1 : 0);
        }

        foreach (var (key, value) in m_CachedFloatData.Where(entry => !OnlyCachedInMemory(entry.Key)))
        {
            store.SetFloat(key, value);
        }

        foreach (var (key, value) in m_CachedStringData.Where(entry => !OnlyCachedInMemory(entry.Key)))
        {
            store.SetString(key, value);
        }

        foreach (var (key, value) in m_CachedAmountData.Where(entry => !OnlyCachedInMemory(entry.Key)))
        {
            store.SetText(key, value);
        }

        foreach (var (key, cell) in ownedCells.Where(entry => !OnlyCachedInMemory(entry.Key) && CurrentCell(entry.Key) is not null))
        {
            store.SetText(key, cell);
        }

        if (abnormal)
        {
            store.Flush();
        }
    }

    private void KeepInMemory(string key)
    {
        if (!m_OnlyInMemoryKeys.Contains(key))
        {
            m_OnlyInMemoryKeys.Add(key);
        }
    }

    /// <summary>
    /// Reports a stored text that does not read as what its key holds; the caller then treats the entry as absent.
    /// Reported once per key and run, because the same entry is read again every frame.
    /// </summary>
    private void ReportDamaged(string key, string text, string expected)
    {
        if (reportedDamagedKeys.Add(key))
        {
            logger.LogWarning("Save entry '{0}' holds '{1}', which is not {2}; it reads as absent", key, text, expected);
        }
    }

    private static string Format<T>(string pattern, T id)
        where T : notnull => CachedKey.Of(pattern, id);
}
