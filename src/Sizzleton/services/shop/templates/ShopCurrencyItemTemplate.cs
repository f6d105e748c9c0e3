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
        UiNodes.Panel(root, "Image_Back", TexturePaths.Dialog.Inner, 0f, 0f, Width, Height, 24f);
        var picture = TemplateNodes.Sprite(root, ImgIcon, icon, 0f, 46f, 160f, 160f);
        if (icon.Length == 0)
        {
            // The offer's own picture arrives when the shop fills the item.
            picture.Texture = null;
        }

        picture.Node.LocalScale = new Vector2(IconScale);
        UiNodes.Text(root, TxtCount, 0f, -30f, Width - 30f, 42f, 38f, UiNodes.Ink);

        var buy = UiNodes.Button(root, BtnBuy, TexturePaths.Dialog.ButtonGreen, 0f, ButtonY, ButtonWidth, ButtonHeight);
        buy.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        TemplateNodes.Sprite(buy.Node, "ImgPriceDiamond", TexturePaths.Hud.Diamond, -70f, 2f, 48f, 48f);
        var price = UiNodes.Text(buy.Node, "TxtPrice", 24f, 4f, 180f, 48f, 36f, Color.White);
        price.HorizontalAlignment = HorizontalAlignment.Center;
        var ad = TemplateNodes.Sprite(buy.Node, "ImgAd", TexturePaths.Dialog.AdMark, 0f, 2f, 64f, 48f);
        ad.Node.SetActive(false);

        if (withCountDown)
        {
            var wait = TemplateNodes.Child(root, WaitGroup, 0f, ButtonY);
            UiNodes.Panel(wait, "Image_Back", TexturePaths.Hud.SliderBack, 0f, 0f, ButtonWidth, ButtonHeight, 26f);
            var fill = TemplateNodes.Sprite<Image>(wait, "CountDownSlider", TexturePaths.Hud.SliderFill, 0f, 0f, ButtonWidth - 12f, ButtonHeight - 12f);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 1f;
            UiNodes.Text(wait, "TxtCountDown", 0f, 2f, ButtonWidth - 20f, 48f, 34f, Color.White);
            wait.SetActive(false);
        }

        return root;
    }
}
