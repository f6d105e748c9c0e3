/*
 * Checks the scrolling and the tile culling of a Rope without a host or an elevator. Hang puts a
 * rope of a given length on a fresh stage, Step updates its node by hand at 60 frames a second,
 * and Shown lists the active tiles. Offsets are fractions of a tile, not world units.
 */
using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Floor;

public sealed class ElevatorRopeTests
{
    [Fact]
    public void A_rope_scrolls_by_its_speed_over_the_tile_length_each_way_and_rests_when_stopped()
    {
        var (rope, _) = Hang(length: 3f);
        rope.Speed = 0.07f;

        rope.Down();
        Step(rope, 3);
        // Three updates at 0.07 travel 0.21, which is 0.3 of a 0.7 tile. One update back takes off
        // 0.1 and leaves 0.2.
        Assert.Equal(0.3f, rope.Offset, 4);

        rope.Up();
        Step(rope, 1);
        Assert.Equal(0.2f, rope.Offset, 4);

        rope.Stop();
        Step(rope, 5);
        Assert.Equal(0.2f, rope.Offset, 4);
        Assert.False(rope.IsRunningUp || rope.IsRunningDown);
    }

    [Fact]
    public void A_rope_up_a_tall_shaft_draws_only_the_tiles_the_camera_sees()
    {
        var (rope, stage) = Hang(length: 90f);
        rope.Node.LocalPosition = new Vector2(0f, -20f);
        Step(rope, 1);
        var shown = Shown(rope);
        var view = 2f * stage.Camera.OrthographicHalfHeight;

        // The five extra tiles allow for partly visible ones and a margin at the edges; a rope
        // drawn whole would exceed this count by far.
        Assert.InRange(shown.Count, view / Rope.TileLength, (view / Rope.TileLength) + 5);
        Assert.All(shown, tile => Assert.InRange(tile.WorldPosition.Y, -stage.Camera.OrthographicHalfHeight - (2 * Rope.TileLength), stage.Camera.OrthographicHalfHeight + (2 * Rope.TileLength)));

        stage.Camera.Position = new Vector2(0f, 80f);
        Step(rope, 1);
        Assert.All(Shown(rope), tile => Assert.True(tile.WorldPosition.Y > 80f - stage.Camera.OrthographicHalfHeight - (2 * Rope.TileLength)));
        // The rope starts at -20 and is 90 long, so it ends at 70. The last tile must reach that
        // end, with 0.1 allowed for rounding.
        Assert.Contains(Shown(rope), tile => tile.WorldPosition.Y + Rope.TileLength >= 69.9f);
    }

    private static (Rope Rope, Stage Stage) Hang(float length)
    {
        var stage = new Stage(GameRoot.Canvas);
        new TestServices().Services.Stage = stage;
        var node = new Node("Rope");
        stage.WorldRoot.AddChild(node);
        var rope = node.AddComponent(new Rope { Texture = TexturePaths.Elevator.Rope });
        rope.Length = length;
        return (rope, stage);
    }

    private static void Step(Rope rope, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            rope.Node.Update(1f / 60f);
        }
    }

    private static List<Node> Shown(Rope rope) => [.. rope.Node.Children.Where(tile => tile.ActiveSelf)];
}
