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
    private readonly Process process;
    private readonly string dataDir;

    public GameWindow(string dataDir, string language)
    {
        this.dataDir = dataDir;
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

        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Id = WaitForWindow();
    }

    /// <summary>The X window id.</summary>
    public string Id { get; }

    /// <summary>Waits until the game has reached its main scene and the floor and HUD have finished opening.</summary>
    public void WaitForFloor()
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
    public void Click(Vector2 at)
    {
        Tool("xdotool", "windowraise", Id);
        Tool("xdotool", "mousemove", "--window", Id, Pixel(at.X), Pixel(at.Y));
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(50);
        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(50);
    }

    /// <summary>A key press sent to the game's window, by its X key name ("Escape", "space").</summary>
    public void Key(string name)
    {
        Tool("xdotool", "windowraise", Id);
        Tool("xdotool", "key", "--window", Id, name);
        Thread.Sleep(100);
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

    /// <summary>The picture stays beside the test binaries after the run, in <paramref name="folder"/>, for a person to look at.</summary>
    public PixelGrid Shoot(string folder, string name)
    {
        var png = Path.Combine(Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, folder)).FullName, name);
        Tool("import", "-window", Id, png);
        return PixelGrid.FromPng(png);
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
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

    private static string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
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
