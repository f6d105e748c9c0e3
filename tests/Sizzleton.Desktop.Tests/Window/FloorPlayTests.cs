using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.Tests.Rendering;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;
using Amount = System.Numerics.BigInteger;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// A player's first minute in the real window, by clicks the X server delivers: unlock the first line, keep it
/// making burgers, send the elevator, call customers. The game must end the minute richer than it began.
/// </summary>
public sealed class FloorPlayTests : IDisposable
{
    private static readonly Vector2 WindowSize = new(540f, 960f);
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(60);

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-play-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void A_minute_of_clicks_unlocks_the_first_line_and_sells_its_burgers_for_more_coins_than_the_start()
    {
        var spots = FloorSpots.Find(dataDir);
        var game = new GameWindow(dataDir, "English");
        game.WaitForFloor();

        var start = game.Shoot("FloorPlay", "start.png");
        game.Click(spots.Unlock);
        Thread.Sleep(1500);

        var clock = Stopwatch.StartNew();
        for (var round = 0; clock.Elapsed < PlayTime; round++)
        {
            game.Click(spots.Make);
            game.Click(spots.Call);
            game.Click(spots.Call);
            if (round % 4 == 3)
            {
                game.Click(spots.Elevator);
            }

            Thread.Sleep(400);
        }

        var end = game.Shoot("FloorPlay", "end.png");
        game.Dispose();

        Assert.True(start.DistinctColors() > 200 && end.DistinctColors() > 200, "a screenshot is blank");
        var coins = SavedCoins();
        Assert.True(coins > spots.StartCoins, $"the minute ended on {coins} coins, not more than the {spots.StartCoins} it began with");
    }

    private Amount SavedCoins()
    {
        using var store = new SqliteKeyValueStore(dataDir, NullLogger.Instance);
        return Amount.Parse(store.GetString("SZ_CoinCount") ?? "0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Where the player clicks, in window pixels: found by laying the same floor out headless and asking where each
    /// control lands in a window of the real one's size, so the test follows the layout wherever it moves.
    /// </summary>
    private sealed record FloorSpots(Vector2 Unlock, Vector2 Make, Vector2 Elevator, Vector2 Call, Amount StartCoins)
    {
        public static FloorSpots Find(string dataDir)
        {
            var headless = new HeadlessHost(GameRoot.Canvas, AppContext.BaseDirectory, Path.Combine(dataDir, "layout"));
            try
            {
                GameRoot.Start(headless.Host);
                var ready = headless.RunUntil(() => GameEntry.Procedure?.CurrentState is ProcedureMain { GameScene: { } scene, GameForm: not null } && scene.Ready(), 1200);
                Assert.True(ready, "the floor never got ready headless");
                var main = (ProcedureMain)GameEntry.Procedure!.CurrentState!;
                var line = main.GameScene!.WorkStations[0];
                var injector = new InputInjector(headless.Host.Stage, WindowSize);
                Vector2 At(Node? node) => injector.ScreenPointOf(node ?? throw new InvalidOperationException("a control the test clicks is missing"));
                return new FloorSpots(
                    At(line.GetCoinButton()?.Node),
                    At(line.GetManualButton()?.Node),
                    At(main.GameScene.GetElevatorManualButton()?.Node),
                    At(main.GameForm!.CustomerButton.Node),
                    Amount.Parse(GameEntry.Storage.GetCoinCount().ToString(), CultureInfo.InvariantCulture));
            }
            finally
            {
                headless.Host.Shutdown();
            }
        }
    }
}
