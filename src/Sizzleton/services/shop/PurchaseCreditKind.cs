namespace Sizzleton;

public enum PurchaseCreditKind
{
    /// <summary>Nothing was credited; the purchase was refused, or waits for its table rows.</summary>
    Nothing,
    Diamonds,
    EpicPackage,
}
