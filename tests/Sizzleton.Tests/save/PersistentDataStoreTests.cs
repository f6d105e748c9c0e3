/*
 * Checks how PersistentDataComponent keeps its value caches and the host key-value store in step.
 * The tests call the component through save.Data and look at save.Store directly, which shows
 * whether a value reached the host or stayed in memory. Writing to save.Store goes around the
 * caches, and save.Restart() drops them while keeping the store. xUnit builds a new instance of
 * the class for each test, so no entries carry over.
 */
namespace Sizzleton.Tests;

public class PersistentDataStoreTests
{
    private readonly SaveFixture save = new();

    [Fact]
    public void The_first_read_fixes_the_value_until_a_set()
    {
        var data = save.Data;
        Assert.Equal(3, data.GetIntValue("k", 3));
        // The miss above cached its default of 3, so the 9 is ignored, though nothing was written
        // to the host.
        Assert.Equal(3, data.GetIntValue("k", 9));
        Assert.False(save.Store.HasKey("k"));

        data.SetIntValue("k", 5);
        Assert.Equal(5, data.GetIntValue("k", 9));
        Assert.Equal(5, save.Store.GetInt("k", 0));
    }

    [Fact]
    public void A_string_miss_is_not_cached_so_a_later_host_write_is_seen()
    {
        Assert.Null(save.Data.GetStringValue("s"));
        save.Store.SetString("s", "late");
        Assert.Equal("late", save.Data.GetStringValue("s"));
    }

    [Fact]
    public void Booleans_are_host_integers_and_any_non_zero_reads_true()
    {
        save.Data.SetBoolValue("b", true);
        Assert.Equal(1, save.Store.GetInt("b", -1));
        save.Data.SetBoolValue("b", false);
        Assert.Equal(0, save.Store.GetInt("b", -1));

        save.Store.SetInt("odd", 7);
        Assert.True(save.Data.GetBoolValue("odd", false));
    }

    [Fact]
    public void An_in_memory_entry_lasts_only_for_the_run()
    {
        save.Data.SetStringValue("m", "now", onlyInMemory: true);
        Assert.True(save.Data.OnlyCachedInMemory("m"));
        Assert.Equal("now", save.Data.GetStringValue("m"));
        Assert.False(save.Store.HasKey("m"));

        Assert.Null(save.Restart().GetStringValue("m"));
    }

    [Fact]
    public void Removing_an_in_memory_key_lets_its_next_write_reach_the_host()
    {
        save.Data.SetIntValue("m", 1, onlyInMemory: true);
        save.Data.Remove("m");
        Assert.False(save.Data.OnlyCachedInMemory("m"));

        save.Data.SetIntValue("m", 2);
        Assert.Equal(2, save.Store.GetInt("m", 0));
    }

    [Fact]
    public void Remove_forgets_every_cache_and_the_host_entry()
    {
        save.Data.SetIntValue("k", 1);
        save.Data.SetStringValue("k", "x");
        save.Data.Remove("k");
        // The default of -1 differs from the stored 1, so a value left in the integer cache or on
        // the host would show.
        Assert.Equal(-1, save.Data.GetIntValue("k", -1));
        Assert.Null(save.Data.GetStringValue("k"));
        Assert.False(save.Data.HasKey("k"));
    }

    [Fact]
    public void Clear_empties_the_host_including_entries_never_read()
    {
        // Written straight to the host, so the component has no cached trace of this key and Clear
        // cannot find it by walking its caches.
        save.Store.SetInt("unread", 1);
        save.Data.SetIntValue("read", 2);
        save.Data.SetIntValue("memory", 3, onlyInMemory: true);

        save.Data.Clear();

        Assert.False(save.Store.HasKey("unread"));
        Assert.False(save.Store.HasKey("read"));
        Assert.Equal(0, save.Data.GetIntValue("read", 0));
        Assert.False(save.Data.OnlyCachedInMemory("memory"));
    }

    [Fact]
    public void Synchronize_rewrites_cached_entries_but_not_in_memory_ones()
    {
        save.Data.SetIntValue("i", 4);
        save.Data.SetBoolValue("b", true);
        save.Data.SetStringValue("s", "t");
        save.Data.SetIntValue("m", 1, onlyInMemory: true);
        // Emptying the host behind the component means that whatever is found there after
        // Synchronize was written back from the caches.
        save.Store.DeleteAll();

        save.Data.Synchronize(abnormal: true);

        Assert.Equal(4, save.Store.GetInt("i", 0));
        Assert.Equal(1, save.Store.GetInt("b", 0));
        Assert.Equal("t", save.Store.GetString("s"));
        Assert.False(save.Store.HasKey("m"));
    }
}
