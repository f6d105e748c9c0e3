/*
 * Checks what a SQLite key-value store really commits to its file. A typical test writes through
 * one store, disposes it and opens another on the same directory, so the second sees only flushed
 * data. Where the stored form or a fault matters, a separate raw connection reads the database or
 * alters it behind the store's back.
 */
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
    public void Flushed_entries_survive_reopening_with_their_kinds()
    {
        // Holds both kinds of quote and an SQL statement, so it survives only if keys are passed
        // as data and not pasted into the command text.
        const string awkwardKey = "it's \"quoted\"; DROP TABLE entries; --";
        using (var store = Open())
        {
            store.SetInt("int", int.MinValue);
            // One third has no exact binary form, so equality holds only if the float comes back
            // without any rounding on the way.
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
    public void A_kept_value_is_committed_at_the_flush_as_the_same_text_row_a_written_text_makes()
    {
        var coins = new CountingText("-98765432109876543210");
        using (var store = Open())
        {
            store.SetText("kept", coins);
            store.SetString("written", "-98765432109876543210");
            Assert.Equal(0, coins.Made);
            store.Flush();
            // Nothing changed since the first flush, so this one must not ask for the text again;
            // the count below stays at 1.
            store.Flush();
        }

        Assert.Equal(1, coins.Made);
        using var database = new SqliteConnection($"Data Source={Path.Combine(directory.Path, SqliteKeyValueStore.FileName)};Pooling=False");
        database.Open();
        using var rows = database.CreateCommand();
        // The type and the raw bytes are compared, since a long number kept as text could
        // otherwise be stored as a numeric value and lose digits. The key is selected but only
        // orders the rows.
        rows.CommandText = "SELECT key, typeof(value), hex(value) FROM entries ORDER BY key;";
        using var reader = rows.ExecuteReader();
        var saved = new List<string>();
        while (reader.Read())
        {
            saved.Add($"{reader.GetString(1)} {reader.GetString(2)}");
        }

        Assert.Equal(["text " + Convert.ToHexString("-98765432109876543210"u8), "text " + Convert.ToHexString("-98765432109876543210"u8)], saved);
    }

    [Fact]
    public void A_crash_before_flush_loses_only_the_unflushed_writes()
    {
        using (var store = Open())
        {
            store.SetInt("kept", 1);
            store.SetInt("overwritten", 1);
            store.SetInt("deleted", 1);
            store.Flush();

            // These three changes are never flushed. Leaving the block disposes the store, which
            // must not commit them, and so stands in for a crash.
            store.SetInt("overwritten", 2);
            store.DeleteKey("deleted");
            store.SetInt("lost", 3);
        }

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("kept", 0));
        Assert.Equal(1, reopened.GetInt("overwritten", 0));
        // The delete was lost with the other pending changes, so the key is back.
        Assert.True(reopened.HasKey("deleted"));
        Assert.False(reopened.HasKey("lost"));
    }

    [Fact]
    public void Each_flush_of_a_long_run_commits_its_own_writes_and_deletes()
    {
        // One store is flushed four times, so changes left over from an earlier flush would show.
        // The third clears everything and leaves count at 3, and the fourth adds only late.
        using (var store = Open())
        {
            store.SetInt("count", 1);
            store.SetString("gone", "x");
            store.Flush();
            store.SetInt("count", 2);
            store.DeleteKey("gone");
            store.SetFloat("volume", 0.5f);
            store.Flush();
            store.DeleteAll();
            store.SetInt("count", 3);
            store.Flush();
            store.SetString("late", "y");
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("count", 0));
        Assert.Equal("y", reopened.GetString("late"));
        Assert.False(reopened.HasKey("gone"));
        Assert.False(reopened.HasKey("volume"));
    }

    [Fact]
    public void Delete_all_then_writes_commit_together()
    {
        using (var store = Open())
        {
            store.SetInt("old", 1);
            store.Flush();
        }

        using (var store = Open())
        {
            // The clearing must be applied before the write that follows it, or "new" would be
            // wiped too. The last delete names a key that does not exist and must not upset the
            // commit.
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
    public void Uses_the_write_ahead_journal()
    {
        using var store = Open();
        // The journal mode is recorded in the database file, so a second connection reports what
        // the store has set.
        using var probe = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = store.DatabasePath, Pooling = false }.ConnectionString);
        probe.Open();
        using var command = probe.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void A_damaged_row_reads_as_absent_with_a_warning_and_the_rest_loads()
    {
        using (var store = Open())
        {
            store.SetInt("good", 5);
            store.Flush();
        }

        // The first value is above int.MaxValue, 2147483647, and the second is a blob, which is
        // none of the kinds the store writes.
        ExecuteRaw("INSERT INTO entries (key, value) VALUES ('huge', 9999999999), ('blob', x'00ff');");

        var log = new MemoryLog();
        using var reopened = new SqliteKeyValueStore(directory.Path, log.CreateLogger("store"));
        Assert.Equal(5, reopened.GetInt("good", 0));
        Assert.Equal(0, reopened.GetInt("huge", 0));
        // The blob row has not been read at this point, so its warning must come from loading.
        // Reading "huge" may not push the total above two.
        Assert.Equal(2, log.Entries.Count(entry => entry.Level == LogLevel.Warning));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("'huge'", StringComparison.Ordinal));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("'blob'", StringComparison.Ordinal));
        Assert.True(reopened.HasKey("blob"), "a damaged entry is still there: nothing may take the save for one without it");

        // A new write must replace the damaged row, so that the next load finds an ordinary
        // number.
        reopened.SetInt("blob", 3);
        reopened.Flush();
        using var rewritten = Open();
        Assert.Equal(3, rewritten.GetInt("blob", 0));
    }

    [Fact]
    public void A_failing_save_keeps_its_changes_logs_once_a_minute_and_saves_everything_when_writing_works_again()
    {
        var log = new MemoryLog();
        var now = new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);
        // The clock is handed in, so a minute and a half of failures passes without waiting.
        using (var store = new SqliteKeyValueStore(directory.Path, log.CreateLogger("store"), () => now))
        {
            // A trigger that refuses every write stands in for a full disk: it fails whatever connection tries.
            ExecuteRaw("CREATE TRIGGER full BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");
            // Flushes once for each of 90 simulated seconds. The span reaches into a second
            // minute, so two errors are expected, not one for each flush.
            for (var second = 0; second < 90; second++)
            {
                store.SetInt("k", second);
                store.Flush();
                now = now.AddSeconds(1);
            }

            Assert.Contains("disk is full", store.WriteFailure, StringComparison.Ordinal);
            Assert.Equal(2, log.Entries.Count(entry => entry.Level == LogLevel.Error));

            ExecuteRaw("DROP TRIGGER full;");
            store.SetString("later", "x");
            store.Flush();
            // The flush just before may still be held back after the last failure. Moving the
            // clock on by the retry interval makes the next one try again.
            now += SqliteKeyValueStore.RetryInterval;
            store.Flush();
            Assert.Null(store.WriteFailure);
        }

        using var reopened = Open();
        // 89 is the last value of the loop. It was written while each save failed, so it must have
        // been kept until writing worked.
        Assert.Equal(89, reopened.GetInt("k", 0));
        Assert.Equal("x", reopened.GetString("later"));
    }

    /// <summary>
    /// Runs SQL on its own unpooled connection, also while a store has the database open. The table
    /// must already exist, so a store has to be created first.
    /// </summary>
    private void ExecuteRaw(string sql)
    {
        using var raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory.Path, SqliteKeyValueStore.FileName), Pooling = false }.ConnectionString);
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Each call gives a new store that loads from disk. Its log output is discarded, so tests that
    /// check messages build their store themselves.
    /// </summary>
    private SqliteKeyValueStore Open() => new(directory.Path, NullLogger.Instance);
}
