using System.Diagnostics;
using System.Globalization;

namespace Sizzleton.CrashTest;

/// <summary>
/// Taps and buys on the game's window through xdotool, at the places the floor and the level-up panel put their
/// buttons in the default 540 x 960 window: the welcome-back dialog's Collect, the first line's counter (a worker
/// makes burgers when tapped), the customer call, the elevator, the
/// line and restaurant level-ups with the panel's Up button, the next line's unlock, and Esc.
/// </summary>
internal sealed class ScriptedPlayer(string windowId, Random random)
{
    private static readonly (string What, int X, int Y)[] Places =
    [
        ("collect", 172, 683), ("line", 90, 390), ("line", 90, 390), ("call", 470, 775), ("call", 470, 775), ("elevator", 408, 543), ("line level-up", 40, 320),
        ("buy", 270, 752), ("restaurant level-up", 500, 665), ("buy", 270, 752), ("elevator level-up", 508, 481),
        ("buy", 270, 752), ("unlock", 190, 358),
    ];

    public int Taps { get; private set; }

    /// <summary>Collects the welcome-back earnings, which the game offers at most starts before the floor can be played.</summary>
    public void Collect()
    {
        Tap(Places[0].X, Places[0].Y);
    }

    public void Act()
    {
        if (random.Next(10) == 0)
        {
            Xdotool("key", "--window", windowId, "Escape");
            return;
        }

        var (_, x, y) = Places[random.Next(Places.Length)];
        Tap(x, y);
    }

    private void Tap(int x, int y)
    {
        // raylib reads the mouse once a frame: a press must last over a frame to be seen.
        Xdotool("mousemove", "--window", windowId, Text(x), Text(y), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
        Taps++;
    }

    /// <summary>The id of the game's window once it is shown, or null when none shows within the wait.</summary>
    public static string? FindWindow(int processId, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < wait)
        {
            var found = Xdotool("search", "--pid", Text(processId)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                return found[^1];
            }

            Thread.Sleep(100);
        }

        return null;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
