using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// Tells the game how long the player was away: when the window comes back after being minimised or left in the
/// background for a while, and at start-up from the last time the game ran. Minimising pauses the game and
/// restoring resumes it. A clock set back never makes the time away negative.
/// </summary>
internal sealed class TimeAway
{
    public const string FileName = "last-run.txt";

    /// <summary>A glance at another window is not time away.</summary>
    public const int MinimumSecondsAway = 60;

    /// <summary>How often the last-run time is written while playing, so a crash loses at most this much.</summary>
    public const int StampEverySeconds = 30;

    private const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly string path;
    private readonly ILocalClock clock;
    private readonly Action<string, string?> callback;
    private readonly ILogger logger;
    private int? startUpSeconds;
    private DateTime? awaySince;
    private bool minimised;
    private DateTime lastStamp;

    /// <param name="callback">Reaches the bridge with a callback name and its text.</param>
    public TimeAway(string path, ILocalClock clock, Action<string, string?> callback, ILogger logger)
    {
        this.path = path;
        this.clock = clock;
        this.callback = callback;
        this.logger = logger;
        startUpSeconds = ReadSecondsSinceLastRun();
        Stamp();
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
            Stamp();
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

        if (!away && (SecondsBetween(lastStamp, now) >= StampEverySeconds || now < lastStamp))
        {
            Stamp();
        }
    }

    /// <summary>Writes when the game last ran; called at the end of the run too.</summary>
    public void Stamp()
    {
        lastStamp = clock.Now;
        try
        {
            File.WriteAllText(path, lastStamp.ToString(StampFormat, CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("The last-run time could not be written to '{0}': {1}", path, exception.Message);
        }
    }

    private static int SecondsBetween(DateTime from, DateTime to) =>
        (int)Math.Clamp((to - from).TotalSeconds, 0, int.MaxValue);

    private int? ReadSecondsSinceLastRun()
    {
        if (!File.Exists(path))
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(path).Trim();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("The last-run time in '{0}' could not be read: {1}", path, exception.Message);
            return null;
        }

        if (!DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastRun))
        {
            logger.LogWarning("The last-run time '{0}' in '{1}' is not a date; no time away is reported at start.", text, path);
            return null;
        }

        return SecondsBetween(lastRun, clock.Now);
    }
}
