namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// Remembers how each text broke into lines at a size and width, so a steady frame measures no glyphs.
/// Texts that change every frame (a rolling coin counter) pass through; the cache empties when full.
/// </summary>
internal sealed class TextLayoutCache
{
    public const int Capacity = 2048;

    private readonly Dictionary<(string Text, int Size, int Width, bool Wrap, bool Balance), (string[] Lines, float[] Widths)> entries = [];

    public (string[] Lines, float[] Widths) Get(string text, int pixelSize, float boxWidth, bool wrap, bool balance, Func<string, float> measure)
    {
        var key = (text, pixelSize, (int)MathF.Round(boxWidth), wrap, balance);
        if (entries.TryGetValue(key, out var laidOut))
        {
            return laidOut;
        }

        if (entries.Count >= Capacity)
        {
            entries.Clear();
        }

        var lines = TextLayout.Lines(text, boxWidth, wrap, measure, balance).ToArray();
        laidOut = (lines, [.. lines.Select(measure)]);
        entries[key] = laidOut;
        return laidOut;
    }
}
