/*
 * Checks the two animation players of a scene node, ValueAnimator with its presets and Animator
 * with its clips, and the particle cue. Each test builds a small node tree, adds presets or clips,
 * plays one by name and moves time on by calling Update on the root node or the stage. The
 * expected numbers are the values of the tracks at the summed time, so changing a step or a
 * duration means working them out again. Events and callbacks are gathered in lists or flags to
 * check their order and count.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Animation;

public class PresetAndClipTests
{
    /// <summary>
    /// Builds a preset 0.3 s long. The two scale tracks run one after the other, 0 to 1.2 in 0.2 s
    /// and then to 1 in 0.1 s, the null start meaning the value reached by then. The fade sets
    /// start to 0 and so runs beside both rather than after them.
    /// </summary>
    private static (Node Root, Node Frame, ValueAnimator Animations) Dialog()
    {
        var root = new Node("Dialog");
        var frame = root.AddChild(new Node("Frame"));
        var animations = root.AddComponent<ValueAnimator>();
        animations.Add(new ValueAnimationPreset("Frame_In")
            .Scale("Frame", Vector2.Zero, new Vector2(1.2f), 0.2f, Ease.Linear)
            .Scale("Frame", null, Vector2.One, 0.1f, Ease.Linear)
            .Fade("", 0f, 1f, 0.3f, start: 0f));
        return (root, frame, animations);
    }

    [Fact]
    public void A_preset_chains_its_tracks_and_reports_start_and_completion()
    {
        var (root, frame, animations) = Dialog();
        var log = new List<string>();
        animations.Started += id => log.Add("started " + id);
        animations.Completed += id => log.Add("completed " + id);

        Assert.True(animations.Play("Frame_In", () => log.Add("callback")));
        // The start values are already in place before any Update, so the dialog is not seen at
        // full size first.
        Assert.Equal(Vector2.Zero, frame.LocalScale);
        Assert.Equal(0f, root.Alpha);

        // 0.1 s is half of the first scale track, and half of 1.2 is 0.6.
        root.Update(0.1f);
        Assert.Equal(new Vector2(0.6f), frame.LocalScale);
        // The time is now 0.25 s, halfway through the second scale track: from 1.2 towards 1 gives
        // 1.1.
        root.Update(0.15f);
        Assert.True(Vector2.Distance(new Vector2(1.1f), frame.LocalScale) < 1e-4f);
        Assert.True(animations.IsPlaying("Frame_In"));
        // This goes past the end at 0.3 s. The values must stop exactly at their targets, which is
        // why they are compared without a tolerance.
        root.Update(0.1f);

        Assert.Equal(Vector2.One, frame.LocalScale);
        Assert.Equal(1f, root.Alpha);
        // The order matters here: the Completed event comes before the callback given to Play.
        Assert.Equal(["started Frame_In", "completed Frame_In", "callback"], log);
        Assert.False(animations.IsPlaying("Frame_In"));
        Assert.False(animations.Play("Missing"));
    }

    [Fact]
    public void Play_goes_on_while_playing_restart_begins_again_and_rewind_puts_back_the_start()
    {
        var (root, frame, animations) = Dialog();
        var starts = 0;
        animations.Started += _ => starts++;
        animations.Play("Frame_In");
        root.Update(0.1f);
        // Playing a running preset neither starts it over nor raises Started again. The next
        // update brings it to 0.15 s, three quarters of the first track, so the scale is 0.9.
        animations.Play("Frame_In");
        root.Update(0.05f);
        Assert.Equal(1, starts);
        Assert.True(Vector2.Distance(new Vector2(0.9f), frame.LocalScale) < 1e-4f);

        // Unlike Play, Restart raises Started a second time and puts the start values back without
        // waiting for an update.
        animations.Restart("Frame_In");
        Assert.Equal(2, starts);
        Assert.Equal(Vector2.Zero, frame.LocalScale);

        var completed = false;
        animations.Play("Frame_In", () => completed = true);
        root.Update(0.1f);
        // Rewinding also stops the preset. The following update of 1 s is longer than the whole
        // preset, so a run still alive would have completed and changed the scale.
        animations.RewindAll();
        root.Update(1f);
        Assert.False(completed);
        Assert.Equal(Vector2.Zero, frame.LocalScale);
        Assert.Equal(0f, root.Alpha);
    }

    [Fact]
    public void A_completion_may_destroy_the_node_or_add_presets()
    {
        var (root, _, animations) = Dialog();
        animations.Add(new ValueAnimationPreset("Shadow_Out").Fade("", null, 0f, 0.1f));
        // Both callbacks run inside one update of 0.5 s, which outlasts both presets (0.3 s and
        // 0.1 s). One adds a preset to the animator and the other destroys its node, so the update
        // must stand changes to the presets and the tree while it works through them.
        animations.Play("Frame_In", () => animations.Add(new ValueAnimationPreset("Tips_In").Fade("", null, 1f, 0.1f)));
        animations.Play("Shadow_Out", root.Destroy);

        root.Update(0.5f);

        Assert.True(root.IsDestroyed);
        Assert.True(animations.Has("Tips_In"));
    }

    [Fact]
    public void A_preset_naming_a_missing_part_fails_with_the_path()
    {
        var node = new Node("Panel");
        var animations = node.AddComponent<ValueAnimator>();
        animations.Add(new ValueAnimationPreset("Zoom").Scale("Lock/Image", null, Vector2.One, 0.1f));

        // The path is looked up when the preset is played; adding it with a missing part succeeds.
        // The message must name both the part and the preset.
        var error = Assert.Throws<InvalidOperationException>(() => animations.Play("Zoom"));
        Assert.Contains("'Lock/Image'", error.Message, StringComparison.Ordinal);
        Assert.Contains("'Zoom'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_looping_preset_runs_until_paused()
    {
        var node = new Node();
        var animations = node.AddComponent<ValueAnimator>();
        // With loops at -1 the preset has no last round. One round takes 1 s, up to 1.1 and back
        // to 1.
        animations.Add(new ValueAnimationPreset("Attention", loops: -1)
            .Scale("", Vector2.One, new Vector2(1.1f), 0.5f, Ease.Linear)
            .Scale("", null, Vector2.One, 0.5f, Ease.Linear));
        var completed = false;
        animations.Play("Attention", () => completed = true);

        // 25 steps of 0.1 s make 2.5 s, two whole rounds and half of a third, where the scale is
        // at its peak of 1.1. The tolerance takes up the rounding of the summed steps.
        for (var i = 0; i < 25; i++)
        {
            node.Update(0.1f);
        }

        Assert.True(animations.IsPlaying("Attention"));
        Assert.True(Vector2.Distance(new Vector2(1.1f), node.LocalScale) < 1e-3f);
        // Pausing keeps the value where it is, and the time that passes afterwards does not move
        // it or call the completion.
        animations.Pause("Attention");
        node.Update(0.3f);
        Assert.True(Vector2.Distance(new Vector2(1.1f), node.LocalScale) < 1e-3f);
        Assert.False(completed);
    }

    [Fact]
    public void A_clip_interpolates_its_keys_swaps_frames_and_reports_its_end()
    {
        var figure = new Node("Worker");
        var arm = figure.AddChild(new Node("Arm"));
        var body = figure.AddChild(new Node("Body"));
        var sprite = body.AddComponent(new Sprite { Texture = "idle" });
        var animator = figure.AddComponent<Animator>();
        // Three tracks share a length of 1 s. The position has its last key at 0.5 s and holds
        // that value for the rest of the clip.
        animator.Add(new AnimationClip("Door_Open", 1f)
            .Rotation("Arm", new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 90f))
            .Position("", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.5f, new Vector2(2, 0)))
            .SpriteFrames("Body", new Keyframe<string>(0f, "open-1"), new Keyframe<string>(0.5f, "open-2")));
        animator.Add(new AnimationClip("Worker_Walk", 0.4f, loop: true)
            .Position("Arm", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(0.4f, new Vector2(0, 4))));
        var log = new List<string>();
        animator.ClipEnded += name => log.Add("ended " + name);

        Assert.True(animator.Play("Door_Open", onEnd: () => log.Add("callback")));
        // Playing applies the first keys at once, before any update.
        Assert.Equal("open-1", sprite.Texture);
        // A quarter of the way: 90 degrees gives 22.5, and the position is halfway to its key at
        // 0.5 s, so x is 1.
        figure.Update(0.25f);
        Assert.Equal(22.5f, arm.LocalRotation, 3);
        Assert.Equal(new Vector2(1, 0), figure.LocalPosition);
        figure.Update(0.5f);
        Assert.Equal("open-2", sprite.Texture);
        Assert.Equal(new Vector2(2, 0), figure.LocalPosition);
        // The time would be 1.25 s, past the end. The arm stays on its last key, and ClipEnded is
        // raised before the callback.
        figure.Update(0.5f);
        Assert.Equal(90f, arm.LocalRotation, 3);
        Assert.False(animator.IsPlaying);
        Assert.Equal(["ended Door_Open", "callback"], log);

        animator.Play("Worker_Walk");
        // 0.5 s in a loop of 0.4 s leaves 0.1 s, a quarter of the way to 4, so y is 1.
        figure.Update(0.5f);
        Assert.True(animator.IsPlaying);
        Assert.Equal(1f, arm.LocalPosition.Y, 3);
        // An unknown clip returns false and leaves the current one playing.
        Assert.False(animator.Play("Worker_Fly"));
        Assert.Equal("Worker_Walk", animator.CurrentClip?.Name);
    }

    /// <summary>
    /// The steps are shorter than, equal to and longer than the clip, so one frame may pass the end
    /// not at all, once or several times.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.15f, 7)]
    [InlineData(0.4f, 0.4f, 3)]
    [InlineData(0.4f, 0.7f, 4)]
    [InlineData(0.3f, 1f, 3)]
    [InlineData(1f / 3, 0.1f, 31)]
    public void A_looping_clip_keeps_the_remainder_of_its_length_frame_after_frame(float length, float step, int frames)
    {
        var figure = new Node("Worker");
        var animator = figure.AddComponent<Animator>();
        animator.Add(new AnimationClip("Worker_Walk", length, loop: true).Position("", new Keyframe<Vector2>(0f, Vector2.Zero), new Keyframe<Vector2>(length, Vector2.One)));
        animator.Play("Worker_Walk");

        var expected = 0f;
        for (var i = 0; i < frames; i++)
        {
            figure.Update(step);
            // The remainder is taken every frame in the same float arithmetic and compared
            // exactly, so a clip that took it in another way could differ in the last bits. With
            // length 0.4 and step 0.15 the times run 0.15, 0.3, 0.05 and so on.
            expected = (expected + step) % length;
            Assert.Equal(expected, animator.Time);
        }
    }

    [Fact]
    public void Keys_out_of_order_are_refused()
    {
        // The order of the keys is checked while the clip is being built, before any animator sees
        // it.
        var error = Assert.Throws<ArgumentException>(() => new AnimationClip("Zoom", 1f)
            .Alpha("Image", new Keyframe<float>(0.5f, 1f), new Keyframe<float>(0.2f, 0f)));
        Assert.Contains("'Image'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_particle_burst_flies_falls_fades_and_ends()
    {
        var stage = new Stage(TestCanvas.Portrait);
        var node = stage.UiRoot.AddChild(new Node("Sparkle"));
        // Each minimum equals its maximum, so lifetime, speed and angle leave nothing to chance
        // and the burst can be compared with fixed numbers.
        var cue = node.AddComponent(new ParticleCue
        {
            CueName = "Sparkle",
            Texture = "spark",
            Size = new Vector2(10, 10),
            BurstCount = 5,
            MinLifetime = 1f,
            MaxLifetime = 1f,
            MinSpeed = 100f,
            MaxSpeed = 100f,
            MinAngle = 90f,
            MaxAngle = 90f,
            Gravity = 200f,
        });
        var renderer = new SceneRenderer(Microsoft.Extensions.Logging.Abstractions.NullLogger<SceneRenderer>.Instance);

        cue.Play();
        for (var i = 0; i < 5; i++)
        {
            stage.Update(0.1f);
        }

        var commands = renderer.Render(stage).Commands.ToArray();

        Assert.Equal(5, commands.Length);
        Assert.True(Vector2.Distance(new Vector2(540, 940), commands[0].Center) < 1e-3f);
        // Five steps of 0.1 s are half of the 1 s lifetime, so alpha is half of 255, rounded to
        // 128.
        Assert.Equal(128, (int)commands[0].Color.A);
        // The total of 1.1 s is past the lifetime, so the cue has ended and nothing is drawn.
        stage.Update(0.6f);
        Assert.False(cue.IsPlaying);
        Assert.Empty(renderer.Render(stage).Commands.ToArray());
    }
}
