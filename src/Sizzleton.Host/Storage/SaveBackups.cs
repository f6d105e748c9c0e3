using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Storage;

/// <summary>
/// Rotating copies of the save in the "backups" folder beside it, taken with SQLite's online backup (a file copy of a
/// live WAL database could miss what the journal holds), each checked before it is kept, and again before it is trusted.
/// </summary>
public sealed class SaveBackups
{
    public const string FolderName = "backups";

    /// <summary>How many copies of each kind are kept; the oldest goes when a new one is taken.</summary>
    public const int KeptPerKind = 3;

    private const string Prefix = "save-";
    private const string Extension = ".db";
    private const string StampFormat = "yyyyMMdd-HHmmss-fff";

    private readonly ILogger logger;
    private readonly Func<DateTime> now;

    public SaveBackups(string dataDirectory, ILogger logger, Func<DateTime>? now = null)
    {
        Folder = Path.Combine(dataDirectory, FolderName);
        this.logger = logger;
        this.now = now ?? (() => DateTime.Now);
    }

    public string Folder { get; }

    /// <summary>
    /// Copies <paramref name="source"/> into a new backup of <paramref name="kind"/> ("start", "play", "rebuild",
    /// "migration", "import"), checks the copy, and drops the oldest of that kind beyond <see cref="KeptPerKind"/>.
    /// </summary>
    /// <returns>The copy's path, or null (logged) when it could not be taken or did not pass its check.</returns>
    public string? Take(SqliteConnection source, string kind)
    {
        ArgumentNullException.ThrowIfNull(source);
        var path = Path.Combine(Folder, Prefix + kind + "-" + now().ToString(StampFormat, CultureInfo.InvariantCulture) + Extension);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var target = Open(path, SqliteOpenMode.ReadWriteCreate))
            {
                source.BackupDatabase(target);

                // The copy takes the save's WAL journal; a backup is a file at rest, whole without journal files beside it.
                using var rollback = target.CreateCommand();
                rollback.CommandText = "PRAGMA journal_mode=DELETE;";
                rollback.ExecuteNonQuery();
            }

            if (!IsIntact(path, out var problem))
            {
                logger.LogError("Backup '{0}' failed its integrity check ({1}); it is dropped.", path, problem);
                TryDelete(path);
                return null;
            }
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            logger.LogError("Could not back up the save to '{0}': {1}", path, exception.Message);
            TryDelete(path);
            return null;
        }

        Rotate(kind);
        logger.LogInformation("Save backed up to '{0}'.", path);
        return path;
    }

    /// <summary>Every backup, newest first, with when it was taken.</summary>
    public IReadOnlyList<(string Path, DateTime TakenAt)> NewestFirst()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(Folder, Prefix + "*" + Extension)
            .Select(path => (Path: path, TakenAt: TakenAt(path)))
            .Where(backup => backup.TakenAt is not null)
            .Select(backup => (backup.Path, backup.TakenAt!.Value))
            .OrderByDescending(backup => backup.Item2)
            .ToList();
    }

    /// <summary>The newest backup that passes its integrity check; the others are skipped with a warning and kept.</summary>
    public (string Path, DateTime TakenAt)? NewestGood()
    {
        foreach (var backup in NewestFirst())
        {
            if (IsIntact(backup.Path, out var problem))
            {
                return backup;
            }

            logger.LogWarning("Backup '{0}' failed its integrity check ({1}); an older one is tried.", backup.Path, problem);
        }

        return null;
    }

    /// <summary>Whether the file is a whole SQLite database with the save's table; <paramref name="problem"/> says why not.</summary>
    public static bool IsIntact(string path, out string problem)
    {
        try
        {
            using var connection = Open(path, SqliteOpenMode.ReadOnly);
            problem = SqliteKeyValueStore.CheckIntegrity(connection) ?? SqliteKeyValueStore.CheckShape(connection) ?? "";
            return problem.Length == 0;
        }
        catch (SqliteException exception)
        {
            problem = exception.Message;
            return false;
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ConnectionString);
        connection.Open();
        return connection;
    }

    private static DateTime? TakenAt(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.Length > StampFormat.Length
            && DateTime.TryParseExact(name[^StampFormat.Length..], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
            ? stamp
            : null;
    }

    private void Rotate(string kind)
    {
        var ofKind = Directory.EnumerateFiles(Folder, Prefix + kind + "-*" + Extension)
            .Where(path => TakenAt(path) is not null && Path.GetFileName(path).Length == (Prefix + kind + "-").Length + StampFormat.Length + Extension.Length)
            .OrderByDescending(path => TakenAt(path))
            .Skip(KeptPerKind);
        foreach (var old in ofKind)
        {
            TryDelete(old);
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Could not remove the backup '{0}': {1}", path, exception.Message);
        }
    }
}
