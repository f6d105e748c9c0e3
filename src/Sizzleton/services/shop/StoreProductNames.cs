namespace Sizzleton;

/// <summary>What the store's confirmation calls a product, in the player's language, rather than its store id.</summary>
public static class StoreProductNames
{
    public const string DiamondsTerm = "Shop_Diamonds";
    public const string EpicPackageTerm = "Shop_Package_Epic";

    /// <summary>The epic package's name, or the diamonds a pack brings as the shop shows them; the id of anything else.</summary>
    public static string Of(string productId)
    {
        var localization = GameEntry.Localization;
        if (productId == Constant.ProductId.EpicManagerId)
        {
            return localization.GetString(EpicPackageTerm);
        }

        var diamonds = DRDiamond.ForProduct(productId);
        return diamonds is null ? productId : new BigInteger(diamonds.Base).CustomString() + " " + localization.GetString(DiamondsTerm);
    }
}
