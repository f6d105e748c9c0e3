/*
 * Checks how a save is opened, backed up, restored, exported and imported by a keeper that wraps a
 * SQLite store. Most tests prepare a save, close it, change files on disk and open the directory
 * again, then look at the reported opening kind and the values. Time comes from a field that only
 * Later moves, so backups get known, increasing times. Damage spoils the save in one of four ways,
 * and each recovery test runs with all of them.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;

namespace Sizzleton.Host.Tests.Storage;

public sealed class SaveKeeperTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// Read through a lambda by the keeper, so moving it on affects keepers that are already open.
    /// </summary>
    private DateTime now = new(2026, 5, 1, 10, 0, 0);

    public void Dispose()
    {
        // Pooled connections can keep the database file open after their store is disposed, which
        // would block deleting the directory on Windows.
        SqliteConnection.ClearAllPools();
        directory.Dispose();
    }

    private string SavePath => Path.Combine(directory.Path, SqliteKeyValueStore.FileName);

    /// <summary>The ways a save file turns up damaged: each is moved aside, never deleted.</summary>
    public static TheoryData<string> Damages => new() { "cut short", "random bytes", "a folder", "another shape" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_moved_aside_and_the_newest_good_backup_comes_back(string damage)
    {
        WriteSave(("coins", "900"));
        using (var keeper = Open())
        {
            // The value is not flushed here, so the backup must include writes still waiting.
            // Getting back 1200 rather than 900 shows that the restored data came from this
            // backup.
            keeper.Store.SetString("coins", "1200");
            Later();
            Assert.NotNull(keeper.TakeBackup("play"));
        }

        Damage(damage);
        Later();

        using var recovered = Open();
        Assert.Equal(SaveOpeningKind.Restored, recovered.Opening.Kind);
        Assert.Equal("1200", recovered.Store.GetString("coins"));
        // In the "a folder" case the thing moved aside is a directory, so either kind of path is
        // accepted.
        Assert.True(File.Exists(recovered.Opening.DamagedPath) || Directory.Exists(recovered.Opening.DamagedPath), "the damaged save is kept");
        Assert.StartsWith(SavePath + ".damaged-", recovered.Opening.DamagedPath, StringComparison.Ordinal);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(recovered.Opening.DamagedPath!, StringComparison.Ordinal));
    }

    /// <summary>
    /// The save is written by a bare store rather than a keeper, so no backup exists when the
    /// damage is found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void With_no_backup_a_damaged_save_is_kept_and_a_new_game_begins(string damage)
    {
        WriteSave(("coins", "900"));
        Damage(damage);

        using var keeper = Open();
        Assert.Equal(SaveOpeningKind.StartedNew, keeper.Opening.Kind);
        Assert.Null(keeper.Store.GetString("coins"));
        Assert.NotNull(keeper.Opening.DamagedPath);
        // The new store must also be writable: a flush has to succeed on the path the damaged save
        // was moved away from.
        keeper.Store.SetString("coins", "5");
        keeper.Store.Flush();
        Assert.Null(keeper.Store.WriteFailure);
    }

    [Fact]
    public void A_backup_that_fails_its_check_is_passed_over_for_an_older_good_one()
    {
        using (var keeper = Open())
        {
            keeper.Store.SetString("coins", "old");
            Later();
            keeper.TakeBackup("play");
            keeper.Store.SetString("coins", "newer");
            Later();
            keeper.TakeBackup("play");
        }

        var newest = new SaveBackups(directory.Path, log.CreateLogger("backups"), () => now).NewestFirst()[0].Path;
        // Keeping 600 bytes leaves the SQLite header, which takes 100, but not the whole database.
        // The newest backup therefore looks like a database at its start and must be rejected by
        // its check, which leaves "old".
        File.WriteAllBytes(newest, [.. File.ReadAllBytes(newest).Take(600)]);
        Damage("random bytes");

        using var recovered = Open();
        Assert.Equal(SaveOpeningKind.Restored, recovered.Opening.Kind);
        Assert.Equal("old", recovered.Store.GetString("coins"));
    }

    [Fact]
    public void Each_kind_keeps_its_last_three_backups()
    {
        using var keeper = Open();
        // Rounds 0 to 4 make five play backups, more than are kept, so the oldest of them must go.
        for (var i = 0; i < 5; i++)
        {
            keeper.Store.SetInt("round", i);
            Later();
            keeper.TakeBackup("play");
        }

        Later();
        keeper.TakeBackup("rebuild");

        var backups = keeper.Backups.NewestFirst();
        // The sum is one backup the keeper took by itself, the kept play backups and the single
        // rebuild. Kinds are counted apart, so the rebuild pushes out no play backup.
        Assert.Equal(1 + SaveBackups.KeptPerKind + 1, backups.Count);
        var plays = backups.Where(b => Path.GetFileName(b.Path).StartsWith("save-play-", StringComparison.Ordinal)).ToList();
        Assert.Equal(SaveBackups.KeptPerKind, plays.Count);
        using var newestPlay = new SqliteKeyValueStore(Path.GetDirectoryName(CopyAsSave(plays[0].Path))!, log.CreateLogger("check"));
        // The newest play backup must hold the last round, 4, which shows that pruning removed the
        // old end of the list.
        Assert.Equal(4, newestPlay.GetInt("round", -1));
    }

    [Fact]
    public void Ten_minutes_of_play_take_a_backup()
    {
        using var keeper = Open();
        var before = keeper.Backups.NewestFirst().Count;
        // One second short of the interval must do nothing, and the one second ticked below
        // completes it. The clock itself moves by only a second, so the play time is added up from
        // the values passed to Tick.
        keeper.Tick(SaveKeeper.PlayBackupInterval.TotalSeconds - 1);
        Assert.Equal(before, keeper.Backups.NewestFirst().Count);
        Later();
        keeper.Tick(1);
        Assert.Equal(before + 1, keeper.Backups.NewestFirst().Count);
    }

    [Fact]
    public void Export_then_import_gives_back_every_entry_after_a_backup()
    {
        var file = Path.Combine(directory.Path, "mine.sizzleton.json");
        using (var keeper = Open())
        {
            keeper.Store.SetString("SZ_CoinCount", "123456789012345678901234567890");
            keeper.Store.SetInt("Player_Level", 9);
            keeper.Store.SetFloat("ratio", 0.3f);
            // Quotes, a comma, a line break and braces would break the exported JSON if they were
            // not escaped.
            keeper.Store.SetString("quote", "\"a\",\n{b}");
            Assert.True(keeper.Export(file).Succeeded);

            // Emptying the store and writing a different level means the values checked later can
            // only come from the import.
            keeper.Store.DeleteAll();
            keeper.Store.SetInt("Player_Level", 2);
            var imported = keeper.Import(file);
            Assert.True(imported.Succeeded, imported.Message);
            Assert.Contains(keeper.Backups.NewestFirst(), b => Path.GetFileName(b.Path).StartsWith("save-import-", StringComparison.Ordinal));
        }

        // Reads through a new keeper, so the imported entries must have reached the disk.
        using var reopened = Open();
        Assert.Equal("123456789012345678901234567890", reopened.Store.GetString("SZ_CoinCount"));
        Assert.Equal(9, reopened.Store.GetInt("Player_Level", 0));
        Assert.Equal(0.3f, reopened.Store.GetFloat("ratio", 0f));
        Assert.Equal("\"a\",\n{b}", reopened.Store.GetString("quote"));
    }

    /// <summary>What an exported file's text is turned into, and the words its refusal must contain.</summary>
    public static TheoryData<string, Func<string, string>, string> Refusals => new()
    {
        { "an edited entry", text => text.Replace("\"9\"", "\"99\"", StringComparison.Ordinal), "checksum" },
        { "another format", text => text.Replace(SaveArchive.FormatName, "some-other-game", StringComparison.Ordinal), "not an exported save" },
        { "a newer version", text => text.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal), "newer version" },
        { "cut short", text => text[..(text.Length / 2)], "not an exported save" },
        { "an entry of two values", text => text.Replace("\"text\": \"9\"", "\"text\": \"9\", \"int\": 9", StringComparison.Ordinal), "entry" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Import_refuses_a_bad_file_and_changes_nothing(string bad, Func<string, string> spoil, string reason)
    {
        var file = Path.Combine(directory.Path, "spoilt.json");
        using var keeper = Open();
        // The value has to be 9, because two of the refusal cases search the exported text for "9"
        // in quotes.
        keeper.Store.SetString("coins", "9");
        keeper.Export(file);
        File.WriteAllText(file, spoil(File.ReadAllText(file)));
        // Differs from the exported 9, so a refused import that still changed the store would show
        // up.
        keeper.Store.SetString("coins", "7");

        var result = keeper.Import(file);
        // The delayed import must check the file right away and refuse it now, leaving no pending
        // file for the next start to pick up.
        var atNextStart = keeper.ImportAtNextStart(file);

        Assert.False(result.Succeeded, bad);
        Assert.False(atNextStart.Succeeded, bad);
        Assert.Contains(reason, result.Message, StringComparison.Ordinal);
        Assert.Equal("7", keeper.Store.GetString("coins"));
        Assert.False(File.Exists(Path.Combine(directory.Path, SaveKeeper.PendingImportFileName)));
    }

    [Fact]
    public void An_import_asked_for_during_play_replaces_the_save_at_the_next_start()
    {
        var file = Path.Combine(directory.Path, "other.json");
        using (var keeper = Open())
        {
            keeper.Store.SetString("coins", "imported");
            keeper.Export(file);
            keeper.Store.SetString("coins", "played");
            Assert.True(keeper.ImportAtNextStart(file).Succeeded);
            // Puts "played" on disk, so the next start can show "imported" only by replacing a
            // complete save. The running game must still see its own value.
            keeper.Store.Flush();
            Assert.Equal("played", keeper.Store.GetString("coins"));
        }

        using var next = Open();
        Assert.Equal(SaveOpeningKind.Imported, next.Opening.Kind);
        Assert.Equal("imported", next.Store.GetString("coins"));
    }

    /// <summary>
    /// Passes the same test clock for both time arguments, so the two cannot drift apart.
    /// </summary>
    private SaveKeeper Open() => SaveKeeper.Open(directory.Path, log.CreateLogger("keeper"), () => now, () => now);

    private void Later() => now = now.AddSeconds(1);

    /// <summary>
    /// Writes the entries with a plain store and flushes, leaving a finished save that no keeper
    /// has opened.
    /// </summary>
    private void WriteSave(params (string Key, string Value)[] entries)
    {
        using var store = new SqliteKeyValueStore(directory.Path, log.CreateLogger("store"));
        foreach (var (key, value) in entries)
        {
            store.SetString(key, value);
        }

        store.Flush();
    }

    private void Damage(string damage)
    {
        // Releases pooled connections first, so the file can be overwritten or deleted.
        SqliteConnection.ClearAllPools();
        switch (damage)
        {
            case "cut short":
                // The side files go first, or SQLite could bring back pages from the write-ahead
                // log. Deleting one that is absent does nothing.
                foreach (var journal in new[] { "-wal", "-shm" })
                {
                    File.Delete(SavePath + journal);
                }

                File.WriteAllBytes(SavePath, [.. File.ReadAllBytes(SavePath).Take(1500)]);
                break;
            case "random bytes":
                // The pattern is the same on every run: it starts 0, 138, 25, since 7919 % 251 is
                // 138 and 15838 % 251 is 25. It lacks the SQLite header.
                File.WriteAllBytes(SavePath, [.. Enumerable.Range(0, 8192).Select(i => (byte)((i * 7919) % 251))]);
                break;
            case "a folder":
                // A file and a folder cannot share a path, so the file has to go before the folder
                // is made.
                File.Delete(SavePath);
                Directory.CreateDirectory(SavePath);
                break;
            case "another shape":
                // The result is still a valid database with a table called entries, but without
                // the key and value columns, so it has to be recognised by its shape. Without
                // pooling, the file is released when the connection is disposed.
                using (var raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ConnectionString))
                {
                    raw.Open();
                    using var command = raw.CreateCommand();
                    command.CommandText = "DROP TABLE entries; CREATE TABLE entries (id INTEGER PRIMARY KEY, name TEXT, amount REAL);";
                    command.ExecuteNonQuery();
                }

                break;
        }
    }

    /// <summary>
    /// A store opens a directory and expects a fixed file name in it, so the backup is copied under
    /// that name into a folder of its own. The backup itself stays untouched.
    /// </summary>
    private string CopyAsSave(string backup)
    {
        var folder = Directory.CreateDirectory(Path.Combine(directory.Path, "check-" + Path.GetFileNameWithoutExtension(backup))).FullName;
        File.Copy(backup, Path.Combine(folder, SqliteKeyValueStore.FileName));
        return Path.Combine(folder, SqliteKeyValueStore.FileName);
    }
}
