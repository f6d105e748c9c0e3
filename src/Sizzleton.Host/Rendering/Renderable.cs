using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// A component that draws something in a rectangle of its node: <see cref="Size"/> in node units around
/// <see cref="Pivot"/> (0,0 the bottom-left corner, 1,1 the top-right).
/// </summary>
public abstract class Renderable : Component
{
    public Vector2 Size { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Tint (or text colour); its alpha multiplies the node's inherited alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this drawable catches the pointer, so what lies below (another form, the floor) does not.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Drawn (and hit) unclipped by the masks above it, such as a load piled on top of a masked cabin.</summary>
    public bool IgnoresMasks { get; set; }

    /// <summary>The drawn rectangle in node units.</summary>
    public Rect LocalBounds => Rect.AroundPivot(Size, Pivot);

    /// <summary>Adds this frame's commands; called back to front, only while the component is active and enabled.</summary>
    protected internal abstract void Draw(in DrawContext context, DrawList list);
}
