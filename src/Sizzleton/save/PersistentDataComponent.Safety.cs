using Sizzleton.Host.Storage;

namespace Sizzleton;

// Backups and transfers of the whole save, for the pages that offer them.
public sealed partial class PersistentDataComponent
{
    private const string RebuildBackup = "rebuild";
    private const string MigrationBackup = "migration";

    /// <summary>What became of the save at start, whether it is being written, and its backups.</summary>
    public ISaveKeeper Keeper { get; }

    /// <summary>Commits the save and keeps a checked copy of it; call before a rebuild resets the restaurant.</summary>
    /// <returns>False when no copy could be taken (logged); the rebuild may still go ahead.</returns>
    public bool BackupBeforeRebuild() => Keeper.TakeBackup(RebuildBackup) is not null;

    /// <summary>Writes the whole save to one self-describing file.</summary>
    public SaveTransferResult ExportSave(string path) => Keeper.Export(path);

    /// <summary>Checks an exported save and, when it is good, makes it the save from the next start on; a bad file changes nothing.</summary>
    public SaveTransferResult ImportSave(string path) => Keeper.ImportAtNextStart(path);
}
