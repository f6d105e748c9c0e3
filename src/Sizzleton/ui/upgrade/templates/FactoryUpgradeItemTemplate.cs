/*
 * Builds the node tree of one upgrade card and holds the names its parts are found by. Build
 * creates the parts under one root and calls Role twice, once for the current level and once for
 * the next. Constants with a slash are paths from the card's root, while the nodes themselves are
 * created under their parent by the last segment, so the two spellings must change together. Texts
 * that depend on the upgrade, and both role pictures, are left empty for whoever fills the card.
 */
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
    /// <summary>
    /// FactoryUpgradeFormTemplate.CardY adds a gap of 20 to this for its step of 350, which puts
    /// the cards at 500, 150, -200 and -550; a taller card moves the ones below it.
    /// </summary>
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
        root.Panel("Image_Back", TexturePaths.Dialog.Inner, size: new(Width, Height), border: 24f);
        root.Label(TxtTitle, at: new(-80f, 130f), size: new(780f, 50f), fontSize: 44f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        root.Label(TxtDescription, at: new(-80f, 86f), size: new(780f, 40f), fontSize: 30f, color: Palette.Ink, alignment: HorizontalAlignment.Left);

        Role(root, ImgRole, TxtRoleLevel, RoleX);
        // Halfway between the two role columns: (-380 + -90) / 2 = -235, so the arrow follows when
        // either column moves.
        root.Sprite(ImgArrow, TexturePaths.Dialog.ArrowRight, at: new((RoleX + NextX) / 2f, -5f), size: new(56f, 56f));
        // The next picture and level share this parent, so both can be shown or hidden through one
        // node.
        var next = root.Child(NextRole);
        Role(next, "ImgRoleNext", "TxtRoleLevelNext", NextX);

        root.Label(TxtEffect, at: new(RoleX, -140f), size: new(190f, 40f), fontSize: 34f, color: Palette.Ink);
        root.Sprite(ImgArrowDes, TexturePaths.Dialog.ArrowRight, at: new((RoleX + NextX) / 2f, -140f), size: new(36f, 36f));
        root.Label(TxtEffectNext, at: new(NextX, -140f), size: new(190f, 40f), fontSize: 34f, color: new Color(0x2E, 0x8B, 0x3E));

        var buy = root.Button(BtnBuy, TexturePaths.Dialog.ButtonGreen, at: new(ButtonX, ButtonY), size: new(ButtonWidth, ButtonHeight), pressed: Palette.Pressed);
        buy.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        buy.Node.Sprite("Image_Coin", TexturePaths.Hud.Coin, at: new(-110f, 2f), size: new(64f, 64f));
        buy.Node.Label("TxtPrice", at: new(30f, 4f), size: new(220f, 60f), fontSize: 44f, color: Color.White);

        // Added after the button at the same place and size, so that it covers the button exactly;
        // change the two together.
        var max = root.Panel(PanelMax, TexturePaths.Dialog.ButtonGray, at: new(ButtonX, ButtonY), size: new(ButtonWidth, ButtonHeight), border: 30f);
        max.RaycastTarget = true;
        max.Node.Label("TxtMax", at: new(0f, 4f), size: new(ButtonWidth - 30f, 60f), fontSize: 42f, color: Color.White).Term = MaxTerm;
        // Takes the same spot as TxtMax, so the two texts would overlap if both were shown.
        max.Node.Label("TxtDisabledPrice", at: new(0f, 4f), size: new(ButtonWidth - 30f, 60f), fontSize: 44f, color: new Color(0xF2, 0xF2, 0xF2));
        return root;
    }

    /// <summary>
    /// Adds a picture with its level label below it; the names are relative to the parent, not
    /// paths from the card's root.
    /// </summary>
    private static void Role(Node parent, string image, string level, float x)
    {
        var picture = parent.Sprite(image, TexturePaths.Dialog.Inner, at: new(x, -5f), size: new(200f, 200f));
        // The texture given at creation is dropped, so no picture shows until one is set.
        picture.Texture = null;
        picture.Node.LocalScale = new Vector2(RoleScale);
        parent.Label(level, at: new(x, -100f), size: new(190f, 40f), fontSize: 34f, color: Palette.Ink).Term = LevelTerm;
    }
}
