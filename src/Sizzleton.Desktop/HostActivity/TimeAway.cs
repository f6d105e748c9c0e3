using System.Globalization;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// Tells the game how long the player was away: at start-up from the last time the game saved its progress, and
/// when the window comes back after being minimised or left in the background for a while. Minimising pauses
/// the game and restoring resumes it. A clock set back never makes the time away negative.
/// </summary>
internal sealed class TimeAway
{
    /// <summary>A glance at another window is not time away.</summary>
    public const int MinimumSecondsAway = 60;

    private readonly ILocalClock clock;
    private readonly Action<string, string?> callback;
    private int? startUpSeconds;
    private DateTime? awaySince;
    private bool minimised;

    /// <param name="lastSaved">When the previous run last saved, or null when nothing was ever saved.</param>
    /// <param name="callback">Reaches the bridge with a callback name and its text.</param>
    public TimeAway(ILocalClock clock, DateTime? lastSaved, Action<string, string?> callback)
    {
        this.clock = clock;
        this.callback = callback;
        startUpSeconds = lastSaved is { } saved ? SecondsBetween(saved, clock.Now) : null;
    }

    /// <summary>Follows the window once a frame.</summary>
    /// <param name="gameReady">The game can take the start-up time away now; it is held back until then.</param>
    public void Update(bool isMinimised, bool isFocused, bool gameReady)
    {
        var now = clock.Now;
        if (gameReady && startUpSeconds is { } sinceLastRun)
        {
            startUpSeconds = null;
            if (sinceLastRun > 0)
            {
                callback(HostMethods.BackgroundBonus, sinceLastRun.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (isMinimised && !minimised)
        {
            callback(HostMethods.PauseGame, null);
        }
        else if (!isMinimised && minimised)
        {
            callback(HostMethods.ResumeGame, null);
        }

        minimised = isMinimised;
        var away = isMinimised || !isFocused;
        if (away && awaySince is null)
        {
            awaySince = now;
        }
        else if (!away && awaySince is { } since)
        {
            awaySince = null;
            var seconds = SecondsBetween(since, now);
            if (seconds > MinimumSecondsAway)
            {
                callback(HostMethods.BackgroundBonus, seconds.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private static int SecondsBetween(DateTime from, DateTime to) =>
        (int)Math.Clamp((to - from).TotalSeconds, 0, int.MaxValue);
}
