using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The save, with the moment of every flush that made progress durable committed along with it. The time away
/// at the next start counts from that moment, so a crash or a kill counts the same as a quit: what the save last
/// holds is what the player left.
/// </summary>
internal sealed class SavedTimeStore : IKeyValueStore
{
    public const string SavedAtKey = "Host_SavedAt";

    private const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly IKeyValueStore inner;
    private readonly ILocalClock clock;
    private bool changed;
    private DateTime stampedSecond;
    private string? stamp;

    public SavedTimeStore(IKeyValueStore inner, ILocalClock clock, ILogger logger)
    {
        this.inner = inner;
        this.clock = clock;
        var text = inner.GetString(SavedAtKey);
        if (text is null)
        {
            return;
        }

        if (DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var savedAt))
        {
            PreviousRunSavedAt = savedAt;
        }
        else
        {
            logger.LogWarning("Save entry '{0}' holds '{1}', which is not a date; no time away is reported at start", SavedAtKey, text);
        }
    }

    /// <summary>When the save was last made durable before this run, or null for a save that never was.</summary>
    public DateTime? PreviousRunSavedAt { get; }

    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        changed = true;
    }

    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        inner.SetFloat(key, value);
        changed = true;
    }

    public string? GetString(string key) => inner.GetString(key);

    public void SetString(string key, string value)
    {
        inner.SetString(key, value);
        changed = true;
    }

    public void SetText(string key, IStoredText value)
    {
        inner.SetText(key, value);
        changed = true;
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        inner.DeleteKey(key);
        changed = true;
    }

    public void DeleteAll()
    {
        inner.DeleteAll();
        changed = true;
    }

    public void Flush()
    {
        if (changed)
        {
            inner.SetString(SavedAtKey, StampOf(clock.Now));
            changed = false;
        }

        inner.Flush();
    }

    /// <summary>The stamp's text changes once a second, while the game flushes every frame that wrote: one text serves the second.</summary>
    private string StampOf(DateTime now)
    {
        var second = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        if (stamp is null || second != stampedSecond)
        {
            stampedSecond = second;
            stamp = second.ToString(StampFormat, CultureInfo.InvariantCulture);
        }

        return stamp;
    }
}
