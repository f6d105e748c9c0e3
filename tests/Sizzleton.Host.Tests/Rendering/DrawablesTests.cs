/*
 * Checks the draw commands that sprites, images, shapes and labels produce, and how a label keeps
 * and versions its text. Draw puts a component on the stage's interface root and renders the whole
 * stage, so the expected positions are canvas pixels around the centre (540, 960). The label tests
 * also read Text and Revision directly, to see when text is made, copied or left unchanged.
 */
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Rendering;

public class DrawablesTests
{
    private readonly Stage stage = new(TestCanvas.Portrait);
    private readonly SceneRenderer renderer = new(NullLogger<SceneRenderer>.Instance);

    /// <summary>
    /// Every call adds one more node to the same stage, so a second call in a test also returns the
    /// commands of the earlier components.
    /// </summary>
    private DrawCommand[] Draw(Component component)
    {
        stage.UiRoot.AddChild(new Node()).AddComponent(component);
        return renderer.Render(stage).Commands.ToArray();
    }

    [Fact]
    public void A_nine_slice_keeps_its_borders_and_splits_into_nine_quads()
    {
        var command = Assert.Single(Draw(new Sprite
        {
            Texture = "panel",
            Size = new Vector2(300, 100),
            Borders = new SliceBorders(10, 20, 30, 40),
            FlipX = true,
        }));
        Assert.Equal(DrawCommandKind.NineSlice, command.Kind);
        // The flip swaps the left and right borders, 10 and 30, and leaves top and bottom as they
        // were.
        Assert.Equal(new SliceBorders(30, 20, 10, 40), command.DestinationBorders);

        var nine = new DrawCommand[9];
        command.SplitNineSlice(new Vector2(100, 100), nine);

        Assert.All(nine, q => Assert.Equal(DrawCommandKind.Quad, q.Kind));
        // The panel spans 390 to 690 and 910 to 1010. Piece 0 is the top left corner, 30 by 20,
        // and being flipped it reads the picture from its right edge: u runs from 1 to 0.7.
        Assert.Equal(new Vector2(390, 910), nine[0].Corners.TopLeft);
        Assert.Equal(new Vector2(420, 930), nine[0].Corners.BottomRight);
        Assert.Equal(new Vector2(1f, 0f), nine[0].TexCoords.TopLeft);
        AssertClose(new Vector2(0.7f, 0.2f), nine[0].TexCoords.BottomRight);
        // Piece 8 is the bottom right corner, which starts at 690 - 10 and 1010 - 40.
        Assert.Equal(new Vector2(680, 970), nine[8].Corners.TopLeft);
        AssertClose(new Vector2(0.1f, 0.6f), nine[8].TexCoords.TopLeft);
    }

    [Fact]
    public void Borders_wider_than_the_panel_shrink_together()
    {
        var command = Assert.Single(Draw(new Sprite { Texture = "pill", Size = new Vector2(40, 40), Borders = SliceBorders.Uniform(30) }));
        var nine = new DrawCommand[9];
        command.SplitNineSlice(new Vector2(64, 64), nine);

        // Two borders of 30 do not fit in 40, so both scale by 40 / 60 to 20 and the middle column
        // is left with no width.
        Assert.Equal(nine[0].Corners.BottomRight, nine[2].Corners.BottomLeft);
        Assert.Equal(20f, nine[0].Corners.BottomRight.X - nine[0].Corners.TopLeft.X, 3);
    }

    /// <summary>
    /// The bar spans x 440 to 640 and y 940 to 980. Three quarters from the far end starts at 440 +
    /// 50 = 490 with u 0.25. A vertical fill rises from the bottom, so half of it starts at y 960
    /// with v 0.5, and from the other end it starts at the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 440f, 940f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, true, 490f, 940f, 0.25f, 0f)]
    [InlineData(FillMethod.Vertical, false, 440f, 960f, 0f, 0.5f)]
    [InlineData(FillMethod.Vertical, true, 440f, 940f, 0f, 0f)]
    public void A_linear_fill_draws_the_matching_part_of_the_picture(
        FillMethod method, bool fromEnd, float left, float top, float u, float v)
    {
        var command = Assert.Single(Draw(new Image
        {
            Texture = "bar",
            Size = new Vector2(200, 40),
            FillMethod = method,
            FillFromEnd = fromEnd,
            FillAmount = method == FillMethod.Horizontal ? 0.75f : 0.5f,
        }));

        Assert.Equal(new Vector2(left, top), command.Corners.TopLeft);
        Assert.Equal(new Vector2(u, v), command.TexCoords.TopLeft);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 3)]
    public void A_radial_fill_sweeps_clockwise_from_the_top(float amount, int quads)
    {
        var commands = Draw(new Image { Texture = "timer", Size = new Vector2(100, 100), FillMethod = FillMethod.Radial, FillAmount = amount });

        Assert.Equal(quads, commands.Length);
        // An amount of zero draws nothing, so there is no first command to look at.
        if (quads > 0)
        {
            // The first quad starts at the centre and goes straight up to the middle of the top
            // edge, where the clockwise sweep begins.
            Assert.Equal(new Vector2(540, 960), commands[0].Corners.TopLeft);
            Assert.Equal(new Vector2(540, 910), commands[0].Corners.TopRight);
            Assert.Equal(new Vector2(0.5f, 0f), commands[0].TexCoords.TopRight);
        }
    }

    [Fact]
    public void Shapes_and_texts_carry_their_look()
    {
        var commands = Draw(new RectShape { Size = new Vector2(100, 50), CornerRadius = 10, Color = new Color(10, 20, 30, 200) });
        Assert.Equal(new Rect(490, 935, 100, 50), commands[0].Box);
        Assert.Equal(10f, commands[0].CornerRadius);
        Assert.Equal(new Color(10, 20, 30, 200), commands[0].Color);

        // The shape from above is still on the stage, so the check looks for text commands and not
        // for an empty list.
        Assert.DoesNotContain(Draw(new Label { Size = Vector2.One }), c => c.Kind == DrawCommandKind.Text);
    }

    [Fact]
    public void A_live_text_is_written_when_drawn_or_read_until_a_text_is_set()
    {
        var count = 0;
        var made = 0;
        var written = new char[8];
        var label = new Label { Size = Vector2.One, Text = "start" };
        label.ShowLive(() =>
        {
            made++;
            // Writes into one reused buffer and hands out just the part that was filled.
            count.TryFormat(written, out var length, provider: System.Globalization.CultureInfo.InvariantCulture);
            return written.AsMemory(0, length);
        });

        count = 41;
        count++;
        // Setting the callback does not run it; the draw and the read of Text below run it once
        // each, which makes 2.
        Assert.Equal(0, made);
        Assert.Equal("42", Assert.Single(Draw(label)).Text.ToString());
        Assert.Equal("42", label.Text);
        Assert.Equal(2, made);

        label.Text = "done";
        count = 7;
        // A set text ends the live one, so the new count is ignored and the callback is not run
        // again.
        Assert.Equal("done", label.Text);
        Assert.Equal(2, made);

        label.ShowLive(() => "live".AsMemory());
        var revision = label.Revision;
        // These characters equal the last text that was set, but the label was live in between, so
        // this must still count as a change.
        label.ShowChars("done");
        Assert.Equal((revision + 1, "done"), (label.Revision, label.Text));
    }

    [Fact]
    public void Characters_shown_in_place_are_the_labels_own_copy_and_the_same_ones_again_change_nothing()
    {
        var label = new Label { Size = Vector2.One, Text = "0" };
        var source = "1.23m".ToCharArray();
        label.ShowChars(source);
        var revision = label.Revision;
        // Changes the caller's array after the call; the label must go on showing its own copy.
        source[0] = '9';

        Assert.Equal("1.23m", Assert.Single(Draw(label)).Text.ToString());
        Assert.Equal("1.23m", label.Text);
        var headless = new Headless.HeadlessRenderer();
        headless.Draw(renderer.DrawList);
        label.ShowChars("1.24m");
        // The headless renderer drew before the label changed, so it must still hold the earlier
        // characters.
        Assert.Equal(["1.23m"], headless.Texts);
        label.ShowChars("1.23m");
        Assert.Equal(revision + 2, label.Revision);
        revision = label.Revision;
        // Reads Text once before measuring, so making the string is not counted among the
        // allocations below.
        var text = label.Text;

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.ShowChars("1.23m");
        var again = label.Text;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(text, again);
        Assert.Equal((revision, "1.23m"), (label.Revision, again));

        // A long text followed by a shorter one shows that no characters of the first are left
        // behind.
        label.ShowChars("45.60aa");
        label.ShowChars("7");
        Assert.Equal((revision + 2, "7"), (label.Revision, label.Text));
        // Setting equal text through the property changes nothing either, so the revision stays.
        label.Text = "7";
        Assert.Equal(revision + 2, label.Revision);
    }

    /// <summary>
    /// Texture coordinates come from float arithmetic such as 1 - 30 / 100, so they are compared
    /// within a small distance and not exactly.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
