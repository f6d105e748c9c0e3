using System.Runtime.InteropServices;

namespace Sizzleton.Desktop.Window;

/// <summary>
/// Asks the X server whether it can be reached before the window library tries: when it cannot, that
/// library crashes the process inside its start-up instead of reporting the failure.
/// </summary>
internal static partial class DisplayProbe
{
    private const int Attempts = 3;

    // The X client library is not safe to enter from two threads at once.
    private static readonly Lock Gate = new();

    public static bool IsAvailable()
    {
        using var hold = Hold();
        return hold != null;
    }

    /// <summary>
    /// Connects to the display and keeps the connection until disposed, or returns null when there is none.
    /// A virtual server resets when its last client leaves and refuses connections meanwhile: holding this
    /// one while the window connects keeps the server from resetting under it.
    /// </summary>
    public static IDisposable? Hold()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new Connection(IntPtr.Zero);
        }

        lock (Gate)
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = Open();
                if (display != IntPtr.Zero)
                {
                    return new Connection(display);
                }

                // A server that is resetting after its last client left answers again a moment later.
                if (attempt < Attempts && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
                {
                    Thread.Sleep(100);
                }
            }

            return null;
        }
    }

    private static IntPtr Open()
    {
        try
        {
            return XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display != IntPtr.Zero)
            {
                lock (Gate)
                {
                    _ = XCloseDisplay(display);
                }

                display = IntPtr.Zero;
            }
        }
    }
}
