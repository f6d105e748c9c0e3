/*
 * Builds the node tree of the shop page and returns it with no click handlers attached. Build
 * stacks the sections from top to bottom at fixed heights, so moving or resizing one means
 * checking its neighbours. The manager cards share Card and CardButton, while the coin and medal
 * packs come from ShopCurrencyItemTemplate.Build and are put in their columns by Place. Code that
 * fills the page finds its nodes through the path constants, which have to match the names used
 * while building.
 */
using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The shop page, in the band between the HUD's status bar and its tab bar: the three manager packages, the
/// diamond offers (the free claim and the store packs, made at run time under <see cref="DiamondPanel"/>), then
/// the coin packs and the medal packs, each under its heading.
/// </summary>
internal static class ShopFormTemplate
{
    /// <summary>
    /// Paths start below the form root and are joined with slashes, as in
    /// Panel_Page/Panel_Packages/Panel_Senior. Most nodes are created from literal leaf names, so
    /// renaming one means changing both the literal and its constant; a mismatch shows only when a
    /// lookup fails.
    /// </summary>
    public const string Page = "Panel_Page";
    public const string Packages = Page + "/Panel_Packages";
    public const string Senior = Packages + "/Panel_Senior";
    public const string BtnPrimaryPackageFree = Senior + "/BtnPrimaryPackageFree";
    public const string WaitGroup = Senior + "/Group_Wait";
    public const string SPrimaryPackageFree = WaitGroup + "/SPrimaryPackageFree";
    public const string TxtPrimaryPackageFree = WaitGroup + "/TxtPrimaryPackageFree";
    public const string BtnPrimaryPackageAd = Senior + "/BtnPrimaryPackageAd";
    public const string TxtPrimaryPackageAd = BtnPrimaryPackageAd + "/TxtPrimaryPackageAd";
    public const string TxtPrimaryPackageADMinus = BtnPrimaryPackageAd + "/TxtPrimaryPackageADMinus";
    public const string Super = Packages + "/Panel_Super";
    public const string BtnIntermediatePackage1 = Super + "/BtnIntermediatePackage1";
    public const string BtnIntermediatePackage2 = Super + "/BtnIntermediatePackage2";
    public const string Epic = Packages + "/Panel_Epic";
    public const string BtnPremiumPackage = Epic + "/BtnPremiumPackage";
    public const string TxtEpicSlots = Epic + "/Text_Slots";
    public const string DiamondPanel = Page + "/DiamondPanel";
    public const string ItemCoins = Page + "/Panel_Coins";
    public const string ItemMedals = Page + "/Panel_Medals";

    /// <summary>The caption of a button, under the button's node.</summary>
    public const string Caption = "Text";

    /// <summary>
    /// Localization keys, not display text. FreeTerm serves both the free button and the normal
    /// caption of the ad button.
    /// </summary>
    public const string FreeTerm = "Shop_Free";
    public const string AdMinusTerm = "Shop_AdMinus";

    /// <summary>Columns of the goods grids, left to right, and the diamond offers' two rows.</summary>
    public static readonly float[] Columns = [-350f, 0f, 350f];
    /// <summary>
    /// DiamondSlot fills a row before starting the next: index 4 gives column 4 % 3 = 1 and row 4 /
    /// 3 = 1, hence (0, -45). The row is capped at the last one, so index 7 lands on the same slot
    /// as index 4; more than six offers need another row here.
    /// </summary>
    public static readonly float[] DiamondRows = [187f, -45f];

    /// <summary>
    /// Columns stand 350 apart, so a 340-wide card leaves a gap of 10; a card wider than 350 would
    /// overlap its neighbour.
    /// </summary>
    private const float CardWidth = 340f;
    private const float CardHeight = 340f;
    private const float CardButtonWidth = 290f;
    private const float CardButtonHeight = 66f;

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.ShopForm));
        var page = root.Child(Page, at: new(0f, IPxLayout.PageCentreY));
        var back = page.Panel("Image_BG", TexturePaths.Dialog.Frame, size: new(Constant.Size.DesignWidth, IPxLayout.PageHeight), border: 48f);
        // Lets the background itself be hit by touches, not just the buttons on it.
        back.RaycastTarget = true;

        Heading(page, "Text_Managers", 722f, "Shop_Managers");
        var packages = page.Child("Panel_Packages", at: new(0f, 527f));
        BuildSenior(packages);
        BuildSuper(packages);
        BuildEpic(packages);

        Heading(page, "Text_Diamonds", 324f, StoreProductNames.DiamondsTerm);
        // No offset is given, so the DiamondRows heights count from the page centre. With items
        // 224 high the two rows span 299 down to -157, which just fits between the headings at 324
        // and -190.
        page.Child("DiamondPanel");

        Heading(page, "Text_Coins", -190f, "Shop_Coins");
        var coins = page.Child("Panel_Coins", at: new(0f, -327f));
        string[] coinIcons = [TexturePaths.Package.CoinSmall, TexturePaths.Package.CoinMedium, TexturePaths.Package.CoinLarge];
        // The index picks both an icon and a column, and there are three of each, so
        // CoinPacks.Count must not exceed 3 unless both arrays grow.
        for (var i = 0; i < CoinPacks.Count; i++)
        {
            Place(coins, ShopCurrencyItemTemplate.Build("Item_" + i, coinIcons[i], withCountDown: false), Columns[i], 0f);
        }

        Heading(page, "Text_Medals", -472f, "Shop_Medals");
        var medals = page.Child("Panel_Medals", at: new(0f, -609f));
        for (var i = 0; i < MedalPacks.Count; i++)
        {
            var item = ShopCurrencyItemTemplate.Build("Item_" + i, TexturePaths.Hud.Medal, withCountDown: false);
            // Every medal pack shows the same picture, so size tells them apart: 0.45, 0.55 and
            // 0.65 for indexes 0, 1 and 2. This replaces the IconScale that the item template has
            // set.
            item.Find(ShopCurrencyItemTemplate.ImgIcon)!.LocalScale = new Vector2(0.45f + (0.1f * i));
            Place(medals, item, Columns[i], 0f);
        }

        return root;
    }

    /// <summary>Where the diamond offer of index <paramref name="index"/> sits under <see cref="DiamondPanel"/>.</summary>
    public static Vector2 DiamondSlot(int index) => new(Columns[index % Columns.Length], DiamondRows[Math.Min(index / Columns.Length, DiamondRows.Length - 1)]);

    /// <summary>
    /// The position is relative to the parent, so a pack at y 0 sits on the centre line of its
    /// panel.
    /// </summary>
    private static void Place(Node parent, Node item, float x, float y)
    {
        item.LocalPosition = new Vector2(x, y);
        parent.AddChild(item);
    }

    /// <summary>
    /// Setting Term rather than Text leaves the wording to localization.
    /// </summary>
    private static void Heading(Node page, string name, float y, string term)
    {
        var label = page.Label(name, at: new(-120f, y), size: new(700f, 50f), fontSize: 42f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
        label.Term = term;
    }

    /// <summary>
    /// Makes the frame, title and picture common to the three packages. The lower half of the card,
    /// below the picture, stays free for the caller's buttons at -50 and -125.
    /// </summary>
    private static Node Card(Node packages, string name, float x, string titleTerm, string picture)
    {
        var card = packages.Panel(name, TexturePaths.Dialog.Inner, at: new(x, 0f), size: new(CardWidth, CardHeight), border: 24f).Node;
        card.Label("Text_Title", at: new(0f, 140f), size: new(CardWidth - 24f, 44f), fontSize: 36f, color: Palette.Ink).Term = titleTerm;
        card.Sprite("Image_Package", picture, at: new(0f, 55f), size: new(120f, 120f));
        return card;
    }

    /// <summary>
    /// The gray texture replaces the coloured one while the button is disabled; the tint stays
    /// white so that the texture shows unaltered.
    /// </summary>
    private static Button CardButton(Node card, string name, string texture, float y)
    {
        var button = card.Button(name, texture, at: new(0f, y), size: new(CardButtonWidth, CardButtonHeight), pressed: Palette.Pressed);
        button.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        return button;
    }

    private static void BuildSenior(Node packages)
    {
        var card = Card(packages, "Panel_Senior", Columns[0], "Shop_Package_Senior", TexturePaths.Package.ManagerSenior);
        var free = CardButton(card, "BtnPrimaryPackageFree", TexturePaths.Dialog.ButtonGreen, -50f);
        free.Node.Label(Caption, at: new(0f, 4f), size: new(CardButtonWidth - 20f, 50f), fontSize: 36f, color: Color.White).Term = FreeTerm;

        // Has the same centre and size as the free button, so it covers that button exactly; move
        // or resize the two together. It starts hidden, leaving the free button in view.
        var wait = card.Child("Group_Wait", at: new(0f, -50f));
        wait.Panel("Image_Back", TexturePaths.Hud.SliderBack, size: new(CardButtonWidth, CardButtonHeight), border: 28f);
        // Being 12 smaller each way, the fill leaves a rim of 6 around it. FillAmount runs from 0
        // to 1, and the bar starts full.
        var fill = wait.Sprite<Image>("SPrimaryPackageFree", TexturePaths.Hud.SliderFill, size: new(CardButtonWidth - 12f, CardButtonHeight - 12f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        wait.Label("TxtPrimaryPackageFree", at: new(0f, 2f), size: new(CardButtonWidth - 20f, 50f), fontSize: 34f, color: Color.White);
        wait.SetActive(false);

        var ad = CardButton(card, "BtnPrimaryPackageAd", TexturePaths.Dialog.ButtonBlue, -125f);
        ad.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-100f, 2f), size: new(64f, 48f));
        ad.Node.Label("TxtPrimaryPackageAd", at: new(30f, 4f), size: new(200f, 50f), fontSize: 36f, color: Color.White).Term = FreeTerm;
        // Shares its place with the caption above, so only one of the two may be active at a time;
        // the plain one is shown first.
        var minus = ad.Node.Label("TxtPrimaryPackageADMinus", at: new(30f, 4f), size: new(200f, 50f), fontSize: 36f, color: Color.White);
        minus.Term = AdMinusTerm;
        minus.Node.SetActive(false);
    }

    private static void BuildSuper(Node packages)
    {
        var card = Card(packages, "Panel_Super", Columns[1], "Shop_Package_Super", TexturePaths.Package.ManagerSuper);
        var contracts = CardButton(card, "BtnIntermediatePackage1", TexturePaths.Dialog.ButtonYellow, -50f);
        contracts.Node.Sprite("Image_Contract", TexturePaths.Hud.Contract, at: new(-60f, 2f), size: new(52f, 52f));
        // Both amounts on this card are fixed text, not read from a price value, so they do not
        // follow a price changed elsewhere.
        contracts.Node.Label(Caption, at: new(30f, 4f), size: new(160f, 50f), fontSize: 36f, color: Color.White).Text = "20";
        var diamonds = CardButton(card, "BtnIntermediatePackage2", TexturePaths.Dialog.ButtonYellow, -125f);
        diamonds.Node.Sprite("Image_Diamond", TexturePaths.Hud.Diamond, at: new(-60f, 2f), size: new(52f, 52f));
        diamonds.Node.Label(Caption, at: new(30f, 4f), size: new(160f, 50f), fontSize: 36f, color: Color.White).Text = "150";
    }

    private static void BuildEpic(Node packages)
    {
        var card = Card(packages, "Panel_Epic", Columns[2], StoreProductNames.EpicPackageTerm, TexturePaths.Package.ManagerEpic);
        card.Label("Text_Slots", at: new(0f, -42f), size: new(CardWidth - 30f, 44f), fontSize: 32f, color: Palette.Ink).Term = "Shop_Epic_Slots";
        var buy = CardButton(card, "BtnPremiumPackage", TexturePaths.Dialog.ButtonGreen, -125f);
        // Created with neither text nor term, so it stays blank until the caption is filled in
        // through BtnPremiumPackage and Caption.
        buy.Node.Label(Caption, at: new(0f, 4f), size: new(CardButtonWidth - 20f, 50f), fontSize: 36f, color: Color.White);
    }
}
