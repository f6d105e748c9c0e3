namespace Sizzleton;

/// <summary>What crediting one delivered purchase gave: diamonds for the offer at <see cref="OfferIndex"/>, the epic package, or nothing.</summary>
public readonly record struct PurchaseCredit(PurchaseCreditKind Kind, int Diamonds = 0, int OfferIndex = 0)
{
    public static PurchaseCredit Nothing => new(PurchaseCreditKind.Nothing);
}
