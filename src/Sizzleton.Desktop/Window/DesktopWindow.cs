using Raylib_cs;
using Sizzleton.Desktop.Cli;

namespace Sizzleton.Desktop.Window;

/// <summary>The one native window: opened resizable with vsync, closed on dispose.</summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string NoDisplayMessage = "no display: run under xvfb-run or set DISPLAY";

    private string title;

    private DesktopWindow(string title) => this.title = title;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimised => Raylib.IsWindowMinimized();

    /// <summary>What was done to a window asked larger than the screen, for the log; null when it opened as asked.</summary>
    public string? FitNotice { get; private init; }

    /// <summary>Opens the window, or returns null when there is no display to open it on.</summary>
    public static DesktopWindow? Open(WindowSize size, string title)
    {
        using var display = DisplayProbe.Hold();
        if (display == null)
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: under software GL it costs far more than it gives a flat, antialiased-texture style.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, title);
        // When the window still cannot be made (no usable GL, say) InitWindow returns quietly and the next call would crash.
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetWindowMinSize(180, 320);
        var notice = FitToMonitor(size);
        // Esc is the game's back key, not a quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopWindow(title) { FitNotice = notice };
    }

    private static string? FitToMonitor(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var fitted = size.FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fitted == size)
        {
            return null;
        }

        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(
            (int)origin.X + (Raylib.GetMonitorWidth(monitor) - fitted.Width) / 2,
            (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - fitted.Height) / 2);
        return $"The window asked for ({size}) is larger than the screen ({Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}); it opens at {fitted}.";
    }

    public string Title
    {
        get => title;
        set
        {
            if (value != title && !string.IsNullOrEmpty(value))
            {
                title = value;
                Raylib.SetWindowTitle(value);
            }
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
