using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Window;

namespace Sizzleton.Desktop;

/// <summary>Opens the window and runs frames until it closes or the asked-for frame count is reached.</summary>
internal static class DesktopGame
{
    public const string Title = "Sizzleton";

    public static int Run(DesktopOptions options, TextWriter errors)
    {
        Directory.CreateDirectory(options.DataDirectory);
        using var window = DesktopWindow.Open(options.Window, Title);
        if (window == null)
        {
            errors.WriteLine(DesktopWindow.NoDisplayMessage);
            return ExitCode.NoDisplay;
        }

        var frame = 0;
        var pacing = default(FramePacing);
        while (!window.CloseRequested)
        {
            var next = FramePacing.For(window.Focused, window.Minimised);
            if (next.TargetFps != pacing.TargetFps)
            {
                Raylib.SetTargetFPS(next.TargetFps);
            }

            pacing = next;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(58, 30, 16, 255));
            frame++;
            if (frame == options.Frames)
            {
                if (options.ScreenshotPath != null && !Screenshot.Save(options.ScreenshotPath))
                {
                    errors.WriteLine($"could not write the screenshot '{options.ScreenshotPath}'");
                    Raylib.EndDrawing();
                    return ExitCode.ScreenshotFailed;
                }

                Raylib.EndDrawing();
                return ExitCode.Ok;
            }

            Raylib.EndDrawing();
        }

        return ExitCode.Ok;
    }
}
