/*
 * Checks the draw commands that SceneRenderer makes from a Stage: their order, positions, flips,
 * clipping, text size and allocations. Each test builds a small node tree under the world or UI
 * root, renders it and compares the commands with values worked out by hand. xUnit creates a new
 * instance of the class for each test, so no nodes carry over. The expected numbers rest on the
 * portrait canvas, where the UI origin falls on (540, 960), canvas y grows downwards and one world
 * unit spans 100 pixels under the default camera.
 */
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Rendering;

public class SceneRendererTests
{
    private readonly Stage stage = new(TestCanvas.Portrait);
    private readonly SceneRenderer renderer = new(NullLogger<SceneRenderer>.Instance);

    private static Node SpriteNode(Node parent, string texture, Vector2 size, string? layer = null, int? order = null)
    {
        var node = parent.AddChild(new Node(texture) { SortingLayer = layer, SortingOrder = order });
        node.AddComponent(new Sprite { Texture = texture, Size = size });
        return node;
    }

    /// <summary>
    /// Keeps the commands that carry a texture, in list order, so the result reads as the paint
    /// order from back to front.
    /// </summary>
    private string[] DrawnTextures() =>
        [.. renderer.Render(stage).Commands.ToArray().Where(c => c.Texture != null).Select(c => c.Texture!)];

    /// <summary>
    /// The HUD is added first yet drawn last, because UI space follows world space. Within the
    /// world the layer's place in the list decides, then the order, so floor at -1 precedes wall at
    /// 5. The two walls tie on both, and tree order settles them.
    /// </summary>
    [Fact]
    public void Order_is_space_then_layer_then_order_then_tree()
    {
        stage.SetSortingLayers(["Default", "Resturant", "Customer"]);
        SpriteNode(stage.UiRoot, "hud", Vector2.One);
        SpriteNode(stage.WorldRoot, "customer", Vector2.One, "Customer");
        SpriteNode(stage.WorldRoot, "wall", Vector2.One, "Resturant", 5);
        SpriteNode(stage.WorldRoot, "floor", Vector2.One, "Resturant", -1);
        var back = SpriteNode(stage.WorldRoot, "background", Vector2.One);
        SpriteNode(back, "background-detail", Vector2.One);
        SpriteNode(stage.WorldRoot, "wall-2", Vector2.One, "Resturant", 5);

        Assert.Equal(["background", "background-detail", "floor", "wall", "wall-2", "customer", "hud"], DrawnTextures());
    }

    /// <summary>
    /// Groups compare by their own orders, 1 before 2, and the orders of the parts count only
    /// inside their group. In one flat sort both bodies at 0 would precede both arms at 10, and the
    /// figures would interleave.
    /// </summary>
    [Fact]
    public void A_sorting_group_keeps_its_parts_together()
    {
        var front = stage.WorldRoot.AddChild(new Node("front") { SortingOrder = 2, IsSortingGroup = true });
        SpriteNode(front, "front-body", Vector2.One, order: 0);
        SpriteNode(front, "front-arm", Vector2.One, order: 10);
        var back = stage.WorldRoot.AddChild(new Node("back") { SortingOrder = 1, IsSortingGroup = true });
        SpriteNode(back, "back-arm", Vector2.One, order: 10);
        SpriteNode(back, "back-body", Vector2.One, order: 0);

        Assert.Equal(["back-body", "back-arm", "front-body", "front-arm"], DrawnTextures());
    }

    [Fact]
    public void Inactive_transparent_and_disabled_items_are_not_drawn()
    {
        SpriteNode(stage.UiRoot, "hidden", Vector2.One).SetActive(false);
        var faded = SpriteNode(stage.UiRoot, "faded", Vector2.One);
        faded.Alpha = 0f;
        SpriteNode(stage.UiRoot, "disabled", Vector2.One).GetComponent<Sprite>()!.Enabled = false;
        // The parent's alpha reaches the sprite below it: 0.5 of 255 is 127.5, which arrives as
        // 128.
        var half = stage.UiRoot.AddChild(new Node { Alpha = 0.5f });
        SpriteNode(half, "half", Vector2.One);

        var commands = renderer.Render(stage).Commands.ToArray();
        Assert.Equal("half", Assert.Single(commands).Texture);
        Assert.Equal(128, commands[0].Color.A);
    }

    [Fact]
    public void World_units_go_through_the_camera_and_design_pixels_to_the_canvas()
    {
        stage.Camera.Position = new Vector2(0, 5);
        var world = SpriteNode(stage.WorldRoot, "world", new Vector2(2, 1));
        // One unit right of the camera and level with it, so the centre lands at 540 + 100 = 640
        // across and stays at 960 down.
        world.LocalPosition = new Vector2(1, 5);
        var ui = SpriteNode(stage.UiRoot, "ui", new Vector2(100, 50));
        // UI y points up, so 540 left and 960 up from the origin is the canvas point (0, 0).
        ui.LocalPosition = new Vector2(-540, 960);

        var commands = renderer.Render(stage).Commands.ToArray();

        Assert.Equal(new Vector2(640, 960), commands[0].Center);
        Assert.Equal(new Vector2(200, 100), commands[0].Size);
        Assert.Equal(new Vector2(540, 910), commands[0].Corners.TopLeft);
        Assert.Equal(Vector2.Zero, commands[1].Center);
        Assert.Equal(new Vector2(-50, -25), commands[1].Corners.TopLeft);
    }

    /// <summary>
    /// Mirroring x alone is reported as a half turn plus a vertical flip, and mirroring both axes
    /// as a half turn without flips. A command describes its placement twice, by flips with
    /// rotation and by corners with texture coordinates, and the two must agree.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, false, false, false, 0f)]
    [InlineData(-1f, 1f, false, false, false, true, 180f)]
    [InlineData(1f, 1f, true, false, true, false, 0f)]
    [InlineData(-1f, -1f, false, false, false, false, 180f)]
    public void Mirroring_and_flips_reach_both_placements(
        float scaleX, float scaleY, bool flipX, bool flipY, bool expectFlipX, bool expectFlipY, float expectRotation)
    {
        var node = SpriteNode(stage.UiRoot, "figure", new Vector2(100, 50));
        node.LocalScale = new Vector2(scaleX, scaleY);
        var sprite = node.GetComponent<Sprite>()!;
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        var command = renderer.Render(stage)[0];

        Assert.True(command.IsRectangular);
        Assert.Equal(expectFlipX, command.FlipX);
        Assert.Equal(expectFlipY, command.FlipY);
        // Turns of 180 and -180 degrees are the same placement, so the sign is dropped.
        Assert.Equal(expectRotation, MathF.Abs(command.Rotation), 3);

        // Whatever the description, the texture's left edge lands where the node's mirrored left side is.
        var textureLeft = command.TexCoords.TopLeft.X < 0.5f ? command.Corners.TopLeft : command.Corners.TopRight;
        // The sprite is 100 wide around x 540, so its edges lie at 490 and 590. Scale -1 without a
        // flip gives a product of 1 and expects 590; scale 1 without a flip gives -1 and expects
        // 490.
        Assert.Equal(scaleX * (flipX ? 1 : -1) > 0 ? 590f : 490f, textureLeft.X, 3);
    }

    /// <summary>
    /// A nested clip is pushed already cut to its overlap with the outer mask, so one clip is
    /// popped before the next is pushed. The mask's own frame comes before the first clip, and
    /// pile, which ignores masks, after the last pop.
    /// </summary>
    [Fact]
    public void A_mask_clips_its_children_but_not_itself()
    {
        var mask = stage.UiRoot.AddChild(new Node("mask") { LocalPosition = new Vector2(0, 0) });
        mask.AddComponent(new Sprite { Texture = "frame", Size = new Vector2(200, 100) });
        mask.AddComponent(new Mask { Size = new Vector2(200, 100) });
        var inner = mask.AddChild(new Node("inner"));
        inner.AddComponent(new Mask { Size = new Vector2(100, 400) });
        SpriteNode(inner, "cell", new Vector2(50, 50));
        SpriteNode(mask, "row", new Vector2(50, 50));
        SpriteNode(mask, "pile", new Vector2(50, 50)).GetComponent<Sprite>()!.IgnoresMasks = true;
        SpriteNode(stage.UiRoot, "after", Vector2.One);

        var commands = renderer.Render(stage).Commands.ToArray();

        Assert.Equal(
            [DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip,
             DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip, DrawCommandKind.Quad, DrawCommandKind.Quad],
            commands.Select(c => c.Kind));
        // Both masks are centred on (540, 960); 100 by 400 inside 200 by 100 leaves 100 by 100.
        Assert.Equal(new Rect(490, 910, 100, 100), commands[1].Box);
        Assert.Equal(new Rect(440, 910, 200, 100), commands[4].Box);
    }

    [Fact]
    public void Text_scales_with_its_node_and_the_camera_zoom()
    {
        var ui = stage.UiRoot.AddChild(new Node { LocalScale = new Vector2(2, 2) });
        ui.AddComponent(new Label { Text = "Lv.5", FontSize = 30, Size = new Vector2(100, 40) });
        // Halving the view to 4.8 units makes a unit 200 pixels, so the world label grows to 200
        // by 100 and its font from 30 to 60.
        stage.Camera.OrthographicHalfHeight = 4.8f;
        var world = stage.WorldRoot.AddChild(new Node());
        world.AddComponent(new Label { Text = "1.23m", FontSize = 30, Size = new Vector2(1, 0.5f), HorizontalAlignment = HorizontalAlignment.Left });

        var commands = renderer.Render(stage).Commands.ToArray();

        // World space is drawn first, so index 0 is the world label although the UI label was
        // added before it.
        Assert.Equal(new Rect(440, 910, 200, 100), commands[0].Box);
        Assert.Equal(60f, commands[0].FontSize, 3);
        Assert.Equal(HorizontalAlignment.Left, commands[0].HorizontalAlignment);
        Assert.Equal(new Rect(440, 920, 200, 80), commands[1].Box);
        Assert.Equal(60f, commands[1].FontSize, 3);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            // Orders cycle through 0, 1 and 2, so tree order differs from paint order and the
            // renderer has real sorting to do.
            var node = SpriteNode(stage.WorldRoot, "tile", Vector2.One, order: i % 3);
            node.AddComponent(new Label { Text = "x", Size = Vector2.One });
        }

        // Two renders come first so that buffers can grow and one-time work is over before
        // counting starts.
        renderer.Render(stage);
        renderer.Render(stage);
        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Render(stage);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
