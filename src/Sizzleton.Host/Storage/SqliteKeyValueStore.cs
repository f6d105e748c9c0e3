using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Storage;

/// <summary>
/// The desktop's durable store: one SQLite database in the data folder. Writes collect in memory and
/// <see cref="Flush"/> commits them in one transaction, so a crash loses at most the writes since the last
/// flush and never leaves a half-written save. A flush that fails (a full disk, a read-only file) keeps its changes,
/// reports the failure in <see cref="WriteFailure"/> and is tried again, so nothing is lost once writing works again.
/// Disposing does not flush: the owner flushes on exit.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "save.db";

    /// <summary>How often a failing save is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    /// <summary>A failing save is logged when it starts failing, then at most this often.</summary>
    public static readonly TimeSpan FailureLogInterval = TimeSpan.FromMinutes(1);

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly ILogger logger;
    private readonly Func<DateTime> utcNow;
    private readonly InMemoryKeyValueStore view;
    private readonly HashSet<string> changedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> unreadableKeys = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SaveStatements? statements;
    private bool reattachable;
    private bool deleteAllPending;
    private DateTime nextRetry;
    private DateTime nextFailureLog;
    private int failedFlushes;

    /// <summary>Opens the save in <paramref name="dataDirectory"/>, making it on a first start.</summary>
    /// <exception cref="SaveFileException">The file is damaged, or cannot be read at all.</exception>
    public SqliteKeyValueStore(string dataDirectory, ILogger logger, Func<DateTime>? utcNow = null)
        : this(Path.Combine(dataDirectory, FileName), logger, utcNow, detachedReason: null)
    {
    }

    private SqliteKeyValueStore(string databasePath, ILogger logger, Func<DateTime>? utcNow, string? detachedReason)
    {
        this.logger = logger;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        view = new InMemoryKeyValueStore(logger);
        DatabasePath = databasePath;
        if (detachedReason is not null)
        {
            WriteFailure = detachedReason;
            reattachable = LoadReadOnly(databasePath);
            return;
        }

        connection = Connect(databasePath);
        LoadEntries(connection);
    }

    public string DatabasePath { get; }

    /// <summary>Why the last save did not reach the disk; null while saving works.</summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Whether the store has no open file: what it holds is saved only if the file can be opened later.</summary>
    public bool Detached => connection is null;

    /// <summary>
    /// A store for a save that cannot be opened for writing (a full disk, a read-only folder). It reads the file if it
    /// can, and then saves into it as soon as writing works; a file it cannot even read is never touched.
    /// </summary>
    public static SqliteKeyValueStore Detach(string dataDirectory, string reason, ILogger logger, Func<DateTime>? utcNow = null) =>
        new(Path.Combine(dataDirectory, FileName), logger, utcNow, reason);

    public int GetInt(string key, int defaultValue) => view.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        view.SetInt(key, value);
        Changed(key);
    }

    public float GetFloat(string key, float defaultValue) => view.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        view.SetFloat(key, value);
        Changed(key);
    }

    public string? GetString(string key) => view.GetString(key);

    public void SetString(string key, string value)
    {
        view.SetString(key, value);
        Changed(key);
    }

    public void SetText(string key, IStoredText value)
    {
        view.SetText(key, value);
        Changed(key);
    }

    /// <summary>An entry that could not be read still counts as present: it reads as absent but is not missing.</summary>
    public bool HasKey(string key) => view.HasKey(key) || unreadableKeys.Contains(key);

    public void DeleteKey(string key)
    {
        view.DeleteKey(key);
        Changed(key);
    }

    public void DeleteAll()
    {
        view.DeleteAll();
        changedKeys.Clear();
        unreadableKeys.Clear();
        deleteAllPending = true;
    }

    /// <summary>Every readable entry: a boxed int or float, or a string, by key.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries() => view.Entries();

    public void Flush()
    {
        if ((connection is null && !reattachable) || (!deleteAllPending && changedKeys.Count == 0))
        {
            return;
        }

        var now = utcNow();
        if (WriteFailure is not null && now < nextRetry)
        {
            return;
        }

        try
        {
            if (WriteFailure is not null)
            {
                // A connection that met a read-only file stays read-only: only a new one sees the file writable again.
                statements?.Dispose();
                statements = null;
                connection?.Dispose();
                connection = null;
                connection = Connect(DatabasePath);
            }

            CommitChanges(connection!);
        }
        catch (Exception exception) when (exception is SqliteException or SaveFileException or IOException or UnauthorizedAccessException)
        {
            // The changes stay pending, so a later flush saves them with nothing lost.
            NoteFailure(exception.Message, now);
            return;
        }

        if (WriteFailure is not null)
        {
            logger.LogInformation("Saving to '{0}' works again after {1} failed attempts; every change was saved.", DatabasePath, failedFlushes);
            WriteFailure = null;
            failedFlushes = 0;
        }

        changedKeys.Clear();
        deleteAllPending = false;
    }

    /// <summary>Commits what is pending, then takes a backup of <paramref name="kind"/>; null (logged) when none could be taken.</summary>
    public string? Backup(SaveBackups backups, string kind)
    {
        ArgumentNullException.ThrowIfNull(backups);
        Flush();
        if (connection is null || WriteFailure is not null)
        {
            logger.LogWarning("No '{0}' backup of '{1}' is taken while the save cannot be written: {2}", kind, DatabasePath, WriteFailure);
            return null;
        }

        return backups.Take(connection, kind);
    }

    public void Dispose()
    {
        statements?.Dispose();
        connection?.Dispose();
    }

    /// <summary>The integrity check's complaint about the database, or null when it is whole.</summary>
    internal static string? CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check;";
        var result = check.ExecuteScalar() as string;
        return result == "ok" ? null : "integrity check: " + (result ?? "no answer");
    }

    /// <summary>What is wrong with the save's table, or null when it has the two columns the store reads.</summary>
    internal static string? CheckShape(SqliteConnection connection)
    {
        using var columns = connection.CreateCommand();
        columns.CommandText = "SELECT name FROM pragma_table_info('entries') ORDER BY cid;";
        using var reader = columns.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names.SequenceEqual(["key", "value"])
            ? null
            : $"the table 'entries' has the columns ({string.Join(", ", names)}), not (key, value)";
    }

    private static SqliteConnection Connect(string databasePath)
    {
        if (Directory.Exists(databasePath))
        {
            throw new SaveFileException($"'{databasePath}' is a folder, not a save", damaged: true);
        }

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; a pooled one would keep the file open after Dispose.
            Pooling = false,
        };
        var opened = new SqliteConnection(builder.ConnectionString);
        try
        {
            opened.Open();
            var problem = CheckIntegrity(opened);
            if (problem is not null)
            {
                throw new SaveFileException(problem, damaged: true);
            }

            // A read-only file refuses these; it is still read, and its writes fail, and are retried, at the flush.
            TryExecute(opened, "PRAGMA journal_mode=WAL;");
            TryExecute(opened, "PRAGMA synchronous=NORMAL;");
            // No declared type on value: each row keeps the storage class it was written with (integer, real or text).
            var notCreated = TryExecute(opened, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;");
            problem = CheckShape(opened);
            if (problem is not null)
            {
                throw notCreated is null ? new SaveFileException(problem, damaged: true) : new SaveFileException(notCreated.Message, damaged: false, notCreated);
            }

            return opened;
        }
        catch (SqliteException exception)
        {
            opened.Dispose();
            var damaged = exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;
            throw new SaveFileException(exception.Message, damaged, exception);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private void NoteFailure(string reason, DateTime now)
    {
        failedFlushes++;
        nextRetry = now + RetryInterval;
        var started = WriteFailure is null;
        WriteFailure = reason;
        if (started || now >= nextFailureLog)
        {
            logger.LogError("Could not save {0} changed entries to '{1}' ({2} attempts so far): {3}", changedKeys.Count, DatabasePath, failedFlushes, reason);
            nextFailureLog = now + FailureLogInterval;
        }
    }

    private void Changed(string key)
    {
        changedKeys.Add(key);
        unreadableKeys.Remove(key);
    }

    private void CommitChanges(SqliteConnection database)
    {
        if (statements?.Connection != database)
        {
            statements?.Dispose();
            statements = new SaveStatements(database);
        }

        statements.Begin();
        try
        {
            if (deleteAllPending)
            {
                statements.DeleteAll();
            }

            foreach (var key in changedKeys)
            {
                if (view.TryGetRaw(key, out var value))
                {
                    statements.Upsert(key, value);
                }
                else
                {
                    statements.Delete(key);
                }
            }

            statements.Commit();
        }
        catch
        {
            statements.RollBackIfOpen();
            throw;
        }
    }

    /// <summary>Reads the entries of a save that will not open for writing; false when even that fails.</summary>
    private bool LoadReadOnly(string databasePath)
    {
        if (!File.Exists(databasePath))
        {
            return true;
        }

        var sources = new List<string> { databasePath };
        var journal = new FileInfo(databasePath + "-wal");
        if (!journal.Exists || journal.Length == 0)
        {
            // With nothing in the journal the file alone is the save; read as immutable, it needs no lock files beside it.
            sources.Add(new Uri(Path.GetFullPath(databasePath)).AbsoluteUri + "?immutable=1");
        }

        foreach (var source in sources)
        {
            try
            {
                using var reading = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ConnectionString);
                reading.Open();
                if (CheckIntegrity(reading) is null && CheckShape(reading) is null)
                {
                    LoadEntries(reading);
                    return true;
                }
            }
            catch (Exception exception) when (exception is SqliteException or SaveFileException)
            {
                logger.LogWarning("The save '{0}' can not be read from '{1}' either: {2}", databasePath, source, exception.Message);
            }
        }

        view.DeleteAll();
        unreadableKeys.Clear();
        return false;
    }

    private void LoadEntries(SqliteConnection database)
    {
        try
        {
            using var select = database.CreateCommand();
            select.CommandText = "SELECT key, value FROM entries;";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var value = reader.IsDBNull(1) ? null : reader.GetValue(1);
                switch (value)
                {
                    case long integer when integer is >= int.MinValue and <= int.MaxValue:
                        view.SetInt(key, (int)integer);
                        break;
                    case double real:
                        view.SetFloat(key, (float)real);
                        break;
                    case string text:
                        view.SetString(key, text);
                        break;
                    default:
                        unreadableKeys.Add(key);
                        logger.LogWarning("Stored entry '{0}' in '{1}' is not an integer, float or text ({2}); it reads as absent", key, DatabasePath, Describe(value));
                        break;
                }
            }
        }
        catch (SqliteException exception)
        {
            database.Dispose();
            throw new SaveFileException(exception.Message, exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase, exception);
        }
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        byte[] => "a blob",
        _ => value.ToString() ?? "",
    };

    /// <summary>Runs a statement that a file the disk will not write may refuse; the refusal is returned, damage is thrown.</summary>
    private static SqliteException? TryExecute(SqliteConnection database, string sql)
    {
        try
        {
            using var command = database.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
            return null;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is not (SqliteCorrupt or SqliteNotADatabase))
        {
            return exception;
        }
    }
}
