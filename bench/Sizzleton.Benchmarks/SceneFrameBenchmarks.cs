/*
 * Times three parts of a frame separately on one synthetic stage: advancing it, building its draw
 * list and finding the node under a point. Setup builds the whole tree once, 26 stations in the
 * world and 40 buttons in the interface, and the benchmarks add or remove no nodes. Update does
 * move the animation clock on, so its state carries over from one invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Benchmarks;

/// <summary>
/// The per-frame cost of the scene: updating the trees, building the draw list and one hit test, on a stage about
/// the size of a full floor (the 26 lines of the largest stage, six workers each with their parts) under a busy interface.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private readonly Stage stage = new(GameRoot.Canvas);
    private readonly SceneRenderer renderer = new(NullLogger<SceneRenderer>.Instance);
    private readonly HitTester hitTester = new();

    [GlobalSetup]
    public void Setup()
    {
        stage.SetSortingLayers(["Default", "Resturant", "Elevetor", "Customer"]);
        for (var line = 0; line < 26; line++)
        {
            var station = stage.WorldRoot.AddChild(new Node($"WorkStation {line}") { LocalPosition = new Vector2(-1.24f, (line * 3.3f) - 0.23f) });
            station.AddComponent(new Sprite { Texture = "Background", Size = new Vector2(10.8f, 3.3f) });
            station.AddChild(new Node("Text_Level")).AddComponent(new Label { Text = "Lv.12", Size = new Vector2(1, 0.4f) });
            for (var worker = 0; worker < 6; worker++)
            {
                var figure = station.AddChild(new Node($"Worker [{worker}]") { LocalPosition = new Vector2(worker, 0), SortingOrder = worker, IsSortingGroup = true });
                foreach (var part in (string[])["Body", "Head", "ArmL", "ArmR", "LegL", "LegR"])
                {
                    figure.AddChild(new Node(part)).AddComponent(new Sprite { Texture = part, Size = new Vector2(0.4f, 0.4f) });
                }

                // The clip loops, so all 156 animators still have work however many updates are
                // run. It moves one part, ArmL, found by the node name given above.
                figure.AddComponent<Animator>().Add(new AnimationClip("Worker_Walk", 0.6f, loop: true)
                    .Position("ArmL", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.6f, new Vector2(0, 0.1f))));
                figure.GetComponent<Animator>()!.Play("Worker_Walk");
            }
        }

        var hud = stage.UiRoot.AddChild(new Node("GameForm"));
        for (var i = 0; i < 40; i++)
        {
            // Eight columns by five rows, 120 apart: button 10 is column 2, row 1, at (-180,
            // -780). The integer division in i / 8 picks the row, and the 100-wide buttons leave
            // gaps of 20.
            var button = hud.AddChild(new Node($"Button {i}") { LocalPosition = new Vector2((i % 8 * 120) - 420, (i / 8 * 120) - 900) });
            button.AddComponent(new Sprite { Texture = "Button", Size = new Vector2(100, 100), Borders = SliceBorders.Uniform(20) });
            button.AddComponent<Button>();
            button.AddChild(new Node("Text")).AddComponent(new Label { Text = "1.23m", Size = new Vector2(100, 40) });
        }

        stage.Camera.Position = new Vector2(0, 20);
        // Draws once before measuring, so that the benchmarks, HitTest included, start from a
        // stage that has already been rendered.
        renderer.Render(stage);
    }

    /// <summary>
    /// Steps a sixtieth of a second per call, so 36 calls play the 0.6-second walk through once.
    /// </summary>
    [Benchmark]
    public void Update() => stage.Update(1f / 60f);

    [Benchmark]
    public DrawList Render() => renderer.Render(stage);

    [Benchmark]
    public Node? HitTest() => hitTester.HitTest(stage, new Vector2(540, 1800));
}
