using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The HUD over the floor, in design pixels: the status bar along the top with the side buttons under its right
/// end, the VIP offer under its left end, the customer call at the right above the tab bar, and the tab bar.
/// The tutorial points its hand at several of these paths, so they are named as it expects.
/// </summary>
internal static class GameFormTemplate
{
    public const string TopPanel = "Panel_Top_Data";
    public const string LevelPanel = TopPanel + "/Panel_Level";
    public const string LevelText = LevelPanel + "/Image_Badge/Text_Level";
    public const string LevelSlider = LevelPanel + "/Slider_Level";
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
    public const string CustomerCollectionGroup = ButtonGroup + "/Image_Button_Shop";
    public const string CustomerCollectionButton = CustomerCollectionGroup + "/Button_CustomerCollection";
    public const string CustomerTips = CustomerCollectionGroup + "/Image_Tips";
    public const string AdEarningGroup = ButtonGroup + "/Image_Button_Income";
    public const string AdEarningButton = AdEarningGroup + "/Button";
    public const string ImgEarningCont = AdEarningGroup + "/Img_Earning";
    public const string EarningSlider = ImgEarningCont + "/Slider_Earning";
    public const string EarningFacText = ImgEarningCont + "/Text_Factor";
    public const string EarningText = ImgEarningCont + "/Text_Time";
    public const string VipPanel = "Panel_Vip";
    public const string VipButton = VipPanel + "/Button_Vip";
    public const string VipSlider = VipPanel + "/Slider_Vip";
    public const string CustomerButton = "Button_Receive";
    public const string CustomerBackground = CustomerButton + "/Image_BG";
    public const string CustomerFace = CustomerButton + "/Image";
    public const string CustomerProgress = CustomerButton + "/Image_Progress";
    public const string ImageShadow = CustomerButton + "/Image_Shadow";
    public const string ImgPublicity = CustomerButton + "/Img_Publicity";
    public const string TabButtons = "Panel_Switch/Panel_Button";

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
    private const float TopY = Top - (IPxLayout.TopBarHeight / 2f);
    private const float TabY = Bottom + (IPxLayout.TabBarHeight / 2f);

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
        var top = TemplateNodes.Child(root, TopPanel, 0f, TopY);
        UiNodes.Animations(top).Add(new ValueAnimationPreset(TopFrameIn)
            .Move(string.Empty, new Vector2(0f, TopY + IPxLayout.TopBarHeight), new Vector2(0f, TopY), 0.45f, Ease.OutBack));
        UiNodes.Panel(top, "Image_BG", TexturePaths.Hud.TopPanel, 0f, 0f, Constant.Size.DesignWidth, IPxLayout.TopBarHeight, 36f).RaycastTarget = true;

        var items = new List<Node> { BuildLevelPanel(top) };
        items.Add(BuildCurrency(top, "Panel_Coin", "Image_Coin", "Text_Coin", TexturePaths.Hud.Coin, 290f));
        items.Add(BuildCurrency(top, "Panel_Contract", "Image_Contract", "Text_Contract", TexturePaths.Hud.Contract, 200f));
        items.Add(BuildCurrency(top, "Panel_Medal", "Image_Medal", "Text_Medal", TexturePaths.Hud.Medal, 200f));
        items.Add(BuildCurrency(top, "Panel_Diamond", "Image_Diamond", "Text_Diamond", TexturePaths.Hud.Diamond, 200f));
        var setting = UiNodes.Button(top, "Panel_Setting", TexturePaths.Hud.Setting, 0f, 0f, 96f, 96f);
        items.Add(setting.Node);
        var row = top.AddComponent<RowLayout>();
        row.Items = items;
        row.Spacing = 40f;
        row.Arrange();

        BuildSideButtons(top);
    }

    private static Node BuildLevelPanel(Node top)
    {
        var capsule = UiNodes.Panel(top, "Panel_Level", TexturePaths.Hud.ResourcePanel, 0f, 0f, 300f, 92f, 36f);

        // A lighter capsule than the currencies', so the bar's dark track reads against it.
        capsule.Color = new Color(255, 255, 255, 120);
        var panel = capsule.Node;
        var badge = TemplateNodes.Sprite(panel, "Image_Badge", TexturePaths.Hud.LevelBadge, -112f, 0f, 112f, 112f).Node;
        UiNodes.Text(badge, "Text_Level", 0f, 0f, 104f, 60f, 34f, Color.White).Term = "Hud_Level";
        UiNodes.Slider(panel, "Slider_Level", TexturePaths.Hud.LevelBarBack, TexturePaths.Hud.LevelBarFill, 40f, 0f, 176f, 34f, 5f);

        var cont = TemplateNodes.Child(panel, "Button", 40f, 0f);
        var button = UiNodes.CaptionButton(cont, "Button_LevelUp", TexturePaths.Hud.LevelUpButton, 0f, 0f, 188f, 76f, "Hud_LevelUp", 30f);
        UiNodes.Animations(button.Node).Add(new ValueAnimationPreset(Beckon, loops: -1)
            .Scale(string.Empty, Vector2.One, new Vector2(1.08f), 0.45f, Ease.InOutQuad)
            .Scale(string.Empty, null, Vector2.One, 0.45f, Ease.InOutQuad));
        cont.SetActive(false);
        return panel;
    }

    private static Node BuildCurrency(Node top, string panelName, string iconName, string textName, string icon, float width)
    {
        var panel = UiNodes.Panel(top, panelName, TexturePaths.Hud.ResourcePanel, 0f, 0f, width, 72f, 36f).Node;
        var image = TemplateNodes.Sprite<Image>(panel, iconName, icon, (-width / 2f) + 18f, 0f, 88f, 88f);
        UiNodes.Animations(image.Node).Add(UiNodes.Pulse(ResourceZoom, string.Empty, 1.3f, 0.3f));
        UiNodes.Animations(image.Node).Add(UiNodes.Pulse(CoinZoom, string.Empty, 1.15f, 0.2f));
        UiNodes.Text(panel, textName, 26f, 2f, width - 80f, 60f, 38f, Color.White);
        return panel;
    }

    private static void BuildSideButtons(Node top)
    {
        var group = TemplateNodes.Child(top, "Panel_ButtonGroup_R", 448f, -(IPxLayout.TopBarHeight / 2f) - 100f);

        var collection = TemplateNodes.Child(group, "Image_Button_Shop", 0f, 0f);
        UiNodes.Button(collection, "Button_CustomerCollection", TexturePaths.Hud.CustomerCollectionButton, 0f, 0f, 136f, 136f);
        TemplateNodes.Sprite(collection, "Image_Tips", TexturePaths.Hud.Badge, 48f, 48f, 44f, 44f);

        var income = TemplateNodes.Child(group, "Image_Button_Income", 0f, -180f);
        UiNodes.Button(income, "Button", TexturePaths.Hud.AdEarningButton, 0f, 0f, 136f, 136f);
        var earning = UiNodes.Panel(income, "Img_Earning", TexturePaths.Hud.ResourcePanel, 0f, -96f, 150f, 64f, 30f).Node;
        UiNodes.Animations(earning).Add(new ValueAnimationPreset(EarningOut)
            .Scale(string.Empty, Vector2.One, Vector2.Zero, 0.3f, Ease.InBack));
        UiNodes.Text(earning, "Text_Factor", -46f, 8f, 56f, 40f, 30f, UiNodes.Gold);
        UiNodes.Text(earning, "Text_Time", 22f, 8f, 96f, 40f, 24f, Color.White);
        UiNodes.Slider(earning, "Slider_Earning", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, 0f, -18f, 126f, 14f, 2f);
        earning.SetActive(false);
    }

    private static void BuildVipPanel(Node root)
    {
        var panel = UiNodes.Panel(root, VipPanel, TexturePaths.Hud.VipPanel, -430f, TopY - (IPxLayout.TopBarHeight / 2f) - 120f, 170f, 210f, 40f).Node;
        UiNodes.Animations(panel).Add(new ValueAnimationPreset(BonusAdIn)
            .Scale(string.Empty, Vector2.Zero, Vector2.One, 0.45f, Ease.OutBack));
        UiNodes.Animations(panel).Add(new ValueAnimationPreset(BonusAdOut)
            .Scale(string.Empty, Vector2.One, Vector2.Zero, 0.3f, Ease.InBack));
        var vip = UiNodes.Button(panel, "Button_Vip", TexturePaths.Hud.VipButton, 0f, 18f, 150f, 150f);
        UiNodes.Text(vip.Node, "Text", 0f, -50f, 140f, 40f, 30f, UiNodes.Gold).Term = "Hud_Vip";
        UiNodes.Slider(panel, "Slider_Vip", TexturePaths.Hud.SliderBack, TexturePaths.Hud.SliderFill, 0f, -78f, 140f, 22f, 3f);
        panel.SetActive(false);
    }

    private static void BuildCustomerButton(Node root)
    {
        var node = TemplateNodes.Child(root, CustomerButton, 400f, Bottom + IPxLayout.TabBarHeight + 170f);
        var button = node.AddComponent<Button>();
        button.HitSize = new Vector2(220f, 220f);
        UiNodes.Animations(node).Add(new ValueAnimationPreset(Zoom, loops: -1)
            .Scale(string.Empty, Vector2.One, new Vector2(1.08f), 0.5f, Ease.InOutQuad)
            .Scale(string.Empty, null, Vector2.One, 0.5f, Ease.InOutQuad)
            .Wait(0.6f));

        var shadow = TemplateNodes.Sprite(node, "Image_Shadow", TexturePaths.Hud.CustomerShadow, 0f, 0f, 230f, 230f).Node;
        shadow.Alpha = 0f;
        UiNodes.Animations(shadow).Add(new ValueAnimationPreset(NumIn)
            .Fade(string.Empty, 1f, 0f, 0.5f, Ease.OutQuad)
            .Scale(string.Empty, Vector2.One, new Vector2(1.45f), 0.5f, Ease.OutQuad, start: 0f));

        var back = TemplateNodes.Sprite(node, "Image_BG", TexturePaths.Hud.CustomerButtonBack, 0f, 0f, 210f, 210f);
        button.Target = back;
        var ring = TemplateNodes.Sprite<Image>(node, "Image_Progress", TexturePaths.Hud.CustomerRing, 0f, 0f, 210f, 210f);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0f;
        TemplateNodes.Sprite(node, "Image", TexturePaths.Hud.CustomerButtonFace, 0f, 6f, 146f, 146f);
        TemplateNodes.Child(node, "Img_Publicity", -72f, 72f).AddComponent<Sprite>().Size = new Vector2(78f, 78f);
        var caption = UiNodes.Panel(node, "Image_Caption", TexturePaths.Hud.ResourcePanel, 0f, -106f, 160f, 52f, 26f).Node;
        UiNodes.Text(caption, "Text", 0f, 2f, 160f, 46f, 30f, Color.White).Term = "Hud_CallCustomer";
    }

    private static void BuildTabBar(Node root)
    {
        var bar = TemplateNodes.Child(root, "Panel_Switch", 0f, TabY);
        UiNodes.Panel(bar, "Image_BG", TexturePaths.Hud.TabBar, 0f, 0f, Constant.Size.DesignWidth, IPxLayout.TabBarHeight, 40f).RaycastTarget = true;
        var buttons = TemplateNodes.Child(bar, "Panel_Button", 0f, 0f);
        var group = new ToggleGroup();
        var items = new List<Node>();
        foreach (var (name, icon, term) in Tabs)
        {
            var tab = TemplateNodes.Child(buttons, name);
            var toggle = tab.AddComponent<Toggle>();
            toggle.HitSize = new Vector2(170f, IPxLayout.TabBarHeight);

            // The selected tab stands on its plate with a bigger, raised icon; the others sit flat on the bar.
            var selected = UiNodes.Panel(tab, "Image_Selected", TexturePaths.Hud.TabSelected, 0f, 0f, 172f, 184f, 40f).Node;
            TemplateNodes.Sprite(selected, "Image_Icon", icon, 0f, 26f, 124f, 124f);
            UiNodes.Text(selected, "Text", 0f, -62f, 170f, 40f, 30f, Color.White).Term = term;
            var normal = TemplateNodes.Child(tab, "Image_Normal");
            TemplateNodes.Sprite(normal, "Image_Icon", icon, 0f, 16f, 104f, 104f);
            UiNodes.Text(normal, "Text", 0f, -62f, 170f, 40f, 28f, UiNodes.Cream).Term = term;
            toggle.Checkmark = selected;
            toggle.OffMark = normal;
            selected.SetActive(false);
            toggle.Group = group;
            items.Add(tab);
        }

        var row = buttons.AddComponent<RowLayout>();
        row.Items = items;
        row.EvenWidth = Constant.Size.DesignWidth - 24f;
        row.MaxItemWidth = 210f;
        row.Arrange();
        items[0].GetComponent<Toggle>()!.SetIsOnWithoutNotify(true);
    }
}
