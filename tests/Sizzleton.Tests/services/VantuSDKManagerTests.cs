/*
 * Covers the bridge between game and host in both directions: calls out as a method name with text
 * arguments, and callbacks in through ReceiveCallback or the method it leads to. The recording
 * host shows what went out, the event bus what reached the shop, and the fixture's log what was
 * refused. Purchase results are read after Bus.Update has run, because that delivers them to the
 * subscriber set up in the constructor. Time away is checked through the analytics report it
 * causes, and pausing through a frame loop of its own.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Tests.Services;

public sealed class VantuSDKManagerTests
{
    private const string Purchase =
        """{"orderId":"T-1","packageName":"pkg","productId":"grillmoor.diamond.1","purchaseTime":1773489600000,"purchaseState":0,"developerPayload":"","purchaseToken":"tok"}""";

    private readonly BridgeFixture fixture = new();
    /// <summary>
    /// Filled by the subscription below, in the order the bus delivers.
    /// </summary>
    private readonly List<(bool Success, string Data)> bought = [];

    public VantuSDKManagerTests() =>
        fixture.Bus.Subscribe(ProductBoughtArgs.EventId, (_, e) => bought.Add((((ProductBoughtArgs)e).Success, ((ProductBoughtArgs)e).EventData)));

    [Fact]
    public void The_first_bridge_of_a_run_announces_itself_and_a_later_one_stays_quiet()
    {
        // Both calls come from building the fixture's bridge, before the test did anything.
        Assert.Equal(["OnSDKManagerCreated()", "SetLocalizedPushMessageText(null)"], fixture.Host.Written);

        var later = new FakeHostActivity();
        Global.SdkBridgeFactory = () => new VantuSDKManager(() => later);
        // Reading the property is what builds the bridge; the value itself is not needed.
        _ = Global.SDKManager;

        Assert.Empty(later.Calls);
    }

    [Fact]
    public void Calls_out_name_the_host_method_and_pass_their_texts()
    {
        // Drops the two announcing calls, so the list below holds only what this test asked for.
        fixture.Host.Calls.Clear();

        fixture.Bridge.ShowIntAd();
        fixture.Bridge.BuyProduct("grillmoor.diamond.2");
        fixture.Bridge.ConsumePurchase(Purchase);
        fixture.Bridge.SendPlayerLevelMessage("12");
        fixture.Bridge.SubmitScore(5);

        Assert.Equal(
            ["ShowInterstitialAD()", "BuyProduct(grillmoor.diamond.2)", $"ConsumePurchase({Purchase})", "GotPlayerLevel(12)", "SubmitScore(5)"],
            fixture.Host.Written);
    }

    [Fact]
    public void An_analytics_send_writes_its_fields_in_order_and_repeats_fields_the_sender_left_alone()
    {
        // The bridge keeps one payload object for each kind of event and sends it as it stands. A
        // field set for one send therefore stays for the next, as "line" does in the second hire,
        // so a sender has to set each field that should differ.
        var rebuild = fixture.Bridge.Rebuild;
        rebuild.GR_level = 14;
        rebuild.GR_point = 300;
        rebuild.GR_type = 1;
        rebuild.GR_Id = 3;
        fixture.Bridge.SendEvent(SDKStatisticsEventType.Rebuild);
        fixture.Bridge.ManagerHire.GR_from = "line";
        fixture.Bridge.ManagerHire.GR_type = 7;
        fixture.Bridge.SendEvent(SDKStatisticsEventType.ManagerHire);
        fixture.Bridge.ManagerHire.GR_type = 9;
        fixture.Bridge.SendEvent(SDKStatisticsEventType.ManagerHire);

        // Compares the raw JSON texts, which makes the order of the fields count; the parsed
        // payloads would not show it.
        Assert.Equal(
            [
                ("GR_Rebuild", """{"GR_level":14,"GR_point":300,"GR_type":1,"GR_Id":3}"""),
                ("GR_ManagerHire", """{"GR_from":"line","GR_type":7}"""),
                ("GR_ManagerHire", """{"GR_from":"line","GR_type":9}"""),
            ],
            fixture.Host.ArgumentsOf(HostMethods.SendCustomEvent).Select(a => (a[0], a[1])));
    }

    [Fact]
    public void Every_kind_of_analytics_event_has_its_own_name_and_payload()
    {
        var kinds = Enum.GetValues<SDKStatisticsEventType>();
        foreach (var kind in kinds)
        {
            fixture.Bridge.SendEvent(kind);
        }

        var names = fixture.Host.Events.Select(e => e.Name).ToList();
        // Two kinds that shared a name, or one that sent nothing, would make this count smaller
        // than the number of kinds. Reading Events has also parsed each payload by now, so a
        // broken one fails the test too.
        Assert.Equal(kinds.Length, names.Distinct().Count());
        Assert.All(names, name => Assert.Matches("^(GR|MF)_", name));
    }

    [Fact]
    public void A_purchase_asked_for_is_handed_to_the_shop_once_and_a_replay_is_refused()
    {
        fixture.Bridge.BuyProduct("grillmoor.diamond.1");
        fixture.Bridge.ReceiveCallback(HostMethods.OnProductBought, Purchase);
        // Asked for again so that the second delivery is not refused as unasked for; only the
        // repeated order id T-1 is left as the reason.
        fixture.Bridge.BuyProduct("grillmoor.diamond.1");
        fixture.Bridge.ReceiveCallback(HostMethods.OnProductBought, Purchase);
        fixture.Bus.Update();

        Assert.Equal([(true, Purchase)], bought);
        Assert.Contains(fixture.Log.Messages(LogLevel.Warning), m => m.Contains("order 'T-1' was already delivered", StringComparison.Ordinal));
    }

    /// <summary>
    /// In turn: no JSON, members missing, a text where a number belongs, an empty order id, and a
    /// whole purchase of a product nobody asked for.
    /// </summary>
    [Theory]
    [InlineData("not json", "not json")]
    [InlineData("""{"orderId":"T-2","productId":"grillmoor.diamond.1"}""", "missing required properties")]
    [InlineData("""{"orderId":"T-3","packageName":"p","productId":"grillmoor.diamond.1","purchaseTime":"soon","purchaseState":0,"developerPayload":"","purchaseToken":"t"}""", "purchaseTime")]
    [InlineData("""{"orderId":"","packageName":"p","productId":"grillmoor.diamond.1","purchaseTime":1,"purchaseState":0,"developerPayload":"","purchaseToken":"t"}""", "no order id")]
    [InlineData("""{"orderId":"T-4","packageName":"p","productId":"grillmoor.manager.epic","purchaseTime":1,"purchaseState":0,"developerPayload":"","purchaseToken":"t"}""", "was not asked for")]
    public void A_purchase_text_that_is_malformed_or_unasked_for_credits_nothing_and_is_logged_with_its_text(string text, string reason)
    {
        // The request is open in all cases, so each text fails for its own reason, the last one
        // because it names another product.
        fixture.Bridge.BuyProduct("grillmoor.diamond.1");

        fixture.Bridge.OnProductBought(text);
        fixture.Bus.Update();

        Assert.Empty(bought);
        var error = Assert.Single(fixture.Log.Messages(LogLevel.Error));
        Assert.Contains(text, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_purchase_reaches_the_shop_with_its_message()
    {
        // No purchase was asked for first: a failure is passed on regardless.
        fixture.Bridge.ReceiveCallback(HostMethods.OnBoughtFailed, "cancelled by the player");
        fixture.Bus.Update();

        Assert.Equal([(false, "cancelled by the player")], bought);
    }

    /// <summary>The offline check reports every absence it prices; a level that earns nothing offline opens no offer.</summary>
    [Theory]
    [InlineData("120", 120)]
    [InlineData("0", null)]
    [InlineData("-30", null)]
    public void Time_away_above_zero_is_priced_as_offline_earnings(string text, int? offered)
    {
        // With zeros throughout, level 1 earns nothing, so the report can be checked without a
        // form opening.
        fixture.Tables.Add<DRPlayerLevel>("PlayerLevel", "1	0	0	0	0	0");

        fixture.Bridge.ReceiveCallback(HostMethods.BackgroundBonus, text);

        Assert.Equal(offered is { } seconds ? [seconds] : [], OfflineReports());
        // Zero and negative times are proper numbers and are passed over quietly, unlike the
        // unreadable texts in the next test.
        Assert.Empty(fixture.Log.Messages(LogLevel.Warning));
        Assert.False(Global.OfflineFormShown);
    }

    [Theory]
    [InlineData("1.5")]
    [InlineData("ten")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("99999999999")]
    public void Time_away_that_is_not_a_decimal_integer_is_logged_with_its_text_and_ignored(string? text)
    {
        // The last case is made of digits only but exceeds the int range (at most 2147483647), so
        // it counts as unreadable.
        fixture.Bridge.BackgroundBonus(text);

        Assert.Empty(OfflineReports());
        Assert.Contains($"'{text ?? "null"}'", Assert.Single(fixture.Log.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_pause_lands_when_the_frame_ends_and_a_resume_at_once_even_within_that_frame()
    {
        // The pause needs a clock and a scheduler tied to a running loop, so the test puts its own
        // into the services before the bridge is called.
        var time = new GameTime();
        var loop = new FrameLoop(new ManualClock(), time);
        var routines = new RoutineScheduler(time, NullLogger<RoutineScheduler>.Instance);
        routines.Attach(loop);
        GameEntry.Services.Time = time;
        GameEntry.Services.Routine = routines;
        var pausedDuringFrame = new List<bool>();
        // The loop's callback reads this variable anew each frame, so assigning it changes what
        // the next frame does.
        Action? inFrame = () => fixture.Bridge.ReceiveCallback(HostMethods.PauseGame, null);
        loop.Add(FramePhase.Logic, _ =>
        {
            inFrame?.Invoke();
            // Taken right after the callback and still inside the frame, which is how the test
            // sees that the pause has not landed yet.
            pausedDuringFrame.Add(time.IsPaused);
        });

        loop.RunFrame();
        Assert.Equal([false], pausedDuringFrame);
        Assert.True(time.IsPaused);

        // The logic phase has to run while the game is paused, or this resume would never be
        // reached.
        inFrame = () => fixture.Bridge.ResumeGame();
        loop.RunFrame();
        Assert.False(time.IsPaused);

        // The resume must also cancel the pause still waiting for the end of the frame; otherwise
        // the game would be paused once the frame is over.
        inFrame = () =>
        {
            fixture.Bridge.PauseGame();
            fixture.Bridge.ResumeGame();
        };
        loop.RunFrame();
        Assert.False(time.IsPaused);
    }

    [Fact]
    public void An_unknown_callback_is_logged_and_dropped()
    {
        fixture.Bridge.ReceiveCallback("OnSomethingNew", "x");

        Assert.Contains("'OnSomethingNew'", Assert.Single(fixture.Log.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The seconds of each offline report the host received, in the order sent; empty when nothing
    /// was priced.
    /// </summary>
    private List<int> OfflineReports() =>
        fixture.Host.Events.Where(e => e.Name == "GR_OfflineReward").Select(e => e.Payload.GetProperty("GR_time").GetInt32()).ToList();
}
