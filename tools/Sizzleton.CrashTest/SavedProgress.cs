using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sizzleton.CrashTest;

/// <summary>What a killed game left in its save: whether the file is whole, and the progress that may only ever grow.</summary>
/// <param name="UnlockedLines">Lines whose lock flag reads open.</param>
/// <param name="Levels">The line, elevator and restaurant levels added up: the script never rebuilds, so they only rise.</param>
/// <param name="Coins">The coin balance as saved, to show the script earns and spends.</param>
internal sealed record SavedProgress(string Integrity, decimal Score, int PlayerLevel, int Entries, int UnlockedLines, long Levels, string Coins = "")
{
    public static readonly SavedProgress None = new("ok", 0, 1, 0, 0, 0);

    public bool Intact => Integrity == "ok";

    /// <summary>Reads the save as the next start would; no game may be running on it.</summary>
    public static SavedProgress Read(string savePath)
    {
        if (!File.Exists(savePath))
        {
            return None;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = savePath, Pooling = false }.ConnectionString);
        connection.Open();
        var integrity = Scalar(connection, "PRAGMA integrity_check;") as string ?? "no answer";
        if (integrity != "ok")
        {
            return new SavedProgress(integrity, 0, 0, 0, 0, 0);
        }

        var score = Scalar(connection, "SELECT value FROM entries WHERE key = 'SZ_TotalScore';") as string;
        var level = Scalar(connection, "SELECT value FROM entries WHERE key = 'Player_Level';");
        var entries = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM entries;"), CultureInfo.InvariantCulture);
        var unlocked = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM entries WHERE key LIKE 'Burger\\_%\\_Locked' ESCAPE '\\' AND value = 0;"), CultureInfo.InvariantCulture);
        var levels = Convert.ToInt64(
            Scalar(connection, "SELECT coalesce(sum(value), 0) FROM entries WHERE (key LIKE 'Burger%\\_Level' ESCAPE '\\' AND key NOT LIKE 'Burger\\_%' ESCAPE '\\') OR key LIKE '%\\_Elevetor\\_Level' ESCAPE '\\' OR key LIKE 'ResturantLevel\\_Scene%' ESCAPE '\\';"),
            CultureInfo.InvariantCulture);
        return new SavedProgress(
            integrity,
            decimal.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out var total) ? total : 0,
            level is long number ? (int)number : 1,
            entries,
            unlocked,
            levels,
            Scalar(connection, "SELECT value FROM entries WHERE key = 'SZ_CoinCount';") as string ?? "");
    }

    /// <summary>Whether anything this save holds went back from <paramref name="before"/>.</summary>
    public string? LostSince(SavedProgress before) =>
        Score < before.Score ? $"the lifetime score went back from {before.Score} to {Score}"
        : PlayerLevel < before.PlayerLevel ? $"the player level went back from {before.PlayerLevel} to {PlayerLevel}"
        : UnlockedLines < before.UnlockedLines ? $"unlocked lines went back from {before.UnlockedLines} to {UnlockedLines}"
        : Levels < before.Levels ? $"the levels bought went back from {before.Levels} to {Levels}"
        : null;

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
