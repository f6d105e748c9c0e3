using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// One goods entry of the shop: its picture, its amount, and the buy button with the price (in diamonds with a
/// diamond beside it, in money as text, or the advertisement badge); a wait bar lies over the button while the
/// offer cools down.
/// </summary>
internal static class ShopCurrencyItemTemplate
{
    public const float Width = 330f;
    public const float Height = 224f;

    public const string ImgIcon = "ImgIcon";
    public const string TxtCount = "TxtCount";
    public const string BtnBuy = "BtnBuy";
    public const string TxtPrice = BtnBuy + "/TxtPrice";
    public const string ImgPriceDiamond = BtnBuy + "/ImgPriceDiamond";
    public const string ImgAd = BtnBuy + "/ImgAd";
    public const string WaitGroup = "Group_CountDown";
    public const string CountDownSlider = WaitGroup + "/CountDownSlider";
    public const string TxtCountDown = WaitGroup + "/TxtCountDown";

    /// <summary>The pictures are drawn 160 px; they show at this share of their own size.</summary>
    public const float IconScale = 0.65f;

    private const float ButtonWidth = 280f;
    private const float ButtonHeight = 60f;
    private const float ButtonY = -80f;

    /// <summary>The item the diamond offers are made from at run time.</summary>
    public static Node BuildDiamondItem() => Build("Item_Diamond", string.Empty, withCountDown: true);

    public static Node Build(string name, string icon, bool withCountDown)
    {
        var root = new Node(name);
        root.Panel("Image_Back", TexturePaths.Dialog.Inner, size: new(Width, Height), border: 24f);
        var picture = root.Sprite(ImgIcon, icon, at: new(0f, 46f), size: new(160f, 160f));
        if (icon.Length == 0)
        {
            // The offer's own picture arrives when the shop fills the item.
            picture.Texture = null;
        }

        picture.Node.LocalScale = new Vector2(IconScale);
        root.Label(TxtCount, at: new(0f, -30f), size: new(Width - 30f, 42f), fontSize: 38f, color: Palette.Ink);

        var buy = root.Button(BtnBuy, TexturePaths.Dialog.ButtonGreen, at: new(0f, ButtonY), size: new(ButtonWidth, ButtonHeight), pressed: Palette.Pressed);
        buy.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        buy.Node.Sprite("ImgPriceDiamond", TexturePaths.Hud.Diamond, at: new(-70f, 2f), size: new(48f, 48f));
        var price = buy.Node.Label("TxtPrice", at: new(24f, 4f), size: new(180f, 48f), fontSize: 36f, color: Color.White);
        price.HorizontalAlignment = HorizontalAlignment.Center;
        var ad = buy.Node.Sprite("ImgAd", TexturePaths.Dialog.AdMark, at: new(0f, 2f), size: new(64f, 48f));
        ad.Node.SetActive(false);

        if (withCountDown)
        {
            var wait = root.Child(WaitGroup, at: new(0f, ButtonY));
            wait.Panel("Image_Back", TexturePaths.Hud.SliderBack, size: new(ButtonWidth, ButtonHeight), border: 26f);
            var fill = wait.Sprite<Image>("CountDownSlider", TexturePaths.Hud.SliderFill, size: new(ButtonWidth - 12f, ButtonHeight - 12f));
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 1f;
            wait.Label("TxtCountDown", at: new(0f, 2f), size: new(ButtonWidth - 20f, 48f), fontSize: 34f, color: Color.White);
            wait.SetActive(false);
        }

        return root;
    }
}
