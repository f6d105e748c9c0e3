/*
 * Covers a line while it is locked and the moment it is bought: what its shutter shows, how its
 * prices are laid out, paying with coins or diamonds, and the request for a rating. Most tests put
 * a player level or a balance in the save, show a station and press one of its buttons. They then
 * check the lock, the balances and the open forms, running some time first where a worker, a form
 * or an event has to come through. Small helpers at the end look up the unlock row, the diamond
 * button and the open tip.
 */
using Sizzleton.Host.UI;

namespace Sizzleton.Tests.Floor;

public sealed class WorkStationUnlockTests
{
    private const int Classic = 101;
    private const int Cheddar = 102;

    [Theory]
    [InlineData(WorkStationTemplate.CoinButtonPath)]
    [InlineData(WorkStationTemplate.DiamondButtonPath)]
    public void An_unlock_price_has_the_room_right_of_its_icon_to_itself(string buttonPath)
    {
        using var line = new WorkStationFixture();
        var button = line.ShowStation(1, Cheddar).Root.Find(buttonPath)!;
        var face = button.GetComponent<Host.Rendering.Sprite>()!;
        var icon = button.Find("Icon")!;
        var price = button.Find("Text_Price")!;
        // Bounds are local to each child, so both are moved by the child's position before they
        // are compared. Only the position is added, so the result holds for children that are
        // neither scaled nor rotated.
        var iconBox = Box(icon, icon.GetComponent<Host.Rendering.Sprite>()!.LocalBounds);
        var priceBox = Box(price, price.GetComponent<Host.Rendering.Label>()!.LocalBounds);

        Assert.True(priceBox.X >= iconBox.Max.X, $"the price ({priceBox}) runs into its icon ({iconBox})");
        // The face sits on the button itself, so its bounds are already in the units of the moved
        // boxes.
        Assert.True(priceBox.Max.X <= face.LocalBounds.Max.X, $"the price ({priceBox}) runs off its button");
    }

    [Fact]
    public void Coins_buy_a_line_its_door_opens_and_its_workers_come_out()
    {
        using var line = new WorkStationFixture();
        var cost = Unlock(Classic).UnlockCost;
        // The 7 extra coins must be left over, which tells a charge of the exact price from an
        // emptied balance.
        GameEntry.Storage.SetCoinCount(cost + 7);
        var station = line.ShowStation(0, Classic);
        Assert.True(station.IsLocked());
        Assert.Empty(station.Employers);

        line.Headless.Tap(WorkStationProductionTests.WorkStationPath(station, WorkStationTemplate.CoinButtonPath));
        // The lock and the balance are checked straight after the tap, while the worker below is
        // waited for: the purchase is settled before anyone comes out.
        Assert.False(GameEntry.Storage.BurgerLocked(Classic));
        Assert.Equal(new BigInteger(7), GameEntry.Storage.GetCoinCount());
        Assert.Contains(line.Headless.Audio.Played, voice => voice.FilePath.Contains("Unlock", StringComparison.OrdinalIgnoreCase));

        Assert.True(line.Headless.RunUntil(() => station.Employers.Count == 1, 300), "no worker came out");
        Assert.False(station.Root.Find(WorkStationTemplate.LockFramePath)!.ActiveSelf);
        Assert.True(station.GetManualButton()!.Interactable);
        Assert.True(station.Ready());

        station.GetCoinButton()!.Click();
        line.Run(0.1);
        Assert.Equal(new BigInteger(7), GameEntry.Storage.GetCoinCount());
    }

    [Fact]
    public void Diamonds_buy_a_line_and_a_shortage_of_either_changes_nothing()
    {
        using var line = new WorkStationFixture();
        var unlock = Unlock(Cheddar);
        // The player has reached the opening level, so only the missing coin or diamond can stop
        // the purchase.
        GameEntry.Storage.SetPlayerLevel(unlock.UnlockLevel);
        // Both balances are one short of their price, the closest case that must still be refused.
        GameEntry.Storage.SetCoinCount(unlock.UnlockCost - 1);
        GameEntry.Storage.SetDiamondCount(unlock.DiamondCost - 1);
        var station = line.ShowStation(1, Cheddar);

        station.GetCoinButton()!.Click();
        line.Run(0.2);
        // The tip is compared by its term and not by its shown text, so the check does not depend
        // on the language.
        Assert.Equal(WorkStation.NotEnoughCoinsTerm, OpenTip()?.TextTip.Term);
        DiamondButton(station).Click();
        line.Run(0.2);
        Assert.Equal(WorkStation.NotEnoughDiamondsTerm, OpenTip()?.TextTip.Term);
        Assert.True(station.IsLocked());
        Assert.Equal(unlock.UnlockCost - 1, GameEntry.Storage.GetCoinCount());
        Assert.Equal(unlock.DiamondCost - 1, GameEntry.Storage.GetDiamondCount());
        Assert.Empty(station.Employers);

        // The coins stay one short, so the diamonds alone must pay. 3 of them are left over and
        // the coins are not touched.
        GameEntry.Storage.SetDiamondCount(unlock.DiamondCost + 3);
        DiamondButton(station).Click();
        Assert.False(station.IsLocked());
        Assert.Equal(3, GameEntry.Storage.GetDiamondCount());
        Assert.Equal(unlock.UnlockCost - 1, GameEntry.Storage.GetCoinCount());
        Assert.True(line.Headless.RunUntil(() => station.Employers.Count == 1, 300), "no worker came out");
    }

    [Theory]
    [InlineData(0, Classic, 1, false, true, false)]
    [InlineData(0, Cheddar, 30, false, true, false)]
    [InlineData(1, Cheddar, 1, true, false, false)]
    [InlineData(1, Cheddar, 2, false, true, true)]
    public void The_shutter_tells_the_opening_level_or_offers_the_buttons_and_line_0_never_takes_diamonds(
        int index, int burgerType, int playerLevel, bool caption, bool coin, bool diamond)
    {
        using var line = new WorkStationFixture();
        GameEntry.Storage.SetPlayerLevel(playerLevel);
        var station = line.ShowStation(index, burgerType);

        // ActiveInHierarchy also counts hidden parents, so a node that is itself active under a
        // hidden one is rightly taken as not shown.
        Assert.Equal(caption, station.Root.Find(WorkStationTemplate.UnlockCaptionPath)!.ActiveInHierarchy);
        Assert.Equal(caption, station.Root.Find(WorkStationTemplate.UnlockLevelTextPath)!.ActiveInHierarchy);
        Assert.Equal(coin, station.Root.Find(WorkStationTemplate.CoinButtonPath)!.ActiveInHierarchy);
        Assert.Equal(diamond, station.Root.Find(WorkStationTemplate.DiamondButtonPath)!.ActiveInHierarchy);
        // This holds in the row with the caption too, so the price is written even while its
        // button is hidden.
        Assert.Equal(Unlock(burgerType).UnlockCost.CustomString(), UIExtension.GetText(station.GetCoinButton()!)!.Text);
    }

    [Fact]
    public void Reaching_the_opening_level_shows_the_buttons_on_a_locked_line()
    {
        using var line = new WorkStationFixture();
        var station = line.ShowStation(1, Cheddar);
        Assert.False(station.Root.Find(WorkStationTemplate.CoinButtonPath)!.ActiveInHierarchy);

        // The test saves no new player level; the level travels in the event, and the station has
        // to react without being shown again.
        GameEntry.Event.Fire(this, PlayerLevelUpEvent.Fill(Unlock(Cheddar).UnlockLevel));
        line.Run(0.1);
        Assert.True(station.Root.Find(WorkStationTemplate.CoinButtonPath)!.ActiveInHierarchy);
        Assert.True(station.Root.Find(WorkStationTemplate.DiamondButtonPath)!.ActiveInHierarchy);
    }

    /// <summary>
    /// Burger 103 asks unless a rating was given, and 104 does not ask even without one. Both stand
    /// on the line with index 2, so the difference comes from the burger type.
    /// </summary>
    [Theory]
    [InlineData(103, false, true)]
    [InlineData(103, true, false)]
    [InlineData(104, false, false)]
    public void Unlocking_one_of_the_rating_burgers_asks_for_a_rating_until_the_player_has_given_one(int burgerType, bool reviewed, bool asked)
    {
        using var line = new WorkStationFixture();
        var unlock = Unlock(burgerType);
        GameEntry.Storage.SetPlayerLevel(unlock.UnlockLevel);
        GameEntry.Storage.SetCoinCount(unlock.UnlockCost);
        GameEntry.Storage.SetReviewFlag(reviewed);
        var station = line.ShowStation(2, burgerType);

        station.GetCoinButton()!.Click();
        line.Run(0.2);

        // The purchase must succeed in each row, so a missing form cannot be put down to a line
        // that stayed locked.
        Assert.False(station.IsLocked());
        Assert.Equal(asked, UIFormId.ReviewForm.GetOpen<ReviewForm>() is not null);
    }

    /// <summary>
    /// Gives null while no tip is open, which the callers turn into a failed comparison by using a
    /// null-conditional access.
    /// </summary>
    private static TipMessageForm? OpenTip() => UIFormId.TipMessageForm.GetOpen<TipMessageForm>();

    /// <summary>
    /// Finds the row by its burger type and not by its row id. The type must be in the table, as
    /// the callers use the result without a null check.
    /// </summary>
    private static DRBurgerUnlock Unlock(int burgerType) =>
        DataTableExtension.Table<DRBurgerUnlock>().GetDataRow(row => row.BurgerTypeId == burgerType)!;

    private static Button DiamondButton(WorkStation station) =>
        station.Root.Find(WorkStationTemplate.DiamondButtonPath)!.GetComponent<Button>()!;

    /// <summary>A child's rectangle in its button's own units.</summary>
    private static Host.Scene.Rect Box(Host.Scene.Node child, Host.Scene.Rect local) =>
        local with { X = local.X + child.LocalPosition.X, Y = local.Y + child.LocalPosition.Y };
}
