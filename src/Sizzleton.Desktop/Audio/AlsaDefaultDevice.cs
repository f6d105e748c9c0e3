using System.Runtime.InteropServices;

namespace Sizzleton.Desktop.Audio;

/// <summary>
/// Asks the Linux sound library what its default playback device is. Its null device takes every sample at once
/// and never makes the player wait, so the audio engine's mixing thread would loop on it at a full core.
/// </summary>
internal static unsafe class AlsaDefaultDevice
{
    private const string Library = "libasound.so.2";
    private const int PlaybackStream = 0;
    private const int NonBlocking = 1;
    private const string NullTypeName = "NULL";

    /// <summary>True when the default playback device is the null device; false when it is anything else or cannot be asked.</summary>
    public static bool IsNull()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "snd_pcm_open", out var open)
                || !NativeLibrary.TryGetExport(library, "snd_pcm_type", out var type)
                || !NativeLibrary.TryGetExport(library, "snd_pcm_type_name", out var typeName)
                || !NativeLibrary.TryGetExport(library, "snd_pcm_close", out var close))
            {
                return false;
            }

            nint pcm;
            fixed (byte* name = "default\0"u8)
            {
                // Non-blocking, so a device another program holds answers at once instead of stalling the start.
                if (((delegate* unmanaged<nint*, byte*, int, int, int>)open)(&pcm, name, PlaybackStream, NonBlocking) < 0)
                {
                    return false;
                }
            }

            try
            {
                var kind = ((delegate* unmanaged<nint, int>)type)(pcm);
                var kindName = Marshal.PtrToStringAnsi(((delegate* unmanaged<int, nint>)typeName)(kind));
                return kindName == NullTypeName;
            }
            finally
            {
                ((delegate* unmanaged<nint, int>)close)(pcm);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
