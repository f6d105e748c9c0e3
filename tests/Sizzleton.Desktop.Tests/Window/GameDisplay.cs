using System.Diagnostics;
using System.Globalization;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// The display one game of a test runs on: a virtual X server of its own when Xvfb is installed, so that its pointer,
/// keyboard focus and window stacking belong to that game alone and games run side by side. Without Xvfb the games
/// share the test's display and take turns on it.
/// </summary>
internal sealed class GameDisplay : IDisposable
{
    /// <summary>Each game draws in software on two threads; more at once would only slow them all down.</summary>
    private static readonly SemaphoreSlim Slots = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 8));

    private static readonly SemaphoreSlim SharedDisplay = new(1);

    private readonly Process? server;
    private readonly SemaphoreSlim held;

    private GameDisplay(string? name, Process? server, SemaphoreSlim held)
    {
        Name = name;
        this.server = server;
        this.held = held;
    }

    /// <summary>The X display name (":7"), or null for the display the tests run on.</summary>
    public string? Name { get; }

    /// <summary>Waits for a free slot, then starts a display for one game.</summary>
    public static GameDisplay Open()
    {
        Slots.Wait();
        try
        {
            return StartServer() is var (name, server) ? new GameDisplay(name, server, Slots) : Shared();
        }
        catch
        {
            Slots.Release();
            throw;
        }
    }

    /// <summary>Points a child process (the game, or a tool that clicks in it) at this display.</summary>
    public void Apply(ProcessStartInfo start)
    {
        if (Name is not null)
        {
            start.Environment["DISPLAY"] = Name;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
    }

    public void Dispose()
    {
        if (server is not null)
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }

        held.Release();
    }

    private static GameDisplay Shared()
    {
        Slots.Release();
        SharedDisplay.Wait();
        return new GameDisplay(null, null, SharedDisplay);
    }

    /// <summary>The server picks a free display number itself and writes it out once it takes connections.</summary>
    private static (string Name, Process Server)? StartServer()
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }

        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        var number = server.StandardOutput.ReadLine();
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            server.Kill();
            var errors = server.StandardError.ReadToEnd();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not start a display for the game: " + errors.Trim());
        }

        // Read on, or a talkative server would stall once the pipe fills.
        server.BeginErrorReadLine();

        return (":" + number, server);
    }
}
