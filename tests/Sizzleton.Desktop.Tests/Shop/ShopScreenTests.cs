/*
 * Opens a page in a game prepared by a save callback, waits for its content, lets it run half a
 * second more and takes a picture. The colour count only tells a drawn page from a blank one; the
 * pictures are there for a closer look. OpenTab and Player give the tests the same way in and the
 * same starting save.
 */
using Sizzleton.Desktop.Tests.Managers;

namespace Sizzleton.Desktop.Tests.Shop;

/// <summary>The shop and the factory upgrade page in the real window, in every language, kept under the screenshots.</summary>
public sealed class ShopScreenTests
{
    private static readonly string[] Languages = ["English", "ChineseSimplified", "ChineseTraditional"];

    [DisplayFact]
    public void The_shop_shows_every_offer_in_every_language()
    {
        foreach (var language in Languages)
        {
            // Disposed at the end of each pass, so one language's game is gone before the next
            // starts.
            using var screen = new HeadlessScreen(language, Player);
            OpenTab(screen, UIFormId.ShopForm);
            // The pattern also fails on null, so a form that is not open yet simply keeps the wait
            // going.
            Assert.True(screen.Headless.RunUntil(() => UIFormId.ShopForm.GetOpen<ShopForm>() is { DiamondOffersReady: true }, 120), "the shop never filled its offers");
            screen.Run(0.5);

            var frame = screen.Shoot($"shop-{language}.png");

            Assert.True(frame.DistinctColors() > 200, $"the shop in {language} is blank or flat");
        }
    }

    [DisplayFact]
    public void The_shop_shows_its_waits_counting_down()
    {
        using var screen = new HeadlessScreen("English", save =>
        {
            Player(save);
            // The countdowns asserted below depend on these stored times; moved too far back from
            // the game's clock, the waits would be over.
            save.SetLastFreeDrawTime(new DateTime(2026, 3, 14, 11, 0, 0));
            save.SetStringValue("SZ_LastFreeDiamondsTime", "2026-03-14 11:50:00");
        });
        OpenTab(screen, UIFormId.ShopForm);
        Assert.True(screen.Headless.RunUntil(() => UIFormId.ShopForm.GetOpen<ShopForm>() is { DiamondOffersReady: true }, 120), "the shop never filled its offers");
        screen.Run(0.5);

        var shop = UIFormId.ShopForm.GetOpen<ShopForm>()!;
        screen.Shoot("shop-waiting-English.png");

        // Both waits must be running: the free package has seconds left and the first diamond item
        // counts down.
        Assert.True(shop.FreePackageSecondsLeft > 0 && shop.ItemDiamonds[0].IsCountingDown);
    }

    [DisplayFact]
    public void The_factory_upgrade_page_shows_its_four_cards_in_every_language()
    {
        foreach (var language in Languages)
        {
            using var screen = new HeadlessScreen(language, save =>
            {
                // The common save comes first, then two upgrades are raised to different levels,
                // so the cards do not all look alike.
                Player(save);
                save.SetFactoryUpgradeLevel(DROperation.OperationType.Elevator, 4);
                save.SetFactoryUpgradeLevel(DROperation.OperationType.Publicity, 8);
            });
            OpenTab(screen, UIFormId.FactoryUpgradeForm);
            // Matches exactly four cards; a missing form or a half-built list keeps waiting.
            Assert.True(screen.Headless.RunUntil(() => UIFormId.FactoryUpgradeForm.GetOpen<FactoryUpgradeForm>() is { Items.Count: 4 }, 120), "the cards were never built");
            screen.Run(0.5);

            var frame = screen.Shoot($"upgrade-{language}.png");

            Assert.True(frame.DistinctColors() > 200, $"the upgrade page in {language} is blank or flat");
        }
    }

    /// <summary>Opens the page as its tab does, with the tab shown selected.</summary>
    private static void OpenTab(HeadlessScreen screen, UIFormId page)
    {
        // Needs the HUD to exist already. The toggle is set without raising its event, so the page
        // is switched once, by the explicit call below. A page other than the shop selects the
        // factory upgrade button.
        var hud = screen.Main.GameForm!;
        (page == UIFormId.ShopForm ? hud.ShopButton : hud.FactoryUpgradeButton).SetIsOnWithoutNotify(true);
        hud.SwitchForm(page);
    }

    /// <summary>A player some way in: every tab open, coins for a few upgrades, diamonds, contracts and medals to spend.</summary>
    private static void Player(PersistentDataComponent save)
    {
        save.SetMigrateFlag();
        save.SetBurgerStatus(101, false);
        save.SetIntValue("Player_Level", 5);
        save.SetIntValue("NewRebuildLevel", 2);
        // Stores the tutorial as completed, so the pages open for a player who is past it.
        save.SetIntValue("SeqGuideNumber", (int)GuideStep.Completed);
        // Coins are stored as a string, unlike the integer counts that follow.
        save.SetStringValue("SZ_CoinCount", "5000000");
        save.SetIntValue("SZ_DiamondCount", 400);
        save.SetIntValue("ManagerContract", 30);
        save.SetIntValue("Medal_Count", 12);
    }
}
