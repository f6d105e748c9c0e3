using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The level-up panel: the station's picture, level and progress to its next milestone, its stat block, the four
/// bulk choices and the buy button with the price.
/// </summary>
internal static class LevelUpFormTemplate
{
    public const string Header = DialogShell.FrameName + "/Panel_Header";
    public const string DynamicIcon = Header + "/Image_Icon";
    public const string LevelText = Header + "/Text_Level";
    public const string BootsSlider = Header + "/Slider_Boots/Image_Fill";
    public const string PreviewSlider = Header + "/Slider_Boots/Image_Preview";
    public const string BootsLevelText = Header + "/Text_BootsLevel";
    public const string AddDiamondText = Header + "/Panel_Diamond/Text_AddDiamond";
    public const string PanelPara = DialogShell.FrameName + "/Panel_Para";
    public const string LowerCost = DialogShell.FrameName + "/Panel_LowerCost";
    public const string TxtLowerCostEffect = LowerCost + "/Text_LowerCost";
    public const string Button1x = DialogShell.FrameName + "/Panel_Bulk/Button_1x";
    public const string Button10x = DialogShell.FrameName + "/Panel_Bulk/Button_10x";
    public const string Button50x = DialogShell.FrameName + "/Panel_Bulk/Button_50x";
    public const string ButtonMax = DialogShell.FrameName + "/Panel_Bulk/Button_Max";
    public const string Buy = DialogShell.FrameName + "/Panel_Buy";
    public const string UpButton = Buy + "/Button_Up";
    public const string UpgradeCostText = UpButton + "/Text_Cost";
    public const string UpgradeLevelText = UpButton + "/Text_Levels";
    public const string ImageMax = Buy + "/Image_Max";

    /// <summary>The cue the station's picture plays when a purchase reaches a milestone.</summary>
    public const string PhaseUpCue = "Burger_PhaseUp";

    public const string LevelTerm = "LevelUp_Level";
    public const string BootsLevelTerm = "LevelUp_NextBoots";
    public const string LevelsTerm = "LevelUp_Levels";

    public static readonly ButtonLook NormalLook = new(Color.White, TexturePaths.Dialog.ButtonBlue);
    public static readonly ButtonLook HighlightedLook = new(Color.White, TexturePaths.Dialog.ButtonYellow);

    private const float Width = 960f;
    private const float Height = 1400f;
    private const float SliderWidth = 520f;

    private static readonly Color Saving = new(0xD8, 0x3A, 0x2A);

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.BurgerForm), Width, Height, string.Empty);
        var frame = DialogShell.Frame(root);
        BuildHeader(frame);
        TemplateNodes.Child(frame, "Panel_Para", 0f, 80f);

        var lowerCost = TemplateNodes.Child(frame, "Panel_LowerCost", 0f, -262f);
        UiNodes.Text(lowerCost, "Text_LowerCost", 0f, 0f, 400f, 56f, 38f, Saving);

        var bulk = TemplateNodes.Child(frame, "Panel_Bulk", 0f, -360f);
        string?[] captions = ["x1", "x10", "x50", null];
        string[] names = ["Button_1x", "Button_10x", "Button_50x", "Button_Max"];
        for (var i = 0; i < names.Length; i++)
        {
            var button = UiNodes.Button(bulk, names[i], TexturePaths.Dialog.ButtonBlue, (i - 1.5f) * 215f, 0f, 196f, 104f);
            button.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
            button.NormalLook = NormalLook;
            var caption = TemplateNodes.Label(button.Node, "Text", 0f, 4f, 180f, 80f, 44f, Color.White);
            if (captions[i] is { } text)
            {
                caption.Text = text;
            }
            else
            {
                caption.Term = "LevelUp_Max";
            }
        }

        BuildBuy(frame);
        return root;
    }

    private static void BuildHeader(Node frame)
    {
        var header = TemplateNodes.Child(frame, "Panel_Header", 0f, 480f);
        UiNodes.Panel(header, "Image_IconBack", TexturePaths.Dialog.Inner, -300f, -10f, 230f, 230f, 24f);
        var icon = TemplateNodes.Sprite(header, "Image_Icon", TexturePaths.Burger.Packed, -300f, -10f, 190f, 190f);
        UiNodes.Animations(icon.Node).Add(UiNodes.Pulse(PhaseUpCue, string.Empty, 1.3f, 0.5f));

        UiNodes.Text(header, "Text_Level", 120f, 60f, SliderWidth, 80f, 60f, UiNodes.Ink, HorizontalAlignment.Left).Term = LevelTerm;

        var slider = TemplateNodes.Child(header, "Slider_Boots", 120f, -20f);
        TemplateNodes.Sprite(slider, "Image_Back", TexturePaths.Hud.SliderBack, 0f, 0f, SliderWidth, 44f).Borders = SliceBorders.Uniform(22f);
        Fill(slider, "Image_Preview", new Color(255, 255, 255, 110));
        Fill(slider, "Image_Fill", Color.White);

        UiNodes.Text(header, "Text_BootsLevel", 20f, -90f, 320f, 50f, 32f, UiNodes.Ink, HorizontalAlignment.Left).Term = BootsLevelTerm;
        var diamond = TemplateNodes.Child(header, "Panel_Diamond", 300f, -90f);
        TemplateNodes.Sprite(diamond, "Image_Diamond", TexturePaths.Hud.Diamond, -40f, 0f, 60f, 60f);
        UiNodes.Text(diamond, "Text_AddDiamond", 56f, 0f, 100f, 50f, 36f, UiNodes.Ink, HorizontalAlignment.Left);
    }

    private static void Fill(Node slider, string name, Color tint)
    {
        var fill = TemplateNodes.Sprite<Image>(slider, name, TexturePaths.Hud.SliderFill, 0f, 0f, SliderWidth - 12f, 32f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.Color = tint;
    }

    private static void BuildBuy(Node frame)
    {
        var buy = TemplateNodes.Child(frame, "Panel_Buy", 0f, -545f);
        var up = UiNodes.Button(buy, "Button_Up", TexturePaths.Dialog.ButtonGreen, 0f, 0f, 520f, 170f);
        up.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        UiNodes.Text(up.Node, "Text_Levels", 0f, 42f, 480f, 60f, 40f, Color.White).Term = LevelsTerm;
        TemplateNodes.Sprite(up.Node, "Image_Coin", TexturePaths.Hud.Coin, -120f, -30f, 64f, 64f);
        UiNodes.Text(up.Node, "Text_Cost", 30f, -30f, 300f, 70f, 52f, Color.White);

        var max = TemplateNodes.Sprite(buy, "Image_Max", TexturePaths.Dialog.ButtonGray, 0f, 0f, 520f, 170f);
        UiNodes.Text(max.Node, "Text", 0f, 4f, 480f, 90f, 56f, Color.White).Term = "LevelUp_MaxLevel";
        max.Node.SetActive(false);
    }

    /// <summary>The floating "+points" label a purchase sends up from the buy button.</summary>
    public static Node BuildPointLabel()
    {
        var root = new Node("Text_BurgerPoint");
        var text = UiNodes.Text(root, "Text", 0f, 0f, 360f, 70f, 46f, UiNodes.Gold);
        text.Term = "LevelUp_Points";
        UiNodes.Animations(root).Add(new ValueAnimationPreset(LevelUpBase.PointOutCue)
            .Move(string.Empty, new Vector2(0f, 90f), new Vector2(0f, 260f), 0.9f, Ease.OutQuad)
            .Fade(string.Empty, 1f, 0f, 0.9f, Ease.InQuad, start: 0f));
        return root;
    }

    /// <summary>The diamonds that burst from the milestone's reward when a purchase reaches it.</summary>
    public static Node BuildDiamondEffect()
    {
        var root = new Node("P_GetReward_Diamond");
        var burst = TemplateNodes.Sprite(root, "Image_Diamond", TexturePaths.Hud.Diamond, 0f, 0f, 80f, 80f);
        burst.Node.Alpha = 0f;
        UiNodes.Animations(root).Add(new ValueAnimationPreset(LevelUpBase.DiamondFlyCue)
            .Fade("Image_Diamond", 0f, 1f, 0.1f)
            .Move("Image_Diamond", Vector2.Zero, new Vector2(0f, 160f), 0.6f, Ease.OutQuad, start: 0f)
            .Scale("Image_Diamond", Vector2.One, new Vector2(1.6f), 0.6f, Ease.OutBack, start: 0f)
            .Fade("Image_Diamond", 1f, 0f, 0.3f));
        return root;
    }
}
