namespace Sizzleton.Desktop;

/// <summary>What the process returns, so scripts can tell a refused start from a missing display.</summary>
internal static class ExitCode
{
    public const int Ok = 0;

    /// <summary>Bad options, or the player declined --reset-save.</summary>
    public const int NotStarted = 1;

    /// <summary>No window could be opened: no X or Wayland display.</summary>
    public const int NoDisplay = 2;

    /// <summary>The screenshot could not be written.</summary>
    public const int ScreenshotFailed = 3;

    /// <summary>Another game is running on the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>--export or --import did not complete; the message says why, and the save is unchanged.</summary>
    public const int TransferFailed = 5;
}
