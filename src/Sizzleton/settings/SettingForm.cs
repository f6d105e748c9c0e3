/*
 * Runs the settings page: OnInit finds the nodes by the template's paths and wires their clicks,
 * OnOpen draws the current state, and OnClose drops what that opening made. Sound, notation and
 * language are held outside the form, so a tap changes them there and the Refresh methods read
 * them back to redraw. The language entries are loaded when the drop-down is first opened and kept
 * until the page closes, with langItems and loadingItems together preventing a second build. A
 * LangItemEvent redraws the language button and folds the list.
 */
using System.Globalization;
using Sizzleton.Host.Events;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.SettingFormTemplate;

namespace Sizzleton;

/// <summary>
/// The settings page behind the gear: sound and music on or off and how loud, the interface language, how amounts
/// are written, the keys, the player's statistics and the version. Every change takes effect at once and is kept
/// in the settings file.
/// </summary>
public sealed class SettingForm : AnimateCloseFormBase
{
    /// <summary>
    /// The registration and the load both derive the asset path from this name, so they stay in
    /// step; it also begins each entry's node name.
    /// </summary>
    public const string LanguageItemAsset = "Item_Language";

    /// <summary>One press of a volume button moves the volume by a tenth.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>
    /// Written on both notation buttons, each in its own format, so a button shows an example of
    /// what it selects.
    /// </summary>
    private static readonly BigInteger NotationSample = new(1234567L);

    /// <summary>
    /// Empty means the entries still have to be built in this opening; OnClose empties it again.
    /// </summary>
    private readonly List<LangItem> langItems = [];
    /// <summary>
    /// True from the request for the entry template until its callback, so further taps in between
    /// don't request it again.
    /// </summary>
    private bool loadingItems;

    public Button SoundButton { get; private set; } = null!;

    public Button MusicButton { get; private set; } = null!;

    /// <summary>
    /// Lies on the sound button together with ImgSoundOff; RefreshSwitches keeps exactly one of the
    /// two active.
    /// </summary>
    public Node ImgSoundOn { get; private set; } = null!;

    public Node ImgSoundOff { get; private set; } = null!;

    public Node ImgMusicOn { get; private set; } = null!;

    public Node ImgMusicOff { get; private set; } = null!;

    public Button LanguageButton { get; private set; } = null!;

    /// <summary>The drop-down of languages, with the shade that folds it away on a tap beside it.</summary>
    public Node LanguageList { get; private set; } = null!;

    public Label TitleText { get; private set; } = null!;

    public Label ChangeText { get; private set; } = null!;

    public Button SuffixButton { get; private set; } = null!;

    public Button ScientificButton { get; private set; } = null!;

    public Button ExportButton { get; private set; } = null!;

    public Button ImportButton { get; private set; } = null!;

    /// <summary>The languages the list offers, in its order.</summary>
    public IReadOnlyList<LanguageInfo> languages { get; private set; } = [];

    /// <summary>The entries of the list made since the page opened.</summary>
    public IReadOnlyList<LangItem> LangItems => langItems;

    /// <summary>The shown value of statistics row <paramref name="row"/>, top down.</summary>
    public Label StatisticText(int row) => Require<Label>(T.StatisticValue(row));

    /// <summary>
    /// The click handlers added here are not removed in OnClose, so this must run once per form
    /// instance; wiring them in OnOpen would make a reopened page answer one tap twice.
    /// </summary>
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SoundButton = Require<Button>(T.SoundButton);
        MusicButton = Require<Button>(T.MusicButton);
        // Find's null is suppressed for these nodes, so a path that no longer matches the template
        // shows up only when the node is first used.
        ImgSoundOn = Root.Find(T.ImgSoundOn)!;
        ImgSoundOff = Root.Find(T.ImgSoundOff)!;
        ImgMusicOn = Root.Find(T.ImgMusicOn)!;
        ImgMusicOff = Root.Find(T.ImgMusicOff)!;
        LanguageButton = Require<Button>(T.LanguageButton);
        LanguageList = Root.Find(T.LanguageListPanel)!;
        TitleText = Require<Label>(DialogShell.TitleText);
        ChangeText = Require<Label>(T.ChangeText);
        SuffixButton = Require<Button>(T.SuffixButton);
        ScientificButton = Require<Button>(T.ScientificButton);
        ExportButton = Require<Button>(T.ExportButton);
        ImportButton = Require<Button>(T.ImportButton);

        SoundButton.Clicked += () => ToggleGroup(SoundExtension.SoundGroup);
        MusicButton.Clicked += () => ToggleGroup(SoundExtension.MusicGroup);
        // The second argument counts tenths: -1 is one step quieter, 1 one step louder.
        Require<Button>(T.SoundDown).Clicked += () => StepVolume(SoundExtension.SoundGroup, -1);
        Require<Button>(T.SoundUp).Clicked += () => StepVolume(SoundExtension.SoundGroup, 1);
        Require<Button>(T.MusicDown).Clicked += () => StepVolume(SoundExtension.MusicGroup, -1);
        Require<Button>(T.MusicUp).Clicked += () => StepVolume(SoundExtension.MusicGroup, 1);
        LanguageButton.Clicked += OnLanguageButton;
        Require<Button>(T.ListShade).Clicked += FoldLanguageList;
        SuffixButton.Clicked += () => ChooseNotation(AmountNotation.Suffix);
        ScientificButton.Clicked += () => ChooseNotation(AmountNotation.Scientific);
        ExportButton.Clicked += OnExport;
        ImportButton.Clicked += OnImport;
        BindCloseButton();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Must be set before RefreshLanguageButton, which searches this list for the current
        // language.
        languages = GameLanguages.All;
        RefreshLanguageButton();
        LanguageList.SetActive(false);
        AnimateOpen(null);
        RefreshSwitches();
        RefreshNotation();
        RefreshStatistics();
        // Shows "?" when there is no build info or it carries no version.
        Require<Label>(T.VersionText).SetParameterValueString(GameEntry.BuildData.BuildInfo?.GameVersion ?? "?");
        // Stays hidden until an export or import in this opening has something to report.
        Require<Label>(T.SaveResultText).Node.SetActive(false);
        GameEntry.Event.Subscribe(LangItemEvent.EventId, OnLangItemEvent);
    }

    /// <summary>
    /// Destroys the entries and resets both guards, so the next opening builds its list afresh; the
    /// unsubscribe pairs with the subscribe at the end of OnOpen.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(LangItemEvent.EventId, OnLangItemEvent);
        foreach (var item in langItems)
        {
            item.Node.Destroy();
        }

        langItems.Clear();
        loadingItems = false;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Back folds an open language list first; the base handling runs only when the list is already
    /// hidden.
    /// </summary>
    protected override void OnBackKey()
    {
        if (LanguageList.ActiveSelf)
        {
            FoldLanguageList();
            return;
        }

        base.OnBackKey();
    }

    /// <summary>
    /// A sound group that doesn't exist counts as silent.
    /// </summary>
    private static float Volume(string group) => GameEntry.Sound.GetSoundGroup(group)?.Volume ?? 0f;

    private void ToggleGroup(string group)
    {
        if (IsClosing)
        {
            return;
        }

        // The tap is requested before the mute flips, so switching the sound group off still asks
        // for it while the group is unmuted.
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        SoundExtension.Mute(group, !SoundExtension.IsMuted(group));
        RefreshSwitches();
    }

    /// <summary>
    /// Rounds the present volume to tenths, steps once and clamps. From 0.73 a step up gives 7 + 1
    /// = 8, so 0.8; from full volume it gives 11, cut back to 10. The mute is left as it was.
    /// </summary>
    private void StepVolume(string group, int direction)
    {
        if (IsClosing)
        {
            return;
        }

        // Whole tenths, so ten presses always reach silence or full volume exactly.
        var tenths = Math.Clamp((int)MathF.Round(Volume(group) / VolumeStep) + direction, 0, 10);
        SoundExtension.SetVolume(group, tenths * VolumeStep);
        // Played after the change, so the tap is requested at the new volume.
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        RefreshSwitches();
    }

    /// <summary>
    /// Redraws both groups from the sound system's own state, whichever of them was changed.
    /// </summary>
    private void RefreshSwitches()
    {
        var soundOn = !SoundExtension.IsMuted(SoundExtension.SoundGroup);
        ImgSoundOn.SetActive(soundOn);
        ImgSoundOff.SetActive(!soundOn);
        var musicOn = !SoundExtension.IsMuted(SoundExtension.MusicGroup);
        ImgMusicOn.SetActive(musicOn);
        ImgMusicOff.SetActive(!musicOn);
        ShowVolume(SoundExtension.SoundGroup, T.SoundVolumeText, T.SoundDown, T.SoundUp);
        ShowVolume(SoundExtension.MusicGroup, T.MusicVolumeText, T.MusicDown, T.MusicUp);
    }

    /// <summary>
    /// Shows the volume as a whole percentage, muted or not, and disables the button that could go
    /// no further: at 0 the lower one, at 100 the upper one, at 50 neither.
    /// </summary>
    private void ShowVolume(string group, string textPath, string downPath, string upPath)
    {
        var percent = (int)MathF.Round(Volume(group) * 100f);
        Require<Label>(textPath).SetParameterValueInt(percent);
        Require<Button>(downPath).Interactable = percent > 0;
        Require<Button>(upPath).Interactable = percent < 100;
    }

    /// <summary>
    /// Choosing the notation already in use only plays the tap. Otherwise the amounts on this page
    /// are rewritten directly and those elsewhere through events.
    /// </summary>
    private void ChooseNotation(AmountNotation notation)
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        if (notation == Global.AmountNotation)
        {
            return;
        }

        // Comes before the refreshes because they read the notation in force.
        StartupSettings.SetNotation(notation);
        RefreshNotation();
        RefreshStatistics();

        // The counters on screen are rewritten in the new notation now, not at their next change.
        foreach (var kind in new[] { CommonEventType.CoinChanged, CommonEventType.ContractChanged, CommonEventType.MedalChanged })
        {
            // Each kind gets an event of its own, so none has its EventType changed after it was
            // fired.
            var refresh = GameEntry.Event.Acquire<CommonEvent>();
            refresh.EventType = kind;
            GameEntry.Event.Fire(this, refresh);
        }
    }

    private void RefreshNotation()
    {
        ShowOption(SuffixButton, AmountNotation.Suffix);
        ShowOption(ScientificButton, AmountNotation.Scientific);
    }

    /// <summary>
    /// The chosen option is told apart by its look alone. Both stay pressable, and ChooseNotation
    /// ignores a tap on the current one. The text uses the button's own notation, not the one in
    /// force.
    /// </summary>
    private static void ShowOption(Button button, AmountNotation notation)
    {
        var chosen = Global.AmountNotation == notation;
        button.NormalLook = chosen ? LevelUpFormTemplate.HighlightedLook : LevelUpFormTemplate.NormalLook;
        button.Interactable = true;
        button.Node.Find("Text")!.GetComponent<Label>()!.Text = NotationSample.CustomString(notation);
    }

    /// <summary>
    /// Formats the values in the order of the template's StatisticTerms, since value i lands beside
    /// caption i; a new statistic needs an entry in both, at the same position.
    /// </summary>
    private void RefreshStatistics()
    {
        var storage = GameEntry.Storage;
        var played = TimeSpan.FromSeconds(storage.GetPlayedSeconds());
        // Hours come from the total, so they run past a day instead of wrapping: 93784 seconds
        // become 26:03:04.
        string[] values =
        [
            string.Create(CultureInfo.InvariantCulture, $"{(int)played.TotalHours}:{played.Minutes:00}:{played.Seconds:00}"),
            storage.GetCoinsEarned().CustomString(),
            new BigInteger(storage.GetBurgersSold()).CustomString(),
            new BigInteger(storage.GetCustomersServed()).CustomString(),
            new BigInteger(storage.GetRebuildCount()).CustomString(),
            storage.GetBestCoinsPerMinute().CustomString(),
        ];
        for (var i = 0; i < values.Length; i++)
        {
            StatisticText(i).Text = values[i];
        }
    }

    private void OnExport()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // A folder that can't be made or a save that fails comes back as an Outcome with the
        // reason as its detail, so success and failure are shown by the same call.
        var result = SaveTransfer.Export();
        ShowSaveResult(result.Term, result.Detail);
    }

    private void OnImport()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // Takes the newest file by the time in its name; the detail is that file's name, the
        // searched folder when it holds none, or the failure's message.
        var result = SaveTransfer.Import();
        ShowSaveResult(result.Term, result.Detail);
    }

    /// <summary>
    /// The term selects the sentence and the detail fills its parameter, so both are set anew for
    /// each result.
    /// </summary>
    private void ShowSaveResult(string term, string detail)
    {
        var text = Require<Label>(T.SaveResultText);
        text.Node.SetActive(true);
        text.SetTerm(term);
        text.SetParameterValueString(detail);
    }

    private void RefreshLanguageButton()
    {
        // A language code that none of the offered languages has falls back to the first one, so
        // the button always has a name and a flag.
        var current = languages.FirstOrDefault(l => l.Code == GameEntry.Localization.LanguageCode) ?? GameLanguages.All[0];
        Require<Label>(T.LanguageButtonText).SetTerm(current.Name);
        Require<Sprite>(T.LanguageButtonFlag).Texture = AssetUtility.GetFlagAsset(current.Name);
    }

    /// <summary>
    /// Opens the list at once and starts its animation without waiting for the entries, which join
    /// when their template has loaded.
    /// </summary>
    private void OnLanguageButton()
    {
        if (IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        LanguageList.SetActive(true);
        var list = Root.Find(T.LanguageList)!;
        // Folding fades the list out, so what that left behind is rewound before the list is shown
        // again.
        ValueAnimationExtension.RewindAllValueAnimations(list, includeInactive: true);
        if (langItems.Count == 0 && !loadingItems)
        {
            // Set before the load starts, so that a callback running at once still leaves it
            // false.
            loadingItems = true;
            ItemResourceHelper.SharedInstance().LoadTemplate(AssetUtility.GetUIItemAssets(LanguageItemAsset), template =>
            {
                loadingItems = false;
                // The page may have gone, the load may have failed, or another callback may have
                // built the entries while this one was under way; building then would fail or
                // double them.
                if (Available && template is not null && langItems.Count == 0)
                {
                    BuildLangItems(list, template);
                }
            });
        }

        ValueAnimationExtension.RestartValueAnimationById(list, T.PanelIn);
    }

    private void BuildLangItems(Node list, Template template)
    {
        // Centres the column on the list: three languages at a spacing of 112 start at 112 and go
        // on to 0 and -112.
        var top = (languages.Count - 1) * T.ItemSpacing / 2f;
        for (var i = 0; i < languages.Count; i++)
        {
            var node = template.Instantiate();
            node.Name = LanguageItemAsset + "_" + languages[i].Name;
            node.LocalPosition = new System.Numerics.Vector2(0f, top - (i * T.ItemSpacing));
            list.AddChild(node);
            var item = node.AddComponent<LangItem>();
            item.Setup(languages[i]);
            langItems.Add(item);
        }
    }

    /// <summary>
    /// All entries are refreshed, because the check mark leaves one and appears on another. With no
    /// entries built or the list folded, only the button changes.
    /// </summary>
    private void OnLangItemEvent(object? sender, GameEventArgs e)
    {
        foreach (var item in langItems)
        {
            item.RefreshCheck();
        }

        RefreshLanguageButton();
        FoldLanguageList();
    }

    /// <summary>
    /// The panel stays active until the fade has ended, and the shade inside it goes at the same
    /// moment. An already hidden list is left alone.
    /// </summary>
    private void FoldLanguageList()
    {
        if (!LanguageList.ActiveSelf)
        {
            return;
        }

        var list = Root.Find(T.LanguageList)!;
        // Null means no animation was started, so its callback won't come and the panel is hidden
        // here.
        if (ValueAnimationExtension.RestartValueAnimationById(list, T.PanelOut, () => LanguageList.SetActive(false)) is null)
        {
            LanguageList.SetActive(false);
        }
    }
}
