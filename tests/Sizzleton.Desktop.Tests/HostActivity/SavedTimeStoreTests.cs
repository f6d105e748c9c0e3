/*
 * Checks the store that wraps another key-value store and records when progress was last flushed.
 * The tests write through the wrapper, then read the stamp straight from the shared in-memory
 * store under SavedAtKey, which is where a later run would find it. A second wrapper over the same
 * inner store plays the part of that later run. The clock moves only when a test sets it, so the
 * expected texts are exact to the second.
 */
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
        // Nothing was set since the flush at 12:00:05, so this one, at 12:00:35, must leave the
        // stamp alone.
        store.Flush();

        Assert.Equal("2026-03-14 12:00:05", inner.GetString(SavedTimeStore.SavedAtKey));
        Assert.Equal(new DateTime(2026, 3, 14, 12, 0, 5), new SavedTimeStore(inner, clock, log.CreateLogger("save")).PreviousRunSavedAt);
    }

    [Fact]
    public void Flushes_within_one_second_stamp_the_same_text_without_making_it_again_and_the_next_second_its_own()
    {
        var store = new SavedTimeStore(inner, clock, log.CreateLogger("save"));
        clock.Now = clock.Now.AddMilliseconds(100);
        store.SetInt("Player_Level", 4);
        store.Flush();
        var first = inner.GetString(SavedTimeStore.SavedAtKey);

        // The flush above has already made the text for 12:00:00, so the 50 flushes in the loop
        // can be held to zero allocated bytes on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= 50; frame++)
        {
            clock.Now = clock.Now.AddMilliseconds(16);
            store.SetInt("Player_Level", frame);
            store.Flush();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("2026-03-14 12:00:00", first);
        // Compares references: an equal text built anew would fail here.
        Assert.Same(first, inner.GetString(SavedTimeStore.SavedAtKey));

        // 0.1 s and 50 frames of 16 ms: 0.9 s; one more frame of 0.2 s crosses into the next second.
        clock.Now = clock.Now.AddMilliseconds(200);
        store.SetInt("Player_Level", 51);
        store.Flush();
        Assert.Equal("2026-03-14 12:00:01", inner.GetString(SavedTimeStore.SavedAtKey));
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
