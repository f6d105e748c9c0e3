/*
 * Checks the node trees that the Button, Caption and Slider builder methods put together, by
 * finding the created children by name and comparing their sizes and positions with the arguments.
 */
using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Host.Tests.Scene;

public sealed class NodeBuilderTests
{
    private static readonly ButtonLook Held = new(new Color(1, 2, 3));

    [Fact]
    public void A_captioned_button_takes_presses_and_writes_its_term_smaller_than_its_face_by_the_margin()
    {
        var root = new Node("Root");

        var button = root.Button("Ok", "ok.png", size: new(300f, 120f), pressed: Held, at: new(10f, -20f))
            .Caption("Term_Ok", fontSize: 40f, color: Color.White, margin: new(24f, 16f), lift: 4f);

        var face = button.Node.GetComponent<Sprite>()!;
        var caption = button.Node.Find("Text")!.GetComponent<Label>()!;
        Assert.Same(button.Node, root.Find("Ok"));
        Assert.Equal((new Vector2(10f, -20f), true, Held), (button.Node.LocalPosition, face.RaycastTarget, button.PressedLook));
        // The margin is the total per axis, not per side: 300 - 24 = 276 and 120 - 16 = 104. The
        // lift becomes the caption's upward offset.
        Assert.Equal((new Vector2(276f, 104f), new Vector2(0f, 4f), "Term_Ok"), (caption.Size, caption.Node.LocalPosition, caption.Term));
    }

    [Fact]
    public void A_slider_starts_empty_with_its_fill_inset_on_every_side_of_its_rounded_back()
    {
        var slider = new Node("Root").Slider("Bar", "back.png", "fill.png", size: new(400f, 40f), inset: 6f);

        var back = slider.Node.Find("Background")!.GetComponent<Sprite>()!;
        // The inset is taken from both sides: 400 - 2 * 6 = 388 and 40 - 2 * 6 = 28. The fill has
        // this full size even at value 0, so its size doesn't tell the value.
        Assert.Equal((new Vector2(388f, 28f), 0f), (slider.Fill!.Size, slider.Value));
        Assert.Equal(SliceBorders.Uniform(20f), back.Borders);
    }
}
