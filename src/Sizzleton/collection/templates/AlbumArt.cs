namespace Sizzleton;

/// <summary>The album's own pictures: the heart of a VIP's level, the check of a condition met, the cells' backgrounds.</summary>
internal static class AlbumArt
{
    public static readonly string Heart = AssetUtility.GetUITextureAssets("Icon_Heart");
    public static readonly string Check = AssetUtility.GetUITextureAssets("Icon_Check");
    public static readonly string NormalBgSprite = AssetUtility.GetUITextureAssets("Album_Cell");
    public static readonly string VipBgSprite = AssetUtility.GetUITextureAssets("Album_Cell_Vip");
}
