/*
 * Feeds taps, presses and drags through the injector and checks which control reacts, what state
 * it shows and what the input system reports. The base class supplies a stage, an injector and an
 * input system; tests build nodes on the stage, queue input, then call RunFrames, or Input.Update
 * alone to look at a press before its release. Clicks collect in a list, so their order shows
 * which target took which tap. Other tests call HitTester directly or read the input system's
 * flags.
 */
using System.Numerics;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Host.Tests.Input;

/// <summary>
/// A node at zero sits at screen point (540, 960) of the portrait canvas. Screen y grows downwards
/// and node y upwards, so a node at (0, -100) is found at (540, 1060).
/// </summary>
public class PointerTests : PointerScene
{
    private static (Node Node, Button Button) AddButton(Node parent, string name, Vector2 position, Vector2 size, List<string> clicks)
    {
        var node = parent.AddChild(new Node(name) { LocalPosition = position });
        // The sprite carries the size, as the button is given none, and its texture is the node
        // name, which lets a test recognise the normal look.
        node.AddComponent(new Sprite { Texture = name, Size = size });
        var button = node.AddComponent<Button>();
        button.Clicked += () => clicks.Add(name);
        return (node, button);
    }

    [Fact]
    public void The_top_most_target_takes_the_click_and_the_interface_covers_the_world()
    {
        var clicks = new List<string>();
        AddButton(Stage.WorldRoot, "floor-button", Vector2.Zero, new Vector2(4, 4), clicks);
        AddButton(Stage.UiRoot, "lower", Vector2.Zero, new Vector2(200, 200), clicks);
        AddButton(Stage.UiRoot, "upper", Vector2.Zero, new Vector2(100, 100), clicks);

        // The offsets step outwards past each edge: the upper button reaches 50 pixels from the
        // centre, the lower one 100, and the world button 200, since 4 world units at 100 pixels
        // each make 400. Offsets of 0, 80 and 150 therefore find one after the other.
        Injector.Tap(new Vector2(540, 960));
        Injector.Tap(new Vector2(540 + 80, 960));
        Injector.Tap(new Vector2(540 + 150, 960));
        RunFrames();

        Assert.Equal(["upper", "lower", "floor-button"], clicks);
    }

    [Fact]
    public void Several_points_are_hit_tested_in_one_walk_as_each_would_be_alone()
    {
        var clicks = new List<string>();
        AddButton(Stage.WorldRoot, "floor-button", Vector2.Zero, new Vector2(4, 4), clicks);
        AddButton(Stage.UiRoot, "lower", Vector2.Zero, new Vector2(200, 200), clicks);
        AddButton(Stage.UiRoot, "upper", Vector2.Zero, new Vector2(100, 100), clicks);
        // The last point is near the corner, outside all three buttons, and must leave null in its
        // slot.
        Vector2[] points = [new(540, 960), new(540 + 80, 960), new(540 + 150, 960), new(20, 20)];
        var hits = new Node?[points.Length];

        new HitTester().HitTestEach(Stage, points, hits);

        Assert.Equal(["upper", "lower", "floor-button", null], hits.Select(hit => hit?.Name));
        // Repeats every point with a fresh tester, so the shared walk must give the same answers
        // as separate walks.
        Assert.Equal(points.Select(point => new HitTester().HitTest(Stage, point)?.Name), hits.Select(hit => hit?.Name));
    }

    [Fact]
    public void The_drawing_under_each_point_is_found_above_any_target_and_an_overlay_can_look_past_itself()
    {
        var clicks = new List<string>();
        AddButton(Stage.UiRoot, "button", Vector2.Zero, new Vector2(200, 200), clicks);
        var text = Stage.UiRoot.AddChild(new Node("text") { LocalPosition = new Vector2(50, 0) });
        text.AddComponent(new Label { Text = "Hello", Size = new Vector2(40, 40) });
        // Added last and 400 wide, the overlay lies over the first two points and would be the
        // answer for both if it were not passed as skip.
        var overlay = Stage.UiRoot.AddChild(new Node("overlay"));
        overlay.AddComponent(new Sprite { Texture = "hand", Size = new Vector2(400, 400) });
        // The label spans x 570 to 610, so 590 meets it above the button, while 490 meets the
        // button alone.
        Vector2[] points = [new(540 + 50, 960), new(540 - 50, 960), new(20, 20)];
        var drawn = new Node?[points.Length];

        new HitTester().DrawnAtEach(Stage, points, drawn, skip: overlay);

        Assert.Equal(["text", "button", null], drawn.Select(node => node?.Name));
    }

    [Fact]
    public void Hidden_disabled_passing_and_masked_targets_are_skipped_but_a_dead_button_still_blocks()
    {
        var clicks = new List<string>();
        AddButton(Stage.UiRoot, "below", Vector2.Zero, new Vector2(400, 400), clicks);
        AddButton(Stage.UiRoot, "hidden", Vector2.Zero, new Vector2(50, 50), clicks).Node.SetActive(false);
        AddButton(Stage.UiRoot, "passing", new Vector2(100, 0), new Vector2(50, 50), clicks).Button.ReceivesPointer = false;
        // The mask shows x 520 to 560 around y 1060, and the clipped button spans 550 to 590, so
        // just the strip from 550 to 560 can be hit.
        var masked = Stage.UiRoot.AddChild(new Node("viewport") { LocalPosition = new Vector2(0, -100) });
        masked.AddComponent(new Mask { Size = new Vector2(40, 40) });
        AddButton(masked, "clipped", new Vector2(30, 0), new Vector2(40, 40), clicks);
        AddButton(Stage.UiRoot, "dead", new Vector2(-100, 0), new Vector2(50, 50), clicks).Button.Interactable = false;

        // Five taps give four clicks. The hidden button, the passing button and the masked-off
        // part at x 585 let the tap fall to "below"; x 555 hits the visible strip of "clipped";
        // the dead button swallows the last tap.
        Injector.Tap(new Vector2(540, 960));
        Injector.Tap(new Vector2(640, 960));
        Injector.Tap(new Vector2(540 + 45, 1060));
        Injector.Tap(new Vector2(540 + 15, 1060));
        Injector.Tap(new Vector2(440, 960));
        RunFrames();

        Assert.Equal(["below", "below", "below", "clipped"], clicks);
    }

    [Fact]
    public void A_control_group_can_disable_its_controls_or_let_touches_through()
    {
        var clicks = new List<string>();
        AddButton(Stage.UiRoot, "below", Vector2.Zero, new Vector2(400, 400), clicks);
        var panel = Stage.UiRoot.AddChild(new Node("panel"));
        var group = panel.AddComponent<ControlGroup>();
        var (_, buy) = AddButton(panel, "buy", Vector2.Zero, new Vector2(100, 100), clicks);

        // Disabling the group disables the button inside it but does not let the touch through, so
        // this first tap clicks nothing.
        group.Interactable = false;
        Assert.Equal(ButtonState.Disabled, buy.State);
        Injector.Tap(new Vector2(540, 960));
        RunFrames();

        group.Interactable = true;
        // The button is enabled again, yet the tap goes to "below", because the group now lets
        // touches pass.
        group.BlocksPointer = false;
        Injector.Tap(new Vector2(540, 960));
        RunFrames();

        group.BlocksPointer = true;
        Injector.Tap(new Vector2(540, 960));
        RunFrames();

        Assert.Equal(["below", "buy"], clicks);
        // The pointer still rests over the button after the tap, so its state settles on Hover and
        // not Normal.
        Assert.Equal(ButtonState.Hover, buy.State);
    }

    [Fact]
    public void A_press_shows_pressed_and_a_release_elsewhere_or_after_a_drag_does_not_click()
    {
        var clicks = new List<string>();
        var (node, button) = AddButton(Stage.UiRoot, "ok", Vector2.Zero, new Vector2(100, 100), clicks);
        var sprite = node.GetComponent<Sprite>()!;
        sprite.Color = new Color(200, 100, 50);
        button.PressedLook = new ButtonLook(new Color(128, 128, 128), "ok-pressed");

        Injector.Press(new Vector2(540, 960));
        // Runs the input step alone, so the pressed state can be read while the finger is still
        // down.
        Input.Update();
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal("ok-pressed", sprite.Texture);
        // The look multiplies the sprite's own colour: 200 * 128 / 255 is about 100, and likewise
        // 100 gives 50 and 50 gives 25.
        Assert.Equal(new Color(100, 50, 25), sprite.Color);

        // The button ends 50 pixels from its centre, so a release 260 pixels away is outside it;
        // the original texture and colour must come back.
        Injector.MoveTo(new Vector2(800, 960));
        Injector.Release();
        RunFrames();
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Equal("ok", sprite.Texture);
        Assert.Equal(new Color(200, 100, 50), sprite.Color);

        Injector.Press(new Vector2(540, 960));
        // Both moves stay inside the button and the finger ends where it began, so it is the 30
        // pixels travelled, not the place of release, that rule out the click.
        Injector.MoveTo(new Vector2(540, 960 + 30));
        Injector.MoveTo(new Vector2(540, 960));
        Injector.Release();
        RunFrames();

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_that_stops_receiving_touches_mid_press_never_clicks_and_drops_its_pressed_look()
    {
        var clicks = new List<string>();
        var (_, button) = AddButton(Stage.UiRoot, "ok", Vector2.Zero, new Vector2(100, 100), clicks);
        Injector.Press(new Vector2(540, 960));
        Input.Update();

        button.ReceivesPointer = false;
        // Checked with no update in between: switching the button off must drop the pressed state
        // at once.
        Assert.Equal(ButtonState.Normal, button.State);
        // Switched on again before the release, which must not revive the press that was dropped.
        button.ReceivesPointer = true;
        Injector.Release();
        RunFrames();

        Assert.Empty(clicks);
    }

    [Fact]
    public void World_handlers_get_taps_and_drags_in_world_units_through_a_letterboxed_window()
    {
        // The portrait canvas is 1920 high and the window 1000, a scale of 0.5208, so a world unit
        // of 100 canvas pixels takes 52.0833 window pixels.
        var letterboxed = new InputInjector(Stage, new Vector2(1000, 1000));
        var system = new InputSystem(Stage, letterboxed);
        Stage.Camera.Position = new Vector2(0, 3);
        var crate = Stage.WorldRoot.AddChild(new Node("crate") { LocalPosition = new Vector2(1, 3) });
        var handler = crate.AddComponent(new PointerHandler { HitSize = new Vector2(2, 2) });
        var log = new List<string>();
        handler.Tapped += e => log.Add(FormattableString.Invariant($"tap {Round(e.PositionIn(crate))}"));
        handler.DragStarted += _ => log.Add("begin");
        handler.DragEnded += e => log.Add(FormattableString.Invariant($"end {Round(e.WorldPosition)}"));

        var centre = letterboxed.ScreenPointOf(crate);
        // The crate is one unit right of the camera and level with it: 500 + 52.0833 across, 500
        // down.
        Assert.Equal(new Vector2(552.0833f, 500f), centre);

        letterboxed.Tap(centre);
        // Window y grows downwards, so a drag of -52.0833 moves one world unit up, from (1, 3) to
        // (1, 4).
        letterboxed.Drag(centre, centre + new Vector2(0, -52.0833f));
        // RunFrames would step the base class's input system, so this second system needs a loop
        // of its own.
        do
        {
            system.Update();
        }
        while (letterboxed.PendingCount > 0);

        Assert.Equal(["tap <0, 0>", "begin", "end <1, 4>"], log);
        Assert.True(Vector2.Distance(new Vector2(1, 4), system.ScreenToWorld(centre + new Vector2(0, -52.0833f))) < 1e-3f);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var group = new ToggleGroup();
        var changes = new List<string>();
        Toggle AddToggle(string name, float x)
        {
            var node = Stage.UiRoot.AddChild(new Node(name) { LocalPosition = new Vector2(x, 0) });
            var mark = node.AddChild(new Node("Checkmark"));
            var toggle = node.AddComponent(new Toggle { HitSize = new Vector2(100, 100), Checkmark = mark });
            toggle.Group = group;
            toggle.ValueChanged += on => changes.Add($"{name}:{on}");
            return toggle;
        }

        var home = AddToggle("home", -200);
        var shop = AddToggle("shop", 200);
        // Set from code, this reports a change just as a tap does.
        home.IsOn = true;

        Injector.Tap(new Vector2(740, 960));
        // A second tap on the toggle that is already on must change nothing, or the group would be
        // left with none on.
        Injector.Tap(new Vector2(740, 960));
        RunFrames();

        // When the choice moves, the old toggle reports off before the new one reports on.
        Assert.Equal(["home:True", "home:False", "shop:True"], changes);
        Assert.Same(shop, group.ActiveToggle);
        Assert.False(Stage.UiRoot.IsShownAt("home/Checkmark"));
        Assert.True(Stage.UiRoot.IsShownAt("shop/Checkmark"));
    }

    [Fact]
    public void The_back_key_is_taken_once_and_the_raw_pointer_reports_over_interface()
    {
        var blocker = Stage.UiRoot.AddChild(new Node("dim"));
        blocker.AddComponent(new RectShape { Size = new Vector2(300, 300), RaycastTarget = true });

        Injector.PressBack();
        Input.Update();
        Assert.True(Input.BackPressed);
        // The first caller takes the key and a second one in the same frame gets false; the next
        // update then clears the flag.
        Assert.True(Input.ConsumeBack());
        Assert.False(Input.ConsumeBack());
        Input.Update();
        Assert.False(Input.BackPressed);

        Injector.Press(new Vector2(540, 960));
        Input.Update();
        Assert.True(Input.PressedOverInterface && Input.WentDown);
        // The 300-pixel shape reaches up to y 810 at this x, so y 100 lies outside it.
        Assert.False(Input.IsOverInterface(new Vector2(540, 100)));
    }

    /// <summary>
    /// Scaling between window and world leaves small float errors, which would spoil the comparison
    /// of positions as text.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
