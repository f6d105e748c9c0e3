using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Rendering;
using Sizzleton.Desktop.Window;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The one window of the test process. The window library and the software GL driver do not survive being torn down
/// and brought up again reliably, so the window opens once and is only resized. Its GL context belongs to the thread
/// that opened it: everything that draws, reads pixels or polls input goes through <see cref="Run{T}"/>, one piece of
/// work at a time, while the tests' headless games run side by side on their own threads.
/// </summary>
internal static class TestWindow
{
    private static readonly BlockingCollection<Action> Work = [];
    private static readonly Thread Owner = StartOwner();
    private static readonly string Localization = Path.Combine(AppContext.BaseDirectory, "Assets", "Game", "Localization");

    private static DesktopWindow? window;
    private static TextureCache? textures;
    private static FontCache? fonts;

    /// <summary>The game's pictures, loaded once into the window's context for every test that draws; only inside <see cref="Run{T}"/>.</summary>
    public static TextureCache Textures
    {
        get
        {
            AssertOnOwner();
            return textures ??= new TextureCache(new Host.Resources.ContentRoot(AppContext.BaseDirectory), NullLogger.Instance);
        }
    }

    /// <summary>The game's font, rasterised once per size for every test that draws; only inside <see cref="Run{T}"/>.</summary>
    public static FontCache Fonts
    {
        get
        {
            AssertOnOwner();
            return fonts ??= new FontCache(Path.Combine(Localization, "Fonts", "NotoSansSC.TTF"), FontCodepoints.Collect(Localization, _ => { }), NullLogger.Instance);
        }
    }

    /// <summary>Runs <paramref name="work"/> on the window's thread, with the caller's game services current there, and waits for it.</summary>
    public static T Run<T>(Func<T> work)
    {
        if (Thread.CurrentThread == Owner)
        {
            return work();
        }

        var caller = ExecutionContext.Capture()!;
        var result = default(T);
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                ExecutionContext.Run(caller, _ => result = work(), null);
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result!;
    }

    public static void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>Opens the window or brings it to <paramref name="size"/>; only inside <see cref="Run{T}"/>.</summary>
    public static DesktopWindow Show(WindowSize size, string title)
    {
        AssertOnOwner();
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

    private static void AssertOnOwner() =>
        Assert.True(Thread.CurrentThread == Owner, "the test window is drawn in only through TestWindow.Run");

    private static Thread StartOwner()
    {
        var thread = new Thread(() =>
        {
            foreach (var work in Work.GetConsumingEnumerable())
            {
                work();
            }
        })
        {
            IsBackground = true,
            Name = "test window",
        };
        thread.Start();
        return thread;
    }
}
