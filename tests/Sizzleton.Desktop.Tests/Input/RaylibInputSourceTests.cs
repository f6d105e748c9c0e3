/*
 * Drives the real mouse and keyboard with the xdotool program, which must be installed, and checks
 * what RaylibInputSource reports for them. Each test opens a window, finds its id by its title and
 * sends events to it. The events arrive some frames later, so Until keeps drawing and polling
 * until the wanted snapshot turns up or its frames run out.
 */
using System.Diagnostics;
using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Input;
using Sizzleton.Host.Input;
using Vector2 = System.Numerics.Vector2;

namespace Sizzleton.Desktop.Tests.Input;

/// <summary>The real mouse, moved and pressed by the X test tool, arrives as the finger.</summary>
public class RaylibInputSourceTests
{
    [DisplayFact]
    public void A_press_drag_and_release_of_the_mouse_reach_the_game_as_the_finger()
    {
        TestWindow.Run(() =>
        {
            TestWindow.Show(new WindowSize(300, 400), "input test");
            var source = new RaylibInputSource();
            // The window needs a few frames to appear under its title before the search can find
            // it.
            Frames(5);
            // The search prints one id to a line; the anchored pattern admits only the exact
            // title, and the first id is used.
            var id = XTool("search", "--name", "^input test$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

            // With --window the coordinates count from the window's own corner, so they can be
            // compared directly with PointerPosition.
            XTool("mousemove", "--window", id, "50", "60");
            var hover = Until(source, s => s.PointerPosition == new Vector2(50, 60));
            Assert.Equal(new Vector2(50, 60), hover.PointerPosition);
            Assert.False(hover.PointerDown);
            Assert.Equal(new Vector2(300, 400), hover.WindowSize);

            // The library reads the button once a frame: the press must last across frames.
            XTool("mousedown", "1");
            Assert.True(Until(source, s => s.PointerDown).PointerDown);
            XTool("mousemove", "--window", id, "120", "200");
            var drag = Until(source, s => s.PointerPosition == new Vector2(120, 200));
            Assert.Equal(new Vector2(120, 200), drag.PointerPosition);
            Assert.True(drag.PointerDown);
            XTool("mouseup", "1");
            Assert.False(Until(source, s => !s.PointerDown).PointerDown);
        });
    }

    [DisplayFact]
    public void The_wheel_scrolls_and_escape_is_the_back_key()
    {
        TestWindow.Run(() =>
        {
            var window = TestWindow.Show(new WindowSize(300, 400), "input test");
            var source = new RaylibInputSource();
            Frames(5);
            var id = XTool("search", "--name", "^input test$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            XTool("mousemove", "--window", id, "150", "200");
            Until(source, s => s.PointerPosition == new Vector2(150, 200));

            // Button 4 is the wheel turned away from the player.
            XTool("click", "--window", id, "4");
            Assert.True(Until(source, s => s.WheelDelta != 0).WheelDelta > 0);
            // The key goes to whichever window has the focus, so the focus is moved first, and
            // --sync waits until that has happened.
            XTool("windowfocus", "--sync", id);
            XTool("key", "Escape");
            Assert.True(Until(source, s => s.BackPressed).BackPressed);
            // Raylib closes on Escape by default, so this holds only while that exit key is
            // switched off.
            Assert.False(window.CloseRequested, "Escape must not close the window");
        });
    }

    /// <summary>
    /// Raylib collects input events as a frame ends, so even an empty frame moves the input state
    /// on.
    /// </summary>
    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Tests each snapshot before drawing the next frame, so a wheel turn or key press that lasts a
    /// single frame is not missed. After 120 further frames it returns the last snapshot even if
    /// the condition never held, which is why callers assert on the result.
    /// </summary>
    private static InputSnapshot Until(RaylibInputSource source, Func<InputSnapshot, bool> condition)
    {
        var snapshot = source.Poll();
        for (var frame = 0; frame < 120 && !condition(snapshot); frame++)
        {
            Frames(1);
            snapshot = source.Poll();
        }

        return snapshot;
    }

    private static string XTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        // Each argument is passed on as it stands, so a pattern or title needs no quoting.
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var tool = Process.Start(start)!;
        // The output is read to its end before the wait, because a tool blocked on a full pipe
        // would never exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output;
    }
}
