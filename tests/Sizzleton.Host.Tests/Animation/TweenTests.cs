/*
 * Checks the tweens started on a node by extension-style calls such as MoveTo, FadeTo and
 * TweenValue, and the easing curves. A tween moves only when its node or an ancestor is updated,
 * so each test starts its tweens, steps the tree and compares values at known times.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// The number of frames matters as well as the total time, since a completion must come once
    /// however many frames follow it.
    /// </summary>
    private static void Step(Node node, float seconds, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            node.Update(seconds);
        }
    }

    [Fact]
    public void A_tween_waits_its_delay_starts_from_the_value_then_and_completes_once()
    {
        var node = new Node();
        var completions = 0;
        node.MoveTo(new Vector2(10, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

        Step(node, 0.25f, 1);
        // The node is moved while the tween still waits. The start value is read when the delay
        // ends, so halfway lies between 2 and 10, at 6, and not at 5.
        node.LocalPosition = new Vector2(2, 0);
        Step(node, 0.25f, 1);
        Assert.Equal(new Vector2(2, 0), node.LocalPosition);

        Step(node, 0.5f, 1);
        Assert.Equal(new Vector2(6, 0), node.LocalPosition);

        Step(node, 0.5f, 3);
        Assert.Equal(new Vector2(10, 0), node.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(node.HasActiveTweens());
    }

    [Fact]
    public void Tweens_die_with_their_node_and_kill_can_complete_them()
    {
        var parent = new Node();
        var child = parent.AddChild(new Node());
        var calls = new List<string>();
        child.FadeTo(0f, 1f).OnComplete(() => calls.Add("fade"));
        parent.ScaleTo(2f, 1f).OnComplete(() => calls.Add("scale"));
        var value = 0f;
        parent.TweenValue(0f, 100f, 1f, v => value = v).OnComplete(() => calls.Add("value"));

        // The child's tween is dropped without its callback, so "fade" is missing from the calls.
        child.Destroy();
        Step(parent, 0.5f, 1);
        // Killing with complete set puts the end values in place and runs the callbacks; the two
        // later frames must not run them again.
        parent.KillTweens(complete: true);
        Step(parent, 1f, 2);

        Assert.Equal(["scale", "value"], calls);
        Assert.Equal(new Vector2(2, 2), parent.LocalScale);
        Assert.Equal(100f, value);
    }

    [Fact]
    public void A_tween_on_an_inactive_node_holds_until_it_is_shown()
    {
        var root = new Node();
        var bar = root.AddChild(new Node());
        var fill = 0f;
        bar.TweenValue(0f, 1f, 0.2f, v => fill = v).SetEase(Ease.Linear);

        bar.SetActive(false);
        // 0.5 s pass while hidden, longer than the whole tween of 0.2 s, and none of it counts.
        // After showing, 0.1 s gives exactly half.
        Step(root, 0.1f, 5);
        Assert.Equal(0f, fill);

        bar.SetActive(true);
        Step(root, 0.1f, 1);
        Assert.Equal(0.5f, fill, 3);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_a_delayed_call_runs_once()
    {
        var node = new Node();
        var completed = false;
        // Two loops with yoyo are one pass there and one back, 2 s in all. At 0.5 s and at 1.5 s
        // the angle is 45, first rising and then falling, and it ends at 0.
        node.RotateTo(90f, 1f).SetEase(Ease.Linear).SetLoops(2, yoyo: true).OnComplete(() => completed = true);
        var after = 0;
        node.After(1.5f, () => after++);

        Step(node, 0.5f, 1);
        Assert.Equal(45f, node.LocalRotation, 3);
        Step(node, 1f, 1);
        Assert.Equal(45f, node.LocalRotation, 3);
        Assert.False(completed);
        Assert.Equal(1, after);
        Step(node, 0.5f, 2);
        Assert.Equal(0f, node.LocalRotation, 3);
        Assert.True(completed);
        Assert.Equal(1, after);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // The Back curves leave the range from 0 to 1 on their way, so only the two ends are
        // checked.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }
}
