/*
 * Builds the HUD's node tree in code and publishes the paths and animation names by which other
 * classes reach into it. Build makes the root and lets one method per area hang its nodes, presses
 * and animation presets on it; nothing here reacts to input or game state. HudNodes looks the
 * nodes up by these paths and throws when one is missing, so a path constant and the node names in
 * the build methods must change together. Positions are offsets from the parent's centre with y
 * pointing up, which makes the root's origin the middle of the screen. Parts that depend on play,
 * such as the VIP panel, are built hidden and switched on by the classes that own them.
 */
using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The HUD over the floor, in design pixels: the status bar along the top with the side buttons and the VIP offer
/// in a column under its right end, the customer call above the middle of the tab bar, and the tab bar. The floor's
/// buttons scroll by under the HUD: the lines' at the left, the elevator's and the restaurant's at the right of the
/// ground floor (which only ever moves down from the bottom of the view), so the right column above the ground
/// floor and the middle of the floor are the places no floor button ever passes.
/// The tutorial points its hand at several of these paths, so they are named as it expects.
/// </summary>
internal static class GameFormTemplate
{
    /// <summary>
    /// The paths run from the HUD's root and build on one another, while the build methods mostly
    /// write the last segment as a literal; renaming a node means changing both.
    /// </summary>
    public const string TopPanel = "Panel_Top_Data";
    public const string LevelPanel = TopPanel + "/Panel_Level";
    public const string LevelText = LevelPanel + "/Image_Badge/Text_Level";
    public const string LevelSlider = LevelPanel + "/Slider_Level";
    /// <summary>
    /// The level-up button is shown and hidden through this container, which BuildLevelPanel leaves
    /// switched off.
    /// </summary>
    public const string LevelButtonCont = LevelPanel + "/Button";
    public const string LevelButton = LevelButtonCont + "/Button_LevelUp";
    public const string CoinPanel = TopPanel + "/Panel_Coin";
    public const string CoinImage = CoinPanel + "/Image_Coin";
    public const string CoinText = CoinPanel + "/Text_Coin";
    public const string DiamondPanel = TopPanel + "/Panel_Diamond";
    public const string DiamondText = DiamondPanel + "/Text_Diamond";
    public const string ContractPanel = TopPanel + "/Panel_Contract";
    public const string MedalPanel = TopPanel + "/Panel_Medal";
    public const string SettingPanel = TopPanel + "/Panel_Setting";
    public const string ButtonGroup = TopPanel + "/Panel_ButtonGroup_R";
    /// <summary>
    /// This group holds the customer collection button and its badge; the shop itself is a tab in
    /// the bar below.
    /// </summary>
    public const string CustomerCollectionGroup = ButtonGroup + "/Image_Button_Shop";
    public const string CustomerCollectionButton = CustomerCollectionGroup + "/Button_CustomerCollection";
    public const string CustomerTips = CustomerCollectionGroup + "/Image_Tips";
    public const string AdEarningGroup = ButtonGroup + "/Image_Button_Income";
    public const string AdEarningButton = AdEarningGroup + "/Button";
    public const string ImgEarningCont = AdEarningGroup + "/Img_Earning";
    public const string EarningSlider = ImgEarningCont + "/Slider_Earning";
    public const string EarningFacText = ImgEarningCont + "/Text_Factor";
    public const string EarningText = ImgEarningCont + "/Text_Time";
    /// <summary>
    /// The panel hangs from the root and not from the top bar, so it stays put while the bar slides
    /// in.
    /// </summary>
    public const string VipPanel = "Panel_Vip";
    public const string VipButton = VipPanel + "/Button_Vip";
    public const string VipSlider = VipPanel + "/Slider_Vip";
    public const string CustomerButton = "Button_Receive";
    public const string CustomerBackground = CustomerButton + "/Image_BG";
    public const string CustomerFace = CustomerButton + "/Image";
    public const string CustomerProgress = CustomerButton + "/Image_Progress";
    public const string ImageShadow = CustomerButton + "/Image_Shadow";
    public const string ImgPublicity = CustomerButton + "/Img_Publicity";
    /// <summary>
    /// TabBar adds a slash and a node name from Tabs to this path to find each toggle.
    /// </summary>
    public const string TabButtons = "Panel_Switch/Panel_Button";

    /// <summary>
    /// These name the presets on the nodes' animators, and a player must pass the same name: the
    /// VIP cycle, for instance, starts BonusAdIn and BonusAdOut on the VIP panel.
    /// </summary>
    public const string TopFrameIn = "TopFrame_In";
    public const string NumIn = "Num_In";
    public const string Zoom = "Zoom";
    public const string BonusAdIn = "BonusAD_In";
    public const string BonusAdOut = "BonusAD_Out";
    public const string ResourceZoom = "Resource_Zoom";
    public const string CoinZoom = "Coin_Zoom";
    public const string EarningOut = "earning2x_Out";
    public const string Beckon = "Beckon";

    private const float Top = Constant.Size.DesignHeight / 2f;
    private const float Bottom = -Constant.Size.DesignHeight / 2f;
    /// <summary>
    /// The centre of the top bar, half its height below the screen's upper edge; TabY mirrors this
    /// at the lower edge.
    /// </summary>
    private const float TopY = Top - (IPxLayout.TopBarHeight / 2f);
    private const float TabY = Bottom + (IPxLayout.TabBarHeight / 2f);

    // The right column: the collection and ad-earning buttons, then the VIP offer, which ends above the highest
    // point the ground floor's buttons reach.
    private const float SideColumnX = 448f;
    /// <summary>
    /// Measured from the middle of the screen: the panel is 210 high, so it reaches from 125 to
    /// 335.
    /// </summary>
    private const float VipPanelY = 230f;

    // Between the locked lines' unlock buttons and the elevator's button, the one strip of the floor with none; the
    // call catches presses a little inside its artwork so it keeps clear of both, also at the top of its pulse.
    private const float CustomerButtonX = 80f;
    /// <summary>
    /// The artwork is 210 wide, so presses stop 10 short of its edge on each side; at the pulse's
    /// 1.08 the area grows to about 205, still under the artwork's resting size.
    /// </summary>
    private const float CustomerHitSize = 190f;

    /// <summary>The tabs left to right; each toggle keeps the node name the tutorial points at.</summary>
    public static IReadOnlyList<(string Node, string Icon, string Term)> Tabs { get; } =
    [
        ("Image_Button1", TexturePaths.Hud.TabHome, "Hud_Tab_Home"),
        ("Image_Button2", TexturePaths.Hud.TabManager, "Hud_Tab_Managers"),
        ("Image_Button3", TexturePaths.Hud.TabDirector, "Hud_Tab_Directors"),
        ("Image_Button5", TexturePaths.Hud.TabUpgrade, "Hud_Tab_Upgrade"),
        ("Image_Button4", TexturePaths.Hud.TabRebuild, "Hud_Tab_Rebuild"),
        ("Image_Button6", TexturePaths.Hud.TabShop, "Hud_Tab_Shop"),
    ];

    /// <summary>
    /// Later children draw over earlier ones, so the two bars come last and cover whatever of the
    /// customer call or the VIP panel would reach into them.
    /// </summary>
    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.GameForm));
        BuildCustomerButton(root);
        BuildVipPanel(root);
        BuildTopPanel(root);
        BuildTabBar(root);
        return root;
    }

    private static void BuildTopPanel(Node root)
    {
        var top = root.Child(TopPanel, at: new(0f, TopY));
        // The slide starts one bar height above the resting place, which puts the whole bar just
        // past the screen's upper edge.
        top.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(TopFrameIn)
            .Move(string.Empty, new Vector2(0f, TopY + IPxLayout.TopBarHeight), new Vector2(0f, TopY), 0.45f, Ease.OutBack));
        // The background takes the taps that land between the bar's items, which would otherwise
        // reach the floor's buttons scrolling by underneath.
        top.Panel("Image_BG", TexturePaths.Hud.TopPanel, size: new(Constant.Size.DesignWidth, IPxLayout.TopBarHeight), border: 36f).RaycastTarget = true;

        // The list order is the order along the row. The background and the side buttons stay out
        // of it, because the row would otherwise move them.
        var items = new List<Node> { BuildLevelPanel(top) };
        items.Add(BuildCurrency(top, "Panel_Coin", "Image_Coin", "Text_Coin", TexturePaths.Hud.Coin, 290f));
        items.Add(BuildCurrency(top, "Panel_Contract", "Image_Contract", "Text_Contract", TexturePaths.Hud.Contract, 200f));
        items.Add(BuildCurrency(top, "Panel_Medal", "Image_Medal", "Text_Medal", TexturePaths.Hud.Medal, 200f));
        items.Add(BuildCurrency(top, "Panel_Diamond", "Image_Diamond", "Text_Diamond", TexturePaths.Hud.Diamond, 200f));
        var setting = top.Button("Panel_Setting", TexturePaths.Hud.Setting, size: new(96f, 96f), pressed: Palette.Pressed);
        items.Add(setting.Node);
        var row = top.AddComponent<RowLayout>();
        row.Items = items;
        // Each currency icon sticks out 26 to the left of its capsule, so a gap of 40 leaves 14
        // clear between neighbours.
        row.Spacing = 40f;
        // Arrange comes after the items and spacing are set, since it works from both; the panels
        // were built without positions of their own.
        row.Arrange();

        // Hung under the top bar, the side buttons ride along when it slides in.
        BuildSideButtons(top);
    }

    private static Node BuildLevelPanel(Node top)
    {
        var capsule = top.Panel("Panel_Level", TexturePaths.Hud.ResourcePanel, size: new(300f, 92f), border: 36f);

        // A lighter capsule than the currencies', so the bar's dark track reads against it.
        capsule.Color = new Color(255, 255, 255, 120);
        var panel = capsule.Node;
        var badge = panel.Sprite("Image_Badge", TexturePaths.Hud.LevelBadge, at: new(-112f, 0f), size: new(112f, 112f)).Node;
        badge.Label("Text_Level", size: new(104f, 60f), fontSize: 34f, color: Color.White).Term = "Hud_Level";
        // The bar runs from -48 to 128, which starts it 8 to the right of the badge's edge at -56.
        panel.Slider("Slider_Level", TexturePaths.Hud.LevelBarBack, TexturePaths.Hud.LevelBarFill, at: new(40f, 0f), size: new(176f, 34f), inset: 5f);

        // It shares the level bar's centre, and its button of 188 by 76 covers the bar's 176 by 34
        // completely when shown.
        var cont = panel.Child("Button", at: new(40f, 0f));
        var button = cont.Button("Button_LevelUp", TexturePaths.Hud.LevelUpButton, size: new(188f, 76f), pressed: Palette.Pressed).Caption("Hud_LevelUp", 30f, Color.White, margin: new(24f, 16f), lift: 4f);
        // One beat lasts 0.9 seconds and ends at the scale it began with, so the endless loop has
        // no jump.
        button.Node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(Beckon, loops: -1)
            .Scale(string.Empty, Vector2.One, new Vector2(1.08f), 0.45f, Ease.InOutQuad)
            .Scale(string.Empty, null, Vector2.One, 0.45f, Ease.InOutQuad));
        // Hidden from the start, so that the level bar shows until the button is switched on.
        cont.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one capsule with an icon and an amount. The names come from the caller because the
    /// path constants point at them, and the offsets follow from the width: at 200 the icon's
    /// centre is at -82 and the label is 120 wide.
    /// </summary>
    private static Node BuildCurrency(Node top, string panelName, string iconName, string textName, string icon, float width)
    {
        var panel = top.Panel(panelName, TexturePaths.Hud.ResourcePanel, size: new(width, 72f), border: 36f).Node;
        var image = panel.Sprite<Image>(iconName, icon, at: new((-width / 2f) + 18f, 0f), size: new(88f, 88f));
        image.Node.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(ResourceZoom, string.Empty, 1.3f, 0.3f));
        // GetOrAddComponent returns the animator made on the line before, so one icon carries both
        // pulses, told apart by name.
        image.Node.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(CoinZoom, string.Empty, 1.15f, 0.2f));
        // The label starts 4 to the right of the icon and ends 14 before the capsule's edge,
        // whatever the width; a longer amount needs a wider panel.
        panel.Label(textName, at: new(26f, 2f), size: new(width - 80f, 60f), fontSize: 38f, color: Color.White);
        return panel;
    }

    private static void BuildSideButtons(Node top)
    {
        // Half the bar's height leads from its centre to its lower edge. The further 100 leaves 32
        // between that edge and the first button, which is 136 high.
        var group = top.Child("Panel_ButtonGroup_R", at: new(SideColumnX, -(IPxLayout.TopBarHeight / 2f) - 100f));

        var collection = group.Child("Image_Button_Shop", at: new(0f, 0f));
        collection.Button("Button_CustomerCollection", TexturePaths.Hud.CustomerCollectionButton, size: new(136f, 136f), pressed: Palette.Pressed);
        // The badge sits on the button's upper right corner and is built visible;
        // CustomerCollectionBadge.Refresh decides whether it stays.
        collection.Sprite("Image_Tips", TexturePaths.Hud.Badge, at: new(48f, 48f), size: new(44f, 44f));

        // A step of 180 between centres leaves 44 between the two buttons.
        var income = group.Child("Image_Button_Income", at: new(0f, -180f));
        income.Button("Button", TexturePaths.Hud.AdEarningButton, size: new(136f, 136f), pressed: Palette.Pressed);
        // The readout hangs from the button's lower edge, overlapping it by 4. Its two texts are
        // raised by 8 to make room for the thin time bar beneath them.
        var earning = income.Panel("Img_Earning", TexturePaths.Hud.ResourcePanel, at: new(0f, -96f), size: new(150f, 64f), border: 30f).Node;
        earning.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(EarningOut)
            .Scale(string.Empty, Vector2.One, Vector2.Zero, 0.3f, Ease.InBack));
        earning.Label("Text_Factor", at: new(-46f, 8f), size: new(56f, 40f), fontSize: 30f, color: Palette.Gold);
        earning.Label("Text_Time", at: new(22f, 8f), size: new(96f, 40f), fontSize: 24f, color: Color.White);
        earning.Slider("Slider_Earning", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, at: new(0f, -18f), size: new(126f, 14f), inset: 2f);
        // Only the readout starts hidden; whether the group around it shows is settled by
        // HudReveals.
        earning.SetActive(false);
    }

    private static void BuildVipPanel(Node root)
    {
        var panel = root.Panel(VipPanel, TexturePaths.Hud.VipPanel, at: new(SideColumnX, VipPanelY), size: new(170f, 210f), border: 40f).Node;
        // The offer's cycle waits 0.5 seconds before it drains the bar, so an entrance made longer
        // than that would still be growing while the time runs.
        panel.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(BonusAdIn)
            .Scale(string.Empty, Vector2.Zero, Vector2.One, 0.45f, Ease.OutBack));
        // The preset only shrinks the panel; the cycle hands over a callback that switches it off.
        panel.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(BonusAdOut)
            .Scale(string.Empty, Vector2.One, Vector2.Zero, 0.3f, Ease.InBack));
        var vip = panel.Button("Button_Vip", TexturePaths.Hud.VipButton, at: new(0f, 18f), size: new(150f, 150f), pressed: Palette.Pressed);
        vip.Node.Label("Text", at: new(0f, -50f), size: new(140f, 40f), fontSize: 30f, color: Palette.Gold).Term = "Hud_Vip";
        // The bar's upper edge at -67 lies 10 below the button's lower edge at -57, so the two
        // stay apart.
        panel.Slider("Slider_Vip", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, at: new(0f, -78f), size: new(140f, 22f), inset: 3f);
        // Starts hidden, since the cycle shows the panel only after its first pause and only on
        // the home tab.
        panel.SetActive(false);
    }

    private static void BuildCustomerButton(Node root)
    {
        // The centre is 170 above the tab bar, which leaves 38 between the bar and the caption's
        // lower edge, or about 27 at the top of the pulse.
        var node = root.Child(CustomerButton, at: new(CustomerButtonX, Bottom + IPxLayout.TabBarHeight + 170f));
        var button = node.AddComponent<Button>();
        button.HitSize = new Vector2(CustomerHitSize, CustomerHitSize);
        // The pulse takes 1.6 seconds with its rest. It scales the whole node, so back, ring, face
        // and caption grow together.
        node.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(Zoom, loops: -1)
            .Scale(string.Empty, Vector2.One, new Vector2(1.08f), 0.5f, Ease.InOutQuad)
            .Scale(string.Empty, null, Vector2.One, 0.5f, Ease.InOutQuad)
            .Wait(0.6f));

        var shadow = node.Sprite("Image_Shadow", TexturePaths.Hud.CustomerShadow, size: new(230f, 230f)).Node;
        // Transparent until NumIn plays. That preset flashes the shadow at full strength, then
        // fades it out while it grows to 1.45, and so leaves it unseen again.
        shadow.Alpha = 0f;
        // The scale is given a start of 0 to run alongside the fade; without it the growth would
        // follow once the shadow had already faded.
        shadow.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(NumIn)
            .Fade(string.Empty, 1f, 0f, 0.5f, Ease.OutQuad)
            .Scale(string.Empty, Vector2.One, new Vector2(1.45f), 0.5f, Ease.OutQuad, start: 0f));

        var back = node.Sprite("Image_BG", TexturePaths.Hud.CustomerButtonBack, size: new(210f, 210f));
        // The node has no picture of its own, so the button is pointed at the round back.
        button.Target = back;
        // The ring lies over the back and under the face, so only its outer band shows around the
        // 146 wide face. It fills radially from 0, empty, to 1, full.
        var ring = node.Sprite<Image>("Image_Progress", TexturePaths.Hud.CustomerRing, size: new(210f, 210f));
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0f;
        node.Sprite("Image", TexturePaths.Hud.CustomerButtonFace, at: new(0f, 6f), size: new(146f, 146f));
        // This sprite gets a size but no picture here, so whoever shows it has to supply one.
        node.Child("Img_Publicity", at: new(-72f, 72f)).AddComponent<Sprite>().Size = new Vector2(78f, 78f);
        var caption = node.Panel("Image_Caption", TexturePaths.Hud.ResourcePanel, at: new(0f, -106f), size: new(160f, 52f), border: 26f).Node;
        caption.Label("Text", at: new(0f, 2f), size: new(160f, 46f), fontSize: 30f, color: Color.White).Term = "Hud_CallCustomer";
    }

    private static void BuildTabBar(Node root)
    {
        var bar = root.Child("Panel_Switch", at: new(0f, TabY));
        // As on the top bar, the background keeps taps between the tabs from reaching the floor.
        bar.Panel("Image_BG", TexturePaths.Hud.TabBar, size: new(Constant.Size.DesignWidth, IPxLayout.TabBarHeight), border: 40f).RaycastTarget = true;
        var buttons = bar.Child("Panel_Button", at: new(0f, 0f));
        // All the toggles join this one group, which keeps a single tab lit.
        var group = new ToggleGroup();
        var items = new List<Node>();
        // The order of Tabs sets both the place on the bar and the index TabBar uses. The numbers
        // in the node names do not follow it: Image_Button5 stands fourth and Image_Button4 fifth.
        foreach (var (name, icon, term) in Tabs)
        {
            var tab = buttons.Child(name);
            var toggle = tab.AddComponent<Toggle>();
            // The tab node has no picture, so its press area is set by hand to the bar's full
            // height, taking in icon and caption alike.
            toggle.HitSize = new Vector2(170f, IPxLayout.TabBarHeight);

            // The selected tab stands on its plate with a bigger, raised icon; the others sit flat on the bar.
            var selected = tab.Panel("Image_Selected", TexturePaths.Hud.TabSelected, size: new(172f, 184f), border: 40f).Node;
            selected.Sprite("Image_Icon", icon, at: new(0f, 26f), size: new(124f, 124f));
            selected.Label("Text", at: new(0f, -62f), size: new(170f, 40f), fontSize: 30f, color: Color.White).Term = term;
            var normal = tab.Child("Image_Normal");
            normal.Sprite("Image_Icon", icon, at: new(0f, 16f), size: new(104f, 104f));
            normal.Label("Text", at: new(0f, -62f), size: new(170f, 40f), fontSize: 28f, color: Palette.Cream).Term = term;
            // The toggle swaps these two nodes as it goes on and off, so each holds a full copy of
            // icon and caption.
            toggle.Checkmark = selected;
            toggle.OffMark = normal;
            // Every tab begins unlit; the home tab is lit once the row is complete.
            selected.SetActive(false);
            toggle.Group = group;
            items.Add(tab);
        }

        var row = buttons.AddComponent<RowLayout>();
        row.Items = items;
        row.EvenWidth = Constant.Size.DesignWidth - 24f;
        // The cap keeps a few tabs from spreading too wide when they share the row.
        row.MaxItemWidth = 210f;
        row.Arrange();
        // Lights the home tab to match TabBar, which also starts with home selected, and raises no
        // change event because no page is to be opened.
        items[0].GetComponent<Toggle>()!.SetIsOnWithoutNotify(true);
    }
}
