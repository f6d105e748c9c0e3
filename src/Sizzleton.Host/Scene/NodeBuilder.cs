using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.UI;

namespace Sizzleton.Host.Scene;

/// <summary>
/// Lays a template's nodes out: each call adds one named child at a position (its centre, in the parent's units)
/// with a size, and returns the component it put there.
/// </summary>
public static class NodeBuilder
{
    public static Node Child(this Node parent, string name, Vector2 at = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new Node(name) { LocalPosition = at };
        parent.AddChild(node);
        return node;
    }

    public static T Sprite<T>(this Node parent, string name, string texture, Vector2 size, Vector2 at = default)
        where T : Sprite, new()
    {
        var sprite = parent.Child(name, at).AddComponent<T>();
        sprite.Texture = texture;
        sprite.Size = size;
        return sprite;
    }

    public static Sprite Sprite(this Node parent, string name, string texture, Vector2 size, Vector2 at = default) =>
        parent.Sprite<Sprite>(name, texture, size, at);

    /// <summary>A 9-slice picture that keeps its <paramref name="border"/> (in texture pixels) at any size.</summary>
    public static Sprite Panel(this Node parent, string name, string texture, Vector2 size, float border, Vector2 at = default)
    {
        var panel = parent.Sprite(name, texture, size, at);
        panel.Borders = SliceBorders.Uniform(border);
        return panel;
    }

    public static Label Label(
        this Node parent,
        string name,
        Vector2 size,
        float fontSize,
        Color color,
        Vector2 at = default,
        HorizontalAlignment alignment = HorizontalAlignment.Center,
        string? term = null,
        bool wrap = false)
    {
        var label = parent.Child(name, at).AddComponent<Label>();
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.Term = term;
        label.Wrap = wrap;
        return label;
    }

    /// <summary>A plain rectangle, its corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static RectShape Shape(this Node parent, string name, Vector2 size, Color color, float cornerRadius = 0f, Vector2 at = default)
    {
        var shape = parent.Child(name, at).AddComponent<RectShape>();
        shape.Size = size;
        shape.Color = color;
        shape.CornerRadius = cornerRadius;
        return shape;
    }

    /// <summary>Makes a picture or a shape pressable, taking <paramref name="pressed"/> while it is held.</summary>
    public static Button AsButton(this Renderable face, ButtonLook pressed)
    {
        ArgumentNullException.ThrowIfNull(face);
        face.RaycastTarget = true;
        var button = face.Node.AddComponent<Button>();
        button.PressedLook = pressed;
        return button;
    }

    /// <summary>
    /// Writes <paramref name="term"/> across a button in a label named "Text", <paramref name="margin"/> smaller than
    /// the button's face and raised by <paramref name="lift"/>.
    /// </summary>
    public static Button Caption(
        this Button button, string term, float fontSize, Color color, Vector2 margin, float lift = 0f, bool wrap = false)
    {
        ArgumentNullException.ThrowIfNull(button);
        var face = button.Node.GetComponent<Renderable>()?.Size ?? Vector2.Zero;
        button.Node.Label("Text", face - margin, fontSize, color, at: new(0f, lift), term: term, wrap: wrap);
        return button;
    }

    /// <summary>A pressable picture.</summary>
    public static Button Button(this Node parent, string name, string texture, Vector2 size, ButtonLook pressed, Vector2 at = default) =>
        parent.Sprite(name, texture, size, at).AsButton(pressed);

    /// <summary>A bar filled from the left: its back, rounded at its ends, and a fill inset by <paramref name="inset"/> on every side.</summary>
    public static SliderBar Slider(this Node parent, string name, string back, string fill, Vector2 size, float inset, Vector2 at = default)
    {
        var node = parent.Child(name, at);
        node.Panel("Background", back, size, size.Y / 2f);
        var image = node.Sprite<Image>("Fill", fill, size - new Vector2(2f * inset));
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var slider = node.AddComponent<SliderBar>();
        slider.Fill = image;
        return slider;
    }
}
