/*
 * Starts games from different saves, waits for the floor to be ready, then moves the camera up in
 * small steps and measures at each height what covers what. Most tests hand this sweep to
 * AssertNoOverlapAtAnyScroll, which compares the pressable controls; the restaurant sign is only
 * text, so its test makes the same sweep with its own rectangles. Findings are collected and
 * asserted at the end, so one failure lists every height that went wrong.
 */
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Ui.Hud;

/// <summary>
/// On the main screen at the default window no control a player can press lies over another: the HUD's stay put
/// while the floor's scroll under them, so every height the camera can take is looked at.
/// </summary>
public sealed class HudOverlapTests
{
    /// <summary>
    /// Camera travel between two checks. A larger step runs fewer frames but can skip an overlap
    /// that exists only between two heights.
    /// </summary>
    private const float ScrollStep = 0.25f;

    // How far the call's beckoning pulse grows it.
    private const float CallPulse = 1.08f;

    [Fact]
    public void A_fresh_save_keeps_every_pressable_control_clear_of_the_others()
    {
        using var game = Ready(new HudGame(tutorialPlayed: false));

        AssertNoOverlapAtAnyScroll(game);
    }

    [Fact]
    public void Several_open_lines_and_the_one_for_sale_stay_clear_of_the_hud_as_the_floor_scrolls()
    {
        using var game = Ready(new HudGame(FarPlayer));

        AssertNoOverlapAtAnyScroll(game);
    }

    [Fact]
    public void A_rebuilt_player_with_all_six_tabs_and_an_ad_earning_running_keeps_them_apart()
    {
        using var game = Ready(new HudGame(store =>
        {
            FarPlayer(store);
            // A second component over the same store adds to what FarPlayer wrote, and it has to
            // happen before the game starts and reads the save.
            var save = new PersistentDataComponent(store, NullLogger.Instance);
            save.SetIntValue("NewRebuildLevel", 2);
        }));
        // The earning is set after the HUD has opened, so the panel is refreshed by hand and given
        // two frames before it is measured.
        GameEntry.Storage.SetAdEarning(3600, 7200);
        game.Hud.UpdateEarningPanel();
        game.Headless.RunFrames(2);
        // Without this check the sweep could pass simply because the extra controls were not on
        // screen.
        Assert.True(game.Hud.DirectorButton.Node.ActiveInHierarchy && game.Hud.ImgEarningCont.ActiveInHierarchy, "the save shows every tab and the doubling");

        AssertNoOverlapAtAnyScroll(game);
    }

    [Fact]
    public void The_vip_offer_covers_no_floor_button_while_it_waits_for_a_press()
    {
        using var game = Ready(new HudGame(FarPlayer));
        // Allows up to 18000 frames, since the offer comes by itself some time into play.
        Assert.True(game.Headless.RunUntil(() => game.Hud.VipPanel.ActiveInHierarchy, 60 * 300), "the VIP offer never came");
        game.RunSeconds(1);

        Assert.True(game.Hud.VipSlider.Value > 0f, "the offer is still waiting");
        AssertNoOverlapAtAnyScroll(game);
    }

    [Fact]
    public void The_restaurant_sign_never_passes_under_the_call_as_the_floor_scrolls()
    {
        using var game = Ready(new HudGame(FarPlayer));
        var sign = GameEntry.Stage.WorldRoot.GetComponentInChildren<Store>()!.Node.Find(Store.BillboardTextPath)!.GetComponent<Label>()!;
        var call = game.Hud.CustomerButton.Node.Find("Image_BG")!.GetComponent<Sprite>()!;
        var camera = GameEntry.Stage.WorldRoot.GetComponentInChildren<BICamera>()!;
        var covered = new List<string>();
        // The extra step makes sure the top is reached when the range is no multiple of the step:
        // from 0 to 1.1 the heights end at 1.25, not at 1.0.
        for (var y = camera.BottomLimit; y <= Global.MaxTopSceneY + ScrollStep; y += ScrollStep)
        {
            camera.ScrollTo(y);
            game.Headless.RunFrames(1);

            // The call's picture at the top of its pulse, against the sign's text where the camera shows it.
            var callArea = DesignArea(call, CallPulse, corner => corner);
            // The sign stands in the world, so its corners go through the camera; the call belongs
            // to the HUD and its corners are used as they are.
            var signArea = DesignArea(sign, 1f, GameEntry.Stage.Camera.WorldToDesign);
            if (!callArea.Intersect(signArea).IsEmpty)
            {
                covered.Add($"camera at {camera.PositionY:F2}: sign {Describe(signArea)} under the call {Describe(callArea)}");
            }
        }

        Assert.True(covered.Count == 0, string.Join(Environment.NewLine, covered));
    }

    private static string Describe(Rect area) => $"({area.X:F0}..{area.Max.X:F0}, {area.Y:F0}..{area.Max.Y:F0})";

    /// <summary>
    /// Grows the local bounds about their centre, maps the corners to design space and returns the
    /// box around them. At 1.08 a span of 0 to 100 becomes -4 to 104. Taking all four corners keeps
    /// the box right even if the node is turned.
    /// </summary>
    private static Rect DesignArea(Renderable drawn, float scale, Func<Vector2, Vector2> toDesign)
    {
        var local = drawn.LocalBounds;
        var centre = local.Center;
        var corners = new[] { local.Min, local.Max, new Vector2(local.X, local.Max.Y), new Vector2(local.Max.X, local.Y) }
            .Select(corner => toDesign(drawn.Node.TransformPoint(centre + ((corner - centre) * scale))))
            .ToArray();
        return Rect.Bounds(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>A player at level 8 with four lines open, the ad earning and the collection on show.</summary>
    private static void FarPlayer(Host.Storage.IKeyValueStore store)
    {
        var save = new PersistentDataComponent(store, NullLogger.Instance);
        save.SetPlayerLevel(8);
        for (var line = 101; line <= 104; line++)
        {
            save.SetBurgerStatus(line, false);
            save.SetBurgerLevel(line, 12);
        }

        save.SetElevetorLevel(1, 6);
        save.SetResturantLevel(6, 1);
    }

    /// <summary>
    /// Waits for the main state's scene to report ready, then half a second more, so that the sweep
    /// doesn't measure a floor still being set up. It returns the same game, which lets a test wrap
    /// the constructor call in its using declaration.
    /// </summary>
    private static HudGame Ready(HudGame game)
    {
        Assert.True(game.Headless.RunUntil(() => game.Game.State is ProcedureMain { GameScene: { } scene } && scene.Ready(), 1200), "the floor never got ready");
        game.RunSeconds(0.5);
        return game;
    }

    private static void AssertNoOverlapAtAnyScroll(HudGame game)
    {
        var camera = GameEntry.Stage.WorldRoot.GetComponentInChildren<BICamera>()!;
        var overlaps = new List<string>();
        for (var y = camera.BottomLimit; y <= Global.MaxTopSceneY + ScrollStep; y += ScrollStep)
        {
            camera.ScrollTo(y);
            game.Headless.RunFrames(1);
            // Runs after a frame at the new height, so the controls have moved with the camera.
            // The bonus object is left out of the comparison, and the message gives the height
            // read back from the camera.
            overlaps.AddRange(PressableLayout.Overlaps(except: game.Hud.BonusObject).Select(overlap => $"camera at {camera.PositionY:F2}: {overlap}"));
        }

        Assert.True(overlaps.Count == 0, string.Join(Environment.NewLine, overlaps));
    }
}
