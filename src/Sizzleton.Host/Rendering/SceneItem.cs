using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>One drawable or pointer target met by a walk, with where it sorts and how it maps to the canvas.</summary>
internal struct SceneItem
{
    public Component Component;
    public Matrix3x2 ToCanvas;
    public float Alpha;
    public float SpacePixelsPerUnit;

    /// <summary>Index of the clip rectangle in the walk's list, or -1 when nothing clips the item.</summary>
    public int Clip;

    // The sort key, compared in this order: space (world below interface), layer, order, order inside a sorting
    // group, then tree order (the order items were met in).
    public int Space;
    public int Layer;
    public int Order;
    public int GroupOrder;

    public readonly DrawContext Context => new(ToCanvas, Alpha, SpacePixelsPerUnit);
}
