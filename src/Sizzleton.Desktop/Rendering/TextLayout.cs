using System.Text;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// Breaks a text into the lines drawn in a box: at explicit line breaks, and when wrapping, at spaces in
/// Latin text and between any two ideographs in Chinese, which has no spaces. Closing punctuation never
/// starts a line. A balanced text keeps the number of lines the greedy break gives but evens their lengths, so a
/// centred hint never ends on a lone word.
/// </summary>
internal static class TextLayout
{
    private const string NoLineStart = "，。、！？：；）》」』】…,.!?:;)%";

    // Halving the width range this often settles it within a fraction of a glyph for any box on the canvas.
    private const int BalanceSteps = 10;

    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> measure, bool balance = false)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            if (balance)
            {
                lines.AddRange(Balanced(paragraph, maxWidth, measure));
            }
            else
            {
                Wrap(paragraph, maxWidth, measure, lines);
            }
        }

        return lines;
    }

    /// <summary>The paragraph broken at the narrowest width that still takes no more lines than the full width.</summary>
    private static List<string> Balanced(string paragraph, float maxWidth, Func<string, float> measure)
    {
        var widest = new List<string>();
        Wrap(paragraph, maxWidth, measure, widest);
        if (widest.Count < 2)
        {
            return widest;
        }

        var best = widest;
        var low = measure(paragraph) / widest.Count;
        var high = maxWidth;
        for (var step = 0; step < BalanceSteps && high - low > 0.5f; step++)
        {
            var width = (low + high) / 2;
            var trial = new List<string>();
            Wrap(paragraph, width, measure, trial);
            if (trial.Count <= widest.Count && trial.All(line => measure(line) <= width))
            {
                best = trial;
                high = width;
            }
            else
            {
                low = width;
            }
        }

        return best;
    }

    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var lastBreak = -1;
            var end = start;
            while (end < paragraph.Length)
            {
                var next = end + (char.IsSurrogatePair(paragraph, end) ? 2 : 1);
                if (measure(paragraph[start..next].TrimEnd()) > maxWidth && end > start)
                {
                    break;
                }

                if (IsBreakAfter(paragraph, end, next))
                {
                    lastBreak = next;
                }

                end = next;
            }

            if (end >= paragraph.Length)
            {
                lines.Add(paragraph[start..]);
                return;
            }

            // A word longer than the box is cut where it overflows rather than running past the edge.
            var cut = lastBreak > start ? lastBreak : end;
            lines.Add(paragraph[start..cut].TrimEnd());
            start = cut;
            while (start < paragraph.Length && paragraph[start] == ' ')
            {
                start++;
            }
        }
    }

    private static bool IsBreakAfter(string text, int index, int next)
    {
        if (next >= text.Length || NoLineStart.Contains(text[next], StringComparison.Ordinal))
        {
            return false;
        }

        return text[index] == ' ' || IsIdeograph(Rune.GetRuneAt(text, index)) || IsIdeograph(Rune.GetRuneAt(text, next));
    }

    private static bool IsIdeograph(Rune rune) => rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);
}
