/*
 * Holds four edge widths, which Sprite uses in texture pixels and again at drawn size.
 */
namespace Sizzleton.Host.Rendering;

/// <summary>The fixed edges of a 9-slice panel.</summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom)
{
    public static SliceBorders Uniform(float size) => new(size, size, size, size);

    /// <summary>
    /// Negative widths count as none; one positive edge makes Sprite slice.
    /// </summary>
    public bool IsZero => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;

    public SliceBorders Scaled(float factor) => new(Left * factor, Top * factor, Right * factor, Bottom * factor);
}
