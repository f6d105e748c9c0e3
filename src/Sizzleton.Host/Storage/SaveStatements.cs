using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sizzleton.Host.Storage;

/// <summary>
/// The statements a flush runs, made once for a connection: the game flushes every frame that wrote, and statements
/// made at each flush would be parsed again every time and leave their objects to the collector.
/// </summary>
internal sealed class SaveStatements : IDisposable
{
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;

    public SaveStatements(SqliteConnection connection)
    {
        Connection = connection;
        upsert = Statement(connection, "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;");
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
        delete = Statement(connection, "DELETE FROM entries WHERE key = $key;");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        deleteAll = Statement(connection, "DELETE FROM entries;");

        // The connection's own transactions would make and parse these statements anew at every flush.
        begin = Statement(connection, "BEGIN;");
        commit = Statement(connection, "COMMIT;");
        rollback = Statement(connection, "ROLLBACK;");
    }

    public SqliteConnection Connection { get; }

    public void Begin() => begin.ExecuteNonQuery();

    public void Commit() => commit.ExecuteNonQuery();

    /// <summary>
    /// Ends the transaction a failing flush left open, if the failure did not end it already: none of it is saved, and
    /// the next flush begins afresh.
    /// </summary>
    public void RollBackIfOpen()
    {
        if (raw.sqlite3_get_autocommit(Connection.Handle) != 0)
        {
            return;
        }

        try
        {
            rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // Closing the connection, which the next flush after a failure does, rolls it back as well.
        }
    }

    /// <summary>Saves a boxed int or float, or a string, under <paramref name="key"/>, each with its own storage class.</summary>
    public void Upsert(string key, object value)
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

    public void Delete(string key)
    {
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
    }

    private static SqliteCommand Statement(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
