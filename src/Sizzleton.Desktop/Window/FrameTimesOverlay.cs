using Raylib_cs;

namespace Sizzleton.Desktop.Window;

/// <summary>The frame-time figures in the window's top left corner, over everything the game drew (F3).</summary>
internal static class FrameTimesOverlay
{
    private const int Margin = 6;
    private const int FontSize = 16;
    private static readonly Color Backing = new(0, 0, 0, 190);

    public static void Draw(FrameTimesSummary summary)
    {
        var text = summary.ToString();
        var width = Raylib.MeasureText(text, FontSize);
        Raylib.DrawRectangle(0, 0, width + (2 * Margin), FontSize + (2 * Margin), Backing);
        Raylib.DrawText(text, Margin, Margin, FontSize, Color.RayWhite);
    }
}
