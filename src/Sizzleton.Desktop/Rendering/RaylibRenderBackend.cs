using System.Numerics;
using Raylib_cs;
using Sizzleton.Host.Rendering;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// Draws a frame's list into the window: canvas pixels scaled and centred by <see cref="Fit"/>, bars
/// around the canvas, text laid out and rasterised at the window's pixel size.
/// </summary>
internal sealed class RaylibRenderBackend : IRenderBackend
{
    internal const float LineHeight = 1.25f;

    // The font loader keeps each glyph's advance in whole pixels, cutting half a pixel a glyph on average:
    // small text would run tight without giving that half back.
    internal const float GlyphSpacing = 0.5f;

    // Bilinear filtering reads every texel down to half size; the default window draws most sprites at half.
    private const float MipmapBelowScale = 0.4f;

    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly DrawCommand[] nine = new DrawCommand[9];
    private readonly TextLayoutCache layouts = new();

    public RaylibRenderBackend(TextureCache textures, FontCache fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        // Mirrored sprites arrive with their corners in reverse order; both windings must show.
        Rlgl.DisableBackfaceCulling();
    }

    public ScreenFit Fit { get; set; }

    /// <summary>What fills the window around the portrait canvas.</summary>
    public Raylib_cs.Color BarColor { get; set; } = new(40, 22, 12, 255);

    /// <summary>What shows where nothing is drawn on the canvas.</summary>
    public Raylib_cs.Color CanvasColor { get; set; } = new(165, 224, 255, 255);

    public void Draw(DrawList list)
    {
        textures.LoadNew(list);
        Raylib.ClearBackground(BarColor);
        var viewport = Fit.Viewport;
        Raylib.DrawRectangleRec(new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), CanvasColor);
        // The world reaches past the canvas (the ground, the sky); the bars must stay bars.
        Scissor(viewport);
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command);
                    break;
                case DrawCommandKind.NineSlice:
                    DrawNineSlice(command);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
                case DrawCommandKind.Rectangle:
                    DrawRectangle(command);
                    break;
                case DrawCommandKind.PushClip:
                    Scissor(ToScreen(command.Box).Intersect(viewport));
                    break;
                case DrawCommandKind.PopClip:
                    Scissor(viewport);
                    break;
            }
        }

        Raylib.EndScissorMode();
    }

    private static void Scissor(Host.Scene.Rect screen)
    {
        var left = (int)MathF.Floor(screen.X);
        var top = (int)MathF.Floor(screen.Y);
        Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(screen.X + screen.Width) - left, (int)MathF.Ceiling(screen.Y + screen.Height) - top);
    }

    private void DrawQuad(in DrawCommand command)
    {
        if (command.Texture == null || !textures.TryGet(command.Texture, out var texture))
        {
            return;
        }

        if (DrawnScale(texture, command) < MipmapBelowScale)
        {
            textures.EnsureMipmaps(ref texture, command.Texture);
        }

        DrawTexturedQuad(texture, command);
    }

    private void DrawNineSlice(in DrawCommand command)
    {
        if (command.Texture == null || !textures.TryGet(command.Texture, out var texture))
        {
            return;
        }

        command.SplitNineSlice(new Vector2(texture.Width, texture.Height), nine);
        foreach (var quad in nine)
        {
            DrawTexturedQuad(texture, quad);
        }
    }

    /// <summary>Window pixels per texel along the quad's shorter-drawn side.</summary>
    private float DrawnScale(Texture2D texture, in DrawCommand command)
    {
        var source = command.HasSource ? command.Source.Size : new Vector2(texture.Width, texture.Height);
        var across = Vector2.Distance(command.Corners.TopLeft, command.Corners.TopRight) * Fit.Scale;
        var down = Vector2.Distance(command.Corners.TopLeft, command.Corners.BottomLeft) * Fit.Scale;
        return MathF.Min(across / MathF.Max(1f, source.X), down / MathF.Max(1f, source.Y));
    }

    private void DrawTexturedQuad(Texture2D texture, in DrawCommand command)
    {
        var source = command.HasSource ? command.Source : new Host.Scene.Rect(0, 0, texture.Width, texture.Height);
        var color = command.Color;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        // Counter-clockwise on screen, the order the batch expects.
        Vertex(texture, source, command.Corners.TopLeft, command.TexCoords.TopLeft);
        Vertex(texture, source, command.Corners.BottomLeft, command.TexCoords.BottomLeft);
        Vertex(texture, source, command.Corners.BottomRight, command.TexCoords.BottomRight);
        Vertex(texture, source, command.Corners.TopRight, command.TexCoords.TopRight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Texture2D texture, Host.Scene.Rect source, Vector2 corner, Vector2 uv)
    {
        Rlgl.TexCoord2f((source.X + uv.X * source.Width) / texture.Width, (source.Y + uv.Y * source.Height) / texture.Height);
        var screen = Fit.CanvasToScreen(corner);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private void DrawRectangle(in DrawCommand command)
    {
        var box = ToScreen(command.Box);
        var rect = new Rectangle(box.X, box.Y, box.Width, box.Height);
        var radius = command.CornerRadius * Fit.Scale;
        var shortest = MathF.Min(box.Width, box.Height);
        if (radius <= 0 || shortest <= 0)
        {
            Raylib.DrawRectangleRec(rect, command.Color.ToRaylib());
            return;
        }

        Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * radius / shortest), 12, command.Color.ToRaylib());
    }

    private unsafe void DrawText(in DrawCommand command)
    {
        if (command.Text.IsEmpty)
        {
            return;
        }

        var pixelSize = FontCache.PixelSize(command.FontSize * Fit.Scale);
        var font = fonts.Get(pixelSize);
        var box = ToScreen(command.Box);
        var balance = command.HorizontalAlignment == HorizontalAlignment.Center;
        if (!layouts.TryGet(command.Text.Span, pixelSize, box.Width, command.Wrap, balance, out var laidOut))
        {
            laidOut = layouts.Add(command.Text.Span, pixelSize, box.Width, command.Wrap, balance, line => Raylib.MeasureTextEx(font, line, pixelSize, GlyphSpacing).X);
        }

        var lines = laidOut.Lines;
        var lineHeight = pixelSize * LineHeight;
        var height = lines.Length * lineHeight - (lineHeight - pixelSize);
        var y = command.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.Y + box.Height - height,
            _ => box.Y + (box.Height - height) / 2,
        };
        var color = command.Color.ToRaylib();
        for (var i = 0; i < lines.Length; i++)
        {
            var width = laidOut.Widths[i];
            var x = command.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => box.X,
                HorizontalAlignment.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2,
            };
            // Whole pixels keep glyphs crisp: the atlas is rasterised for exactly this size. The line is passed as the
            // bytes kept with its layout, so a frame converts no text.
            fixed (byte* line = lines[i])
            {
                Raylib.DrawTextEx(font, (sbyte*)line, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, GlyphSpacing, color);
            }

            y += lineHeight;
        }
    }

    private Host.Scene.Rect ToScreen(Host.Scene.Rect canvas)
    {
        var min = Fit.CanvasToScreen(canvas.Min);
        return new Host.Scene.Rect(min.X, min.Y, canvas.Width * Fit.Scale, canvas.Height * Fit.Scale);
    }
}
