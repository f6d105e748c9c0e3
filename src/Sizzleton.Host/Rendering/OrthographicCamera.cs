using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// Looks at the world (y up, world units) and fills the design canvas with it: the half-height in world units spans
/// half the design height, so at the default 9.6 one world unit is 100 design pixels.
/// </summary>
public sealed class OrthographicCamera(DesignCanvas canvas)
{
    public const float DefaultHalfHeight = 9.6f;

    private float halfHeight = DefaultHalfHeight;

    /// <summary>The world point shown at the centre of the canvas.</summary>
    public Vector2 Position { get; set; }

    /// <summary>What the backend clears the canvas to before drawing, seen wherever no scene covers it.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    public float OrthographicHalfHeight
    {
        get => halfHeight;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The camera half-height must be a positive number.");
            }

            halfHeight = value;
        }
    }

    /// <summary>Design pixels per world unit at the current half-height.</summary>
    public float PixelsPerUnit => canvas.Height / 2f / halfHeight;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => canvas.Width / 2f / PixelsPerUnit;

    public Vector2 WorldToDesign(Vector2 world) => (world - Position) * PixelsPerUnit;

    public Vector2 DesignToWorld(Vector2 design) => (design / PixelsPerUnit) + Position;

    /// <summary>Maps world units to canvas pixels.</summary>
    public Matrix3x2 WorldToCanvasMatrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(PixelsPerUnit) * canvas.DesignToCanvasMatrix;
}
