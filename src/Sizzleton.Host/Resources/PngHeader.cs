using System.Buffers.Binary;

namespace Sizzleton.Host.Resources;

/// <summary>Reads the pixel size from the start of a PNG file, which is all the framework needs to know of an image.</summary>
internal static class PngHeader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height)? ReadSize(string filePath)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(filePath);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..8].SequenceEqual(Signature)
            || !header[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }

        return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
    }
}
