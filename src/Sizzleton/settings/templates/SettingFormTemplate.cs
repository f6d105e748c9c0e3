using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The settings page: sound and music switches with their volumes, the language button and its drop-down list,
/// the notation of amounts, the keys, the player's statistics, the save's export and import and the version.
/// </summary>
internal static class SettingFormTemplate
{
    public const string Frame = DialogShell.FrameName;
    public const string SoundButton = Frame + "/Row_Sound/SoundButton";
    public const string ImgSoundOn = SoundButton + "/ImgSoundOn";
    public const string ImgSoundOff = SoundButton + "/ImgSoundOff";
    public const string SoundDown = Frame + "/Row_Sound/Button_Down";
    public const string SoundUp = Frame + "/Row_Sound/Button_Up";
    public const string SoundVolumeText = Frame + "/Row_Sound/Text_Volume";
    public const string MusicButton = Frame + "/Row_Music/MusicButton";
    public const string ImgMusicOn = MusicButton + "/ImgMusicOn";
    public const string ImgMusicOff = MusicButton + "/ImgMusicOff";
    public const string MusicDown = Frame + "/Row_Music/Button_Down";
    public const string MusicUp = Frame + "/Row_Music/Button_Up";
    public const string MusicVolumeText = Frame + "/Row_Music/Text_Volume";
    public const string ChangeText = Frame + "/Row_Language/ChangeText";
    public const string LanguageButton = Frame + "/Row_Language/LanguageButton";
    public const string LanguageButtonText = LanguageButton + "/Text";
    public const string LanguageButtonFlag = LanguageButton + "/Image_Flag";
    public const string SuffixButton = Frame + "/Row_Notation/Button_Suffix";
    public const string ScientificButton = Frame + "/Row_Notation/Button_Scientific";
    public const string ExportButton = Frame + "/Panel_Save/Button_Export";
    public const string ImportButton = Frame + "/Panel_Save/Button_Import";
    public const string VersionText = Frame + "/Text_Version";
    public const string ListShade = Frame + "/Panel_LanguageList/Image_ListShade";
    public const string LanguageListPanel = Frame + "/Panel_LanguageList";
    public const string LanguageList = LanguageListPanel + "/LanguageList";

    public const string TitleTerm = "Setting_Title";
    public const string OnTerm = "Setting_On";
    public const string OffTerm = "Setting_Off";
    public const string VersionTerm = "Setting_Version";
    public const string VolumeTerm = "Setting_Volume";

    /// <summary>The list's presets, played as it drops down and as it folds away.</summary>
    public const string PanelIn = "Panel_In";
    public const string PanelOut = "Panel_Out";

    /// <summary>The statistics rows, top down: the term of each row's caption and the path of its value.</summary>
    public static readonly IReadOnlyList<string> StatisticTerms =
    [
        "Setting_Stat_TimePlayed", "Setting_Stat_CoinsEarned", "Setting_Stat_BurgersSold",
        "Setting_Stat_CustomersServed", "Setting_Stat_Rebuilds", "Setting_Stat_BestMinute",
    ];

    /// <summary>The keys the game answers to, as the page lists them.</summary>
    public static readonly IReadOnlyList<string> KeyTerms =
    [
        "Setting_Key_Tabs", "Setting_Key_Customer", "Setting_Key_Elevator",
        "Setting_Key_ChooseLine", "Setting_Key_LevelUp", "Setting_Key_Back",
    ];

    public const float ItemSpacing = 112f;

    private const float Width = 1000f;
    private const float Height = 1720f;
    private const float CaptionX = -300f;
    private const float CaptionWidth = 300f;
    private const float TextSize = 38f;
    private const float SmallTextSize = 32f;

    private static readonly ButtonLook GrayLook = new(Color.White, TexturePaths.Dialog.ButtonGray);

    public static string StatisticValue(int row) => Frame + "/Panel_Statistics/Text_Value" + row;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.SettingForm), Width, Height, TitleTerm);
        var frame = DialogShell.Frame(root);
        BuildSoundRow(frame, "Row_Sound", 700f, "Setting_Sound", "SoundButton", "ImgSoundOn", "ImgSoundOff");
        BuildSoundRow(frame, "Row_Music", 590f, "Setting_Music", "MusicButton", "ImgMusicOn", "ImgMusicOff");

        var language = TemplateNodes.Child(frame, "Row_Language", 0f, 480f);
        Caption(language, "ChangeText", "Setting_Language");
        var button = Sliced(UiNodes.Button(language, "LanguageButton", TexturePaths.Dialog.ButtonBlue, 150f, 0f, 460f, 96f));
        TemplateNodes.Sprite(button.Node, "Image_Flag", AssetUtility.GetFlagAsset(GameLanguages.DefaultLanguage), -160f, 2f, 96f, 64f);
        UiNodes.Text(button.Node, "Text", 40f, 4f, 300f, 80f, TextSize, Color.White);

        var notation = TemplateNodes.Child(frame, "Row_Notation", 0f, 370f);
        Caption(notation, "Text_Caption", "Setting_Notation");
        OptionButton(notation, "Button_Suffix", 35f);
        OptionButton(notation, "Button_Scientific", 265f);

        BuildKeys(frame);
        BuildStatistics(frame);

        var save = TemplateNodes.Child(frame, "Panel_Save", 0f, -560f);
        UiNodes.CaptionButton(save, "Button_Export", TexturePaths.Dialog.ButtonGreen, -200f, 0f, 360f, 110f, "Setting_Export", TextSize).DisabledLook = GrayLook;
        UiNodes.CaptionButton(save, "Button_Import", TexturePaths.Dialog.ButtonBlue, 200f, 0f, 360f, 110f, "Setting_Import", TextSize).DisabledLook = GrayLook;

        UiNodes.Text(frame, "Text_Version", 0f, -(Height / 2f) + 80f, Width - 120f, 50f, SmallTextSize, UiNodes.Ink).Term = VersionTerm;
        BuildLanguageList(frame);
        return root;
    }

    /// <summary>One entry of the language list: the flag, the language's own name and the check mark of the current one.</summary>
    public static Node BuildLangItem()
    {
        var root = new Node("Item_Language");
        var button = Sliced(UiNodes.Button(root, "Button", TexturePaths.Dialog.Inner, 0f, 0f, 500f, 100f));
        TemplateNodes.Sprite(button.Node, "Image_Flag", AssetUtility.GetFlagAsset(GameLanguages.DefaultLanguage), -180f, 0f, 96f, 64f);
        UiNodes.Text(button.Node, "LangText", 30f, 2f, 280f, 80f, TextSize, UiNodes.Ink);
        TemplateNodes.Sprite(button.Node, "ImgCheck", TexturePaths.Dialog.StarOn, 200f, 0f, 64f, 64f).Node.SetActive(false);
        return root;
    }

    private static void BuildSoundRow(Node frame, string name, float y, string captionTerm, string switchName, string onName, string offName)
    {
        var row = TemplateNodes.Child(frame, name, 0f, y);
        Caption(row, "Text_Caption", captionTerm);
        var toggle = Sliced(UiNodes.Button(row, switchName, TexturePaths.Dialog.Inner, -30f, 0f, 170f, 84f));
        var on = UiNodes.Panel(toggle.Node, onName, TexturePaths.Dialog.ButtonGreen, 0f, 0f, 170f, 84f, 30f);
        UiNodes.Text(on.Node, "Text", 0f, 3f, 150f, 70f, SmallTextSize, Color.White).Term = OnTerm;
        var off = UiNodes.Panel(toggle.Node, offName, TexturePaths.Dialog.ButtonGray, 0f, 0f, 170f, 84f, 30f);
        UiNodes.Text(off.Node, "Text", 0f, 3f, 150f, 70f, SmallTextSize, Color.White).Term = OffTerm;
        off.Node.SetActive(false);

        UiNodes.CaptionButton(row, "Button_Down", TexturePaths.Dialog.ButtonBlue, 140f, 0f, 84f, 84f, string.Empty, 48f).DisabledLook = GrayLook;
        UiNodes.Text(row, "Text_Volume", 265f, 2f, 150f, 70f, TextSize, UiNodes.Ink).Term = VolumeTerm;
        UiNodes.CaptionButton(row, "Button_Up", TexturePaths.Dialog.ButtonBlue, 390f, 0f, 84f, 84f, string.Empty, 48f).DisabledLook = GrayLook;
        SetCaption(row, "Button_Down", "-");
        SetCaption(row, "Button_Up", "+");
    }

    /// <summary>Wide buttons keep their rounded ends instead of stretching them.</summary>
    private static Button Sliced(Button button)
    {
        button.Node.GetComponent<Sprite>()!.Borders = SliceBorders.Uniform(36f);
        return button;
    }

    private static void SetCaption(Node row, string button, string text)
    {
        var caption = row.Find(button + "/Text")!.GetComponent<Label>()!;
        caption.Term = null;
        caption.Text = text;
    }

    private static void OptionButton(Node row, string name, float x)
    {
        var button = Sliced(UiNodes.Button(row, name, TexturePaths.Dialog.ButtonBlue, x, 0f, 210f, 84f));
        UiNodes.Text(button.Node, "Text", 0f, 3f, 190f, 70f, TextSize, Color.White);
    }

    private static void Caption(Node row, string name, string term) =>
        UiNodes.Text(row, name, CaptionX, 0f, CaptionWidth, 70f, TextSize, UiNodes.Ink, HorizontalAlignment.Left).Term = term;

    private static void BuildKeys(Node frame)
    {
        var keys = UiNodes.Panel(frame, "Panel_Keys", TexturePaths.Dialog.Inner, 0f, 170f, Width - 100f, 250f, 24f).Node;
        UiNodes.Text(keys, "Text_Header", 0f, 90f, Width - 160f, 56f, TextSize, UiNodes.Ink).Term = "Setting_Keys";
        for (var i = 0; i < KeyTerms.Count; i++)
        {
            var x = i % 2 == 0 ? -215f : 215f;
            var y = 30f - (i / 2 * 56f);
            UiNodes.Text(keys, "Text_Key" + i, x, y, 410f, 50f, SmallTextSize, UiNodes.Ink, HorizontalAlignment.Left).Term = KeyTerms[i];
        }
    }

    private static void BuildStatistics(Node frame)
    {
        var panel = UiNodes.Panel(frame, "Panel_Statistics", TexturePaths.Dialog.Inner, 0f, -180f, Width - 100f, 430f, 24f).Node;
        UiNodes.Text(panel, "Text_Header", 0f, 175f, Width - 160f, 56f, TextSize, UiNodes.Ink).Term = "Setting_Statistics";
        for (var i = 0; i < StatisticTerms.Count; i++)
        {
            var y = 115f - (i * 56f);
            UiNodes.Text(panel, "Text_Caption" + i, -190f, y, 450f, 50f, SmallTextSize, UiNodes.Ink, HorizontalAlignment.Left).Term = StatisticTerms[i];
            UiNodes.Text(panel, "Text_Value" + i, 230f, y, 340f, 50f, SmallTextSize, UiNodes.Ink, HorizontalAlignment.Right);
        }
    }

    private static void BuildLanguageList(Node frame)
    {
        var panel = TemplateNodes.Child(frame, "Panel_LanguageList", 0f, 0f);

        // While the list is down, a tap anywhere else on the page folds it away instead of pressing what it covers.
        var shade = TemplateNodes.Sprite(panel, "Image_ListShade", TexturePaths.Dialog.Shade, 0f, 0f, Width, Height);
        shade.Color = new Color(0, 0, 0, 60);
        shade.RaycastTarget = true;
        var blocker = shade.Node.AddComponent<Button>();
        blocker.PressedLook = blocker.NormalLook;
        blocker.HoverLook = blocker.NormalLook;

        var list = UiNodes.Panel(panel, "LanguageList", TexturePaths.Dialog.Frame, 150f, 250f, 540f, (ItemSpacing * GameLanguages.All.Count) + 40f, 40f);
        list.RaycastTarget = true;
        UiNodes.Animations(list.Node).Add(UiNodes.Pulse(PanelIn, string.Empty, 1.04f, 0.2f));
        UiNodes.Animations(list.Node).Add(new Host.Animation.ValueAnimationPreset(PanelOut)
            .Fade(string.Empty, 1f, 0f, 0.15f));
        panel.SetActive(false);
    }
}
