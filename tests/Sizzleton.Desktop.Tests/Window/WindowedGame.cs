using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Sizzleton.Desktop.Tests.Rendering;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// The built game running in its own window on the test's display, played through the X server: clicks, keys and
/// the wheel as a player gives them, and pictures of the window taken from outside.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly Process process;
    private readonly string dataDir;

    private WindowedGame(Process process, string dataDir, string window)
    {
        this.process = process;
        this.dataDir = dataDir;
        Window = window;
    }

    public string Window { get; }

    /// <summary>Starts the game on <paramref name="dataDir"/> and waits until its floor is up.</summary>
    public static WindowedGame Start(string dataDir, string language)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Sizzleton.Desktop.dll"), "--data-dir", dataDir, "--language", language, "--frames", "1000000" })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var game = new WindowedGame(process, dataDir, WaitForWindow(process));
        game.WaitForFloor();
        return game;
    }

    /// <summary>Clicks land on whatever window is on top there, so the game's window is raised first.</summary>
    public void Click(Vector2 at)
    {
        MoveTo(at);
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(50);
        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(50);
    }

    public void Key(string name)
    {
        Tool("xdotool", "windowraise", Window);
        Tool("xdotool", "key", "--window", Window, name);
        Thread.Sleep(100);
    }

    /// <summary>Turns the wheel towards the player over a point, as many notches as asked.</summary>
    public void WheelDown(Vector2 at, int notches)
    {
        MoveTo(at);
        for (var i = 0; i < notches; i++)
        {
            Tool("xdotool", "click", "5");
            Thread.Sleep(40);
        }
    }

    /// <summary>The window as it is now, kept at <paramref name="png"/>.</summary>
    public PixelGrid Shoot(string png)
    {
        Tool("import", "-window", Window, png);
        return PixelGrid.FromPng(png);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
    }

    private void MoveTo(Vector2 at)
    {
        Tool("xdotool", "windowraise", Window);
        Tool("xdotool", "mousemove", "--window", Window, Pixel(at.X), Pixel(at.Y));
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
}
