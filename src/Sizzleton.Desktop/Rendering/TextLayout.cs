using System.Text;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// Breaks a text into the lines drawn in a box: at explicit line breaks, and when wrapping, at spaces in
/// Latin text and between any two ideographs in Chinese, which has no spaces. Closing punctuation never
/// starts a line.
/// </summary>
internal static class TextLayout
{
    private const string NoLineStart = "，。、！？：；）》」』】…,.!?:;)%";

    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            Wrap(paragraph, maxWidth, measure, lines);
        }

        return lines;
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
