using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Data.Sqlite;
using Sizzleton.Host.Storage;
using Amount = System.Numerics.BigInteger;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// A real click in the real window reaches the game: the X server delivers a press on the first line's unlock, and
/// the save soon holds the coins less its price. The economy itself is played through headless.
/// </summary>
public sealed class FloorPlayTests : IDisposable
{
    /// <summary>The save is written at the end of every frame; a few seconds cover a slow machine's frames many times over.</summary>
    private static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(8);

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-play-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void A_click_on_the_first_lines_unlock_reaches_the_game_and_the_save_pays_its_price()
    {
        var spots = FloorSpots.Find(dataDir);
        using var game = new GameWindow(dataDir, "English");
        game.WaitForFloor();
        var start = game.Shoot("FloorPlay", "start.png");

        game.Click(spots.Unlock);

        var expected = spots.StartCoins - spots.UnlockCost;
        var waited = Stopwatch.StartNew();
        var coins = SavedCoins();
        while (coins != expected && waited.Elapsed < SaveWait)
        {
            Thread.Sleep(100);
            coins = SavedCoins();
        }

        Assert.True(start.DistinctColors() > 200, "the window shows nothing");
        Assert.True(coins == expected, $"the save held {coins} coins {waited.Elapsed.TotalSeconds:0.0} s after the click, not {spots.StartCoins} less the unlock's {spots.UnlockCost}");
    }

    /// <summary>The coins the running game last saved, read beside it without writing.</summary>
    private Amount SavedCoins()
    {
        var file = Path.Combine(dataDir, SqliteKeyValueStore.FileName);
        if (!File.Exists(file))
        {
            return Amount.MinusOne;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT value FROM entries WHERE key = 'SZ_CoinCount';";
        return query.ExecuteScalar() is string text ? Amount.Parse(text, CultureInfo.InvariantCulture) : Amount.MinusOne;
    }

    /// <summary>
    /// Where the player clicks, in window pixels: found by laying the same floor out headless and asking where each
    /// control lands in a window of the real one's size, so the test follows the layout wherever it moves.
    /// </summary>
    private sealed record FloorSpots(Vector2 Unlock, Amount UnlockCost, Amount StartCoins)
    {
        public static FloorSpots Find(string dataDir)
        {
            using var layout = new HeadlessLayout(new InMemoryKeyValueStore(), Path.Combine(dataDir, "layout", "settings.json"));
            var line = layout.Main.GameScene!.WorkStations[0];
            var unlock = GameEntry.DataTable.GetDataTable<DRBurgerUnlock>()!.GetDataRow(row => row.BurgerTypeId == line.BurgerType)!;
            return new FloorSpots(
                layout.At(line.GetCoinButton()?.Node),
                Amount.Parse(unlock.UnlockCost.ToString(), CultureInfo.InvariantCulture),
                Amount.Parse(GameEntry.Storage.GetCoinCount().ToString(), CultureInfo.InvariantCulture));
        }
    }
}
