/*
 * Checks the display name given for a store product id against the game's own data tables,
 * including the fallback to the id itself.
 */
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Services.Shop;

public sealed class StoreProductNamesTests
{
    [Fact]
    public void The_store_names_a_diamond_pack_by_its_diamonds_the_epic_package_by_its_name_and_anything_else_by_its_id()
    {
        using var game = new HudGame();
        var products = GameEntry.DataTable.GetDataTable<DRIAP>()!;
        var diamonds = GameEntry.DataTable.GetDataTable<DRDiamond>()!;
        var firstPack = products.GetDataRow(row => row.ProductId.Contains("diamond", StringComparison.Ordinal))!;
        // The product row and the diamond row are joined by sharing one id.
        var brings = diamonds.GetDataRow(firstPack.Id)!.Base;
        // Up to three digits, the amount reads the same with or without thousands grouping.
        Assert.InRange(brings, 1, 999);

        Assert.Equal($"{brings} Diamonds", StoreProductNames.Of(firstPack.ProductId));
        Assert.Equal("Epic pack", StoreProductNames.Of(Constant.ProductId.EpicManagerId));
        Assert.Equal("some.other.product", StoreProductNames.Of("some.other.product"));
    }
}
