/*
 * Builds the level-up panel and the two effects a purchase can set off. Build takes the dialog
 * shell's frame and fills it from top to bottom: the header with the picture and milestone slider,
 * an empty holder for the stats, the lower-cost note, the bulk buttons and the buy area. The path
 * constants repeat the node names used while building, so code that looks nodes up depends on the
 * two matching. Texts, fill amounts and button states are only starting values, to be set when the
 * panel is shown.
 */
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
    /// <summary>
    /// Paths run from the form's root through the shell's frame, while the builders below name only
    /// the last segment. Renaming a node means changing both.
    /// </summary>
    public const string Header = DialogShell.FrameName + "/Panel_Header";
    public const string DynamicIcon = Header + "/Image_Icon";
    public const string LevelText = Header + "/Text_Level";
    /// <summary>
    /// Points at the fill image inside the slider, not at the slider node, because the fill amount
    /// belongs to the image.
    /// </summary>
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

    /// <summary>
    /// The two looks share a white tint and differ only in texture, so swapping them changes the
    /// button's picture and nothing else.
    /// </summary>
    public static readonly ButtonLook NormalLook = new(Color.White, TexturePaths.Dialog.ButtonBlue);
    public static readonly ButtonLook HighlightedLook = new(Color.White, TexturePaths.Dialog.ButtonYellow);

    private const float Width = 960f;
    private const float Height = 1400f;
    private const float SliderWidth = 520f;

    private static readonly Color Saving = new(0xD8, 0x3A, 0x2A);

    public static Node Build()
    {
        // The shell gets no title, since the header shows the level text at the top instead.
        var root = DialogShell.Build(nameof(UIFormId.BurgerForm), Width, Height, titleTerm: null);
        var frame = DialogShell.Frame(root);
        BuildHeader(frame);
        // Left empty because the stat rows differ by station; a level-up target names its own
        // block through StatBlockAsset.
        frame.Child("Panel_Para", at: new(0f, 80f));

        var lowerCost = frame.Child("Panel_LowerCost", at: new(0f, -262f));
        lowerCost.Label("Text_LowerCost", size: new(400f, 56f), fontSize: 38f, color: Saving);

        var bulk = frame.Child("Panel_Bulk", at: new(0f, -360f));
        // Captions and names run in parallel by index, so a new choice needs an entry in both. The
        // null caption marks the button whose text comes from a term.
        string?[] captions = ["x1", "x10", "x50", null];
        string[] names = ["Button_1x", "Button_10x", "Button_50x", "Button_Max"];
        for (var i = 0; i < names.Length; i++)
        {
            // The offset of 1.5 centres four buttons: they land at -322.5, -107.5, 107.5 and
            // 322.5, and at 196 wide they leave gaps of 19.
            var button = bulk.Button(names[i], TexturePaths.Dialog.ButtonBlue, at: new((i - 1.5f) * 215f, 0f), size: new(196f, 104f), pressed: Palette.Pressed);
            button.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
            button.NormalLook = NormalLook;
            var caption = button.Node.Label("Text", at: new(0f, 4f), size: new(180f, 80f), fontSize: 44f, color: Color.White);
            if (captions[i] is { } text)
            {
                caption.Text = text;
            }
            else
            {
                // The numbered captions read the same in any language, but this one is a word and
                // goes through a term.
                caption.Term = "LevelUp_Max";
            }
        }

        BuildBuy(frame);
        return root;
    }

    private static void BuildHeader(Node frame)
    {
        var header = frame.Child("Panel_Header", at: new(0f, 480f));
        header.Panel("Image_IconBack", TexturePaths.Dialog.Inner, at: new(-300f, -10f), size: new(230f, 230f), border: 24f);
        var icon = header.Sprite("Image_Icon", TexturePaths.Burger.Packed, at: new(-300f, -10f), size: new(190f, 190f));
        // The cue is only registered here; it plays when a purchase reaches a milestone.
        icon.Node.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(PhaseUpCue, string.Empty, 1.3f, 0.5f));

        header.Label("Text_Level", at: new(120f, 60f), size: new(SliderWidth, 80f), fontSize: 60f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = LevelTerm;

        var slider = header.Child("Slider_Boots", at: new(120f, -20f));
        slider.Sprite("Image_Back", TexturePaths.Hud.SliderBack, size: new(SliderWidth, 44f)).Borders = SliceBorders.Uniform(22f);
        // The see-through preview is made before the solid fill, so the fill covers it up to the
        // present progress and only the part a purchase would add stays visible. Swapping the two
        // lines would lay the preview over the fill.
        Fill(slider, "Image_Preview", new Color(255, 255, 255, 110));
        Fill(slider, "Image_Fill", Color.White);

        header.Label("Text_BootsLevel", at: new(20f, -90f), size: new(320f, 50f), fontSize: 32f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = BootsLevelTerm;
        var diamond = header.Child("Panel_Diamond", at: new(300f, -90f));
        diamond.Sprite("Image_Diamond", TexturePaths.Hud.Diamond, at: new(-40f, 0f), size: new(60f, 60f));
        diamond.Label("Text_AddDiamond", at: new(56f, 0f), size: new(100f, 50f), fontSize: 36f, color: Palette.Ink, alignment: HorizontalAlignment.Left);
    }

    /// <summary>
    /// Both bars are built alike, so their fill amounts can be compared on one scale. The width is
    /// 520 - 12 = 508, which leaves a rim of 6 units at each side of the slider's back.
    /// </summary>
    private static void Fill(Node slider, string name, Color tint)
    {
        var fill = slider.Sprite<Image>(name, TexturePaths.Hud.SliderFill, size: new(SliderWidth - 12f, 32f));
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty and shows nothing until its amount is set; at 0.5 it would show 254
        // of its 508 units.
        fill.FillAmount = 0f;
        fill.Color = tint;
    }

    private static void BuildBuy(Node frame)
    {
        var buy = frame.Child("Panel_Buy", at: new(0f, -545f));
        var up = buy.Button("Button_Up", TexturePaths.Dialog.ButtonGreen, size: new(520f, 170f), pressed: Palette.Pressed);
        // The disabled button keeps its place, levels and price and only turns gray, so the price
        // can still be read.
        up.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        up.Node.Label("Text_Levels", at: new(0f, 42f), size: new(480f, 60f), fontSize: 40f, color: Color.White).Term = LevelsTerm;
        up.Node.Sprite("Image_Coin", TexturePaths.Hud.Coin, at: new(-120f, -30f), size: new(64f, 64f));
        up.Node.Label("Text_Cost", at: new(30f, -30f), size: new(300f, 70f), fontSize: 52f, color: Color.White);

        var max = buy.Sprite("Image_Max", TexturePaths.Dialog.ButtonGray, size: new(520f, 170f));
        max.Node.Label("Text", at: new(0f, 4f), size: new(480f, 90f), fontSize: 56f, color: Color.White).Term = "LevelUp_MaxLevel";
        // The sign has the same size and place as the buy button and would cover it, so it starts
        // inactive. Showing one should go with hiding the other.
        max.Node.SetActive(false);
    }

    /// <summary>The floating "+points" label a purchase sends up from the buy button.</summary>
    public static Node BuildPointLabel()
    {
        var root = new Node("Text_BurgerPoint");
        var text = root.Label("Text", size: new(360f, 70f), fontSize: 46f, color: Palette.Gold);
        text.Term = "LevelUp_Points";
        // The move and the fade both last 0.9 and start together, so the label is fully faded just
        // as it reaches 260, having climbed 170 units. The cue's name comes from LevelUpBase, so a
        // change there reaches this preset too.
        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(LevelUpBase.PointOutCue)
            .Move(string.Empty, new Vector2(0f, 90f), new Vector2(0f, 260f), 0.9f, Ease.OutQuad)
            .Fade(string.Empty, 1f, 0f, 0.9f, Ease.InQuad, start: 0f));
        return root;
    }

    /// <summary>The diamonds that burst from the milestone's reward when a purchase reaches it.</summary>
    public static Node BuildDiamondEffect()
    {
        var root = new Node("P_GetReward_Diamond");
        var burst = root.Sprite("Image_Diamond", TexturePaths.Hud.Diamond, size: new(80f, 80f));
        // Keeps the diamond unseen until the cue's first fade brings it in.
        burst.Node.Alpha = 0f;
        // The move and the scale are pinned to start 0 so that they run alongside the short
        // fade-in. The closing fade drives the same alpha as the first, so the two must not
        // overlap. The tracks name the child, which leaves the root where the caller put it.
        root.GetOrAddComponent<ValueAnimator>().Add(new ValueAnimationPreset(LevelUpBase.DiamondFlyCue)
            .Fade("Image_Diamond", 0f, 1f, 0.1f)
            .Move("Image_Diamond", Vector2.Zero, new Vector2(0f, 160f), 0.6f, Ease.OutQuad, start: 0f)
            .Scale("Image_Diamond", Vector2.One, new Vector2(1.6f), 0.6f, Ease.OutBack, start: 0f)
            .Fade("Image_Diamond", 1f, 0f, 0.3f));
        return root;
    }
}
