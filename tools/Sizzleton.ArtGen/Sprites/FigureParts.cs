using Sizzleton.ArtGen.Painting;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>Writes a look's parts under the names a template or a skin row asks for.</summary>
internal static class FigureParts
{
    public static void Head(SpriteSink sink, string path, Look look) =>
        sink.Sprite(path, FigurePainter.HeadSize.Width, FigurePainter.HeadSize.Height, c => FigurePainter.Head(c, look));

    /// <summary>Body, arm and leg: the three parts a skin swaps.</summary>
    public static void Outfit(SpriteSink sink, string body, string arm, string leg, Look look)
    {
        sink.Sprite(body, FigurePainter.BodySize.Width, FigurePainter.BodySize.Height, c => FigurePainter.Body(c, look));
        sink.Sprite(arm, FigurePainter.ArmSize.Width, FigurePainter.ArmSize.Height, c => FigurePainter.Arm(c, look));
        sink.Sprite(leg, FigurePainter.LegSize.Width, FigurePainter.LegSize.Height, c => FigurePainter.Leg(c, look));
    }

    /// <summary>A full-length portrait of the figure on a square card, for icons and collection pages.</summary>
    public static void Portrait(SpriteSink sink, string path, Look look, Action<SkiaSharp.SKCanvas> card)
    {
        sink.Sprite(path, 200, 200, c =>
        {
            card(c);
            FigurePainter.Figure(c, look, 100, 188, 0.5f);
        });
    }
}
