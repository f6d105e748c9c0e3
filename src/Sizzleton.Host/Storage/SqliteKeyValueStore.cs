using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Storage;

/// <summary>
/// The desktop's durable store: one SQLite database in the data folder. Writes collect in memory and
/// <see cref="Flush"/> commits them in one transaction, so a crash loses at most the writes since the last
/// flush and never leaves a half-written save. Disposing does not flush: the owner flushes on exit.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "save.db";

    private readonly SqliteConnection connection;
    private readonly ILogger logger;
    private readonly InMemoryKeyValueStore view;
    private readonly HashSet<string> changedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> unreadableKeys = new(StringComparer.Ordinal);
    private bool deleteAllPending;

    public SqliteKeyValueStore(string dataDirectory, ILogger logger)
    {
        this.logger = logger;
        view = new InMemoryKeyValueStore(logger);
        Directory.CreateDirectory(dataDirectory);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; a pooled one would keep the file open after Dispose.
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ConnectionString);
        connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        // No declared type on value: each row keeps the storage class it was written with (integer, real or text).
        Execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;");
        LoadEntries();
    }

    public string DatabasePath => connection.DataSource;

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

    public void Flush()
    {
        if (!deleteAllPending && changedKeys.Count == 0)
        {
            return;
        }

        try
        {
            CommitChanges();
        }
        catch (SqliteException exception)
        {
            // The changes stay pending, so the next flush tries again with nothing lost.
            logger.LogError(exception, "Could not save {0} changed entries to '{1}': {2}", changedKeys.Count, DatabasePath, exception.Message);
            return;
        }

        changedKeys.Clear();
        deleteAllPending = false;
    }

    public void Dispose() => connection.Dispose();

    private void CommitChanges()
    {
        using var transaction = connection.BeginTransaction();
        if (deleteAllPending)
        {
            using var deleteAll = connection.CreateCommand();
            deleteAll.Transaction = transaction;
            deleteAll.CommandText = "DELETE FROM entries;";
            deleteAll.ExecuteNonQuery();
        }

        using var upsert = connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);

        using var delete = connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM entries WHERE key = $key;";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var key in changedKeys)
        {
            if (view.TryGetRaw(key, out var value))
            {
                upsertKey.Value = key;
                upsertValue.SqliteType = value switch
                {
                    int => SqliteType.Integer,
                    float => SqliteType.Real,
                    _ => SqliteType.Text,
                };
                upsertValue.Value = value is float single ? (double)single : value;
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    private void LoadEntries()
    {
        using var select = connection.CreateCommand();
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

    private void Changed(string key)
    {
        changedKeys.Add(key);
        unreadableKeys.Remove(key);
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        byte[] => "a blob",
        _ => value.ToString() ?? "",
    };

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
