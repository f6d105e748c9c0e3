namespace Sizzleton.Desktop.Window;

/// <summary>
/// How fast to run for the window's state: full rate when focused, a trickle when in the background
/// (idle games keep producing), and paused when minimised, where nothing is seen.
/// </summary>
internal readonly record struct FramePacing(int TargetFps, bool Paused)
{
    public const int FocusedFps = 60;
    public const int UnfocusedFps = 15;
    public const int MinimisedFps = 10;

    public static FramePacing For(bool focused, bool minimised) => minimised
        ? new FramePacing(MinimisedFps, Paused: true)
        : new FramePacing(focused ? FocusedFps : UnfocusedFps, Paused: false);
}
