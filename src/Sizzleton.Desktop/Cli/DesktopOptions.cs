namespace Sizzleton.Desktop.Cli;

/// <summary>What the command line asked for, checked and with defaults filled in.</summary>
/// <param name="Language">Interface language name for this start, or none to keep the stored one.</param>
/// <param name="ScreenshotPath">PNG written after <paramref name="Frames"/> frames, then the game exits.</param>
/// <param name="Frames">Frames to run before exiting, or none to run until the window closes.</param>
/// <param name="ExportPath">Write the save to this file and exit, without opening the window.</param>
/// <param name="ImportPath">Replace the save with this exported file (after a backup) and exit, without opening the window.</param>
internal sealed record DesktopOptions(
    string DataDirectory,
    string? Language,
    WindowSize Window,
    bool ResetSave,
    bool AssumeYes,
    string? ScreenshotPath,
    int? Frames,
    string? ExportPath = null,
    string? ImportPath = null);
