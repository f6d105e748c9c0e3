using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// One factory upgrade card: title and description, the role's picture and level now and (behind an arrow) after
/// the purchase, the effect now and next, and the buy button with the price. The max panel lies over the button
/// and catches its taps when there is nothing to buy.
/// </summary>
internal static class FactoryUpgradeItemTemplate
{
    public const float Width = 1000f;
    public const float Height = 330f;

    public const string TxtTitle = "TxtTitle";
    public const string TxtDescription = "TxtDescription";
    public const string ImgRole = "ImgRole";
    public const string TxtRoleLevel = "TxtRoleLevel";
    public const string ImgArrow = "ImgArrow";
    public const string NextRole = "NextRole";
    public const string ImgRoleNext = NextRole + "/ImgRoleNext";
    public const string TxtRoleLevelNext = NextRole + "/TxtRoleLevelNext";
    public const string TxtEffect = "TxtEffect";
    public const string ImgArrowDes = "ImgArrowDes";
    public const string TxtEffectNext = "TxtEffectNext";
    public const string BtnBuy = "BtnBuy";
    public const string TxtPrice = BtnBuy + "/TxtPrice";
    public const string PanelMax = "PanelMax";
    public const string TxtMax = PanelMax + "/TxtMax";
    public const string TxtDisabledPrice = PanelMax + "/TxtDisabledPrice";

    public const string LevelTerm = "Level_LV";
    public const string MaxTerm = "FactoryUpgrade_Max";

    /// <summary>The role pictures are drawn 200 px; they show at this share of their own size.</summary>
    public const float RoleScale = 0.72f;

    private const float RoleX = -380f;
    private const float NextX = -90f;
    private const float ButtonX = 300f;
    private const float ButtonY = -40f;
    private const float ButtonWidth = 320f;
    private const float ButtonHeight = 120f;

    public static Node Build()
    {
        var root = new Node("Panel_Upgrade");
        root.AddComponent<ControlGroup>();
        UiNodes.Panel(root, "Image_Back", TexturePaths.Dialog.Inner, 0f, 0f, Width, Height, 24f);
        UiNodes.Text(root, TxtTitle, -80f, 130f, 780f, 50f, 44f, UiNodes.Ink, HorizontalAlignment.Left);
        UiNodes.Text(root, TxtDescription, -80f, 86f, 780f, 40f, 30f, UiNodes.Ink, HorizontalAlignment.Left);

        Role(root, ImgRole, TxtRoleLevel, RoleX);
        TemplateNodes.Sprite(root, ImgArrow, TexturePaths.Dialog.ArrowRight, (RoleX + NextX) / 2f, -5f, 56f, 56f);
        var next = TemplateNodes.Child(root, NextRole);
        Role(next, "ImgRoleNext", "TxtRoleLevelNext", NextX);

        UiNodes.Text(root, TxtEffect, RoleX, -140f, 190f, 40f, 34f, UiNodes.Ink);
        TemplateNodes.Sprite(root, ImgArrowDes, TexturePaths.Dialog.ArrowRight, (RoleX + NextX) / 2f, -140f, 36f, 36f);
        UiNodes.Text(root, TxtEffectNext, NextX, -140f, 190f, 40f, 34f, new Color(0x2E, 0x8B, 0x3E));

        var buy = UiNodes.Button(root, BtnBuy, TexturePaths.Dialog.ButtonGreen, ButtonX, ButtonY, ButtonWidth, ButtonHeight);
        buy.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        TemplateNodes.Sprite(buy.Node, "Image_Coin", TexturePaths.Hud.Coin, -110f, 2f, 64f, 64f);
        UiNodes.Text(buy.Node, "TxtPrice", 30f, 4f, 220f, 60f, 44f, Color.White);

        var max = UiNodes.Panel(root, PanelMax, TexturePaths.Dialog.ButtonGray, ButtonX, ButtonY, ButtonWidth, ButtonHeight, 30f);
        max.RaycastTarget = true;
        UiNodes.Text(max.Node, "TxtMax", 0f, 4f, ButtonWidth - 30f, 60f, 42f, Color.White).Term = MaxTerm;
        UiNodes.Text(max.Node, "TxtDisabledPrice", 0f, 4f, ButtonWidth - 30f, 60f, 44f, new Color(0xF2, 0xF2, 0xF2));
        return root;
    }

    private static void Role(Node parent, string image, string level, float x)
    {
        var picture = TemplateNodes.Sprite(parent, image, TexturePaths.Dialog.Inner, x, -5f, 200f, 200f);
        picture.Texture = null;
        picture.Node.LocalScale = new Vector2(RoleScale);
        UiNodes.Text(parent, level, x, -100f, 190f, 40f, 34f, UiNodes.Ink).Term = LevelTerm;
    }
}
