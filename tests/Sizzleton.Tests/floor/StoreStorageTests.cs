/*
 * Checks how the restaurant shows and keeps what it stores, and when it hints at a level-up. The
 * pile rule is first tested alone through StorePiles, then through a live store whose scene nodes
 * are inspected after each change. The hint test feeds UpdateTips sums of coins around the price
 * of the next level, so the saved level and the global cost have to be set before each call.
 */
namespace Sizzleton.Tests.Floor;

public sealed class StoreStorageTests
{
    [Theory]
    [InlineData(0, 7, new int[0])]
    [InlineData(1, 1000, new[] { 0 })] // less than one purchase's worth still shows the first crate
    [InlineData(140, 7, new[] { 0, 1, 2 })] // 20 purchases are above 5 and 10 but not above 20
    [InlineData(146, 7, new[] { 0, 1, 2 })] // 20 whole purchases and a part of one
    [InlineData(147, 7, new[] { 0, 1, 2, 3 })]
    [InlineData(500, 1, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(500, 0, new[] { 0 })] // without a price only the first crate tells that anything is stored
    [InlineData(-5, 1, new int[0])]
    public void Piles_show_by_the_whole_purchases_on_hand(long storage, long price, int[] shown) =>
        Assert.Equal(
            shown,
            Enumerable.Range(0, StorePiles.Count).Where(k => StorePiles.Shown(k, new AmountCell(new BigInteger(storage)), StorePiles.Limits(new BigInteger(price)))));

    [Fact]
    public void The_storage_is_saved_drawn_in_piles_and_found_again_when_the_restaurant_is_shown_again()
    {
        using var floor = new StoreFixture();
        var price = floor.Store.Level!.Price;
        floor.Store.AddValue(price * 20);
        Assert.Equal(price * 20, GameEntry.Storage.GetStorePrice(0));
        Assert.Equal([0, 1, 2], ShownPiles(floor));
        Assert.Equal((price * 20).CustomString(), floor.Store.Node.Find(Store.StorageTextPath)!.GetComponent<Host.Rendering.Label>()!.Text);

        // A negative amount takes burgers out; the storage passes through empty, so the piles seen
        // later cannot be left over from the 20 purchases.
        floor.Store.AddValue(-(price * 20));
        Assert.Empty(ShownPiles(floor));
        floor.Store.AddValue(price * 6);

        floor.Store.OnHide();
        Assert.Empty(ShownPiles(floor));
        // Hiding cleared the piles, so these are drawn anew from the kept amount: 6 purchases are
        // above 5 but not above 10, which gives two.
        floor.Store.OnShow(floor.FloorId);
        Assert.Equal(price * 6, floor.Store.Storage);
        Assert.Equal([0, 1], ShownPiles(floor));
    }

    [Fact]
    public void The_level_up_hint_shows_when_the_next_level_is_affordable_at_the_current_cost_and_never_at_the_top_level()
    {
        using var floor = new StoreFixture();
        var next = DRResturantLevel.GetByLevel(2)!.Price;
        var tip = floor.Store.Node.Find(Store.LevelUpTipPath)!;
        floor.Store.UpdateTips(next - 1);
        Assert.False(tip.ActiveSelf);
        floor.Store.UpdateTips(next);
        Assert.True(tip.ActiveSelf);

        // VipCost is the share taken off the price, so 0.2 makes 80% of it enough; 1 stands for no
        // discount, and the same sum then falls short.
        Global.VipCost = 0.2f;
        floor.Store.UpdateTips(next.Multiply(0.8f));
        Assert.True(tip.ActiveSelf);
        Global.VipCost = 1f;
        floor.Store.UpdateTips(next.Multiply(0.8f));
        Assert.False(tip.ActiveSelf);

        // The top level itself can be bought; the level records answer past it too, but nothing there can be.
        var top = DRResturantLevel.GetByLevel(1)!.MaxLevel()!;
        GameEntry.Storage.SetResturantLevel(top.Level - 1, 0);
        // A thousand times the price rules out money as the reason when the hint disappears at the
        // top level.
        floor.Store.UpdateTips(top.Price * 1000L);
        Assert.True(tip.ActiveSelf);
        GameEntry.Storage.SetResturantLevel(top.Level, 0);
        floor.Store.UpdateTips(top.Price * 1000L);
        Assert.False(tip.ActiveSelf);
    }

    /// <summary>
    /// Reads the scene nodes instead of asking StorePiles.Shown, so it tells what was really drawn.
    /// </summary>
    private static List<int> ShownPiles(StoreFixture floor) =>
        [.. Enumerable.Range(0, StorePiles.Count).Where(k => floor.Store.Node.Find(Store.SaleCabinetPath + "/" + StorePiles.Name(k))!.ActiveSelf)];
}
