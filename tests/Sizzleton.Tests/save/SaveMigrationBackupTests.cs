/*
 * Checks that migrating an earlier save asks the ISaveKeeper for a backup while the old entries
 * are still in the store, and does so once. BackupRecorder stands in for the keeper and notes, at
 * each TakeBackup call, the burger level the store holds at that moment.
 */
using Sizzleton.Host.Storage;

namespace Sizzleton.Tests;

public class SaveMigrationBackupTests
{
    [Fact]
    public void The_earlier_save_is_backed_up_before_the_migration_clears_it()
    {
        var save = new SaveFixture();
        SaveTables.Load();
        RecordingSdkBridge.Install();
        save.Store.SetString("SZ_CoinCount", "77");
        save.Store.SetInt("Burger101_Level", 9);
        var keeper = new BackupRecorder(() => save.Store.GetInt("Burger101_Level", 0));
        var data = new PersistentDataComponent(save.Store, save.Log.CreateLogger("save"), keeper);

        data.MigrateOldSave(() => { });
        // The first run set the migration flag, so this one must take no second backup.
        data.MigrateOldSave(() => { });

        Assert.Equal([("migration", 9)], keeper.Taken);
    }

    private sealed class BackupRecorder(Func<int> levelAtBackup) : ISaveKeeper
    {
        public List<(string Kind, int Level)> Taken { get; } = [];

        public SaveOpening Opening => SaveOpening.Opened;

        public string? WriteFailure => null;

        public string? TakeBackup(string kind)
        {
            Taken.Add((kind, levelAtBackup()));
            return "backup";
        }

        public SaveTransferResult Export(string path) => new(false, "");

        public SaveTransferResult ImportAtNextStart(string path) => new(false, "");
    }
}
