/*
 * Carries four corner points, used for canvas positions and for texture coordinates alike.
 * Constructor and indexer keep one order, around the quad from the top-left, so the same index in
 * both pairs a position with its texture point.
 */
using System.Numerics;

namespace Sizzleton.Host.Rendering;

/// <summary>Four points in drawing order: top-left, top-right, bottom-right, bottom-left of the unflipped quad.</summary>
public struct QuadCorners
{
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;

    public QuadCorners(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft)
    {
        TopLeft = topLeft;
        TopRight = topRight;
        BottomRight = bottomRight;
        BottomLeft = bottomLeft;
    }

    public readonly Vector2 this[int index] => index switch
    {
        0 => TopLeft,
        1 => TopRight,
        2 => BottomRight,
        3 => BottomLeft,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>
    /// The mean of the corners, which for a rectangle or parallelogram is where the diagonals
    /// cross.
    /// </summary>
    public readonly Vector2 Center => (TopLeft + TopRight + BottomRight + BottomLeft) / 4f;
}
