using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// Remembers how each text broke into lines at a size and width, so a steady frame measures no glyphs. Texts are
/// looked up by their characters, so a count shown from a reused buffer finds its layout without a string; texts that
/// change every frame (a rolling coin counter) pass through, and the cache empties when full.
/// </summary>
internal sealed class TextLayoutCache
{
    public const int Capacity = 2048;

    private readonly Dictionary<Key, LaidOutText> entries;
    private readonly Dictionary<Key, LaidOutText>.AlternateLookup<CharsKey> byChars;

    public TextLayoutCache()
    {
        entries = new Dictionary<Key, LaidOutText>(KeyComparer.Instance);
        byChars = entries.GetAlternateLookup<CharsKey>();
    }

    public bool TryGet(ReadOnlySpan<char> text, int pixelSize, float boxWidth, bool wrap, bool balance, [NotNullWhen(true)] out LaidOutText? laidOut) =>
        byChars.TryGetValue(new CharsKey(text, pixelSize, (int)MathF.Round(boxWidth), wrap, balance), out laidOut);

    /// <summary>Lays out a text met for the first time; only here is a string made and are glyphs measured.</summary>
    public LaidOutText Add(ReadOnlySpan<char> text, int pixelSize, float boxWidth, bool wrap, bool balance, Func<string, float> measure)
    {
        if (entries.Count >= Capacity)
        {
            entries.Clear();
        }

        var whole = new string(text);
        var lines = TextLayout.Lines(whole, boxWidth, wrap, measure, balance);
        var laidOut = new LaidOutText([.. lines.Select(NullTerminatedUtf8)], [.. lines.Select(measure)]);
        entries[new Key(whole, pixelSize, (int)MathF.Round(boxWidth), wrap, balance)] = laidOut;
        return laidOut;
    }

    private static byte[] NullTerminatedUtf8(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }

    private readonly record struct Key(string Text, int Size, int Width, bool Wrap, bool Balance);

    private readonly ref struct CharsKey(ReadOnlySpan<char> text, int size, int width, bool wrap, bool balance)
    {
        public ReadOnlySpan<char> Text { get; } = text;

        public int Size { get; } = size;

        public int Width { get; } = width;

        public bool Wrap { get; } = wrap;

        public bool Balance { get; } = balance;
    }

    private sealed class KeyComparer : IEqualityComparer<Key>, IAlternateEqualityComparer<CharsKey, Key>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals(Key x, Key y) => x == y;

        public int GetHashCode(Key key) => Hash(key.Text, key.Size, key.Width, key.Wrap, key.Balance);

        public bool Equals(CharsKey alternate, Key other) =>
            alternate.Size == other.Size && alternate.Width == other.Width && alternate.Wrap == other.Wrap && alternate.Balance == other.Balance
            && alternate.Text.SequenceEqual(other.Text);

        public int GetHashCode(CharsKey alternate) => Hash(alternate.Text, alternate.Size, alternate.Width, alternate.Wrap, alternate.Balance);

        public Key Create(CharsKey alternate) => new(new string(alternate.Text), alternate.Size, alternate.Width, alternate.Wrap, alternate.Balance);

        private static int Hash(ReadOnlySpan<char> text, int size, int width, bool wrap, bool balance) =>
            HashCode.Combine(string.GetHashCode(text, StringComparison.Ordinal), size, width, wrap, balance);
    }
}
