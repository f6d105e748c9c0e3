using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Window;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The one window of the test process. The window library and the software GL driver do not survive
/// being torn down and brought up again reliably, so the window opens once and is only resized.
/// </summary>
internal static class TestWindow
{
    private static DesktopWindow? window;

    public static DesktopWindow Show(WindowSize size, string title)
    {
        Assert.True(DisplayFactAttribute.HasDisplay, DesktopWindow.NoDisplayMessage);
        window ??= DesktopWindow.Open(size, title);
        Assert.NotNull(window);
        window.Title = title;
        if (window.Width != size.Width || window.Height != size.Height)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
        }

        // Let resizes and the title reach the display server, and start each test from an empty frame.
        for (var frame = 0; frame < 60 && (frame < 3 || window.Width != size.Width || window.Height != size.Height); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        Assert.Equal((size.Width, size.Height), (window.Width, window.Height));
        return window;
    }
}
