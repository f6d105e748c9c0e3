/*
 * Checks that a stage with PresentationEnabled off gives the same logical results as one that is
 * watched. The first two tests build two equal floors, make the same changes to both and compare
 * the order in which Recorder components ran. The others check that finite clips, tweens and
 * presets end on time, while endless ones hold until presentation returns. Time passes only
 * through Stage.Update, so the expected frames can be worked out from the step lengths.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Scene;

/// <summary>A stage nobody watches: only the components with logic run, as one flat list, and presentation keeps its timing.</summary>
public sealed class UnseenFrameTests
{
    [Fact]
    public void Without_presentation_the_logic_runs_in_the_order_of_the_tree_walk_and_follows_later_changes()
    {
        var (seen, seenOrder) = BuildFloor();
        var (unseen, unseenOrder) = BuildFloor();
        unseen.PresentationEnabled = false;

        // Both stages run once before the changes, so the unseen one must correct an order it has
        // already used.
        seen.Update(0.1f);
        unseen.Update(0.1f);
        Assert.Equal(["a", "b", "c", "ui"], seenOrder);
        Assert.Equal(seenOrder, unseenOrder);
        // The four recorders. The Shine counter is marked as presentation and isn't among them.
        Assert.Equal(4, unseen.UnseenUpdateCount);
        Assert.Equal(0, Shine(unseen).Runs);
        Assert.Equal(1, Shine(seen).Runs);

        foreach (var (stage, order) in new[] { (seen, seenOrder), (unseen, unseenOrder) })
        {
            stage.WorldRoot.Find("Floor/Line1")!.SetActive(false);
            stage.WorldRoot.Find("Floor/Line2")!.AddComponent(new Recorder("d", order));
            stage.WorldRoot.Find("Floor/Lift")!.SetSiblingIndex(0);
            stage.UiRoot.Find("Hud")!.Destroy();
        }

        seenOrder.Clear();
        unseenOrder.Clear();
        seen.Update(0.1f);
        unseen.Update(0.1f);
        // Line1 took "a" with it when switched off, the lift moved to the front with "c", the
        // added "d" follows "b" on the same node, and destroying the HUD removed "ui".
        Assert.Equal(["c", "b", "d"], seenOrder);
        Assert.Equal(seenOrder, unseenOrder);
    }

    [Fact]
    public void Without_presentation_a_branch_that_joins_moves_or_grows_deep_in_the_tree_runs_where_the_walk_would_run_it()
    {
        var (seen, seenOrder) = BuildFloor();
        var (unseen, unseenOrder) = BuildFloor();
        unseen.PresentationEnabled = false;
        seen.Update(0.1f);
        unseen.Update(0.1f);

        foreach (var (stage, order) in new[] { (seen, seenOrder), (unseen, unseenOrder) })
        {
            // A customer joins under a line, gets a part of its own later, and the lift's part moves to another line.
            var customer = stage.WorldRoot.Find("Floor/Line1/Shine")!.AddChild(new Node("Customer"));
            customer.AddComponent(new Recorder("e", order));
            customer.AddChild(new Node("Tray")).AddChild(new Node("Burger")).AddComponent(new Recorder("f", order));
            var part = stage.WorldRoot.Find("Floor/Lift")!.AddChild(new Node("Part"));
            part.AddComponent(new Recorder("g", order));
        }

        seenOrder.Clear();
        unseenOrder.Clear();
        seen.Update(0.1f);
        unseen.Update(0.1f);
        // A node comes before its children, and the children before the next sibling. So "e" and
        // "f" run within Line1, and "g" right after "c", the lift it hangs from.
        Assert.Equal(["a", "e", "f", "b", "c", "g", "ui"], seenOrder);
        Assert.Equal(seenOrder, unseenOrder);

        foreach (var (stage, order) in new[] { (seen, seenOrder), (unseen, unseenOrder) })
        {
            stage.WorldRoot.Find("Floor/Line1/Shine/Customer/Tray")!.AddChild(new Node("Cup")).AddComponent(new Recorder("h", order));
            // Moving the part takes "g" from behind "c" to behind "b", since Line2 comes before
            // the lift.
            stage.WorldRoot.Find("Floor/Lift/Part")!.SetParent(stage.WorldRoot.Find("Floor/Line2"));
            stage.WorldRoot.Find("Floor/Line1/Shine/Customer/Tray/Burger")!.Destroy();
        }

        seenOrder.Clear();
        unseenOrder.Clear();
        seen.Update(0.1f);
        unseen.Update(0.1f);
        // Destroying the burger removed "f", and the cup's "h" takes its turn under the tray.
        Assert.Equal(["a", "e", "h", "b", "g", "c", "ui"], seenOrder);
        Assert.Equal(seenOrder, unseenOrder);
    }

    [Fact]
    public void An_unseen_clip_and_tween_end_on_the_frame_they_would_have_and_leave_their_last_value()
    {
        var ends = new List<string>();
        var node = new Node("Figure");
        var animator = node.AddComponent<Animator>();
        animator.Add(new AnimationClip("Wave", 0.5f).Position("", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.5f, new Vector2(4, 0))));
        animator.Play("Wave", onEnd: () => ends.Add("clip"));
        var faded = node.AddChild(new Node("Shade"));
        faded.FadeTo(0f, 0.3f).OnComplete(() => ends.Add("tween"));
        node.After(0.4f, () => ends.Add("timer"));
        var stage = new Stage(TestCanvas.Portrait) { PresentationEnabled = false };
        stage.WorldRoot.AddChild(node);

        stage.Update(0.2f);
        // No values in between are written. A watched stage would have moved the node to (1.6, 0)
        // after 0.2 of the clip's 0.5 seconds.
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        Assert.Equal(1f, faded.Alpha);
        Assert.Empty(ends);

        stage.Update(0.2f);
        // At 0.4 seconds both are due. The order isn't by due time, as the tween's 0.3 seconds
        // were over first: the timer belongs to the parent and the tween to its child.
        Assert.Equal(["timer", "tween"], ends);
        Assert.Equal(0f, faded.Alpha);

        stage.Update(0.2f);
        // The clip's 0.5 seconds are passed in the third update, at 0.6, which also writes its
        // last keyframe.
        Assert.Equal(["timer", "tween", "clip"], ends);
        Assert.Equal(new Vector2(4, 0), node.LocalPosition);
    }

    [Fact]
    public void Unseen_a_preset_that_loops_for_ever_holds_while_one_that_ends_keeps_its_time()
    {
        var stage = new Stage(TestCanvas.Portrait) { PresentationEnabled = false };
        var tip = stage.WorldRoot.AddChild(new Node("Tip"));
        var door = stage.WorldRoot.AddChild(new Node("Door"));
        var bounce = tip.AddComponent<ValueAnimator>();
        bounce.Add(new ValueAnimationPreset("Tip_Bounce", loops: -1).Move("", Vector2.Zero, Vector2.One, 0.5f, Ease.Linear));
        var open = door.AddComponent<ValueAnimator>();
        // Two loops of 0.2 seconds last 0.4, so with steps of 0.1 the end falls on the fourth
        // frame.
        open.Add(new ValueAnimationPreset("Door_Open", loops: 2).Move("", Vector2.Zero, new Vector2(3, 0), 0.2f, Ease.Linear));
        // Declared outside the loops because the end callbacks read it to note the frame they run
        // in.
        var frame = 0;
        var endedOn = 0;
        bounce.Play("Tip_Bounce");
        open.Play("Door_Open", () => endedOn = frame);

        for (frame = 1; frame <= 6; frame++)
        {
            stage.Update(0.1f);
        }

        Assert.Equal(4, endedOn);
        Assert.Equal(new Vector2(3, 0), door.LocalPosition);
        Assert.Equal(Vector2.Zero, tip.LocalPosition);
        Assert.True(bounce.IsPlaying("Tip_Bounce"));

        // Played again after it came to rest, it runs and ends as the first time.
        open.Restart("Door_Open", () => endedOn = frame);
        for (frame = 7; frame <= 12; frame++)
        {
            stage.Update(0.1f);
        }

        Assert.Equal(10, endedOn);

        stage.PresentationEnabled = true;
        stage.Update(0.25f);
        // The twelve unseen frames don't count: the bounce starts from its beginning, and 0.25 of
        // 0.5 seconds is half the way to (1, 1).
        Assert.Equal(new Vector2(0.5f, 0.5f), tip.LocalPosition);
    }

    [Fact]
    public void A_looping_clip_played_unseen_leaves_the_pose_and_holds_and_a_seen_frame_goes_on_from_there()
    {
        var node = new Node("Figure") { LocalPosition = new Vector2(9, 9) };
        var animator = node.AddComponent<Animator>();
        animator.Add(new AnimationClip("Walk", 1f, loop: true).Position("", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(1f, new Vector2(4, 0))));
        var stage = new Stage(TestCanvas.Portrait) { PresentationEnabled = false };
        stage.WorldRoot.AddChild(node);
        stage.Update(0.1f);

        animator.Play("Walk");
        stage.Update(0.25f);
        // Even the first keyframe isn't applied unseen, so the node keeps the position it was
        // created with.
        Assert.Equal(new Vector2(9, 9), node.LocalPosition);
        Assert.Equal(0f, animator.Time);
        Assert.True(animator.IsPlaying);

        stage.PresentationEnabled = true;
        stage.Update(0.25f);
        // Time was held at 0, so the first seen frame covers a quarter of the one-second clip: 4 *
        // 0.25 = 1.
        Assert.Equal(new Vector2(1, 0), node.LocalPosition);
        animator.Play("Walk");
        // When seen, Play restarts the clip and applies its first pose at once, without waiting
        // for an update.
        Assert.Equal(Vector2.Zero, node.LocalPosition);
    }

    [Fact]
    public void Particles_played_unseen_do_not_pile_up()
    {
        var stage = new Stage(TestCanvas.Portrait) { PresentationEnabled = false };
        var cue = stage.WorldRoot.AddChild(new Node("Sparks")).AddComponent(new ParticleCue { BurstCount = 20, Interval = 0.1f });
        // A hundred bursts of 20 would add up to 2000 particles if they were kept with nobody
        // watching.
        for (var i = 0; i < 100; i++)
        {
            cue.Play();
            stage.Update(0.1f);
        }

        Assert.Equal(0, cue.LiveParticles);
    }

    private static Counter Shine(Stage stage) => stage.WorldRoot.Find("Floor/Line1/Shine")!.GetComponent<Counter>()!;

    /// <summary>Two lines and a lift under the floor, a shine that only changes the look, and a HUD with logic.</summary>
    private static (Stage Stage, List<string> Order) BuildFloor()
    {
        var stage = new Stage(TestCanvas.Portrait);
        // Handed to the recorders by reference, so tests must clear this list between updates and
        // not replace it.
        var order = new List<string>();
        var floor = stage.WorldRoot.AddChild(new Node("Floor"));
        var line1 = floor.AddChild(new Node("Line1"));
        line1.AddComponent(new Recorder("a", order));
        line1.AddChild(new Node("Shine")).AddComponent<Counter>();
        floor.AddChild(new Node("Line2")).AddComponent(new Recorder("b", order));
        floor.AddChild(new Node("Lift")).AddComponent(new Recorder("c", order));
        stage.UiRoot.AddChild(new Node("Hud")).AddComponent(new Recorder("ui", order));
        return (stage, order);
    }

    private sealed class Recorder(string name, List<string> order) : Component
    {
        protected override void OnUpdate(float elapsedSeconds) => order.Add(name);
    }

    /// <summary>
    /// Stands for work that only changes the look. The attribute is what keeps it from running on
    /// an unseen stage, although it overrides OnUpdate just like Recorder.
    /// </summary>
    [Presentation]
    private sealed class Counter : Component
    {
        public int Runs { get; private set; }

        protected override void OnUpdate(float elapsedSeconds) => Runs++;
    }
}
