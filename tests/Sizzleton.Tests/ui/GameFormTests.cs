/*
 * Tests the main HUD in a headless game: coin counter, customer call, tabs, level bar, collection
 * badge and VIP offer. A HudGame receives an optional callback that fills the save before the HUD
 * opens; later changes go through GameEntry.Storage, followed by a redraw call or an event. Time
 * moves only when the test runs frames or seconds, so values can be checked in the middle of an
 * animation. Input comes either as taps on node paths or as direct calls on the form.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;

namespace Sizzleton.Tests.Ui;

public sealed class GameFormTests
{
    /// <summary>
    /// Wraps the raw store so that a seeding callback can use the typed setters instead of key
    /// names.
    /// </summary>
    private static PersistentDataComponent Save(IKeyValueStore store) => new(store, NullLogger.Instance);

    [Fact]
    public void Coins_roll_up_to_the_saved_amount_and_a_quick_second_change_rolls_on_to_the_latest()
    {
        using var game = new HudGame(store => Save(store).SetCoinCount(new BigInteger(100)));
        var hud = game.Hud;
        Assert.Equal("100", hud.CoinText.Text);

        GameEntry.Storage.SetCoinCount(new BigInteger(300));
        hud.UpdateScoreCoinsUI();
        // The two waits add up to 0.25 seconds, which must fall inside the roll: the count has
        // left 100 but not yet reached 300.
        game.RunSeconds(0.1);
        Assert.True(hud.CoinImage.Node.LocalScale.X > 1f, "the coin icon swells as coins come in");
        game.RunSeconds(0.15);
        var halfway = hud.CoinText.Text;
        Assert.NotEqual("100", halfway);
        Assert.NotEqual("300", halfway);

        // This change arrives while the first roll is still running.
        GameEntry.Storage.SetCoinCount(new BigInteger(900));
        hud.UpdateScoreCoinsUI();
        var shown = new List<int>();
        for (var frame = 0; frame < 36; frame++)
        {
            game.Headless.RunFrames(1);
            // Amounts up to 900 are shown as plain digits, so the label text can be parsed as a
            // number.
            shown.Add(int.Parse(hud.CoinText.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        // The second change rolls on from the amount on show: the count never drops back toward the old 100.
        Assert.True(shown[0] >= int.Parse(halfway, System.Globalization.CultureInfo.InvariantCulture), string.Join(",", shown));
        // Comparing the list with its sorted copy proves that the count does not fall in any
        // frame.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal("900", hud.CoinText.Text);
        // The start amount for the next roll moves to the new total once this one has ended.
        Assert.Equal(new BigInteger(900), hud.StartCoinCnt);
    }

    [Fact]
    public void Coin_changes_announced_in_one_frame_roll_to_the_last_of_them()
    {
        using var game = new HudGame(store => Save(store).SetCoinCount(new BigInteger(100)));
        var hud = game.Hud;

        // No frame runs between these calls, so the roll to 300 is overtaken by 200, and the third
        // call repeats an amount already being rolled to.
        GameEntry.Storage.SetCoinCount(new BigInteger(300));
        hud.UpdateScoreCoinsUI();
        GameEntry.Storage.SetCoinCount(new BigInteger(200));
        hud.UpdateScoreCoinsUI();
        hud.UpdateScoreCoinsUI();
        game.RunSeconds(0.6);
        Assert.Equal("200", hud.CoinText.Text);
        Assert.Equal(new BigInteger(200), hud.StartCoinCnt);

        // The same amounts a frame later are a fresh redraw, not a repeat of the last one.
        hud.UpdateScoreCoinsUI();
        GameEntry.Storage.SetCoinCount(new BigInteger(50));
        game.RunSeconds(0.1);
        // The previous redraw began before the save held 50, so this call is what brings the new
        // amount on screen.
        hud.UpdateScoreCoinsUI();
        game.RunSeconds(0.6);
        Assert.Equal("50", hud.CoinText.Text);
        Assert.Equal(new BigInteger(50), hud.StartCoinCnt);
    }

    [Fact]
    public void A_sale_that_leaves_the_short_form_of_the_coins_as_it_was_settles_at_once_and_one_that_moves_it_rolls()
    {
        using var game = new HudGame(store => Save(store).SetCoinCount(new BigInteger(1_230_000)));
        var hud = game.Hud;
        Assert.Equal("1.23m", hud.CoinText.Text);

        // 1,230,000 and 1,230,400 both shorten to 1.23m, so there is nothing to roll and the start
        // amount is taken over before a frame has run.
        var small = new BigInteger(1_230_400);
        GameEntry.Storage.SetCoinCount(small);
        hud.UpdateScoreCoinsUI();
        Assert.Equal(small, hud.StartCoinCnt);
        Assert.Equal("1.23m", hud.CoinText.Text);
        game.RunSeconds(0.1);
        Assert.True(hud.CoinImage.Node.LocalScale.X > 1f, "the coin icon swells for every sale");

        var large = new BigInteger(1_330_400);
        GameEntry.Storage.SetCoinCount(large);
        hud.UpdateScoreCoinsUI();
        // 1,330,400 shortens to 1.33m, a visible change, so the start amount stays at the old
        // value until the roll is over.
        Assert.Equal(small, hud.StartCoinCnt);
        game.RunSeconds(0.6);
        Assert.Equal(large, hud.StartCoinCnt);
        Assert.Equal("1.33m", hud.CoinText.Text);
    }

    [Fact]
    public void Tapping_the_call_fills_its_ring_and_every_full_ring_sends_one_customer()
    {
        using var game = new HudGame();
        var calls = CountShowCustomer();
        var hud = game.Hud;
        // One tap adds a fixed count towards the amount needed for one customer; the quotient is
        // the share of the ring that it fills.
        var perTap = hud.CustomerCntPerTick / hud.CustomerProgAmount;

        game.Headless.Tap(HudGame.Path("Button_Receive"));
        game.Headless.RunFrames(2);
        Assert.Equal(perTap, hud.CustomerProgress.FillAmount, 3);
        Assert.Empty(calls);

        // Rounding up gives the first tap count that completes the ring even if the share does not
        // divide 1 evenly.
        var taps = (int)Math.Ceiling(1f / perTap);
        // Counting starts at 1 because one tap has already been made above.
        for (var i = 1; i < taps; i++)
        {
            game.Headless.Tap(HudGame.Path("Button_Receive"));
        }

        game.Headless.RunFrames(2);
        Assert.Single(calls);
        // The ring and the counter behind it both start over once the customer is sent.
        Assert.Equal(0f, hud.CustomerProgress.FillAmount);
        Assert.Equal(0f, hud.CustomerProgCnt);
    }

    [Fact]
    public void A_restaurant_manager_calls_customers_at_its_stars_rate_until_it_is_fired()
    {
        // The manager is put into the save before the HUD opens, so auto calling has to begin
        // without a hire event.
        using var game = new HudGame(store => Save(store).SetStoreManager(new ManagerData { SkillId = 41, SkillType = SkillType.Store }, 1));
        var calls = CountShowCustomer();
        Assert.True(game.Hud.IsAutoCalling);

        // One star fills 0.5 of a customer a second, and the first publicity level asks for 1.
        game.RunSeconds(4.1);
        // 4.1 seconds at 0.5 a second come to 2.05 customers: two full calls, with a small margin
        // against rounding of frame times.
        Assert.Equal(2, calls.Count);

        var fired = GameEntry.Event.Acquire<GameFormEvent>();
        fired.EventType = GameFormEvent.GameFormEventType.StoreManagerFired;
        GameEntry.Event.Fire(null, fired);
        // The same span that gave two calls before must add none now.
        game.RunSeconds(4.1);

        Assert.Equal(2, calls.Count);
        Assert.False(game.Hud.IsAutoCalling);
        // This is compared with the literal log text, so rewording the message in the HUD breaks
        // the test.
        Assert.Contains("Stop auto customer cor...", game.Game.Messages(LogLevel.Information));

        // Hiring is announced by event here, which covers the way back from stopped to calling.
        var hired = GameEntry.Event.Acquire<GameFormEvent>();
        hired.EventType = GameFormEvent.GameFormEventType.StoreManagerHired;
        GameEntry.Event.Fire(null, hired);
        game.Headless.RunFrames(2);
        Assert.True(game.Hud.IsAutoCalling);
    }

    [Fact]
    public void A_publicity_upgrade_shortens_the_call_and_shows_its_picture()
    {
        using var game = new HudGame();
        // The tap leaves the ring partly filled, so the check for zero below shows that the
        // upgrade resets it.
        game.Headless.Tap(HudGame.Path("Button_Receive"));

        GameEntry.Event.Fire(null, FactoryUpgradeEvent.Fill(DROperation.OperationType.Publicity, 3));
        game.Headless.RunFrames(2);

        // The amount per customer falls from 1 to 0.8, so the same rate fills a ring sooner.
        Assert.Equal(0.8f, game.Hud.CustomerProgAmount, 3);
        Assert.Equal(0f, game.Hud.CustomerProgress.FillAmount);
        Assert.Equal(AssetUtility.GetUITextureAssets("U_Image_Publicity03"), game.Hud.ImgPublicity.Texture);
    }

    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(99, 5, false)]
    [InlineData(99, 4, true)]
    [InlineData(2, 5, true)]
    public void The_call_closes_at_the_stage_limit_and_greys_out(int rebuildLevel, int waiting, bool open)
    {
        using var game = new HudGame(store => store.SetInt("NewRebuildLevel", rebuildLevel));
        var hud = game.Hud;

        // At rebuild level 1 the call is open with four waiting and closed with five. Level 99
        // behaves the same way, while level 2 still accepts five.
        hud.UpdateCustomerButtonStatus(waiting);

        Assert.Equal(open, hud.CustomerButton.Interactable);
        // Background and icon are tinted alike, white when open and grey when closed, so the
        // button looks as it behaves.
        var tint = open ? Color.White : Color.FromFloats(0.6f, 0.6f, 0.6f, 1f);
        Assert.Equal(tint, game.Headless.NodeAt(HudGame.Path("Button_Receive/Image_BG")).GetComponent<Sprite>()!.Color);
        Assert.Equal(tint, game.Headless.NodeAt(HudGame.Path("Button_Receive/Image")).GetComponent<Sprite>()!.Color);
    }

    [Fact]
    public void The_call_beckons_only_while_nobody_waits()
    {
        using var game = new HudGame();
        var zoom = game.Hud.CustomerButton.Node.GetComponent<ValueAnimator>()!;

        game.Hud.UpdateCustomerButtonStatus(0);
        Assert.True(zoom.IsPlaying(GameFormTemplate.Zoom));

        game.Hud.UpdateCustomerButtonStatus(2);
        Assert.False(zoom.IsPlaying(GameFormTemplate.Zoom));
        // Stopping the zoom must also restore the size, or the button would stay at whatever scale
        // the animation had reached.
        Assert.Equal(System.Numerics.Vector2.One, game.Hud.CustomerButton.Node.LocalScale);
    }

    /// <summary>
    /// The flags stand for the level, coin, contract, medal, diamond and setting panels, in that
    /// order; the array built in the test has to list the panels the same way.
    /// </summary>
    public static TheoryData<UIFormId, bool[]> StatusPanels => new()
    {
        { UIFormId.GameForm, [true, true, false, false, true, true] },
        { UIFormId.FactoryUpgradeForm, [true, true, false, false, true, true] },
        { UIFormId.ManagerCollectionForm, [true, false, true, false, true, true] },
        { UIFormId.DirectorForm, [true, false, false, true, false, true] },
        { UIFormId.RebuildForm, [true, false, false, true, false, true] },
        { UIFormId.ShopForm, [false, true, true, true, true, false] },
    };

    [Theory]
    [MemberData(nameof(StatusPanels))]
    public void Each_tab_shows_its_own_status_panels_and_only_home_shows_the_call(UIFormId page, bool[] shown)
    {
        using var game = new HudGame(store => store.SetInt("Player_Level", 6));
        var hud = game.Hud;
        // Going to the shop first makes the home case a real change of page instead of a switch to
        // the page already shown.
        hud.SwitchForm(UIFormId.ShopForm);
        hud.SwitchForm(page);

        Assert.Equal(shown, new[] { hud.LevelPanel, hud.CoinPanel, hud.ContractPanel, hud.MedalPanel, hud.DiamondPanel, hud.SettingPanel }.Select(p => p.ActiveSelf));
        var home = page == UIFormId.GameForm;
        Assert.Equal(home, hud.CustomerButton.Node.ActiveSelf);
        Assert.Equal(home, hud.AdEarningGroup.ActiveSelf);
        Assert.Equal(home, hud.CustomerCollectionGroup.ActiveSelf);
    }

    /// <summary>
    /// The button numbers do not follow the order of the rows: button 5 leads to the factory
    /// upgrade and button 4 to the rebuild page.
    /// </summary>
    [Theory]
    [InlineData("Image_Button2", UIFormId.ManagerCollectionForm)]
    [InlineData("Image_Button3", UIFormId.DirectorForm)]
    [InlineData("Image_Button5", UIFormId.FactoryUpgradeForm)]
    [InlineData("Image_Button4", UIFormId.RebuildForm)]
    [InlineData("Image_Button6", UIFormId.ShopForm)]
    public void Every_tab_opens_a_page_of_its_own(string tab, UIFormId page)
    {
        using var game = new HudGame(store =>
        {
            // The save starts with the guide completed, player level 8 and rebuild level 2,
            // progress with which each tab listed must open its page.
            store.SetInt("SeqGuideNumber", (int)GuideStep.Completed);
            store.SetInt("Player_Level", 8);
            store.SetInt("NewRebuildLevel", 2);
        });

        game.Headless.Tap(HudGame.Path("Panel_Switch/Panel_Button/" + tab));
        game.Headless.RunFrames(3);

        // One form in the page group means that a tab opens its page alone; its serial id must be
        // the one the HUD remembers for closing it later.
        var opened = Assert.Single(GameEntry.Form.GetUIGroup("Page")!.Forms);
        Assert.Equal(UIForms.AssetPath(page), opened.AssetName);
        Assert.Equal(opened.SerialId, game.Hud.CurFormId);
    }

    [Fact]
    public void A_tab_opens_its_page_the_selected_tab_does_nothing_and_home_closes_the_page()
    {
        using var game = new HudGame(store => store.SetInt("Player_Level", 3));
        var hud = game.Hud;
        const string shop = "Panel_Switch/Panel_Button/Image_Button6";

        game.Headless.Tap(HudGame.Path(shop));
        game.Headless.RunFrames(3);
        Assert.Equal(GameForm.IndexOfShop, hud.SelectedButtonIndex);
        var page = Assert.Single(GameEntry.Form.GetUIGroup("Page")!.Forms);
        Assert.Equal(page.SerialId, hud.CurFormId);

        game.Headless.Tap(HudGame.Path(shop));
        game.Headless.RunFrames(3);
        // Comparing the instance, not just the count, rules out that the page was closed and
        // opened again.
        Assert.Same(page, Assert.Single(GameEntry.Form.GetUIGroup("Page")!.Forms));

        game.Headless.Tap(HudGame.Path("Panel_Switch/Panel_Button/Image_Button1"));
        game.Headless.RunFrames(3);
        Assert.Equal(GameForm.IndexOfHome, hud.SelectedButtonIndex);
        Assert.Empty(GameEntry.Form.GetUIGroup("Page")!.Forms);
        // Home is the HUD itself and has no page form, so no serial id may be left behind.
        Assert.Null(hud.CurFormId);
    }

    [Fact]
    public void A_full_level_bar_turns_into_the_button_which_raises_the_level_and_empties_the_score()
    {
        // 300 is the target for level 2, so the bar is full at once; 150 gives exactly half in the
        // share test below.
        using var game = new HudGame(store => Save(store).SetScore(new BigInteger(300)));
        var levels = new List<int>();
        GameEntry.Event.Subscribe(PlayerLevelUpEvent.EventId, (_, e) => levels.Add(((PlayerLevelUpEvent)e).Level));
        var hud = game.Hud;

        hud.UpdateScoreCoinsUI();
        game.RunSeconds(0.3);
        Assert.False(hud.LevelSlider.Node.ActiveSelf);
        // Bar and button take turns: a full bar hides and the button shows in its place until the
        // level is raised.
        Assert.True(hud.LevelButtonCont.ActiveSelf);

        game.Headless.Tap(HudGame.Path(GameFormTemplate.LevelButton));
        game.RunSeconds(0.3);

        Assert.Equal(2, GameEntry.Storage.GetPlayerLevel());
        // The score is spent on the level, so the bar returns empty and counts towards the next
        // target.
        Assert.True(GameEntry.Storage.GetScore().IsZero);
        Assert.Equal([2], levels);
        Assert.True(hud.LevelSlider.Node.ActiveSelf);
        Assert.False(hud.LevelButtonCont.ActiveSelf);
        Assert.Equal(0f, hud.LevelSlider.Value);
        Assert.Equal("Lv.2", hud.LevelText.Text);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    public void The_hud_opens_on_the_level_bar_the_save_left_with_no_change_of_the_coins(int parts, int of)
    {
        using var game = new HudGame(store =>
        {
            // The target for a level 1 player stands in the row of level 2. The tables can already
            // be read while the save is being seeded.
            var target = DataTableExtension.Table<DRPlayerLevel>().GetDataRow(2)!.Target;
            // Multiplying before dividing keeps whole-number division from losing the share: 3 / 4
            // alone would be 0, while 300 * 3 / 4 is 225.
            Save(store).SetScore(target * new BigInteger(parts) / new BigInteger(of));
        });
        // The update method is deliberately not called, so the bar has to take its state from the
        // save on opening.
        game.RunSeconds(0.3);
        var hud = game.Hud;

        var full = parts == of;
        Assert.Equal(!full, hud.LevelSlider.Node.ActiveSelf);
        Assert.Equal(full, hud.LevelButtonCont.ActiveSelf);
        if (!full)
        {
            Assert.Equal(parts / (float)of, hud.LevelSlider.Value, 2);
        }
    }

    [Fact]
    public void A_part_filled_bar_shows_the_share_of_the_next_target()
    {
        using var game = new HudGame(store => Save(store).SetScore(new BigInteger(150)));
        game.Hud.UpdateScoreCoinsUI();
        game.RunSeconds(0.3);

        Assert.Equal(0.5f, game.Hud.LevelSlider.Value, 2);
        Assert.True(game.Hud.LevelSlider.Node.ActiveSelf);
    }

    [Fact]
    public void A_new_share_while_the_bar_slides_sends_it_on_to_the_newest_share()
    {
        var target = BigInteger.Zero;
        using var game = new HudGame(store =>
        {
            // The target is kept in the outer variable because the later score changes are
            // fractions of it as well.
            target = DataTableExtension.Table<DRPlayerLevel>().GetDataRow(2)!.Target;
            Save(store).SetScore(target / new BigInteger(4));
        });
        var hud = game.Hud;
        game.RunSeconds(0.3);
        Assert.Equal(0.25f, hud.LevelSlider.Value, 3);

        GameEntry.Storage.SetScore(target / new BigInteger(2));
        hud.UpdateScoreCoinsUI();
        game.Headless.RunFrames(2);
        var sliding = hud.LevelSlider.Value;
        // The bounds leave out both ends, so the bar must have started moving without having
        // arrived.
        Assert.InRange(sliding, 0.2501f, 0.4999f);

        GameEntry.Storage.SetScore(target * new BigInteger(3) / new BigInteger(4));
        hud.UpdateScoreCoinsUI();
        game.Headless.RunFrames(1);
        // The lower bound is the value seen mid-slide: a slide restarted from 0.25 would drop
        // below it.
        Assert.InRange(hud.LevelSlider.Value, sliding, 0.7499f);
        game.RunSeconds(0.3);
        Assert.Equal(0.75f, hud.LevelSlider.Value, 3);

        // The slide ended; a later one starts again from where the bar stands.
        GameEntry.Storage.SetScore(target / new BigInteger(4));
        hud.UpdateScoreCoinsUI();
        game.Headless.RunFrames(1);
        // This slide runs downwards, from 0.75 to 0.25, and again has to be somewhere between the
        // two after one frame.
        Assert.InRange(hud.LevelSlider.Value, 0.2501f, 0.7499f);
        game.RunSeconds(0.3);
        Assert.Equal(0.25f, hud.LevelSlider.Value, 3);
    }

    [Fact]
    public void At_the_highest_level_the_bar_is_full_and_the_button_raises_nothing()
    {
        using var game = new HudGame(store => store.SetInt("Player_Level", GameForm.MaxPlayerLevel));
        var hud = game.Hud;
        hud.UpdateScoreCoinsUI();
        // There is no further target at the highest level, so the bar stays full and does not give
        // way to the button.
        Assert.Equal(1f, hud.LevelSlider.Value);
        Assert.False(hud.LevelButtonCont.ActiveSelf);

        // The button is hidden at this level, so it is shown by force to prove that the click
        // itself raises nothing.
        hud.LevelButtonCont.SetActive(true);
        hud.LevelButton.Click();
        game.Headless.RunFrames(2);

        Assert.Equal(GameForm.MaxPlayerLevel, GameEntry.Storage.GetPlayerLevel());
    }

    [Theory]
    [InlineData(new int[0], new int[0], true)]
    [InlineData(new[] { 1, 2 }, new[] { 1 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2 }, false)]
    public void The_collection_badge_shows_until_every_customer_seen_has_been_read(int[] shown, int[] read, bool badge)
    {
        using var game = new HudGame(store =>
        {
            var save = Save(store);
            Array.ForEach(shown, save.SetCustomerShown);
            Array.ForEach(read, save.SetCustomerReaded);
        });

        // With no customer seen at all the badge shows too; it goes only when customers have been
        // seen and the read list covers them.
        Assert.Equal(badge, game.Hud.CustomerTips.ActiveSelf);
    }

    [Fact]
    public void The_vip_offer_waits_for_level_4_then_shows_counts_down_and_goes()
    {
        using var game = new HudGame(store => store.SetInt("Player_Level", 4));
        // Longer frames of 0.05 seconds, 20 to the second, keep the number of frames low in a test
        // that spans minutes of game time.
        game.Headless.FrameSeconds = 0.05;
        var hud = game.Hud;
        Assert.False(hud.VipPanel.ActiveSelf);

        // The limit of 241 * 20 frames stands for 241 seconds of waiting.
        Assert.True(game.Headless.RunUntil(() => hud.VipPanel.ActiveSelf, maxFrames: 241 * 20), "the VIP offer never showed");
        game.RunSeconds(1.0);
        var early = hud.VipSlider.Value;
        Assert.InRange(early, 0.5f, 1f);
        game.RunSeconds(5.0);
        // The slider is the remaining time, so five seconds later it must stand lower.
        Assert.True(hud.VipSlider.Value < early);

        // Running the full display time plus a second from here goes safely past the end, as about
        // six seconds have already gone by.
        game.RunSeconds(DRParam.GetInt("Advertisement_Time_Disppear") + 1.0);
        Assert.False(hud.VipPanel.ActiveSelf);
        Assert.Equal(0f, hud.VipSlider.Value);
    }

    [Fact]
    public void After_the_vip_offer_goes_it_comes_again_and_drains_from_full()
    {
        using var game = new HudGame(store => store.SetInt("Player_Level", 4));
        game.Headless.FrameSeconds = 0.05;
        var hud = game.Hud;
        var interval = DRParam.GetIntList("Advertisement_Time_Interval");
        var stay = DRParam.GetInt("Advertisement_Time_Disppear") + 1;
        // The frame budget covers the last entry of the interval list plus a second, then the
        // display time, and 20 spare frames.
        var cycleFrames = (int)((interval[^1] + 1 + stay) / game.Headless.FrameSeconds) + 20;
        void OneCycle()
        {
            Assert.True(game.Headless.RunUntil(() => hud.VipPanel.ActiveSelf, maxFrames: cycleFrames), "the VIP offer never showed");
            Assert.True(game.Headless.RunUntil(() => !hud.VipPanel.ActiveSelf, maxFrames: cycleFrames), "the VIP offer never went");
        }

        OneCycle();

        Assert.True(game.Headless.RunUntil(() => hud.VipPanel.ActiveSelf, maxFrames: cycleFrames), "the VIP offer never came again");
        game.RunSeconds(1.0);
        // The first offer left the slider at zero, so a value in the upper half shows that it was
        // refilled for the second.
        Assert.InRange(hud.VipSlider.Value, 0.5f, 1f);
        Assert.True(game.Headless.RunUntil(() => !hud.VipPanel.ActiveSelf, maxFrames: cycleFrames), "the VIP offer never went again");
        Assert.Equal(0f, hud.VipSlider.Value);
    }

    [Fact]
    public void Below_level_4_before_a_rebuild_no_vip_is_offered()
    {
        using var game = new HudGame(store => store.SetInt("Player_Level", 3));
        game.Headless.FrameSeconds = 0.1;
        // 250 seconds is longer than the 241 that the level 4 test allows for the offer to show,
        // so its absence here is down to the level.
        game.RunSeconds(250);

        Assert.False(game.Hud.VipPanel.ActiveSelf);
    }

    /// <summary>
    /// Returns a live list that grows as customer calls are fired, so it must be requested before
    /// the action under test. Background events of other types are ignored.
    /// </summary>
    private static List<BackgroundCommentEvent> CountShowCustomer()
    {
        var calls = new List<BackgroundCommentEvent>();
        GameEntry.Event.Subscribe(BackgroundCommentEvent.EventId, (_, e) =>
        {
            if (e is BackgroundCommentEvent { EventType: BackgroundEventType.ShowCustomer } call)
            {
                calls.Add(call);
            }
        });
        return calls;
    }
}
