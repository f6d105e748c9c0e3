/*
 * Owns the save for a whole run: the private constructor is reached through Open, which settles
 * the store first, then applies a waiting import, then takes the "start" backup. Opening goes
 * through OpenOrRecover, which hands a damaged file to MoveAside and then Recover, and falls back
 * to a detached store when no file can be written. During play, Tick counts time towards backups,
 * while Export and the imports go through SaveArchive. Import and the start-up import both end in
 * Replace, which backs up the old entries before deleting them. Failures come back as results or
 * log lines, and the store keeps unsaved changes in memory for a later flush.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Storage;

/// <summary>
/// Keeps the desktop save safe: opens it or recovers it from the newest good backup (never deleting a damaged file),
/// backs it up at start and every <see cref="PlayBackupInterval"/> of play, and moves it in and out of export files.
/// </summary>
public sealed class SaveKeeper : ISaveKeeper, IDisposable
{
    public const string PendingImportFileName = "import-pending.json";

    /// <summary>Play time between two backups of kind "play".</summary>
    public static readonly TimeSpan PlayBackupInterval = TimeSpan.FromMinutes(10);

    private const string DamagedStampFormat = "yyyyMMdd-HHmmss";
    /// <summary>
    /// SQLite keeps these beside a WAL database, the suffix added to the whole name, as in
    /// "save.db-wal".
    /// </summary>
    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    private readonly ILogger logger;
    private readonly Func<DateTime> now;
    private readonly string dataDirectory;
    /// <summary>
    /// Seconds of play since the last "play" backup. It is not stored, so it begins at zero at each
    /// start, and backups of other kinds do not reset it.
    /// </summary>
    private double playedSinceBackup;

    private SaveKeeper(string dataDirectory, SqliteKeyValueStore store, SaveOpening opening, SaveBackups backups, ILogger logger, Func<DateTime> now)
    {
        this.dataDirectory = dataDirectory;
        Store = store;
        Opening = opening;
        Backups = backups;
        this.logger = logger;
        this.now = now;
    }

    public SqliteKeyValueStore Store { get; }

    /// <summary>
    /// Set from OpenOrRecover, then replaced by ApplyPendingImport when a waiting import succeeds.
    /// </summary>
    public SaveOpening Opening { get; private set; }

    public SaveBackups Backups { get; }

    public string? WriteFailure => Store.WriteFailure;

    private string PendingImportPath => Path.Combine(dataDirectory, PendingImportFileName);

    /// <summary>
    /// Opens the save in <paramref name="dataDirectory"/>. A damaged file is moved aside and the newest good backup, or
    /// a new game, takes its place; a file that cannot be reached leaves the game playing without saving. Never throws
    /// for the save's sake: what happened is in <see cref="Opening"/> and in the log.
    /// </summary>
    /// <param name="now">The local clock, for the names of backups and damaged files.</param>
    public static SaveKeeper Open(string dataDirectory, ILogger logger, Func<DateTime>? now = null, Func<DateTime>? utcNow = null)
    {
        ArgumentNullException.ThrowIfNull(logger);
        var clock = now ?? (() => DateTime.Now);
        var backups = new SaveBackups(dataDirectory, logger, clock);
        var (store, opening) = OpenOrRecover(dataDirectory, backups, logger, clock, utcNow);
        var keeper = new SaveKeeper(dataDirectory, store, opening, backups, logger, clock);
        // The import comes before the "start" backup, so that backup holds the save the game will
        // play on; the entries it replaced are in the "import" backup that Replace takes.
        keeper.ApplyPendingImport();
        keeper.TakeBackup("start");
        return keeper;
    }

    /// <summary>Counts play time; every <see cref="PlayBackupInterval"/> of it takes a backup of kind "play".</summary>
    public void Tick(double playedSeconds)
    {
        playedSinceBackup += playedSeconds;
        if (playedSinceBackup >= PlayBackupInterval.TotalSeconds)
        {
            // Reset before the backup and whatever its result, so a failed one waits a full
            // interval instead of being tried at each tick. Time over the limit is dropped: 599.5
            // s plus a tick of 1 s gives 600.5, and counting resumes from 0.
            playedSinceBackup = 0;
            TakeBackup("play");
        }
    }

    /// <summary>
    /// The store flushes before it is copied, so the backup includes pending changes. Null means no
    /// backup exists: the store is detached, its flush failed, or the copy failed. Copies rotate
    /// per kind, so frequent "play" backups do not push out an "import" one.
    /// </summary>
    public string? TakeBackup(string kind) => Store.Detached ? null : Store.Backup(Backups, kind);

    public SaveTransferResult Export(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            // A failed write does not stop the export: Flush records it in WriteFailure instead of
            // throwing, and Entries reads the store's memory, so unsaved changes are exported too.
            Store.Flush();
            var entries = Store.Entries();
            SaveArchive.Write(full, entries);
            logger.LogInformation("Exported {0} save entries to '{1}'.", entries.Count, full);
            return new SaveTransferResult(true, $"Exported the save ({entries.Count} entries) to '{full}'.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogError("Could not export the save to '{0}': {1}", full, exception.Message);
            return new SaveTransferResult(false, $"Could not export the save to '{full}': {exception.Message}");
        }
    }

    /// <summary>Replaces the save now with the entries of an exported file, after a backup; for a game that is not running.</summary>
    public SaveTransferResult Import(string path)
    {
        var full = Path.GetFullPath(path);
        // The file is read and judged before Replace deletes anything, so a refused file leaves
        // the save as it was.
        var reading = SaveArchive.Read(full);
        if (reading.Entries is null)
        {
            logger.LogWarning("Import refused: {0}", reading.Refusal);
            return new SaveTransferResult(false, "Nothing was imported: " + reading.Refusal + ".");
        }

        return Replace(reading.Entries, full);
    }

    /// <summary>
    /// Checks the file now, so a refusal is known at once, but leaves the running game's store
    /// alone. ApplyPendingImport reads the kept copy again at the next start; later changes to the
    /// chosen file have no effect, and a second call replaces the waiting copy.
    /// </summary>
    public SaveTransferResult ImportAtNextStart(string path)
    {
        var full = Path.GetFullPath(path);
        var reading = SaveArchive.Read(full);
        if (reading.Entries is null)
        {
            logger.LogWarning("Import refused: {0}", reading.Refusal);
            return new SaveTransferResult(false, "Nothing was imported: " + reading.Refusal + ".");
        }

        try
        {
            File.Copy(full, PendingImportPath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new SaveTransferResult(false, $"Nothing was imported: '{full}' could not be kept for the next start: {exception.Message}.");
        }

        logger.LogInformation("Save '{0}' ({1} entries) will replace the save at the next start.", full, reading.Entries.Count);
        return new SaveTransferResult(true, $"'{full}' ({reading.Entries.Count} entries) replaces the save at the next start.");
    }

    /// <summary>
    /// The store does not flush when disposed, so call Store.Flush first or the changes since the
    /// last flush are lost.
    /// </summary>
    public void Dispose() => Store.Dispose();

    private static (SqliteKeyValueStore Store, SaveOpening Opening) OpenOrRecover(
        string dataDirectory, SaveBackups backups, ILogger logger, Func<DateTime> now, Func<DateTime>? utcNow)
    {
        var path = Path.Combine(dataDirectory, SqliteKeyValueStore.FileName);
        try
        {
            // A failing constructor closes its connection before it throws, so this process no
            // longer holds the file when MoveAside renames it.
            return (new SqliteKeyValueStore(dataDirectory, logger, utcNow), SaveOpening.Opened);
        }
        catch (SaveFileException failure) when (!failure.Damaged)
        {
            logger.LogError("The save '{0}' can not be opened for writing ({1}); the game plays on and saves as soon as it can.", path, failure.Message);
            // The detached store still reads the file if it can, and a later flush may then open
            // it for writing.
            return (SqliteKeyValueStore.Detach(dataDirectory, failure.Message, logger, utcNow), new SaveOpening(SaveOpeningKind.NotSaving, Reason: failure.Message));
        }
        catch (SaveFileException damage)
        {
            var aside = path + ".damaged-" + now().ToString(DamagedStampFormat, CultureInfo.InvariantCulture);
            try
            {
                MoveAside(path, aside);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                logger.LogError("The save '{0}' is damaged ({1}) and can not be moved aside ({2}); this session is not saved.", path, damage.Message, exception.Message);
                return (SqliteKeyValueStore.Detach(dataDirectory, damage.Message, logger), new SaveOpening(SaveOpeningKind.NotSaving, Reason: damage.Message));
            }

            return Recover(dataDirectory, backups, logger, utcNow, path, aside, damage.Message);
        }
    }

    private static (SqliteKeyValueStore Store, SaveOpening Opening) Recover(
        string dataDirectory, SaveBackups backups, ILogger logger, Func<DateTime>? utcNow, string path, string aside, string damage)
    {
        // NewestGood searches the folder afresh on each pass, so the loop moves on because a
        // backup that fails is renamed below and no longer matches the "save-*.db" pattern.
        while (backups.NewestGood() is { } backup)
        {
            try
            {
                // Copied rather than moved, so the backup remains. One file is enough, since
                // backups are switched out of WAL mode when taken.
                File.Copy(backup.Path, path, overwrite: true);
                var restored = new SqliteKeyValueStore(dataDirectory, logger, utcNow);
                logger.LogError("The save '{0}' was damaged ({1}); it was moved to '{2}' and the backup '{3}' taken {4:yyyy-MM-dd HH:mm:ss} was restored.", path, damage, aside, backup.Path, backup.TakenAt);
                return (restored, new SaveOpening(SaveOpeningKind.Restored, aside, backup.TakenAt, damage));
            }
            catch (Exception exception) when (exception is SaveFileException or IOException or UnauthorizedAccessException)
            {
                // A backup that passed its check but will not open is set aside too, so the next one down is tried.
                logger.LogWarning("The backup '{0}' could not be restored ({1}); an older one is tried.", backup.Path, exception.Message);
                TryMoveAside(backup.Path, backup.Path + ".damaged", logger);
                // Clears the failed copy; otherwise, with no backup left, the store made after the
                // loop would open it instead of creating an empty save.
                TryDelete(path);
            }
        }

        try
        {
            var fresh = new SqliteKeyValueStore(dataDirectory, logger, utcNow);
            logger.LogError("The save '{0}' was damaged ({1}); it was moved to '{2}' and, with no good backup, a new game begins.", path, damage, aside);
            return (fresh, new SaveOpening(SaveOpeningKind.StartedNew, aside, null, damage));
        }
        catch (SaveFileException failure)
        {
            logger.LogError("No new save can be made at '{0}' ({1}); this session is not saved.", path, failure.Message);
            // The reason given is the new failure, as that is what prevents saving now; the path
            // still tells where the damaged save went.
            return (SqliteKeyValueStore.Detach(dataDirectory, failure.Message, logger, utcNow), new SaveOpening(SaveOpeningKind.NotSaving, aside, null, failure.Message));
        }
    }

    /// <summary>Moves the save and its journal files aside under one name; the journal may hold its newest writes.</summary>
    private static void MoveAside(string path, string aside)
    {
        // The store also reports a folder under the save's name as damaged, and File.Move can not
        // move a folder. Neither move overwrites, so a target that already exists throws and the
        // caller goes on without saving.
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        // SQLite finds these files by name, so any left behind would lie beside the restored
        // backup or new save, to which they do not belong.
        foreach (var suffix in JournalSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: true);
            }
        }
    }

    private static void TryMoveAside(string path, string aside, ILogger logger)
    {
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not move '{0}' aside: {1}", path, exception.Message);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next restore overwrites it.
        }
    }

    private void ApplyPendingImport()
    {
        if (!File.Exists(PendingImportPath))
        {
            return;
        }

        var result = Import(PendingImportPath);
        if (result.Succeeded)
        {
            Opening = new SaveOpening(SaveOpeningKind.Imported);
        }

        try
        {
            // Renamed whatever the result, so the next start does not import it again over newer
            // progress. The name becomes "import-pending.json.done" or
            // "import-pending.json.refused", the latter for any failed result, including one from
            // Replace.
            File.Move(PendingImportPath, PendingImportPath + (result.Succeeded ? ".done" : ".refused"), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogError("The imported save '{0}' could not be set aside after use: {1}", PendingImportPath, exception.Message);
        }
    }

    private SaveTransferResult Replace(IReadOnlyList<KeyValuePair<string, object>> entries, string source)
    {
        if (Store.Detached)
        {
            return new SaveTransferResult(false, $"Nothing was imported: the save can not be written ({Store.WriteFailure}).");
        }

        // An empty store skips the backup, so an import into a new save is not held up; otherwise
        // a null path stops here, before anything is deleted.
        if (Store.Entries().Count > 0 && TakeBackup("import") is null)
        {
            return new SaveTransferResult(false, "Nothing was imported: the current save could not be backed up first.");
        }

        // This clears memory and marks the deletion as pending. The flush below commits it
        // together with the new entries in one transaction, so a crash before then leaves the old
        // save on disk.
        Store.DeleteAll();
        foreach (var (key, value) in entries)
        {
            // The setter decides the stored type, so an int 5 stays an integer and a float 5 a
            // real. Any other value must be a string, or the cast throws.
            switch (value)
            {
                case int integer:
                    Store.SetInt(key, integer);
                    break;
                case float real:
                    Store.SetFloat(key, real);
                    break;
                default:
                    Store.SetString(key, (string)value);
                    break;
            }
        }

        Store.Flush();
        // Flush does not throw when writing fails. The imported entries are then already in memory
        // and stay pending, so this unsuccessful result does not mean that the old entries are
        // still in use.
        if (Store.WriteFailure is not null)
        {
            return new SaveTransferResult(false, $"The import from '{source}' could not be written yet ({Store.WriteFailure}); the game keeps trying.");
        }

        logger.LogInformation("Imported {0} save entries from '{1}'.", entries.Count, source);
        return new SaveTransferResult(true, $"Imported the save ({entries.Count} entries) from '{source}'.");
    }
}
