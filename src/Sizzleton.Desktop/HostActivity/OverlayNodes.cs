using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// Builders of the host activity's overlays, in design pixels on the interface canvas. They draw plain shapes, so
/// the overlays need no art of their own and show the same in a screenshot as in the window.
/// </summary>
internal static class OverlayNodes
{
    public static readonly Color Shade = new(20, 16, 12, 235);
    public static readonly Color Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly Color Ink = new(0x4A, 0x2C, 0x1A);
    public static readonly Color Glow = new(0xF2, 0x8C, 0x28);
    public static readonly Color Go = new(0x4C, 0xAF, 0x50);
    public static readonly Color Stop = new(0x9E, 0x9E, 0x9E);

    private static readonly ButtonLook Pressed = new(new Color(210, 210, 210));

    /// <summary>
    /// The overlay's root, above every form on the canvas, with a shade over the whole canvas that takes every
    /// press, so nothing underneath can be played while the host has the screen.
    /// </summary>
    public static Node Root(Node canvas, string name, IReadOnlyList<string> sortingLayers)
    {
        var root = new Node(name)
        {
            SortingLayer = sortingLayers.Count > 0 ? sortingLayers[^1] : null,
            SortingOrder = short.MaxValue,
            IsSortingGroup = true,
        };
        canvas.AddChild(root);
        var shade = Shape(root, "Shade", 0f, 0f, 1080f, 1920f, Shade, 0f);
        shade.RaycastTarget = true;
        return root;
    }

    public static RectShape Shape(Node parent, string name, float x, float y, float width, float height, Color color, float cornerRadius)
    {
        var shape = Child(parent, name, x, y).AddComponent<RectShape>();
        shape.Size = new Vector2(width, height);
        shape.Color = color;
        shape.CornerRadius = cornerRadius;
        return shape;
    }

    public static Label Text(Node parent, string name, float x, float y, float width, float height, float fontSize, Color color, string term)
    {
        var label = Child(parent, name, x, y).AddComponent<Label>();
        label.Size = new Vector2(width, height);
        label.FontSize = fontSize;
        label.Color = color;
        label.Wrap = true;
        label.Term = term;
        return label;
    }

    /// <summary>A rounded button with its caption, a term, across it.</summary>
    public static Button Button(Node parent, string name, float x, float y, float width, float height, Color color, Color captionColor, string term)
    {
        var shape = Shape(parent, name, x, y, width, height, color, height / 2f);
        shape.RaycastTarget = true;
        var button = shape.Node.AddComponent<Button>();
        button.PressedLook = Pressed;
        Text(shape.Node, "Text", 0f, 0f, width - 24f, height - 16f, height * 0.4f, captionColor, term);
        return button;
    }

    private static Node Child(Node parent, string name, float x, float y)
    {
        var node = new Node(name) { LocalPosition = new Vector2(x, y) };
        parent.AddChild(node);
        return node;
    }
}
