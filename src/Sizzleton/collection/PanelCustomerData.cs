namespace Sizzleton;

/// <summary>What one album cell shows: an ordinary customer or a VIP (exactly one of the two), and whether it has been seen.</summary>
public sealed record PanelCustomerData(DRCustomer? Customer, DRVip? Vip, bool Shown)
{
    public int Id => Customer?.Id ?? Vip?.Id ?? 0;

    public bool IsVip => Vip is not null;

    public string Name => Customer?.Name ?? Vip?.Name ?? string.Empty;

    /// <summary>The row's picture, a texture of the interface.</summary>
    public string Picture => AssetUtility.GetUITextureAssets(Customer?.Icon ?? Vip?.Image ?? string.Empty);

    /// <summary>The same figure in one dark colour, shown until the visitor has come.</summary>
    public string Silhouette => SilhouetteOf(Customer?.Icon ?? Vip?.Image ?? string.Empty);

    public static string SilhouetteOf(string image) => AssetUtility.GetUITextureAssets(image + "_Shadow");
}
