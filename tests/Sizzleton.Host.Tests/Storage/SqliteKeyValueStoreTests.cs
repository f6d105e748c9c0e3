using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;

namespace Sizzleton.Host.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void FlushedEntriesSurviveReopeningWithTheirKinds()
    {
        const string awkwardKey = "it's \"quoted\"; DROP TABLE entries; --";
        using (var store = Open())
        {
            store.SetInt("int", int.MinValue);
            store.SetFloat("float", 1f / 3f);
            store.SetString("text", "汉堡 1.23m");
            store.SetString(awkwardKey, "kept");
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal(int.MinValue, reopened.GetInt("int", 0));
        Assert.Equal(1f / 3f, reopened.GetFloat("float", 0));
        Assert.Equal("汉堡 1.23m", reopened.GetString("text"));
        Assert.Equal("kept", reopened.GetString(awkwardKey));
    }

    [Fact]
    public void ACrashBeforeFlushLosesOnlyTheUnflushedWrites()
    {
        using (var store = Open())
        {
            store.SetInt("kept", 1);
            store.SetInt("overwritten", 1);
            store.SetInt("deleted", 1);
            store.Flush();

            store.SetInt("overwritten", 2);
            store.DeleteKey("deleted");
            store.SetInt("lost", 3);
        }

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("kept", 0));
        Assert.Equal(1, reopened.GetInt("overwritten", 0));
        Assert.True(reopened.HasKey("deleted"));
        Assert.False(reopened.HasKey("lost"));
    }

    [Fact]
    public void DeleteAllThenWritesCommitTogether()
    {
        using (var store = Open())
        {
            store.SetInt("old", 1);
            store.Flush();
        }

        using (var store = Open())
        {
            store.DeleteAll();
            store.SetString("new", "x");
            store.DeleteKey("gone");
            store.Flush();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("old"));
        Assert.Equal("x", reopened.GetString("new"));
    }

    [Fact]
    public void UsesTheWriteAheadJournal()
    {
        using var store = Open();
        using var probe = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = store.DatabasePath, Pooling = false }.ConnectionString);
        probe.Open();
        using var command = probe.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void ADamagedRowReadsAsAbsentWithAWarningAndTheRestLoads()
    {
        using (var store = Open())
        {
            store.SetInt("good", 5);
            store.Flush();
        }

        ExecuteRaw("INSERT INTO entries (key, value) VALUES ('huge', 9999999999), ('blob', x'00ff');");

        var log = new MemoryLog();
        using var reopened = new SqliteKeyValueStore(directory.Path, log.CreateLogger("store"));
        Assert.Equal(5, reopened.GetInt("good", 0));
        Assert.Equal(0, reopened.GetInt("huge", 0));
        Assert.Equal(2, log.Entries.Count(entry => entry.Level == LogLevel.Warning));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("'huge'", StringComparison.Ordinal));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("'blob'", StringComparison.Ordinal));
        Assert.True(reopened.HasKey("blob"), "a damaged entry is still there: nothing may take the save for one without it");

        reopened.SetInt("blob", 3);
        reopened.Flush();
        using var rewritten = Open();
        Assert.Equal(3, rewritten.GetInt("blob", 0));
    }

    [Fact]
    public void AFailedFlushKeepsItsChangesForTheNextFlush()
    {
        var log = new MemoryLog();
        using (var store = new SqliteKeyValueStore(directory.Path, log.CreateLogger("store")))
        {
            store.SetInt("k", 1);
            ExecuteRaw("DROP TABLE entries;");
            store.Flush();
            Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains(SqliteKeyValueStore.FileName, StringComparison.Ordinal));

            ExecuteRaw("CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;");
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("k", 0));
    }

    private void ExecuteRaw(string sql)
    {
        using var raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory.Path, SqliteKeyValueStore.FileName), Pooling = false }.ConnectionString);
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteKeyValueStore Open() => new(directory.Path, NullLogger.Instance);
}
