/*
 * Tests that home tab controls appear while the game is running, once the player has earned them.
 * The single-reveal tests start a HudGame on a save just short of the goal, check that the
 * control's node is inactive, make the progress, run one frame and check the same node again. The
 * last theory compares a game started on a finished state with one that receives that state during
 * play. Control turns the names used in the data rows into HUD nodes, and the running game's save
 * is reached through the static GameEntry.Storage.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Ui.Hud;

/// <summary>A control that waits for a player level or a tutorial hint shows up as soon as it is earned, not at the next start.</summary>
public sealed class HudRevealTests
{
    /// <summary>
    /// The number is the level the player leaves, not the one that earns the control: the row with
    /// 2 starts at level 2 and expects the shop tab at level 3.
    /// </summary>
    public static TheoryData<int, string> EarnedByLevel => new()
    {
        { 2, "shop tab" },
        { 3, "customer collection" },
        { 5, "ad earning" },
    };

    [Theory]
    [MemberData(nameof(EarnedByLevel))]
    public void Levelling_up_shows_what_the_new_level_earns_on_the_next_frame(int level, string control)
    {
        // The callback prepares the save through the store, so the game begins at the old level
        // with the points for the next one already in place.
        using var game = new HudGame(store => ReadyToLevelUp(store, level));
        var shown = Control(game.Hud, control);
        Assert.False(shown.ActiveSelf, $"the {control} waits for level {level + 1}");

        LevelUp(game);

        Assert.Equal(level + 1, GameEntry.Storage.GetPlayerLevel());
        Assert.True(shown.ActiveSelf, $"the {control} did not come with level {level + 1}");
    }

    [Fact]
    public void Passing_the_shop_hint_shows_the_shop_tab_on_the_next_frame()
    {
        using var game = new HudGame();
        Assert.False(game.Hud.ShopButton.Node.ActiveSelf);

        // No level changes here, so the passed hint alone has to bring the tab.
        GuideHelper.Instance.PassCCGuide(CCGuideStep.ShopButton);
        game.Headless.RunFrames(1);

        Assert.True(game.Hud.ShopButton.Node.ActiveSelf);
    }

    public static TheoryData<GuideStep, string> EarnedByStep => new()
    {
        { GuideStep.ManualElevator, "customer call" },
        { GuideStep.ManagerHire, "managers tab" },
    };

    [Theory]
    [MemberData(nameof(EarnedByStep))]
    public void Passing_a_tutorial_step_shows_what_it_earns_on_the_next_frame(GuideStep step, string control)
    {
        // The saved step is one below the step under test, so the control is still waiting when
        // PassGuide is called for that step.
        using var game = new HudGame(store => store.SetInt(GuideHelper.SeqGuideKey, (int)step - 1), tutorialPlayed: false);
        // A name other than "customer call" selects the managers tab, so a new row in EarnedByStep
        // needs its own case here.
        var shown = control == "customer call" ? game.Hud.CustomerButton.Node : game.Hud.ManagerCollectionButton.Node;
        Assert.False(shown.ActiveSelf, $"the {control} waits for the step {step}");

        GuideHelper.Instance.PassGuide(step);
        game.Headless.RunFrames(1);

        Assert.True(shown.ActiveSelf, $"the {control} did not come with the step {step}");
    }

    /// <summary>
    /// The order matters: Shown returns names in this order and Assert.Equal compares sequences, so
    /// each expected list in States must follow it too.
    /// </summary>
    private static readonly string[] Controls = ["level", "managers", "rebuild", "upgrade", "directors", "shop", "call", "ad earning", "collection"];

    /// <summary>
    /// A player level, the tutorial's step, the hints passed and whether the restaurant was rebuilt; and what the home
    /// tab shows then: a rebuild puts the player back at level 1 but keeps what the earlier levels brought.
    /// </summary>
    public static TheoryData<int, GuideStep, CCGuideStep[], bool, string[]> States => new()
    {
        { 1, GuideStep.ManualProduct, [], false, [] },
        { 1, GuideStep.ManualElevator, [], false, ["call"] },
        { 1, GuideStep.ManagerHire, [], false, ["managers", "call"] },
        { 1, GuideStep.ManagerBoost, [], false, ["level", "managers", "call"] },
        { 2, GuideStep.Completed, [CCGuideStep.ShopButton], false, ["level", "managers", "shop", "call"] },
        { 3, GuideStep.Completed, [], false, ["level", "managers", "shop", "call"] },
        { 4, GuideStep.Completed, [], false, ["level", "managers", "shop", "call", "collection"] },
        { 6, GuideStep.Completed, [], false, ["level", "managers", "shop", "call", "ad earning", "collection"] },
        { 7, GuideStep.Completed, [CCGuideStep.ShowRebuild], false, ["level", "managers", "rebuild", "shop", "call", "ad earning", "collection"] },
        { 8, GuideStep.Completed, [], false, ["level", "managers", "rebuild", "shop", "call", "ad earning", "collection"] },
        { 1, GuideStep.Completed, [CCGuideStep.ShopButton, CCGuideStep.ShowRebuild], true, Controls },

        // A player who reached a rebuild had the shop, looked at or not: back at level 1 it stays.
        { 1, GuideStep.Completed, [CCGuideStep.ShowRebuild], true, Controls },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_reveal_during_play_and_a_fresh_start_show_the_same_controls(int level, GuideStep step, CCGuideStep[] hints, bool rebuilt, string[] shown)
    {
        string[] opened;
        // The first game is disposed at the end of this block, before the second one starts, and
        // just the names of its visible controls are carried over.
        using (var fresh = new HudGame(store => Write(new PersistentDataComponent(store, NullLogger.Instance), level, step, hints, rebuilt), tutorialPlayed: false))
        {
            opened = Shown(fresh.Hud);
        }

        using var playing = new HudGame(tutorialPlayed: false);
        // An empty start proves that whatever is visible later came from the state written below.
        Assert.Empty(Shown(playing.Hud));
        Write(GameEntry.Storage, level, step, hints, rebuilt);
        // The state is written straight to the save, so the level-up event is fired by hand to
        // make the HUD look again. It is fired even for rows that stay at level 1.
        GameEntry.Event.Fire(null, PlayerLevelUpEvent.Fill(level));
        playing.Headless.RunFrames(1);

        Assert.Equal(shown, opened);
        Assert.Equal(shown, Shown(playing.Hud));
    }

    /// <summary>
    /// Serves both sides of the comparison, so they get identical values. Hints are only ever set
    /// to true here, which relies on the save starting without them.
    /// </summary>
    private static void Write(PersistentDataComponent save, int level, GuideStep step, CCGuideStep[] hints, bool rebuilt)
    {
        save.SetPlayerLevel(level);
        save.SetIntValue(GuideHelper.SeqGuideKey, (int)step);
        save.SetIntValue("NewRebuildLevel", rebuilt ? 2 : 1);
        foreach (var hint in hints)
        {
            save.SetBoolValue(string.Format(System.Globalization.CultureInfo.InvariantCulture, GuideHelper.CCGuideKey, hint), true);
        }
    }

    private static string[] Shown(GameForm hud) => [.. Controls.Where(control => Control(hud, control).ActiveSelf)];

    /// <summary>A save at <paramref name="level"/> with more than enough points for the next.</summary>
    private static void ReadyToLevelUp(Host.Storage.IKeyValueStore store, int level)
    {
        store.SetInt("Player_Level", level);
        new PersistentDataComponent(store, NullLogger.Instance).SetScore(new BigInteger(1_000_000_000_000_000));
    }

    /// <summary>
    /// Refreshes the score display before clicking the level button, because the points were placed
    /// in the save rather than earned in play. The single frame afterwards is the "next frame" the
    /// tests allow for the reveal.
    /// </summary>
    private static void LevelUp(HudGame game)
    {
        game.Hud.UpdateScoreCoinsUI();
        game.Hud.LevelButton.Click();
        game.Headless.RunFrames(1);
    }

    /// <summary>
    /// Some controls have two names, a short one for States and a longer one for failure messages.
    /// An unknown name falls through to the ad earning group instead of failing, so a misspelt row
    /// would test the wrong node.
    /// </summary>
    private static Node Control(GameForm hud, string control) => control switch
    {
        "level" => hud.LevelPanel,
        "managers" => hud.ManagerCollectionButton.Node,
        "rebuild" => hud.RebornButton.Node,
        "upgrade" => hud.FactoryUpgradeButton.Node,
        "directors" => hud.DirectorButton.Node,
        "shop" or "shop tab" => hud.ShopButton.Node,
        "call" => hud.CustomerButton.Node,
        "collection" or "customer collection" => hud.CustomerCollectionGroup,
        _ => hud.AdEarningGroup,
    };
}
