using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Sizzleton.Desktop.Tests.Rendering;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// The built game running in its own window until the test is done with it, driven by clicks the X server
/// delivers and photographed from outside, the way a person sees it.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>A start-up takes a few seconds; a loaded machine running several games at once, many times that.</summary>
    private static readonly TimeSpan LogWait = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan ChangeWait = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan StillWait = TimeSpan.FromSeconds(10);

    /// <summary>A form coming or going changes far more of the window than this; the floor's own motion far less.</summary>
    private const double ChangedShare = 0.04;

    /// <summary>A busy floor, its workers, customers and the tutorial's hand, changes about 1% between two pictures.</summary>
    private const double StillShare = 0.02;

    private readonly GameDisplay display;
    private readonly Process process;
    private readonly string dataDir;
    private readonly string scratchFrame = Path.Combine(Path.GetTempPath(), "sizzleton-frame-" + Guid.NewGuid().ToString("N") + ".png");
    private PixelGrid? still;

    public GameWindow(string dataDir, string language)
    {
        this.dataDir = dataDir;
        display = GameDisplay.Open();
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        display.Apply(start);
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Sizzleton.Desktop.dll"), "--data-dir", dataDir, "--language", language, "--frames", "1000000" })
        {
            start.ArgumentList.Add(arg);
        }

        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Id = WaitForWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The X window id.</summary>
    public string Id { get; }

    /// <summary>Waits until the game has reached its main scene and the floor and HUD have finished opening.</summary>
    public void WaitForFloor()
    {
        WaitForLog(DesktopGame.MainSceneReachedLog);

        // The floor's lines and the HUD finish opening on the frames after the first one of the scene.
        WaitUntilStill();
    }

    /// <summary>Waits until the game's log in its data folder holds <paramref name="text"/>.</summary>
    public void WaitForLog(string text)
    {
        var log = Path.Combine(dataDir, DesktopGame.LogFileName);
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(process.HasExited, $"the game exited before it logged '{text}'");
            if (waited.Elapsed > LogWait)
            {
                throw new TimeoutException($"the game never logged '{text}'");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Clicks land on whatever window is on top there, so the game's window is raised first. The button stays down for
    /// several frames of a loaded machine: a press and release within one frame would not be seen as a click.
    /// </summary>
    public void Click(Vector2 at)
    {
        Tool("xdotool", "windowraise", Id);
        Tool("xdotool", "mousemove", "--window", Id, Pixel(at.X), Pixel(at.Y));
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(250);
        Tool("xdotool", "mouseup", "1");
    }

    /// <summary>A key press sent to the game's window, by its X key name ("Escape", "space").</summary>
    public void Key(string name)
    {
        Tool("xdotool", "windowraise", Id);
        Tool("xdotool", "key", "--window", Id, name);
    }

    /// <summary>Turns the wheel towards the player over a point, as many notches as asked.</summary>
    public void WheelDown(Vector2 at, int notches)
    {
        Tool("xdotool", "windowraise", Id);
        Tool("xdotool", "mousemove", "--window", Id, Pixel(at.X), Pixel(at.Y));
        for (var i = 0; i < notches; i++)
        {
            Tool("xdotool", "click", "5");
            Thread.Sleep(40);
        }
    }

    /// <summary>
    /// Waits for what the last click or key set going: until the window looks different from when it last held still,
    /// and then until it holds still again (a dialog has popped in, a page has slid into place).
    /// </summary>
    public void AwaitChange()
    {
        var before = still ?? Capture(scratchFrame);
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < ChangeWait && Capture(scratchFrame).ChangedShare(before) < ChangedShare)
        {
            Thread.Sleep(50);
        }

        WaitUntilStill();
    }

    /// <summary>
    /// Photographs the window once it holds still. The picture stays beside the test binaries after the run, in
    /// <paramref name="folder"/>, for a person to look at.
    /// </summary>
    public PixelGrid Shoot(string folder, string name) =>
        WaitUntilStill(Path.Combine(Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, folder)).FullName, name));

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
        display.Dispose();
        File.Delete(scratchFrame);
    }

    /// <summary>
    /// Waits until three pictures taken a moment apart barely differ: the floor never stops moving, but its workers
    /// and customers change far less of the window than a form coming or going. Three, because on a loaded machine two
    /// pictures may catch the same slow frame in the middle of a form's opening.
    /// </summary>
    private PixelGrid WaitUntilStill(string? path = null)
    {
        path ??= scratchFrame;
        var waited = Stopwatch.StartNew();
        var previous = Capture(path);
        var stillPairs = 0;
        while (true)
        {
            Thread.Sleep(80);
            var frame = Capture(path);
            stillPairs = frame.ChangedShare(previous) < StillShare ? stillPairs + 1 : 0;
            if (stillPairs == 2 || waited.Elapsed > StillWait)
            {
                still = frame;
                return frame;
            }

            previous = frame;
        }
    }

    private PixelGrid Capture(string path)
    {
        Tool("import", "-window", Id, path);
        return PixelGrid.FromPng(path);
    }

    private string WaitForWindow()
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.False(process.HasExited, "the game exited before its window opened");
            var found = Tool("xdotool", "search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[^1].Trim();
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("the game's window never appeared");
    }

    private static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        display.Apply(start);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var tool = Process.Start(start) ?? throw new InvalidOperationException($"{name} could not be started");
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
