/*
 * Drives the scene camera with injected touches and wheel turns and checks where it comes to rest.
 * The constructor sets up a headless host, hands its stage, input and time to the test services,
 * fixes the upper limit and adds the camera before the first frame. Tests then press, move or drag
 * in window pixels, run frames so the input is processed, and read PositionY. A hundred pixels
 * downwards raise the camera by one unit, within limits of 0 and 20. Buttons placed in the world
 * or on the UI root show which surfaces let a drag or the wheel through.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Tests.Floor;

public sealed class GameSceneCameraTests : IDisposable
{
    private const float Top = 20f;

    // The window is the design canvas, so a window pixel is a design pixel and 100 of them make a world unit.
    private static readonly Vector2 Middle = new(540f, 960f);

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("sizzleton-camera-").FullName;
    private readonly MemoryLog log = new();
    private readonly HeadlessHost headless;
    private readonly BICamera camera;
    private readonly TestServices services;

    public GameSceneCameraTests()
    {
        headless = new HeadlessHost(GameRoot.Canvas, AppContext.BaseDirectory, dataDirectory, log);
        var host = headless.Host;
        services = new TestServices(log);
        services.Services.Stage = host.Stage;
        services.Services.Input = host.Input;
        services.Services.Time = host.Time;
        Global.MaxTopSceneY = Top;
        camera = host.Stage.WorldRoot.AddChild(new Node("Main Camera")).AddComponent<BICamera>();
        headless.RunFrames(1);
    }

    /// <summary>
    /// 300 pixels make 3 units. -300 would give -3 and is held at 0, 2500 would give 25 and is held
    /// at 20, and the 0.1 of a 10 pixel drag stays at 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 3f)]
    [InlineData(-300f, 0f)]
    [InlineData(2500f, Top)]
    [InlineData(10f, 0f)]
    public void A_slow_drag_moves_the_camera_against_the_finger_within_its_limits(float fingerDownwards, float expected)
    {
        headless.Injector.Press(Middle);
        headless.Injector.MoveTo(Middle + new Vector2(0f, fingerDownwards / 2f));
        headless.Injector.MoveTo(Middle + new Vector2(0f, fingerDownwards));
        headless.RunFrames(3);
        // The finger is still down and at rest, so a further second must not move the camera.
        headless.Step(1.0);

        Assert.Equal(expected, camera.PositionY, 3);
    }

    [Fact]
    public void A_flick_glides_on_past_the_release_eases_out_and_stops_within_three_seconds()
    {
        headless.Drag(Middle, Middle + new Vector2(0f, 400f), steps: 4);
        var released = camera.PositionY;
        Assert.True(camera.IsGliding);

        headless.Step(0.5);
        var gliding = camera.PositionY;
        headless.Step(3.0);

        Assert.Equal(4f, released, 3);
        Assert.True(gliding > released, $"the camera stopped at {gliding} on release");
        Assert.False(camera.IsGliding);
        // After half a second the glide is nearly spent, so the remaining travel must vanish when
        // rounded to one decimal.
        Assert.Equal(gliding, camera.PositionY, 1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_world_button_scrolls_without_pressing_it()
    {
        var clicks = 0;
        // The button lies at the world origin, which the camera shows in the middle of the window,
        // so the drag below starts on it.
        var button = ButtonAt(headless.Host.Stage.WorldRoot, Vector2.Zero);
        button.Clicked += () => clicks++;

        headless.Drag(Middle, Middle + new Vector2(0f, 200f));

        Assert.Equal(0, clicks);
        Assert.True(camera.PositionY > 1.9f, $"the camera stands at {camera.PositionY}");
    }

    [Fact]
    public void The_finger_over_the_hud_does_not_scroll_and_the_drag_goes_on_from_where_it_leaves_it()
    {
        // Centred 660 above the middle and 600 high, this covers window rows 0 to 600. A press at
        // 700 is outside it, while 400 and 200 are over it.
        ButtonAt(headless.Host.Stage.UiRoot, new Vector2(0f, 660f), new Vector2(1080f, 600f));

        headless.Drag(Middle, Middle + new Vector2(0f, 300f));
        Assert.Equal(3f, camera.PositionY, 3);

        headless.Injector.Press(new Vector2(540f, 700f));
        headless.Injector.MoveTo(new Vector2(540f, 400f));
        headless.Injector.MoveTo(new Vector2(540f, 200f));
        headless.RunFrames(3);
        Assert.Equal(3f, camera.PositionY, 3);

        headless.Injector.MoveTo(new Vector2(540f, 800f));
        headless.RunFrames(1);
        // The drag resumes from the last point over the HUD: 800 - 200 = 600 pixels, or 6 units.
        // Measured from the press at 700 it would be just 1.
        Assert.Equal(3f + 6f, camera.PositionY, 3);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_up_to_the_top_but_not_over_the_hud()
    {
        headless.Injector.Wheel(2f);
        headless.RunFrames(1);
        Assert.Equal(2f * BICamera.WheelStep, camera.PositionY, 3);

        headless.Injector.Wheel(100f);
        headless.RunFrames(1);
        Assert.Equal(Top, camera.PositionY);

        // A button over the whole canvas puts the pointer on the HUD, so the large turn downwards
        // must leave the camera at the top.
        ButtonAt(headless.Host.Stage.UiRoot, Vector2.Zero, GameRoot.Canvas.Size);
        headless.Injector.Wheel(-100f);
        headless.RunFrames(1);
        Assert.Equal(Top, camera.PositionY);
    }

    [Fact]
    public void A_screen_taller_than_the_design_widens_the_view_and_raises_the_bottom_limit()
    {
        var tall = new Node("Tall Camera").AddComponent<BICamera>();
        tall.FitScreen(0.45f);

        // 0.5625 / 0.45 = 1.25, so the half height grows from 9.6 to 12 and the bottom limit rises
        // to 2.4.
        var adjustor = (1080f / 1920f) / 0.45f;
        Assert.Equal(9.6f * adjustor, GameEntry.Stage.Camera.OrthographicHalfHeight, 3);
        Assert.Equal((adjustor - 1f) * 9.6f, tall.BottomLimit, 3);
        // Clamp pulls a position just above the bottom down onto the limit, so 2.5 becomes 2.4
        // here.
        Assert.Equal(tall.BottomLimit, tall.Clamp(tall.BottomLimit + 0.1f));
        Assert.Contains(log.Messages(LogLevel.Information), message => message.StartsWith("Camera orthographicSize :", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The host works in the data directory, so it is shut down before the directory is
        // deleted.
        headless.Host.Shutdown();
        services.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    private static Button ButtonAt(Node root, Vector2 position, Vector2? size = null)
    {
        var node = root.AddChild(new Node("Button") { LocalPosition = position });
        node.AddComponent<RectShape>().Size = size ?? new Vector2(1f, 1f);
        var button = node.AddComponent<Button>();
        return button;
    }
}
