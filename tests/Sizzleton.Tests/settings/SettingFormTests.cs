/*
 * Drives the settings page of a headless game by taps and the back key, and checks that a choice
 * takes effect at once and is kept. A test opens the page, taps nodes by path, runs some frames so
 * the game can react, then compares the live component, the text on the page and often the
 * settings file. The file is read while the game still runs, so a setting written only at shutdown
 * would fail. The last test feeds the floor's events in first and opens the page afterwards to
 * read the statistics.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Tests.Ui;
using T = Sizzleton.SettingFormTemplate;

namespace Sizzleton.Tests.Settings;

public sealed class SettingFormTests
{
    /// <summary>
    /// Taps need this prefix because they take a path that starts above the form; lookups from the
    /// form's own root use the template path alone.
    /// </summary>
    private const string Form = "Dialog/SettingForm/";

    [Theory]
    [InlineData(T.SoundButton, "Sound", "\"Setting.SoundMuted\": true")]
    [InlineData(T.MusicButton, "Music", "\"Setting.MusicMuted\": true")]
    public void A_switch_mutes_its_group_at_once_shows_off_and_is_kept_and_a_second_press_undoes_it(string button, string group, string kept)
    {
        using var game = new HudGame();
        var form = OpenSettings(game);

        game.Headless.Tap(Form + button);
        game.Headless.RunFrames(2);

        Assert.True(GameEntry.Sound.GetSoundGroup(group)!.Mute);
        // `kept` is a piece of the file's JSON text, so the check depends on the key, the spacing
        // and the lower-case `true` as they are written.
        Assert.Contains(kept, File.ReadAllText(GameEntry.Setting.FilePath));
        var (on, off) = group == "Sound" ? (form.ImgSoundOn, form.ImgSoundOff) : (form.ImgMusicOn, form.ImgMusicOff);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        game.Headless.Tap(Form + button);
        game.Headless.RunFrames(2);
        Assert.False(GameEntry.Sound.GetSoundGroup(group)!.Mute);
        Assert.True(on.ActiveSelf);
    }

    [Fact]
    public void The_volume_moves_by_tenths_from_the_stored_value_stops_at_silence_and_is_kept()
    {
        using var game = new HudGame();
        OpenSettings(game);
        Assert.Equal("30%", Text(T.MusicVolumeText));

        game.Headless.Tap(Form + T.MusicUp);
        game.Headless.RunFrames(2);
        // Compared to five decimals, since adding tenths in floating point need not give exactly
        // 0.4.
        Assert.Equal(0.4f, GameEntry.Sound.GetSoundGroup("Music")!.Volume, 5);
        Assert.Contains("\"Setting.MusicVolume\": 0.4", File.ReadAllText(GameEntry.Setting.FilePath));

        // Four presses bring 0.4 down to 0; the other two show that the volume does not go below
        // silence.
        for (var i = 0; i < 6; i++)
        {
            game.Headless.Tap(Form + T.MusicDown);
            game.Headless.RunFrames(2);
        }

        Assert.Equal(0f, GameEntry.Sound.GetSoundGroup("Music")!.Volume);
        Assert.Equal("0%", Text(T.MusicVolumeText));
        // At silence the down button is also switched off, so the page itself shows that the end
        // is reached.
        Assert.False(GameEntry.Form.GetUIForm(UIForms.AssetPath(UIFormId.SettingForm))!.Root.Find(T.MusicDown)!.GetComponent<Host.UI.Button>()!.Interactable);
    }

    [Fact]
    public void Choosing_traditional_chinese_switches_every_text_at_once_stores_the_name_and_folds_the_list()
    {
        using var game = new HudGame();
        var form = OpenSettings(game);
        game.Headless.Tap(Form + T.LanguageButton);
        // The language items are not there right after the tap, so the test waits for all three
        // before indexing the list or tapping one.
        Assert.True(game.Headless.RunUntil(() => form.LangItems.Count == 3, 60));
        Assert.Equal(["English", "ChineseSimplified", "ChineseTraditional"], form.LangItems.Select(item => item.language!.Name));
        Assert.True(form.LangItems[0].ImgCheck.ActiveSelf);

        // An item's node is named after its language, so the path picks the entry without relying
        // on its place in the list.
        game.Headless.Tap(Form + T.LanguageList + "/Item_Language_ChineseTraditional/Button");
        game.RunSeconds(0.5);

        Assert.Equal("ChineseTraditional", GameEntry.Localization.Language);
        Assert.Equal("ChineseTraditional", GameEntry.Setting.GetString(Constant.Setting.Language));
        Assert.Contains("\"Setting.Language\": \"ChineseTraditional\"", File.ReadAllText(GameEntry.Setting.FilePath));
        Assert.Equal("設定", form.TitleText.Text);
        Assert.Equal("繁體中文", Text(T.LanguageButtonText));
        Assert.Equal([false, false, true], form.LangItems.Select(item => item.ImgCheck.ActiveSelf));
        Assert.False(form.LanguageList.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_language_already_checked_changes_nothing()
    {
        using var game = new HudGame();
        var form = OpenSettings(game);
        var events = 0;
        // Counts language events, so a repeated choice of the same language is caught even if it
        // would leave the same language set.
        GameEntry.Event.Subscribe(LangItemEvent.EventId, (_, _) => events++);
        game.Headless.Tap(Form + T.LanguageButton);
        Assert.True(game.Headless.RunUntil(() => form.LangItems.Count == 3, 60));

        game.Headless.Tap(Form + T.LanguageList + "/Item_Language_English/Button");
        game.RunSeconds(0.5);

        Assert.Equal(0, events);
        Assert.Equal("English", GameEntry.Localization.Language);
        // The list stays open here, whereas choosing a different language folds it.
        Assert.True(form.LanguageList.ActiveSelf);
    }

    [Fact]
    public void Choosing_the_scientific_notation_rewrites_the_hud_coins_and_the_shutters_prices_at_once_and_the_next_start_keeps_it()
    {
        // The block disposes the first game before the second one starts, as both are reached
        // through the same static `GameEntry` and `Global`.
        using (var game = new HudGame(store => store.SetString("SZ_CoinCount", "1234567")))
        {
            OpenSettings(game);
            game.RunSeconds(1);
            Assert.Equal("1.23m", game.Hud.CoinText.Text);
            // The price label is fetched before the switch and read again after it, which shows
            // that a label already on the floor is rewritten.
            var shutter = ((ProcedureMain)game.Game.State!).GameScene!.WorkStations[1].GetCoinButton()!.Node.Find("Text_Price")!.GetComponent<Label>()!;
            Assert.Matches(@"^\d+\.\d\d[kmb]$", shutter.Text);

            game.Headless.Tap(Form + T.ScientificButton);
            game.RunSeconds(1);

            Assert.Equal(AmountNotation.Scientific, Global.AmountNotation);
            Assert.Equal("1.23e6", game.Hud.CoinText.Text);
            // One digit, two decimals and an exponent: 1234567 coins, for example, go from 1.23m
            // to 1.23e6.
            Assert.Matches(@"^\d\.\d\de\d+$", shutter.Text);
            Assert.Contains("\"Setting.Notation\": \"Scientific\"", File.ReadAllText(GameEntry.Setting.FilePath));
        }

        // The second game does not read the first one's file; it is given the same key and value
        // that the first was just seen to write.
        using var next = new HudGame(settingsJson: """{ "Setting.Notation": "Scientific" }""");
        Assert.Equal(AmountNotation.Scientific, Global.AmountNotation);
    }

    [Fact]
    public void Esc_on_the_bare_floor_opens_the_settings_and_closes_them_again()
    {
        using var game = new HudGame();
        game.RunSeconds(1);

        game.Headless.Injector.PressBack();
        game.RunSeconds(1);
        Assert.NotNull(HudGame.Find<SettingForm>(UIFormId.SettingForm));

        // The same key now closes the page, because the settings are open.
        game.Headless.Injector.PressBack();
        game.RunSeconds(1);
        Assert.Null(HudGame.Find<SettingForm>(UIFormId.SettingForm));
    }

    [Fact]
    public void Esc_folds_an_open_language_list_before_it_closes_the_page()
    {
        using var game = new HudGame();
        var form = OpenSettings(game);
        game.Headless.Tap(Form + T.LanguageButton);
        game.RunSeconds(0.5);

        // One press does one step: it folds the list and leaves the page open, so closing the page
        // takes another press.
        game.Headless.Injector.PressBack();
        game.RunSeconds(0.5);

        Assert.False(form.LanguageList.ActiveSelf);
        Assert.NotNull(HudGame.Find<SettingForm>(UIFormId.SettingForm));
    }

    [Fact]
    public void The_statistics_count_what_the_floor_reports_and_the_page_shows_them()
    {
        // The save starts with 100 coins, which must not count as earned: the total expected below
        // is 525, not 625.
        using var game = new HudGame(store => store.SetString("SZ_CoinCount", "100"));
        var main = (ProcedureMain)game.Game.State!;
        main.AddCoinCount(new BigInteger(500L));
        // Sets the balance directly from 600 to 50, a fall that must neither lower the earned
        // total nor add the 50 to it.
        GameEntry.Storage.SetCoinCount(new BigInteger(50L));
        main.AddCoinCount(new BigInteger(25L));
        Fire(CommonEventType.CustomerGotPrice);
        Fire(CommonEventType.CustomerGotPrice);
        var home = GameEntry.Event.Acquire<CustomerEvent>();
        home.EventType = CustomerEvent.CustomerEventType.GoHome;
        GameEntry.Event.Fire(this, home);
        // Just over a minute, so that the first minute is complete and its earnings can stand as
        // the best.
        game.RunSeconds(61);

        // 500 earned, then a spend to 50, then 25 more: only the rises count, and they fell in the first minute.
        Assert.Equal("525", GameEntry.Storage.GetCoinsEarned().ToString());
        Assert.Equal("525", GameEntry.Storage.GetBestCoinsPerMinute().ToString());
        Assert.Equal(2, GameEntry.Storage.GetBurgersSold());
        Assert.Equal(1, GameEntry.Storage.GetCustomersServed());
        Assert.InRange(GameEntry.Storage.GetPlayedSeconds(), 60, 61);

        var form = OpenSettings(game);
        // Only the start is compared, which accepts 0:01:00 to 0:01:09, because opening the page
        // takes further game time.
        Assert.StartsWith("0:01:0", form.StatisticText(0).Text, StringComparison.Ordinal);
        Assert.Equal(["525", "2", "1", "0", "525"], Enumerable.Range(1, 5).Select(i => form.StatisticText(i).Text));
    }

    /// <summary>
    /// Sends an event of the given type with null as its sender; the type is set before firing, so
    /// subscribers see it.
    /// </summary>
    private static void Fire(CommonEventType type)
    {
        var e = GameEntry.Event.Acquire<CommonEvent>();
        e.EventType = type;
        GameEntry.Event.Fire(null, e);
    }

    /// <summary>
    /// The half second after opening lets the page settle before a test taps or reads it.
    /// </summary>
    private static SettingForm OpenSettings(HudGame game)
    {
        var form = game.Open<SettingForm>(UIFormId.SettingForm);
        game.RunSeconds(0.5);
        return form;
    }

    /// <summary>
    /// Looks the label up anew at each call, so it shows the current text, but the page must be
    /// open or the lookup fails on null.
    /// </summary>
    private static string Text(string path) =>
        GameEntry.Form.GetUIForm(UIForms.AssetPath(UIFormId.SettingForm))!.Root.Find(path)!.GetComponent<Label>()!.Text;
}
