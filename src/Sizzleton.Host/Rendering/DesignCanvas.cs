using System.Numerics;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// The design surface every frame is laid out on, of the size the game gives the host at start. Interface nodes use
/// design pixels (y up, origin at the centre); draw commands use canvas pixels (the same surface, origin at the
/// top-left, y down) so a backend only scales and offsets them into its window.
/// </summary>
public readonly record struct DesignCanvas(float Width, float Height)
{
    public Vector2 Size => new(Width, Height);

    public Vector2 DesignToCanvas(Vector2 design) => new(design.X + (Width / 2f), (Height / 2f) - design.Y);

    public Vector2 CanvasToDesign(Vector2 canvas) => new(canvas.X - (Width / 2f), (Height / 2f) - canvas.Y);

    /// <summary>Maps design pixels to canvas pixels: a flip of y and a shift of the origin.</summary>
    public Matrix3x2 DesignToCanvasMatrix =>
        Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);
}
