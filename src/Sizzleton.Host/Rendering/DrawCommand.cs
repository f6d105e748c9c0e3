using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// One thing to draw, in canvas pixels (origin top-left, y down, 1080x1920). Which fields count depends on
/// <see cref="Kind"/>; the struct is flat so the list is one reused array and the backend one switch.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Texture asset path ("Assets/Game/Textures/UI/Button_Green.png").</summary>
    public string? Texture;

    /// <summary>The part of the texture drawn, in texture pixels from its top-left; the whole texture when unset.</summary>
    public Rect Source;

    public bool HasSource;

    /// <summary>Where the quad lands. Authoritative for quads and 9-slices, whatever the rotation or mirroring.</summary>
    public QuadCorners Corners;

    /// <summary>Texture coordinates of each corner, 0..1 across <see cref="Source"/> (y down); flips are already in them.</summary>
    public QuadCorners TexCoords;

    /// <summary>True when the corners form a rectangle, so Center/Size/Rotation/Flip describe the quad exactly.</summary>
    public bool IsRectangular;

    public Vector2 Center;

    /// <summary>Width and height in canvas pixels, always positive.</summary>
    public Vector2 Size;

    /// <summary>Degrees, clockwise on the canvas (about <see cref="Center"/>).</summary>
    public float Rotation;

    public bool FlipX;
    public bool FlipY;

    /// <summary>Tint for textures and shapes, text colour for text, with the inherited alpha applied.</summary>
    public Color Color;

    /// <summary>9-slice borders in texture pixels.</summary>
    public SliceBorders Borders;

    /// <summary>9-slice borders on the canvas, for the left/top/right/bottom of the drawn quad.</summary>
    public SliceBorders DestinationBorders;

    /// <summary>The characters of a text, which may lie in a buffer its label reuses: read them while the frame draws.</summary>
    public ReadOnlyMemory<char> Text;

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize;

    /// <summary>Text box, rectangle or clip area: X, Y is the top-left corner on the canvas.</summary>
    public Rect Box;

    public HorizontalAlignment HorizontalAlignment;
    public VerticalAlignment VerticalAlignment;
    public bool Wrap;

    public float CornerRadius;

    /// <summary>
    /// Cuts a 9-slice into nine plain quads (corners, edges, middle) for backends that draw only quads.
    /// The texture size is needed when the command has no source rectangle.
    /// </summary>
    public readonly void SplitNineSlice(Vector2 textureSize, Span<DrawCommand> nine)
    {
        if (nine.Length < 9)
        {
            throw new ArgumentException("Nine commands are needed.", nameof(nine));
        }

        var source = HasSource ? Source.Size : textureSize;
        var texLeft = FlipX ? Borders.Right : Borders.Left;
        var texRight = FlipX ? Borders.Left : Borders.Right;
        var texTop = FlipY ? Borders.Bottom : Borders.Top;
        var texBottom = FlipY ? Borders.Top : Borders.Bottom;
        Span<float> destU = stackalloc float[4];
        Span<float> destV = stackalloc float[4];
        Span<float> texU = stackalloc float[4];
        Span<float> texV = stackalloc float[4];
        Fractions(Vector2.Distance(Corners.TopLeft, Corners.TopRight), DestinationBorders.Left, DestinationBorders.Right, destU);
        Fractions(Vector2.Distance(Corners.TopLeft, Corners.BottomLeft), DestinationBorders.Top, DestinationBorders.Bottom, destV);
        Fractions(source.X, texLeft, texRight, texU);
        Fractions(source.Y, texTop, texBottom, texV);

        var index = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var quad = this;
                quad.Kind = DrawCommandKind.Quad;
                quad.IsRectangular = false;
                quad.Corners = new QuadCorners(
                    Bilinear(Corners, destU[column], destV[row]),
                    Bilinear(Corners, destU[column + 1], destV[row]),
                    Bilinear(Corners, destU[column + 1], destV[row + 1]),
                    Bilinear(Corners, destU[column], destV[row + 1]));
                quad.TexCoords = new QuadCorners(
                    Bilinear(TexCoords, texU[column], texV[row]),
                    Bilinear(TexCoords, texU[column + 1], texV[row]),
                    Bilinear(TexCoords, texU[column + 1], texV[row + 1]),
                    Bilinear(TexCoords, texU[column], texV[row + 1]));
                nine[index++] = quad;
            }
        }
    }

    // Cut points 0, start, end, 1 along one side; borders wider than the side shrink together so they never cross.
    private static void Fractions(float length, float start, float end, Span<float> cuts)
    {
        var fit = start + end > length && start + end > 0f ? length / (start + end) : 1f;
        cuts[0] = 0f;
        cuts[1] = length > 0f ? start * fit / length : 0f;
        cuts[2] = length > 0f ? 1f - (end * fit / length) : 0f;
        cuts[3] = 1f;
    }

    private static Vector2 Bilinear(QuadCorners quad, float u, float v)
    {
        var top = Vector2.Lerp(quad.TopLeft, quad.TopRight, u);
        var bottom = Vector2.Lerp(quad.BottomLeft, quad.BottomRight, u);
        return Vector2.Lerp(top, bottom, v);
    }
}
