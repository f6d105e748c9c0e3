using Microsoft.Extensions.Logging;
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.HostActivity;

public sealed class SavedTimeStoreTests
{
    private readonly SettableClock clock = new(new DateTime(2026, 3, 14, 12, 0, 0));
    private readonly MemoryLog log = new();
    private readonly InMemoryKeyValueStore inner = new();

    [Fact]
    public void A_flush_that_saves_progress_stamps_its_moment_and_one_with_nothing_new_keeps_the_earlier_stamp()
    {
        var store = new SavedTimeStore(inner, clock, log.CreateLogger("save"));
        Assert.Null(store.PreviousRunSavedAt);

        store.SetInt("Player_Level", 4);
        clock.Now = clock.Now.AddSeconds(5);
        store.Flush();
        clock.Now = clock.Now.AddSeconds(30);
        store.Flush();

        Assert.Equal("2026-03-14 12:00:05", inner.GetString(SavedTimeStore.SavedAtKey));
        Assert.Equal(new DateTime(2026, 3, 14, 12, 0, 5), new SavedTimeStore(inner, clock, log.CreateLogger("save")).PreviousRunSavedAt);
    }

    [Fact]
    public void A_damaged_stamp_is_logged_with_its_key_and_text_and_counts_as_never_saved()
    {
        inner.SetString(SavedTimeStore.SavedAtKey, "yesterday-ish");

        var store = new SavedTimeStore(inner, clock, log.CreateLogger("save"));

        Assert.Null(store.PreviousRunSavedAt);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'yesterday-ish'", StringComparison.Ordinal) && m.Contains(SavedTimeStore.SavedAtKey, StringComparison.Ordinal));
    }
}
