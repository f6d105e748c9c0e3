using System.Runtime.InteropServices;

namespace Sizzleton.Desktop.Window;

/// <summary>
/// Asks the X server whether it can be reached before the window library tries: when it cannot, that
/// library crashes the process inside its start-up instead of reporting the failure.
/// </summary>
internal static partial class DisplayProbe
{
    // The X client library is not safe to enter from two threads at once.
    private static readonly Lock Gate = new();

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        lock (Gate)
        {
            return Probe();
        }
    }

    private static bool Probe()
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
