/*
 * Builds the settings page and one language entry as node trees in code, and holds the paths by
 * which SettingForm finds the parts it drives. The builders spell the node names out again, so a
 * path and the name given in its builder must change together. Build stacks the rows from the top
 * down, with positions measured from the frame's centre, and adds the language list last so that
 * it lies over the rest. Labels with a fixed term get it here; those showing a state are left for
 * the form to fill.
 */
using Sizzleton.Host.Animation;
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
    /// <summary>
    /// The paths below all start from this frame, and their segments must equal the names passed in
    /// Build and its helpers; a mismatch shows only at run time, when the form looks the node up.
    /// </summary>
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
    public const string SaveResultText = Frame + "/Panel_Save/Text_Result";
    /// <summary>
    /// Sits inside the list's panel, so hiding the panel takes the shade away too.
    /// </summary>
    public const string ListShade = Frame + "/Panel_LanguageList/Image_ListShade";
    public const string LanguageListPanel = Frame + "/Panel_LanguageList";
    public const string LanguageList = LanguageListPanel + "/LanguageList";

    public const string TitleTerm = "Setting_Title";
    public const string OnTerm = "Setting_On";
    public const string OffTerm = "Setting_Off";
    /// <summary>
    /// This term and VolumeTerm go on their labels once, here; the form afterwards only passes the
    /// version or the percentage as the parameter.
    /// </summary>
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

    /// <summary>
    /// Shared by the form, which places the entries, and the list's frame, which is sized from it;
    /// an entry is 100 high, so 12 remain between neighbours.
    /// </summary>
    public const float ItemSpacing = 112f;

    private const float Width = 1000f;
    private const float Height = 1720f;
    /// <summary>
    /// One place and width for the captions of the sound, language and notation rows, so they line
    /// up.
    /// </summary>
    private const float CaptionX = -300f;
    private const float CaptionWidth = 300f;
    private const float TextSize = 38f;
    private const float SmallTextSize = 32f;

    /// <summary>
    /// What a button wears while disabled; the volume buttons show it at either end of their range.
    /// </summary>
    private static readonly ButtonLook GrayLook = new(Color.White, TexturePaths.Dialog.ButtonGray);

    /// <summary>
    /// Rows count from 0 and must stay below StatisticTerms.Count, as BuildStatistics makes one
    /// value label per term.
    /// </summary>
    public static string StatisticValue(int row) => Frame + "/Panel_Statistics/Text_Value" + row;

    /// <summary>
    /// The four setting rows stand 110 apart, from 700 down to 370, with the keys, statistics, save
    /// buttons and version below them.
    /// </summary>
    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.SettingForm), Width, Height, TitleTerm);
        var frame = DialogShell.Frame(root);
        BuildSoundRow(frame, "Row_Sound", 700f, "Setting_Sound", "SoundButton", "ImgSoundOn", "ImgSoundOff");
        BuildSoundRow(frame, "Row_Music", 590f, "Setting_Music", "MusicButton", "ImgMusicOn", "ImgMusicOff");

        var language = frame.Child("Row_Language", at: new(0f, 480f));
        Caption(language, "ChangeText", "Setting_Language");
        var button = Sliced(language.Button("LanguageButton", TexturePaths.Dialog.ButtonBlue, at: new(150f, 0f), size: new(460f, 96f), pressed: Palette.Pressed));
        // The default language's flag only fills the place until RefreshLanguageButton sets the
        // current one; the label beside it gets its term there too.
        button.Node.Sprite("Image_Flag", AssetUtility.GetFlagAsset(GameLanguages.DefaultLanguage), at: new(-160f, 2f), size: new(96f, 64f));
        button.Node.Label("Text", at: new(40f, 4f), size: new(300f, 80f), fontSize: TextSize, color: Color.White);

        var notation = frame.Child("Row_Notation", at: new(0f, 370f));
        Caption(notation, "Text_Caption", "Setting_Notation");
        // At 35 and 265 with a width of 210, the two buttons leave a gap of 20.
        OptionButton(notation, "Button_Suffix", 35f);
        OptionButton(notation, "Button_Scientific", 265f);

        BuildKeys(frame);
        BuildStatistics(frame);

        var save = frame.Child("Panel_Save", at: new(0f, -560f));
        Sliced(save.Button("Button_Export", TexturePaths.Dialog.ButtonGreen, at: new(-200f, 0f), size: new(360f, 110f), pressed: Palette.Pressed)).Caption("Setting_Export", TextSize, Color.White, margin: new(24f, 16f), lift: 4f).DisabledLook = GrayLook;
        Sliced(save.Button("Button_Import", TexturePaths.Dialog.ButtonBlue, at: new(200f, 0f), size: new(360f, 110f), pressed: Palette.Pressed)).Caption("Setting_Import", TextSize, Color.White, margin: new(24f, 16f), lift: 4f).DisabledLook = GrayLook;
        // Given no term, because each result brings its own; it wraps because a full path or an
        // error message can be long.
        save.Label("Text_Result", at: new(0f, -110f), size: new(Width - 120f, 90f), fontSize: SmallTextSize, color: Palette.Ink, wrap: true);

        // Half the height of 1720 is 860, so this puts the version at -780, 80 above the bottom
        // edge.
        frame.Label("Text_Version", at: new(0f, -(Height / 2f) + 80f), size: new(Width - 120f, 50f), fontSize: SmallTextSize, color: Palette.Ink).Term = VersionTerm;
        // Kept last, so the shade and the list cover everything built before them.
        BuildLanguageList(frame);
        return root;
    }

    /// <summary>One entry of the language list: the flag, the language's own name and the check mark of the current one.</summary>
    public static Node BuildLangItem()
    {
        // The root has no position of its own here; SettingForm.BuildLangItems places each copy in
        // the column and gives it its language.
        var root = new Node("Item_Language");
        var button = Sliced(root.Button("Button", TexturePaths.Dialog.Inner, size: new(500f, 100f), pressed: Palette.Pressed));
        button.Node.Sprite("Image_Flag", AssetUtility.GetFlagAsset(GameLanguages.DefaultLanguage), at: new(-180f, 0f), size: new(96f, 64f));
        button.Node.Label("LangText", at: new(30f, 2f), size: new(280f, 80f), fontSize: TextSize, color: Palette.Ink);
        // Starts hidden, so a fresh entry isn't marked as the current language.
        button.Node.Sprite("ImgCheck", AlbumArt.Check, at: new(200f, 0f), size: new(64f, 64f)).Node.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes the same row for sound and for music. The switch and picture names differ between them
    /// and must match the path constants, while the volume nodes share their names and are told
    /// apart by the row.
    /// </summary>
    private static void BuildSoundRow(Node frame, string name, float y, string captionTerm, string switchName, string onName, string offName)
    {
        var row = frame.Child(name, at: new(0f, y));
        Caption(row, "Text_Caption", captionTerm);
        var toggle = Sliced(row.Button(switchName, TexturePaths.Dialog.Inner, at: new(-30f, 0f), size: new(170f, 84f), pressed: Palette.Pressed));
        // The on and off pictures have the same size and place, so one covers the other; off
        // starts hidden and RefreshSwitches swaps them.
        var on = toggle.Node.Panel(onName, TexturePaths.Dialog.ButtonGreen, size: new(170f, 84f), border: 30f);
        on.Node.Label("Text", at: new(0f, 3f), size: new(150f, 70f), fontSize: SmallTextSize, color: Color.White).Term = OnTerm;
        var off = toggle.Node.Panel(offName, TexturePaths.Dialog.ButtonGray, size: new(170f, 84f), border: 30f);
        off.Node.Label("Text", at: new(0f, 3f), size: new(150f, 70f), fontSize: SmallTextSize, color: Color.White).Term = OffTerm;
        off.Node.SetActive(false);

        row.Button("Button_Down", TexturePaths.Dialog.ButtonBlue, at: new(140f, 0f), size: new(84f, 84f), pressed: Palette.Pressed).Caption(string.Empty, 48f, Color.White, margin: new(24f, 16f), lift: 4f).DisabledLook = GrayLook;
        row.Label("Text_Volume", at: new(265f, 2f), size: new(150f, 70f), fontSize: TextSize, color: Palette.Ink).Term = VolumeTerm;
        row.Button("Button_Up", TexturePaths.Dialog.ButtonBlue, at: new(390f, 0f), size: new(84f, 84f), pressed: Palette.Pressed).Caption(string.Empty, 48f, Color.White, margin: new(24f, 16f), lift: 4f).DisabledLook = GrayLook;
        // Has to follow the Caption calls above, which make the text nodes that are looked up
        // here.
        SetCaption(row, "Button_Down", "-");
        SetCaption(row, "Button_Up", "+");
    }

    /// <summary>Wide buttons keep their rounded ends instead of stretching them.</summary>
    private static Button Sliced(Button button)
    {
        // The button's node must carry a Sprite. The square volume buttons don't go through here
        // and are drawn without these borders.
        button.Node.GetComponent<Sprite>()!.Borders = SliceBorders.Uniform(36f);
        return button;
    }

    /// <summary>
    /// Puts a fixed sign on a button in place of a translated caption.
    /// </summary>
    private static void SetCaption(Node row, string button, string text)
    {
        var caption = row.Find(button + "/Text")!.GetComponent<Label>()!;
        // Cleared first, so the label is no longer tied to a translation when the sign is written.
        caption.Term = null;
        caption.Text = text;
    }

    /// <summary>
    /// The label gets no term: ShowOption finds it by the name "Text" and writes the sample amount
    /// into it.
    /// </summary>
    private static void OptionButton(Node row, string name, float x)
    {
        var button = Sliced(row.Button(name, TexturePaths.Dialog.ButtonBlue, at: new(x, 0f), size: new(210f, 84f), pressed: Palette.Pressed));
        button.Node.Label("Text", at: new(0f, 3f), size: new(190f, 70f), fontSize: TextSize, color: Color.White);
    }

    private static void Caption(Node row, string name, string term) =>
        row.Label(name, at: new(CaptionX, 0f), size: new(CaptionWidth, 70f), fontSize: TextSize, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = term;

    /// <summary>
    /// Lays the key terms out in two columns, filled left to right and then down.
    /// </summary>
    private static void BuildKeys(Node frame)
    {
        var keys = frame.Panel("Panel_Keys", TexturePaths.Dialog.Inner, at: new(0f, 170f), size: new(Width - 100f, 250f), border: 24f).Node;
        keys.Label("Text_Header", at: new(0f, 90f), size: new(Width - 160f, 56f), fontSize: TextSize, color: Palette.Ink).Term = "Setting_Keys";
        for (var i = 0; i < KeyTerms.Count; i++)
        {
            var x = i % 2 == 0 ? -215f : 215f;
            // The integer division gives both keys of a pair the same line: keys 2 and 3 both get
            // 30 - 56 = -26.
            var y = 30f - (i / 2 * 56f);
            keys.Label("Text_Key" + i, at: new(x, y), size: new(410f, 50f), fontSize: SmallTextSize, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = KeyTerms[i];
        }
    }

    /// <summary>
    /// Makes a translated caption and an empty value label for each term; the shared index in their
    /// names is what StatisticValue addresses.
    /// </summary>
    private static void BuildStatistics(Node frame)
    {
        var panel = frame.Panel("Panel_Statistics", TexturePaths.Dialog.Inner, at: new(0f, -180f), size: new(Width - 100f, 430f), border: 24f).Node;
        panel.Label("Text_Header", at: new(0f, 175f), size: new(Width - 160f, 56f), fontSize: TextSize, color: Palette.Ink).Term = "Setting_Statistics";
        for (var i = 0; i < StatisticTerms.Count; i++)
        {
            // Six rows run from 115 down to 115 - 5 * 56 = -165, inside a panel that reaches to
            // -215; a further row would need a taller one.
            var y = 115f - (i * 56f);
            panel.Label("Text_Caption" + i, at: new(-190f, y), size: new(450f, 50f), fontSize: SmallTextSize, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = StatisticTerms[i];
            panel.Label("Text_Value" + i, at: new(230f, y), size: new(340f, 50f), fontSize: SmallTextSize, color: Palette.Ink, alignment: HorizontalAlignment.Right);
        }
    }

    /// <summary>
    /// Puts the shade and the list under one panel, so that showing or hiding the panel handles
    /// both.
    /// </summary>
    private static void BuildLanguageList(Node frame)
    {
        var panel = frame.Child("Panel_LanguageList", at: new(0f, 0f));

        // While the list is down, a tap anywhere else on the page folds it away instead of pressing what it covers.
        var shade = panel.Sprite("Image_ListShade", TexturePaths.Dialog.Shade, size: new(Width, Height));
        shade.Color = new Color(0, 0, 0, 60);
        // Needed for the shade to catch taps at all; SettingForm folds the list when its button is
        // clicked.
        shade.RaycastTarget = true;
        var blocker = shade.Node.AddComponent<Button>();
        // Pressing or hovering changes nothing visible, so the shade doesn't look like a button.
        blocker.PressedLook = blocker.NormalLook;
        blocker.HoverLook = blocker.NormalLook;

        // Grows with the number of languages: three give 3 * 112 + 40 = 376.
        var list = panel.Panel("LanguageList", TexturePaths.Dialog.Frame, at: new(150f, 250f), size: new(540f, (ItemSpacing * GameLanguages.All.Count) + 40f), border: 40f);
        // The list catches taps as well, so one that lands between two entries doesn't reach the
        // shade and fold it.
        list.RaycastTarget = true;
        list.Node.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(PanelIn, string.Empty, 1.04f, 0.2f));
        // Only fades the list; the panel is switched off by the callback SettingForm passes when
        // it plays this preset.
        list.Node.GetOrAddComponent<ValueAnimator>().Add(new Host.Animation.ValueAnimationPreset(PanelOut)
            .Fade(string.Empty, 1f, 0f, 0.15f));
        // The list starts folded, and stays so until the language button activates the panel.
        panel.SetActive(false);
    }
}
