/*
 * Collects the code points that a font maps to a real glyph. The constructor finds the cmap table,
 * walks its subtables and lets the reader for each known format add to one shared set, which
 * HasGlyph and Count then answer from. Subtables of other formats are passed over.
 */
using System.Buffers.Binary;

namespace Sizzleton.Desktop.Tests.Fonts;

/// <summary>
/// Reads which code points a TrueType file maps to a glyph, straight from its cmap table (formats 4 and
/// 12), so the font check depends on no drawing library.
/// </summary>
internal sealed class TrueTypeCmap
{
    /// <summary>
    /// A union over the subtables: a code point mapped by several of them counts once.
    /// </summary>
    private readonly HashSet<int> mapped = [];

    private TrueTypeCmap(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            // Records are 8 bytes long after a 4-byte header, and their offsets count from the
            // start of cmap, not of the file.
            var record = cmap + 4 + i * 8;
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4:
                    ReadFormat4(font, subtable);
                    break;
                case 12:
                    ReadFormat12(font, subtable);
                    break;
            }
        }
    }

    public int Count => mapped.Count;

    public static TrueTypeCmap Load(string path) => new(File.ReadAllBytes(path));

    public bool HasGlyph(int codePoint) => mapped.Contains(codePoint);

    private static int FindTable(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // The table directory starts at byte 12 with 16 bytes an entry: the tag first, the
            // table's offset in the file at +8.
            var entry = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
            {
                return (int)U32(font, entry + 8);
            }
        }

        throw new InvalidDataException($"font has no '{tag}' table");
    }

    private void ReadFormat4(byte[] font, int table)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with 2 padding
        // bytes after the first: for 3 segments they start at +14, +22, +28 and +34.
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeOffset = U16(font, offsets + s * 2);
            // 0xFFFF closes the segment list and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the code plus delta, modulo 65536; otherwise
                // the offset counts in bytes from its own position in the array.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(font, offsets + s * 2 + rangeOffset + (c - start) * 2);
                // Glyph 0 is the missing-glyph box, so a code mapped to it is not covered.
                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }

    private void ReadFormat12(byte[] font, int table)
    {
        var groups = U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + (int)g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            // Glyphs rise along with the codes: a group of three starting at glyph 500 gives 500,
            // 501 and 502.
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                {
                    mapped.Add((int)c);
                }
            }
        }
    }

    /// <summary>
    /// TrueType numbers are big-endian; reading past the end throws, so a truncated font fails the
    /// test.
    /// </summary>
    private static ushort U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
