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
        using var game = StartGame();
        var window = WaitForWindow(game);
        WaitForFloor();

        var start = Shoot(window, "start.png");
        Click(window, spots.Unlock);
        Thread.Sleep(1500);

        var clock = Stopwatch.StartNew();
        for (var round = 0; clock.Elapsed < PlayTime; round++)
        {
            Click(window, spots.Make);
            Click(window, spots.Call);
            Click(window, spots.Call);
            if (round % 4 == 3)
            {
                Click(window, spots.Elevator);
            }

            Thread.Sleep(400);
        }

        var end = Shoot(window, "end.png");
        game.Kill(entireProcessTree: true);
        game.WaitForExit();

        Assert.True(start.DistinctColors() > 200 && end.DistinctColors() > 200, "a screenshot is blank");
        var coins = SavedCoins();
        Assert.True(coins > spots.StartCoins, $"the minute ended on {coins} coins, not more than the {spots.StartCoins} it began with");
    }

    private Process StartGame()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Sizzleton.Desktop.dll"), "--data-dir", dataDir, "--language", "English", "--frames", "1000000" })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string WaitForWindow(Process game)
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.False(game.HasExited, "the game exited before its window opened");
            var found = Tool("xdotool", "search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[^1].Trim();
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("the game's window never appeared");
    }

    private void WaitForFloor()
    {
        var log = Path.Combine(dataDir, DesktopGame.LogFileName);
        for (var i = 0; i < 600; i++)
        {
            if (File.Exists(log) && ReadShared(log).Contains(DesktopGame.MainSceneReachedLog, StringComparison.Ordinal))
            {
                // The floor's lines and the HUD finish opening on the frames after the first one of the scene.
                Thread.Sleep(2000);
                return;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("the game never reached its main scene");
    }

    /// <summary>Clicks land on whatever window is on top there, so the game's window is raised first.</summary>
    private static void Click(string window, Vector2 at)
    {
        Tool("xdotool", "windowraise", window);
        Tool("xdotool", "mousemove", "--window", window, Pixel(at.X), Pixel(at.Y));
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(50);
        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(50);
    }

    /// <summary>The picture stays beside the test binaries after the run, for a person to look at.</summary>
    private static PixelGrid Shoot(string window, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "FloorPlay")).FullName;
        var png = Path.Combine(folder, name);
        Tool("import", "-window", window, png);
        return PixelGrid.FromPng(png);
    }

    private Amount SavedCoins()
    {
        using var store = new SqliteKeyValueStore(dataDir, NullLogger.Instance);
        return Amount.Parse(store.GetString("SZ_CoinCount") ?? "0", CultureInfo.InvariantCulture);
    }

    private static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private static string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{name} could not be started");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>
    /// Where the player clicks, in window pixels: found by laying the same floor out headless and asking where each
    /// control lands in a window of the real one's size, so the test follows the layout wherever it moves.
    /// </summary>
    private sealed record FloorSpots(Vector2 Unlock, Vector2 Make, Vector2 Elevator, Vector2 Call, Amount StartCoins)
    {
        public static FloorSpots Find(string dataDir)
        {
            var headless = new HeadlessHost(AppContext.BaseDirectory, Path.Combine(dataDir, "layout"));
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
