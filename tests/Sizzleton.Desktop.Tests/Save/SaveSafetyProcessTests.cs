/*
 * Runs the game as a separate process on a temporary data folder and judges it by its exit code,
 * its output and the files it leaves. Between runs the tests write, read or damage the save
 * themselves, closing the store each time before the game starts. xUnit builds a new instance for
 * each test, so no test sees another's folder.
 */
using Microsoft.Data.Sqlite;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Save;

/// <summary>The save's promises as a player meets them: starting the game twice, damaging its file, moving it between machines.</summary>
public sealed class SaveSafetyProcessTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoEnvironment = [];

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-save-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open after the store is disposed, and an open
        // file can make the folder's deletion fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits()
    {
        // The test itself plays the first game by holding the lock, which must last until the
        // started process has exited.
        Assert.True(SaveFolderLock.TryAcquire(dataDir, out var held));
        using (held)
        {
            var result = GameProcess.Run(NoEnvironment, "--data-dir", dataDir, "--frames", "1");

            Assert.Equal(ExitCode.AlreadyRunning, result.ExitCode);
            Assert.Contains($"already running on the data folder '{dataDir}'", result.Errors, StringComparison.Ordinal);
            // Nothing here writes a save, so a file in the folder could only come from the second
            // game.
            Assert.False(File.Exists(Path.Combine(dataDir, SqliteKeyValueStore.FileName)), "the second game never opened the save");
        }
    }

    [Fact]
    public void Export_then_import_on_the_command_line_brings_a_save_back_and_refuses_a_spoilt_file()
    {
        WriteSave("SZ_CoinCount", "4242");
        var file = Path.Combine(dataDir, "moved.json");

        var exported = GameProcess.Run(NoEnvironment, "--data-dir", dataDir, "--export", file);
        Assert.Equal((ExitCode.Ok, ""), (exported.ExitCode, exported.Errors.Trim()));
        Assert.Contains(file, exported.Output, StringComparison.Ordinal);

        // Overwrites the exported value, so that 4242 can only come back through the import.
        WriteSave("SZ_CoinCount", "1");
        var imported = GameProcess.Run(NoEnvironment, "--data-dir", dataDir, "--import", file);
        Assert.Equal(ExitCode.Ok, imported.ExitCode);
        Assert.Equal("4242", ReadSave("SZ_CoinCount"));

        // Changes the value but not the checksum stored with it; the import must refuse the file
        // and leave the save at 4242.
        File.WriteAllText(file, File.ReadAllText(file).Replace("4242", "9999", StringComparison.Ordinal));
        var refused = GameProcess.Run(NoEnvironment, "--data-dir", dataDir, "--import", file);
        Assert.Equal(ExitCode.TransferFailed, refused.ExitCode);
        Assert.Contains("checksum", refused.Errors, StringComparison.Ordinal);
        Assert.Equal("4242", ReadSave("SZ_CoinCount"));
    }

    [DisplayFact]
    public void A_damaged_save_starts_the_game_from_its_backup_and_keeps_the_damaged_file()
    {
        using var display = Desktop.Tests.Window.GameDisplay.Open();
        // This healthy run leaves the save and the backup that the second run needs.
        Assert.Equal(ExitCode.Ok, GameProcess.RunOn(display, "--data-dir", dataDir, "--frames", "30").ExitCode);
        // Replaces the whole database with bytes that are no SQLite file; the length of 4096
        // identifies it again under its new name.
        File.WriteAllBytes(Path.Combine(dataDir, SqliteKeyValueStore.FileName), [.. Enumerable.Repeat((byte)0x5A, 4096)]);

        var result = GameProcess.RunOn(display, "--data-dir", dataDir, "--frames", "30");

        // A restore counts as a normal start: the exit code is Ok and the error output stays
        // empty, with the notice only in the log.
        Assert.Equal((ExitCode.Ok, ""), (result.ExitCode, result.Errors.Trim()));
        var damaged = Assert.Single(Directory.GetFiles(dataDir, SqliteKeyValueStore.FileName + ".damaged-*"));
        Assert.Equal(4096, new FileInfo(damaged).Length);
        Assert.Contains("was restored", File.ReadAllText(Path.Combine(dataDir, "sizzleton.log")), StringComparison.Ordinal);
    }

    private void WriteSave(string key, string value)
    {
        using var store = new SqliteKeyValueStore(dataDir, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        store.SetString(key, value);
        // The value must be in the file before the method returns, since another process opens it
        // next.
        store.Flush();
    }

    /// <summary>
    /// Opens a new store, so the answer comes from the file and not from an earlier store's memory.
    /// </summary>
    private string? ReadSave(string key)
    {
        using var store = new SqliteKeyValueStore(dataDir, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        return store.GetString(key);
    }
}
