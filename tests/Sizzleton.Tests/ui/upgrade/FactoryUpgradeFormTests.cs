/*
 * Plays the factory upgrade page in a running game and checks the cards, the coins, the saved
 * levels, the reported events and the floor. Each test seeds the save through the PlayThroughGame
 * callback, opens the page with Open, and then taps a card's buy button or reads its texts. Rich
 * supplies coins where a test depends on the amount. The expected numbers come from the operation
 * table, so a change to its prices or effects has to be carried over here.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Tests.Floor;
using Sizzleton.Tests.Services;
using Type = Sizzleton.DROperation.OperationType;

namespace Sizzleton.Tests.Ui.Upgrade;

/// <summary>The factory upgrade page over the real floor, with the shipped operation table (levels 1 to 8 of each kind).</summary>
public sealed class FactoryUpgradeFormTests
{
    [Fact]
    public void The_page_shows_each_upgrade_at_its_saved_level_next_to_the_next_one()
    {
        using var game = new PlayThroughGame(data => data.SetFactoryUpgradeLevel(Type.Waiter, 3));
        var page = Open(game);

        // Compares a sequence, so the order of the cards is checked along with their number.
        Assert.Equal([Type.Worker, Type.Elevator, Type.Waiter, Type.Publicity], page.Items.Select(item => item.upgradeInfo.Type));
        var waiter = page.Item(Type.Waiter)!;
        Assert.Equal((3, 4), (waiter.upgradeInfo.Level, waiter.upgradeInfo.NextLevel));

        // Waiter level 3 has the effect 0.2, level 4 costs 10000000000 for 0.35.
        Assert.Equal(("20%", "35%", "10.00b"), (waiter.TxtEffect.Text, waiter.TxtEffectNext.Text, waiter.TxtDisabledPrice.Text));
        // Publicity was not seeded and stands at level 1; its effect is shown as a level label
        // where the waiter's is a percentage.
        Assert.Equal(("Lv.1", "Lv.2"), (page.Item(Type.Publicity)!.TxtEffect.Text, page.Item(Type.Publicity)!.TxtEffectNext.Text));
        Assert.All(page.Items, item => Assert.Equal(1f, item.Fader.Alpha));
    }

    [Fact]
    public void An_upgrade_at_its_last_level_shows_max_over_the_button_and_no_arrows()
    {
        using var game = new PlayThroughGame(data => data.SetFactoryUpgradeLevel(Type.Elevator, 8));
        var card = Open(game).Item(Type.Elevator)!;

        // Level 8 is the last in the table, so there is no next level and everything that points
        // to one must be hidden.
        Assert.False(card.upgradeInfo.HasNextLevel);
        Assert.True(card.PanelMax.ActiveSelf && card.TxtMax.ActiveSelf);
        Assert.False(card.BtnBuy.IsInteractable);
        Assert.False(card.ImgArrow.ActiveSelf || card.NextRole.ActiveSelf || card.TxtEffectNext.Node.ActiveSelf);
    }

    [Fact]
    public void Buying_level_two_spends_its_price_stores_it_and_offers_level_three_reported_as_three()
    {
        var host = new FakeHostActivity();
        // The balance covers level 2 and still exceeds the price of level 3: 150000000 - 1000000
        // leaves 149000000, so the card can go on to offer the next level.
        using var game = new PlayThroughGame(data => Rich(data, "150000000"), host.Serve);
        var card = Open(game).Item(Type.Worker)!;

        game.Tap(card.BtnBuy);

        // Level 2 costs 1000000; level 3 costs 100000000.
        Assert.Equal(new BigInteger(149_000_000), PlayThroughGame.Coins);
        Assert.Equal(2, GameEntry.Storage.GetFactoryUpgradeLevel(Type.Worker, 1));
        Assert.Equal((2, 3, new BigInteger(100_000_000)), (card.upgradeInfo.Level, card.upgradeInfo.NextLevel, card.upgradeInfo.Price));
        // Single also fails on a second report, so one tap must send exactly one. The level in it
        // is the one now on offer, 3, although the save holds 2.
        var report = host.Events.Single(e => e.Name == "GR_OperationUpgrade").Payload;
        Assert.Equal((1, 3), (report.GetProperty("GR_type").GetInt32(), report.GetProperty("GR_level").GetInt32()));
    }

    [Fact]
    public void Buying_the_last_level_leaves_the_card_at_the_top_and_reports_that_level()
    {
        var host = new FakeHostActivity();
        using var game = new PlayThroughGame(data =>
        {
            // Starting one below the top makes a single purchase reach level 8, where NextLevel
            // stays equal to Level and the reported level is therefore 8 instead of 9.
            data.SetFactoryUpgradeLevel(Type.Publicity, 7);
            Rich(data, "2000000000000000000");
        },
            host.Serve);
        var card = Open(game).Item(Type.Publicity)!;

        game.Tap(card.BtnBuy);

        Assert.Equal((8, 8), (card.upgradeInfo.Level, card.upgradeInfo.NextLevel));
        Assert.True(card.TxtMax.ActiveSelf);
        Assert.Equal(8, host.Events.Single(e => e.Name == "GR_OperationUpgrade").Payload.GetProperty("GR_level").GetInt32());
    }

    [Fact]
    public void With_too_few_coins_the_price_shows_greyed_and_buying_changes_nothing()
    {
        // One coin short of the 1000000 that level 2 costs, which tests the boundary itself.
        using var game = new PlayThroughGame(data => Rich(data, "999999"));
        var card = Open(game).Item(Type.Worker)!;

        Assert.False(card.BtnBuy.Node.ActiveSelf);
        // PanelMax covers the button in two cases, at the last level and when coins are short; the
        // text shown on it tells them apart.
        Assert.True(card.PanelMax.ActiveSelf && card.TxtDisabledPrice.Node.ActiveSelf && !card.TxtMax.ActiveSelf);
        // The handler is called directly because the button's node is inactive, so this checks the
        // handler's own refusal and the tip it opens.
        card.OnBuyClicked();
        game.Run(0.1);

        Assert.Equal(new BigInteger(999_999), PlayThroughGame.Coins);
        Assert.Equal(1, GameEntry.Storage.GetFactoryUpgradeLevel(Type.Worker, 1));
        Assert.Equal(FactoryUpgradeItem.NotEnoughCoinsTerm, UIFormId.TipMessageForm.GetOpen<TipMessageForm>()?.TextTip.Term);
    }

    [Fact]
    public void Each_upgrade_bought_changes_the_floor_it_serves()
    {
        using var game = new PlayThroughGame(data => Rich(data, "10000000"));
        var page = Open(game);
        // Read before the purchases, so the later comparison shows a real increase and not just
        // agreement with the formula.
        var capacityBefore = game.Elevator.MaxCapacity;

        foreach (var type in new[] { Type.Worker, Type.Elevator, Type.Waiter, Type.Publicity })
        {
            game.Tap(page.Item(type)!.BtnBuy);
        }

        // Gives the floor time to take up the new levels before its people, textures and capacity
        // are read.
        game.Run(0.2);

        // Level 2 of each: workers and waiters wear the second skin, the elevator the second cabin and holds 10%
        // more, the customer call fills with 0.9 of the presses.
        var people = GameEntry.Entity.AllLoadedEntities.OfType<OperationPerson>().ToList();
        // Both kinds must be present, since Assert.All passes on an empty list and would not
        // notice that waiters or workers were missing.
        Assert.Contains(people, p => p is WorkStationEmployer);
        Assert.Contains(people, p => p is LobbyEmployer);
        Assert.All(people, person => Assert.Equal(2, person.Operation?.Level));
        Assert.All(people, person => Assert.EndsWith(
            (person is LobbyEmployer ? "Waiter_Body_2" : "Worker_Body_2") + ".png",
            person.Root.Find(PersonFigure.BodyPath)!.GetComponent<Sprite>()!.Texture,
            StringComparison.Ordinal));
        // The expected capacity is worked out from the elevator's own Storage value, so the test
        // holds no fixed amount.
        Assert.Equal(game.Elevator.ElevatorInfo!.Storage.Multiply(1.1f), game.Elevator.MaxCapacity);
        Assert.True(game.Elevator.MaxCapacity > capacityBefore);
        Assert.EndsWith("Elevator_Cabin_2.png", ElevatorParts.Find(game.Elevator.Node).CabinLeft.Texture, StringComparison.Ordinal);
        Assert.Equal(0.9f, game.Hud.CustomerProgAmount);
    }

    /// <summary>A player with coins and the first line open, past the one-time migration of older saves.</summary>
    private static void Rich(PersistentDataComponent data, string coins)
    {
        // Must be set along with the coins, so that the migration does not run over the values
        // seeded here.
        data.SetMigrateFlag();
        data.SetBurgerStatus(101, false);
        data.SetStringValue("SZ_CoinCount", coins);
    }

    /// <summary>Opens the page as its tab does, so the home controls over the floor step aside.</summary>
    private static FactoryUpgradeForm Open(PlayThroughGame game)
    {
        game.Hud.SwitchForm(UIFormId.FactoryUpgradeForm);
        // The page counts as open only once its four cards exist, because Item would have nothing
        // to return earlier. The short run after it lets the page settle before a test reads or
        // taps it.
        game.RunUntil(() => UIFormId.FactoryUpgradeForm.GetOpen<FactoryUpgradeForm>() is { Items.Count: 4 }, 5, "the factory upgrade cards were never built");
        game.Run(0.1);
        return UIFormId.FactoryUpgradeForm.GetOpen<FactoryUpgradeForm>()!;
    }
}
