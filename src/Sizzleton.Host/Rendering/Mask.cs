using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// Clips everything below its node to a rectangle (the node's own drawables are not clipped), for drawing and for
/// the pointer alike. A rotated mask clips to its bounding box.
/// </summary>
public sealed class Mask : Component
{
    public Vector2 Size { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Rect LocalBounds => Rect.AroundPivot(Size, Pivot);
}
