using System.Text;
using Raylib_cs;

namespace Sizzleton.Desktop.Window;

/// <summary>
/// The frame-time figures in the window's top left corner, over everything the game drew (F3). The figures change
/// once a second, so their text and its width are made only then, not at every frame the overlay shows.
/// </summary>
internal sealed class FrameTimesOverlay
{
    private const int Margin = 6;
    private const int FontSize = 16;
    private static readonly Color Backing = new(0, 0, 0, 190);

    private FrameTimesSummary shown;
    private byte[] text = [];
    private int width;

    public unsafe void Draw(FrameTimesSummary summary)
    {
        if (text.Length == 0 || summary != shown)
        {
            shown = summary;
            text = Encoding.UTF8.GetBytes(summary + "\0");
            fixed (byte* line = text)
            {
                width = Raylib.MeasureText((sbyte*)line, FontSize);
            }
        }

        Raylib.DrawRectangle(0, 0, width + (2 * Margin), FontSize + (2 * Margin), Backing);
        fixed (byte* line = text)
        {
            Raylib.DrawText((sbyte*)line, Margin, Margin, FontSize, Color.RayWhite);
        }
    }
}
