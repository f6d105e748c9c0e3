/*
 * Draws the main screen with the VIP offer showing and with the floor scrolled, and keeps the
 * pictures for a look by eye. Each test starts a headless game on the save that Player lays out,
 * waits for the offer, runs a little longer and shoots the frame. The assertions rule out a blank
 * or flat picture by its number of colours.
 */
using Sizzleton.Desktop.Tests.Managers;

namespace Sizzleton.Desktop.Tests.Hud;

/// <summary>The main screen in the states where the HUD's controls meet the floor's, drawn in the real window.</summary>
public sealed class HudScreenTests
{
    private const int FirstLine = 101;

    [DisplayFact]
    public void The_main_screen_keeps_its_controls_apart_with_the_vip_offer_out_and_the_floor_scrolled()
    {
        using var screen = new HeadlessScreen("English", Player);
        // The offer comes by itself as the game runs, so the wait has a limit of 60 * 300 = 18,000
        // and fails with a message when that is used up.
        Assert.True(screen.Headless.RunUntil(() => screen.Main.GameForm!.VipPanel.ActiveInHierarchy, 60 * 300), "the VIP offer never came");
        screen.Run(1);
        Assert.True(screen.Shoot("hud-vip-offer.png").DistinctColors() > 200, "the main screen is blank");

        Camera().ScrollTo(3f);
        screen.Run(0.2);
        Assert.True(screen.Shoot("hud-scrolled-up.png").DistinctColors() > 200, "the scrolled floor is blank");

        Camera().ScrollTo(Global.MaxTopSceneY);
        screen.Run(0.2);
        Assert.True(screen.Shoot("hud-scrolled-top.png").DistinctColors() > 200, "the top of the floor is blank");
    }

    [DisplayFact]
    public void The_call_and_the_vip_offer_read_in_the_chinese_languages()
    {
        foreach (var language in new[] { "ChineseSimplified", "ChineseTraditional" })
        {
            // Disposed at the end of each turn, so one language's game is shut down and its data
            // folder deleted before the next starts.
            using var screen = new HeadlessScreen(language, Player);
            Assert.True(screen.Headless.RunUntil(() => screen.Main.GameForm!.VipPanel.ActiveInHierarchy, 60 * 300), "the VIP offer never came");
            screen.Run(1);

            Assert.True(screen.Shoot($"hud-vip-offer-{language}.png").DistinctColors() > 200, $"the main screen in {language} is blank");
        }
    }

    /// <summary>
    /// Looked up through the global GameEntry on each call, so it needs a HeadlessScreen that is
    /// running.
    /// </summary>
    private static BICamera Camera() => GameEntry.Stage.WorldRoot.GetComponentInChildren<BICamera>()!;

    /// <summary>A player at level 8 with four lines open and the next one for sale, its manager seats unlocked but empty.</summary>
    private static void Player(PersistentDataComponent save)
    {
        save.SetIntValue("MigrateFlag", 1);
        save.SetIntValue("Player_Level", 8);
        save.SetStringValue("SZ_CoinCount", "123456");
        for (var line = FirstLine; line < FirstLine + 4; line++)
        {
            save.SetBurgerStatus(line, false);
            save.SetBurgerLevel(line, 12);
        }

        save.SetElevetorLevel(1, 6);
        save.SetResturantLevel(6, 1);
    }
}
