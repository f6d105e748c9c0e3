using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Desktop.Cli;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.Tests.Rendering;

public class RaylibRenderBackendTests
{
    private static readonly Color Green = new(0, 200, 0);

    private static Node Add(Node parent, string name, Vector2 position, Action<Node> setup)
    {
        var node = new Node(name) { LocalPosition = position };
        parent.AddChild(node);
        setup(node);
        return node;
    }

    private static void Shape(Node node, Vector2 size, Color color)
    {
        var shape = node.AddComponent<RectShape>();
        shape.Size = size;
        shape.Color = color;
    }

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > 150 && p.R < 60 && p.B < 60;

    [DisplayFact]
    public void Letterboxes_the_canvas_and_draws_mirrored_sprites_masks_and_text()
    {
        var stage = new Stage(GameRoot.Canvas);
        // Larger than the canvas, as the world's ground and sky are: it must not spill into the bars.
        Add(stage.UiRoot, "Background", Vector2.Zero, n => Shape(n, new Vector2(4000, 4000), new Color(255, 255, 255)));
        // A mirrored sprite has its corners in reverse order; it must still show.
        Add(stage.UiRoot, "Mirrored", new Vector2(-270, 600), n =>
        {
            n.LocalScale = new Vector2(-1, 1);
            var sprite = n.AddComponent<Sprite>();
            sprite.Texture = "Assets/Game/Textures/Ui/Button_Red.png";
            sprite.Size = new Vector2(400, 300);
            sprite.Borders = SliceBorders.Uniform(40);
        });
        var masked = Add(stage.UiRoot, "Masked", new Vector2(270, 600), n => n.AddComponent<Mask>().Size = new Vector2(200, 200));
        Add(masked, "Big", Vector2.Zero, n => Shape(n, new Vector2(500, 500), Green));
        Add(stage.UiRoot, "Title", new Vector2(0, -300), n =>
        {
            var label = n.AddComponent<Label>();
            label.Size = new Vector2(1000, 200);
            label.FontSize = 120;
            label.Color = new Color(0, 0, 0);
            label.Text = "Sizzleton 12.5m";
        });

        // Wider than the portrait canvas: scale 0.5, bars left and right of a 540-wide canvas at x 210.
        var frame = WindowFrame.Draw(stage, new WindowSize(960, 960));

        var barColor = frame[10, 480];
        Assert.True(barColor.R < 60 && barColor.G < 60 && barColor.B < 60, $"bar pixel {barColor}");
        Assert.Equal((255, 255, 255), frame[250, 900]);

        // The mirrored button's middle at canvas (270, 360) -> window (210 + 135, 180).
        var button = frame[345, 180];
        Assert.True(button.R > 180 && button.G < 120, $"mirrored sprite pixel {button}");

        // The mask (200x200 canvas px at canvas 810,360 -> window 615,180, 100x100 there) clips its 500x500 child.
        Assert.True(IsGreen(frame[615, 180]), "inside the mask");
        Assert.False(IsGreen(frame[615, 250]), "below the mask, inside the child");
        Assert.InRange(frame.Count(560, 80, 180, 200, IsGreen), 9000, 10500);

        // The label's box: canvas (40..1040, 1160..1360) -> window (230..730, 580..680); dark glyph pixels in it.
        Assert.True(frame.Count(230, 580, 500, 100, p => p.R < 90) > 500, "text drawn");
        Assert.Equal(0, frame.Count(230, 700, 500, 100, p => p.R < 90));
    }

    [DisplayFact]
    public void More_quads_than_one_batch_holds_all_draw()
    {
        // 11,000 quads: past the batch buffer's 8,192, so the frame is drawn in more than one batch.
        var stage = new Stage(GameRoot.Canvas);
        for (var row = 0; row < 110; row++)
        {
            for (var column = 0; column < 100; column++)
            {
                Add(stage.UiRoot, "Cell", new Vector2(-495 + column * 10, 900 - row * 10), n =>
                {
                    var sprite = n.AddComponent<Sprite>();
                    sprite.Texture = "Assets/Game/Textures/Ui/Panel_Inner.png";
                    sprite.Size = new Vector2(10, 10);
                    sprite.Color = new Color(0, 255, 0);
                });
            }
        }

        var frame = WindowFrame.Draw(stage, new WindowSize(540, 960));

        // Two canvas pixels to one window pixel: the last cell (canvas 1035, 1150) lands at (517, 575), the first at (22, 30).
        Assert.True(IsGreen(frame[517, 575]), $"last quad {frame[517, 575]}");
        Assert.True(IsGreen(frame[22, 30]), $"first quad {frame[22, 30]}");
    }

    [DisplayFact]
    public void A_missing_picture_is_logged_once_by_path_and_the_rest_still_draws()
    {
        var stage = new Stage(GameRoot.Canvas);
        foreach (var x in new[] { -200f, 200f })
        {
            Add(stage.UiRoot, "Missing", new Vector2(x, 0), n =>
            {
                var sprite = n.AddComponent<Sprite>();
                sprite.Texture = "Assets/Game/Textures/Ui/No_Such_Picture.png";
                sprite.Size = new Vector2(300, 300);
            });
        }

        Add(stage.UiRoot, "Drawn", new Vector2(0, 600), n => Shape(n, new Vector2(200, 200), Green));
        using var log = new MemoryLog();

        var frame = WindowFrame.Draw(stage, new WindowSize(540, 960), log.CreateLogger("textures"));

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("Assets/Game/Textures/Ui/No_Such_Picture.png", error, StringComparison.Ordinal);
        Assert.True(IsGreen(frame[270, 180]), "the shape after the missing pictures is drawn");
    }
}
