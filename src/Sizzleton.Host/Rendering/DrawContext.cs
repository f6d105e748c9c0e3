using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>What a drawable needs to place itself: its node's mapping to canvas pixels and the inherited alpha.</summary>
public readonly struct DrawContext
{
    public DrawContext(Matrix3x2 toCanvas, float alpha, float spacePixelsPerUnit)
    {
        ToCanvas = toCanvas;
        Alpha = alpha;
        UnitScale = new Vector2(toCanvas.M21, toCanvas.M22).Length();
        TextScale = UnitScale / spacePixelsPerUnit;
    }

    /// <summary>Maps the node's local units to canvas pixels.</summary>
    public Matrix3x2 ToCanvas { get; }

    /// <summary>The node's alpha times every ancestor's.</summary>
    public float Alpha { get; }

    /// <summary>Canvas pixels per node unit (measured along the node's y axis).</summary>
    public float UnitScale { get; }

    /// <summary>Canvas pixels per design pixel of font size at this node (its scale, and the camera's zoom in the world).</summary>
    public float TextScale { get; }

    public Vector2 ToCanvasPoint(Vector2 local) => Vector2.Transform(local, ToCanvas);

    /// <summary>The corners of a local rectangle (y up) on the canvas, top-left first.</summary>
    public QuadCorners ToCanvasQuad(Rect local) => new(
        ToCanvasPoint(new Vector2(local.X, local.Y + local.Height)),
        ToCanvasPoint(new Vector2(local.X + local.Width, local.Y + local.Height)),
        ToCanvasPoint(new Vector2(local.X + local.Width, local.Y)),
        ToCanvasPoint(new Vector2(local.X, local.Y)));

    /// <summary>The canvas rectangle holding a local rectangle, whatever the rotation.</summary>
    public Rect ToCanvasBounds(Rect local)
    {
        var quad = ToCanvasQuad(local);
        return Rect.Bounds(quad.TopLeft, quad.TopRight, quad.BottomRight, quad.BottomLeft);
    }

    /// <summary>
    /// Fills the placement fields of a quad or 9-slice command: corners, texture coordinates with the flips in them,
    /// and the equivalent centre, size, rotation and flips for rectangle-drawing backends.
    /// </summary>
    public void Place(ref DrawCommand command, Rect local, bool flipX, bool flipY) =>
        Place(ref command, local, flipX, flipY, new Rect(0f, 0f, 1f, 1f));

    /// <summary>
    /// The same for part of the texture: <paramref name="texture"/> is the part drawn, 0..1 across the source
    /// from its top-left (a partly filled bar draws part of its picture).
    /// </summary>
    public void Place(ref DrawCommand command, Rect local, bool flipX, bool flipY, Rect texture)
    {
        var quad = ToCanvasQuad(local);
        command.Corners = quad;
        float left = texture.X, right = texture.X + texture.Width, top = texture.Y, bottom = texture.Y + texture.Height;
        float u0 = flipX ? 1f - left : left, u1 = flipX ? 1f - right : right;
        float v0 = flipY ? 1f - top : top, v1 = flipY ? 1f - bottom : bottom;
        command.TexCoords = new QuadCorners(new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1));

        var across = quad.TopRight - quad.TopLeft;
        var down = quad.BottomLeft - quad.TopLeft;
        var width = across.Length();
        var height = down.Length();
        var cross = (across.X * down.Y) - (across.Y * down.X);
        command.Center = quad.Center;
        command.Size = new Vector2(width, height);
        command.Rotation = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);

        // Mirroring turns the quad inside out; drawn at the same rotation that is a vertical flip.
        command.FlipX = flipX;
        command.FlipY = flipY ^ (cross < 0f);
        command.IsRectangular = MathF.Abs(Vector2.Dot(across, down)) <= 1e-3f * MathF.Max(width * height, 1f);
    }
}
