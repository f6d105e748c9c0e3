using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Ui.Hud;

/// <summary>A control that waits for a player level or a tutorial hint shows up as soon as it is earned, not at the next start.</summary>
public sealed class HudRevealTests
{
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
        using var game = new HudGame(store => store.SetInt(GuideHelper.SeqGuideKey, (int)step - 1), tutorialPlayed: false);
        var shown = control == "customer call" ? game.Hud.CustomerButton.Node : game.Hud.ManagerCollectionButton.Node;
        Assert.False(shown.ActiveSelf, $"the {control} waits for the step {step}");

        GuideHelper.Instance.PassGuide(step);
        game.Headless.RunFrames(1);

        Assert.True(shown.ActiveSelf, $"the {control} did not come with the step {step}");
    }

    /// <summary>A save at <paramref name="level"/> with more than enough points for the next.</summary>
    private static void ReadyToLevelUp(Host.Storage.IKeyValueStore store, int level)
    {
        store.SetInt("Player_Level", level);
        new PersistentDataComponent(store, NullLogger.Instance).SetScore(new BigInteger(1_000_000_000_000_000));
    }

    private static void LevelUp(HudGame game)
    {
        game.Hud.UpdateScoreCoinsUI();
        game.Hud.LevelButton.Click();
        game.Headless.RunFrames(1);
    }

    private static Node Control(GameForm hud, string control) => control switch
    {
        "shop tab" => hud.ShopButton.Node,
        "customer collection" => hud.CustomerCollectionGroup,
        _ => hud.AdEarningGroup,
    };
}
