using System.Numerics;
using Raylib_cs;
using Sizzleton.Desktop.Rendering;
using Sizzleton.Host.Rendering;

namespace Sizzleton.Desktop.Tests.Rendering;

/// <summary>
/// The texts of a frame that run out of the box their label gives them, laid out as the window draws them: in the
/// game's font at the window's pixel size, broken into lines as the renderer breaks them. Only inside
/// <see cref="TestWindow.Run{T}"/>, where the font lives.
/// </summary>
internal static class TextFit
{
    // Half a pixel either way is rounding, not a text that runs out.
    private const float Slack = 1f;

    /// <param name="canvas">The canvas in its pixels; a text wholly off it is not looked at.</param>
    /// <param name="scale">Window pixels a canvas pixel takes (0.5 in the default window).</param>
    public static List<string> Overflows(DrawList frame, Vector2 canvas, float scale)
    {
        var found = new List<string>();
        foreach (var command in frame.Commands)
        {
            var box = command.Box;
            if (command.Kind != DrawCommandKind.Text || command.Text.IsEmpty || box.Width <= 0f
                || box.Max.X < 0f || box.Max.Y < 0f || box.X > canvas.X || box.Y > canvas.Y)
            {
                continue;
            }

            var pixelSize = FontCache.PixelSize(command.FontSize * scale);
            var font = TestWindow.Fonts.Get(pixelSize);
            float Measure(string line) => Raylib.MeasureTextEx(font, line, pixelSize, RaylibRenderBackend.GlyphSpacing).X;
            var width = box.Width * scale;
            var height = box.Height * scale;
            var lines = TextLayout.Lines(command.Text.ToString(), width, command.Wrap, Measure);
            var widest = lines.Max(Measure);
            var lineHeight = pixelSize * RaylibRenderBackend.LineHeight;
            var tall = (lines.Count * lineHeight) - (lineHeight - pixelSize);
            if (widest > width + Slack || tall > height + Slack)
            {
                found.Add($"\"{command.Text}\" needs {widest:F0}x{tall:F0} px in a box of {width:F0}x{height:F0} at ({box.X * scale:F0}, {box.Y * scale:F0})");
            }
        }

        return found;
    }
}
