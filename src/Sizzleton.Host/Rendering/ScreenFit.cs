using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// Fits the design canvas into a window of any size: uniformly scaled to the largest size that fits and centred,
/// with bars on the sides or top and bottom.
/// </summary>
public readonly record struct ScreenFit(float WindowWidth, float WindowHeight, DesignCanvas Canvas)
{
    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale => WindowWidth <= 0f || WindowHeight <= 0f
        ? 0f
        : MathF.Min(WindowWidth / Canvas.Width, WindowHeight / Canvas.Height);

    /// <summary>The window pixel where the canvas' top-left corner lands.</summary>
    public Vector2 Offset => new((WindowWidth - (Canvas.Width * Scale)) / 2f, (WindowHeight - (Canvas.Height * Scale)) / 2f);

    /// <summary>The part of the window the canvas covers, in window pixels.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, Canvas.Width * Scale, Canvas.Height * Scale);

    public Vector2 CanvasToScreen(Vector2 canvas) => (canvas * Scale) + Offset;

    /// <summary>Maps a window pixel to canvas pixels; a point in the bars maps outside 0..size.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Scale <= 0f ? Vector2.Zero : (screen - Offset) / Scale;

    public Vector2 ScreenToDesign(Vector2 screen) => Canvas.CanvasToDesign(ScreenToCanvas(screen));

    public Vector2 DesignToScreen(Vector2 design) => CanvasToScreen(Canvas.DesignToCanvas(design));
}
