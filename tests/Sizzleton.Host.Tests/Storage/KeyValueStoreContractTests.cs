/*
 * Runs the same checks against an in-memory store and a SQLite store, chosen by the kind each
 * theory is given. The tests reach both through one interface and never flush, so they see only
 * the state held before a commit. Create builds the store and remembers the SQLite ones, which
 * Dispose closes before it deletes their directory.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;

namespace Sizzleton.Host.Tests.Storage;

/// <summary>Both stores must behave the same way before anything is flushed.</summary>
public sealed class KeyValueStoreContractTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();
    /// <summary>
    /// Holds only the SQLite stores, since those keep a database file open in the directory that is
    /// deleted afterwards.
    /// </summary>
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    public void Dispose()
    {
        opened.ForEach(store => store.Dispose());
        directory.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reads_what_was_written_and_defaults_otherwise(string kind)
    {
        var store = Create(kind, new MemoryLog().CreateLogger("store"));

        Assert.Equal(-5, store.GetInt("missing", -5));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Null(store.GetString("missing"));
        Assert.False(store.HasKey("missing"));

        store.SetInt("i", 42);
        store.SetFloat("f", 0.1f);
        // An empty text is a real value: it must read back as empty and count as present, unlike a
        // missing key, which reads as null.
        store.SetString("s", "");
        store.SetInt("i", -7);

        Assert.Equal(-7, store.GetInt("i", 0));
        Assert.Equal(0.1f, store.GetFloat("f", 0));
        Assert.Equal("", store.GetString("s"));
        Assert.True(store.HasKey("s"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Deletes_one_key_or_all(string kind)
    {
        var store = Create(kind, new MemoryLog().CreateLogger("store"));
        store.SetInt("a", 1);
        store.SetString("b", "x");

        store.DeleteKey("a");
        // Deleting a key that was never written must pass quietly.
        store.DeleteKey("never-written");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        // The store must accept new writes after everything was deleted.
        store.SetInt("c", 3);
        Assert.Equal(3, store.GetInt("c", 0));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reading_a_key_as_another_kind_gives_the_default_and_one_warning_naming_the_key(string kind)
    {
        var log = new MemoryLog();
        var store = Create(kind, log.CreateLogger("store"));
        store.SetString("Player_Level", "three");

        Assert.Equal(1, store.GetInt("Player_Level", 1));
        Assert.Equal(0f, store.GetFloat("Player_Level", 0f));
        Assert.Equal("three", store.GetString("Player_Level"));
        // Both number reads above fail on the same key, yet only one warning may be logged, and
        // the matching text read adds none.
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("'Player_Level'", warning.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_kept_value_reads_and_exports_as_its_text_made_once_per_write_and_only_when_asked(string kind)
    {
        var log = new MemoryLog();
        var store = Create(kind, log.CreateLogger("store"));
        var coins = new CountingText("123456789012345678901234567890");

        store.SetText("Coins", coins);
        Assert.True(store.HasKey("Coins"));
        // Neither storing the value nor asking whether its key exists may build the text.
        Assert.Equal(0, coins.Made);

        Assert.Equal("123456789012345678901234567890", store.GetString("Coins"));
        Assert.Equal("123456789012345678901234567890", store.GetString("Coins"));
        // The second read must reuse the text made by the first.
        Assert.Equal(1, coins.Made);
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Contains("'Coins'", Assert.Single(log.Entries).Message, StringComparison.Ordinal);

        // Replaces a value whose text was already made. The export must then give "5", so the
        // earlier text may not linger, and it must make the new text itself because nothing has
        // read it.
        var later = new CountingText("5");
        store.SetText("Coins", later);
        var exported = Assert.Single(store is SqliteKeyValueStore durable ? durable.Entries() : ((InMemoryKeyValueStore)store).Entries());
        Assert.Equal(new KeyValuePair<string, object>("Coins", "5"), exported);

        store.SetString("Coins", "6");
        Assert.Equal("6", store.GetString("Coins"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Writing_again_to_written_keys_makes_no_garbage(string kind)
    {
        var store = Create(kind, new MemoryLog().CreateLogger("store"));
        var coins = new CountingText("1");
        // The first round adds the keys and may allocate for them, so it runs before the
        // measurement begins.
        WriteAll(store, coins, 0);

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result. Nothing between the two readings may allocate, not even in the test itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 100; i++)
        {
            WriteAll(store, coins, i);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, store.GetInt("Level", 0));
        // The last round stores 100 / 2f, which is 50.
        Assert.Equal(50f, store.GetFloat("Volume", 0));
        Assert.Equal(0, coins.Made);

        // Being static, it cannot capture variables, so no closure is allocated. The name is a
        // literal and the same coins object is passed each time, which leaves the store as the
        // source of any garbage.
        static void WriteAll(IKeyValueStore store, IStoredText coins, int i)
        {
            store.SetInt("Level", i);
            store.SetFloat("Volume", i / 2f);
            store.SetText("Coins", coins);
            store.SetString("Name", "grill");
            _ = store.GetInt("Level", 0) + store.GetFloat("Volume", 0);
            _ = store.HasKey("Coins");
        }
    }

    /// <summary>
    /// The SQLite store lives in the test's directory, so two of them made in one test would share
    /// a database file.
    /// </summary>
    private IKeyValueStore Create(string kind, ILogger logger)
    {
        if (kind == "memory")
        {
            return new InMemoryKeyValueStore(logger);
        }

        var store = new SqliteKeyValueStore(directory.Path, logger);
        opened.Add(store);
        return store;
    }
}
