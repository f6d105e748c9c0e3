/*
 * Checks what still has to work when a host runs without an audience: clicks without hover, frames
 * without drawing, and sounds that end on a silent device. The pointer test uses the stage, input
 * and injector inherited from PointerScene, while the other two build their own host or device.
 * Each test looks at both sides, what is left out and what must go on regardless.
 */
using System.Numerics;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Tests.Input;
using Sizzleton.Host.Tests.Storage;
using Sizzleton.Host.UI;

namespace Sizzleton.Host.Tests.Runtime;

/// <summary>A host nobody watches (a long simulation): no hover tracking, no drawing, and sounds that do not pile up.</summary>
public sealed class UnwatchedHostTests : PointerScene
{
    [Fact]
    public void Without_hover_tracking_a_resting_pointer_hovers_nothing_but_a_tap_still_clicks()
    {
        Input.TracksHover = false;
        var clicks = 0;
        var node = Stage.UiRoot.AddChild(new Node("ok"));
        // Gives the button an area of 100 by 100 around the node, which the pointer position used
        // below falls into.
        node.AddComponent(new Sprite { Texture = "ok", Size = new Vector2(100, 100) });
        var button = node.AddComponent<Button>();
        button.Clicked += () => clicks++;

        Injector.MoveTo(new Vector2(540, 960));
        RunFrames();
        Assert.Equal(ButtonState.Normal, button.State);

        Injector.Tap(new Vector2(540, 960));
        RunFrames();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_host_that_does_not_draw_still_runs_its_frames()
    {
        using var directory = new TemporaryDirectory();
        var headless = new HeadlessHost(TestCanvas.Portrait, directory.Path, directory.Path);
        headless.Host.Stage.UiRoot.AddChild(new Node("label")).AddComponent<Label>().Text = "hello";

        headless.RunFrames(1);
        headless.Host.DrawsFrames = false;
        headless.RunFrames(3);

        Assert.Equal(1, headless.Renderer.FramesDrawn);
        // Time counts all four frames at 1/60 second each, although only the first was drawn.
        Assert.Equal(4 / 60.0, headless.Host.Time.Time, precision: 6);
    }

    [Fact]
    public void The_null_device_ends_each_sound_once_and_keeps_the_list_of_what_played()
    {
        var device = new NullAudioBackend();
        var looping = device.Play("loop.wav", new AudioPlayRequest(true, 1f, 0f), out _)!;
        var paused = device.Play("paused.wav", new AudioPlayRequest(false, 1f, 0f), out _)!;
        // Pausing keeps this sound in the list through the updates, where the unpaused one-shot
        // "tap.wav" ends. Once resumed, it ends at the next update, while the looping sound stays.
        paused.Pause();
        device.Play("tap.wav", new AudioPlayRequest(false, 1f, 0f), out _);

        device.Update();
        device.Update();

        Assert.Equal(["loop.wav", "paused.wav"], device.Playing.Select(v => v.FilePath));
        paused.Resume();
        device.Update();
        Assert.True(looping.IsPlaying);
        // Played is a history and still holds all three sounds, unlike Playing, from which ended
        // ones are removed.
        Assert.Equal(3, device.Played.Count);
        Assert.Equal(["loop.wav"], device.Playing.Select(v => v.FilePath));
    }
}
