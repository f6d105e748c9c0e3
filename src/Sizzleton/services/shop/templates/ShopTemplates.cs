using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The shop page's layout and logic under its asset path; its diamond offer item and coin burst are shared items the start-up caches.</summary>
internal static class ShopTemplates
{
    public static readonly string DiamondItemAsset = AssetUtility.GetUIItemAssets("Item_Diamond");
    public static readonly string CoinEffectAsset = AssetUtility.GetEffectAssets(ShopForm.CoinEffectAsset);

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        templates.Register(UIForms.AssetPath(UIFormId.ShopForm), ShopFormTemplate.Build);
        forms.RegisterLogic<ShopForm>(UIForms.AssetPath(UIFormId.ShopForm));
    }

    /// <summary>The coins that burst from a coin pack when it is bought.</summary>
    public static Node BuildCoinEffect()
    {
        var root = new Node(ShopForm.CoinEffectAsset);
        for (var i = 0; i < 3; i++)
        {
            var coin = root.Sprite("Image_Coin" + i, TexturePaths.Hud.Coin, size: new(64f, 64f));
            coin.Node.Alpha = 0f;
        }

        var fly = new ValueAnimationPreset(ShopRewardEffects.FlyCue);
        for (var i = 0; i < 3; i++)
        {
            var path = "Image_Coin" + i;
            fly.Fade(path, 0f, 1f, 0.1f, start: 0f)
                .Move(path, Vector2.Zero, new Vector2((i - 1) * 90f, 150f + (i % 2 * 40f)), 0.6f, Ease.OutQuad, start: 0f)
                .Fade(path, 1f, 0f, 0.3f, start: 0.6f);
        }

        root.GetOrAddComponent<ValueAnimator>().Add(fly);
        return root;
    }
}
