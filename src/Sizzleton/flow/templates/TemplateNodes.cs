using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>Small builders the scene templates lay their nodes out with, in the units of the tree they build.</summary>
internal static class TemplateNodes
{
    /// <summary>World trees measure 9-slice borders in units of 100 texture pixels.</summary>
    public const float WorldBorderScale = 1f / Constant.Size.PxPerUnit;

    public static Node Child(Node parent, string name, float x = 0f, float y = 0f)
    {
        var node = new Node(name) { LocalPosition = new Vector2(x, y) };
        parent.AddChild(node);
        return node;
    }

    public static T Sprite<T>(Node parent, string name, string texture, float x, float y, float width, float height)
        where T : Sprite, new()
    {
        var sprite = Child(parent, name, x, y).AddComponent<T>();
        sprite.Texture = texture;
        sprite.Size = new Vector2(width, height);
        return sprite;
    }

    public static Sprite Sprite(Node parent, string name, string texture, float x, float y, float width, float height) =>
        Sprite<Sprite>(parent, name, texture, x, y, width, height);

    public static Label Label(Node parent, string name, float x, float y, float width, float height, float fontSize, Color color)
    {
        var label = Child(parent, name, x, y).AddComponent<Label>();
        label.Size = new Vector2(width, height);
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
