using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>Builders the form templates share, in design pixels on the 1080 x 1920 canvas (y up, origin at its centre).</summary>
internal static class UiNodes
{
    public static readonly Color Ink = new(0x4A, 0x2C, 0x1A);
    public static readonly Color Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly Color Gold = new(0xFF, 0xD8, 0x4A);

    private static readonly ButtonLook Pressed = new(new Color(210, 210, 210));

    /// <summary>A pressable picture: the button darkens while held and greys out while it cannot be used.</summary>
    public static Button Button(Node parent, string name, string texture, float x, float y, float width, float height)
    {
        var sprite = TemplateNodes.Sprite(parent, name, texture, x, y, width, height);
        sprite.RaycastTarget = true;
        var button = sprite.Node.AddComponent<Button>();
        button.PressedLook = Pressed;
        return button;
    }

    /// <summary>A button with a caption across it, the caption a localization term.</summary>
    public static Button CaptionButton(Node parent, string name, string texture, float x, float y, float width, float height, string term, float fontSize)
    {
        var button = Button(parent, name, texture, x, y, width, height);
        var caption = TemplateNodes.Label(button.Node, "Text", 0f, 4f, width - 24f, height - 16f, fontSize, Color.White);
        caption.Term = term;
        return button;
    }

    /// <summary>A 9-slice panel that keeps its border pixels at any size.</summary>
    public static Sprite Panel(Node parent, string name, string texture, float x, float y, float width, float height, float border)
    {
        var panel = TemplateNodes.Sprite(parent, name, texture, x, y, width, height);
        panel.Borders = SliceBorders.Uniform(border);
        return panel;
    }

    /// <summary>A bar filled from the left: its back, and a fill inset by <paramref name="inset"/> on every side.</summary>
    public static SliderBar Slider(Node parent, string name, string back, string fill, float x, float y, float width, float height, float inset)
    {
        var node = TemplateNodes.Child(parent, name, x, y);
        var backing = TemplateNodes.Sprite(node, "Background", back, 0f, 0f, width, height);
        backing.Borders = SliceBorders.Uniform(height / 2f);
        var image = TemplateNodes.Sprite<Image>(node, "Fill", fill, 0f, 0f, width - (2f * inset), height - (2f * inset));
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var slider = node.AddComponent<SliderBar>();
        slider.Fill = image;
        return slider;
    }

    public static Label Text(Node parent, string name, float x, float y, float width, float height, float fontSize, Color color, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = TemplateNodes.Label(parent, name, x, y, width, height, fontSize, color);
        label.HorizontalAlignment = alignment;
        return label;
    }

    /// <summary>The node's presets; made on first use.</summary>
    public static ValueAnimator Animations(Node node) => node.GetOrAddComponent<ValueAnimator>();

    /// <summary>A quick swell and settle, the usual "something changed here" beat.</summary>
    public static ValueAnimationPreset Pulse(string id, string path, float peak, float seconds) =>
        new ValueAnimationPreset(id)
            .Scale(path, Vector2.One, new Vector2(peak), seconds * 0.4f, Ease.OutQuad)
            .Scale(path, null, Vector2.One, seconds * 0.6f, Ease.OutBack);
}
