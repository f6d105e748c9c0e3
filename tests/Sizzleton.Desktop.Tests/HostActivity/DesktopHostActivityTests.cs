/*
 * Checks how the desktop host activity answers the game's calls for rewarded and interstitial ads,
 * test purchases, analytics events and plain notices. A test sends a request through
 * Activity.Call, drives the overlay or dialog this puts on the fixture's stage, and then reads the
 * recorded callbacks, the log or the files in the data folder. Ad time passes only through
 * fixture.Frames, while timestamps come from the settable clock, so no test waits in real time.
 * The purchase ledger outlives a run on disk, which fixture.Restart uses to stand for quitting and
 * starting again.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Tests;

namespace Sizzleton.Desktop.Tests.HostActivity;

public sealed class DesktopHostActivityTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the stage, callback list,
    /// log and temporary data folder are not shared between cases.
    /// </summary>
    private readonly HostActivityFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_rewarded_video_counts_down_on_the_canvas_and_calls_back_completed_at_its_end()
    {
        fixture.Activity.Call(HostMethods.ShowRewardVideo, string.Empty);

        var overlay = fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName);
        Assert.NotNull(overlay);
        var countdown = overlay.Find(AdOverlayTemplate.CountdownPath)!.GetComponent<Label>()!;
        Assert.Contains("5", countdown.Text, StringComparison.Ordinal);
        Assert.True(overlay.Find(AdOverlayTemplate.ClosePath)!.ActiveInHierarchy);

        // Four updates of one second leave one of the five seconds, so the label must show 1 and
        // the reward must still be outstanding.
        fixture.Frames(1f, 4);
        Assert.Contains("1", countdown.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(fixture.Callbacks, c => c.Method == HostMethods.OnRewardVideoCompleted);

        // The extra hundredth takes the total to 5.01 seconds, past the end even if the float sum
        // falls slightly short.
        fixture.Frames(1.01f);

        // The whole list is compared in order, so a second completion or a stray failure would
        // break the test as well.
        Assert.Equal([HostMethods.OnVideoReady, HostMethods.OnRewardVideoCompleted], fixture.Callbacks.Select(c => c.Method));
        Assert.Null(fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName));
    }

    [Fact]
    public void Closing_a_rewarded_video_early_calls_back_failed_and_a_second_request_waits_for_none()
    {
        fixture.Activity.Call(HostMethods.ShowRewardVideo, string.Empty);
        // Asked for while the first video is still open, this request must add neither a ready nor
        // a failed callback of its own.
        fixture.Activity.Call(HostMethods.ShowRewardVideo, string.Empty);
        fixture.Frames(2f);

        fixture.Activity.Ad!.Close();
        // Ten seconds is longer than the video, so a late completion of the closed one, or a
        // queued second one, would show up here.
        fixture.Frames(10f);

        Assert.Equal([HostMethods.OnVideoReady, HostMethods.OnVideoFailed], fixture.Callbacks.Select(c => c.Method));
        Assert.Equal(HostMethods.VideoClosedByPlayer, Assert.Single(fixture.TextsOf(HostMethods.OnVideoFailed)));
        Assert.Empty(fixture.Stage.UiRoot.Children);
    }

    [Theory]
    [InlineData(HostMethods.ShowRewardVideo, HostMethods.OnVideoFailed)]
    [InlineData(HostMethods.BuyProduct, HostMethods.OnBoughtFailed)]
    public void Esc_over_an_ad_or_a_purchase_closes_it_and_no_key_reaches_the_game_underneath(string request, string answer)
    {
        // The injector feeds the input system, and TakeKeys runs after Update and before the game
        // would read the keys. Changing that order would test the wrong thing, as the host can
        // only take keys that the frame has already collected.
        var keys = new InputInjector(fixture.Stage);
        var input = new InputSystem(fixture.Stage, keys);
        fixture.Activity.Call(request, "grillmoor.diamond.1");

        keys.PressKey(Key.Space);
        input.Update();
        fixture.Activity.TakeKeys(input);
        Assert.False(input.WasKeyPressed(Key.Space));
        // Space is swallowed but does not dismiss the ad or the dialog; only the back key below
        // does.
        Assert.NotEmpty(fixture.Stage.UiRoot.Children);

        keys.PressBack();
        input.Update();
        fixture.Activity.TakeKeys(input);

        Assert.False(input.ConsumeBack(), "the game underneath saw the Esc as well");
        Assert.Equal(answer, fixture.Callbacks.Last().Method);
        Assert.Empty(fixture.Stage.UiRoot.Children);

        keys.PressKey(Key.Space);
        input.Update();
        fixture.Activity.TakeKeys(input);
        Assert.True(input.WasKeyPressed(Key.Space), "once the host lets go of the screen the keys are the game's again");
    }

    [Fact]
    public void An_interstitial_is_short_has_a_close_button_and_calls_nothing_back()
    {
        fixture.Activity.Call(HostMethods.ShowInterstitialAD);
        var overlay = fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName)!;
        Assert.False(overlay.Find(AdOverlayTemplate.CountdownPath)!.ActiveSelf);

        // The tenth of a second carries the update past the end, so the ad has to go by itself;
        // the second one below is closed by its button instead.
        fixture.Frames(AdOverlay.InterstitialSeconds + 0.1f);
        Assert.Null(fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName));

        fixture.Activity.Call(HostMethods.ShowInterstitialAD);
        fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName + "/" + AdOverlayTemplate.ClosePath)!.GetComponent<Host.UI.Button>()!.Click();
        Assert.Null(fixture.Stage.UiRoot.Find(AdOverlayTemplate.RootName));
        Assert.Empty(fixture.Callbacks);
    }

    [Fact]
    public void A_confirmed_test_purchase_names_product_and_price_as_the_shop_shows_it_and_answers_with_a_fresh_order_each_time()
    {
        var orders = new List<PurchaseData>();
        // Two rounds with the same product, because the point is that the order ids differ
        // although the rest of the purchase is equal.
        for (var i = 0; i < 2; i++)
        {
            fixture.Activity.Call(HostMethods.BuyProduct, "grillmoor.diamond.1");
            var text = fixture.Stage.UiRoot.Find(PurchaseDialogTemplate.RootName + "/Panel/Text")!.GetComponent<Label>()!.Text;
            Assert.Contains("grillmoor.diamond.1", text, StringComparison.Ordinal);
            // The price is the fixture's 0.99 for this product, formatted for display.
            Assert.Contains("$0.99", text, StringComparison.Ordinal);

            fixture.Activity.Purchase!.Confirm.Click();

            Assert.True(PurchaseData.TryParse(fixture.TextsOf(HostMethods.OnProductBought).Last(), out var purchase, out var error), error);
            orders.Add(purchase);
        }

        Assert.All(orders, o => Assert.Equal(("grillmoor.diamond.1", PurchaseLedger.PackageName, 0), (o.productId, o.packageName, o.purchaseState)));
        Assert.NotEqual(orders[0].orderId, orders[1].orderId);
        Assert.Null(fixture.Stage.UiRoot.Find(PurchaseDialogTemplate.RootName));
    }

    [Fact]
    public void A_cancelled_or_unknown_purchase_answers_bought_failed()
    {
        fixture.Activity.Call(HostMethods.BuyProduct, "grillmoor.manager.epic");
        // The first dialog is still open, so this request is refused at once and its answer comes
        // before the cancellation in the expected list.
        fixture.Activity.Call(HostMethods.BuyProduct, "grillmoor.manager.epic");
        fixture.Activity.Purchase!.Cancel.Click();
        // This id is missing from the fixture's price table, so the lookup yields null and the
        // purchase fails without a dialog to answer.
        fixture.Activity.Call(HostMethods.BuyProduct, "grillmoor.castle");

        Assert.Equal(
            ["another purchase is waiting for the player", DesktopHostActivity.CancelledMessage, "unknown product 'grillmoor.castle'"],
            fixture.TextsOf(HostMethods.OnBoughtFailed));
        Assert.Empty(fixture.TextsOf(HostMethods.OnProductBought));
    }

    [Fact]
    public void A_purchase_is_consumed_once_even_across_runs_and_one_never_issued_is_refused()
    {
        fixture.Activity.Call(HostMethods.BuyProduct, "grillmoor.diamond.1");
        fixture.Activity.Purchase!.Confirm.Click();
        var text = fixture.TextsOf(HostMethods.OnProductBought).Single()!;
        // Slipping a 0 in after the prefix keeps the JSON well formed but gives an order id the
        // ledger has not issued, so the refusal comes from the lookup and not from parsing.
        var forged = text.Replace("\"orderId\":\"TEST.", "\"orderId\":\"TEST.0", StringComparison.Ordinal);

        Assert.True(fixture.Activity.Ledger.Consume(text));
        // Restart builds a new activity on the same data folder, so this refusal shows that the
        // consumption was written to disk and not just held in memory.
        Assert.False(fixture.Restart().Ledger.Consume(text));
        Assert.False(fixture.Activity.Ledger.Consume(forged));

        var errors = fixture.Log.Messages(LogLevel.Error).ToList();
        Assert.Contains(errors, m => m.Contains("was consumed before", StringComparison.Ordinal) && m.Contains(text, StringComparison.Ordinal));
        Assert.Contains(errors, m => m.Contains("never issued", StringComparison.Ordinal) && m.Contains(forged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_purchase_book_is_kept_aside_and_a_new_one_started()
    {
        var book = Path.Combine(fixture.DataDir, PurchaseLedger.FileName);

        // The callback runs before the new activity is built, so the ledger meets the unreadable
        // text when it starts.
        var ledger = fixture.Restart(() => File.WriteAllText(book, "{ not a book")).Ledger;
        // Issuing makes the new book take a purchase, and the check below shows that the damaged
        // text is still kept beside it.
        ledger.Issue("grillmoor.diamond.1");

        Assert.Equal("{ not a book", File.ReadAllText(book + ".damaged"));
        Assert.Contains(fixture.Log.Messages(LogLevel.Error), m => m.Contains(book, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_analytics_event_is_one_json_line_with_its_time_name_and_payload()
    {
        // A payload that is JSON must be nested as an object, so GR_level reads back as the number
        // 4; the plain text sent further down is stored as a string.
        fixture.Activity.Call(HostMethods.SendCustomEvent, "GR_bonus", """{"GR_level":4,"GR_multiple_type":1}""");
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(5);
        fixture.Activity.Call(HostMethods.SendCustomEvent, "GR_EnterGame", "status one");

        var lines = File.ReadAllLines(Path.Combine(fixture.DataDir, AnalyticsLog.FileName));
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("2026-03-14 12:00:00", first.GetProperty("time").GetString());
        Assert.Equal("GR_bonus", first.GetProperty("event").GetString());
        Assert.Equal(4, first.GetProperty("payload").GetProperty("GR_level").GetInt32());
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal(("2026-03-14 12:00:05", "status one"), (second.GetProperty("time").GetString(), second.GetProperty("payload").GetString()));
    }

    [Fact]
    public void Through_the_bridge_a_purchase_reaches_the_shop_once_and_its_replay_credits_nothing()
    {
        using var services = new TestServices();
        var bus = services.Services.Event;
        var bought = new List<bool>();
        bus.Subscribe(ProductBoughtArgs.EventId, (_, e) => bought.Add(((ProductBoughtArgs)e).Success));
        var bridge = new VantuSDKManager(() => fixture.Activity);
        // The fixture records a callback before forwarding it, so the purchase text can be read
        // from the list although the bridge has received it too.
        fixture.Forward = bridge.ReceiveCallback;

        bridge.BuyProduct("grillmoor.diamond.1");
        fixture.Activity.Purchase!.Confirm.Click();
        var text = fixture.TextsOf(HostMethods.OnProductBought).Single()!;
        bridge.ConsumePurchase(text);
        // Replays the delivery after its consumption, as a store repeating itself would; it must
        // not raise another bought event.
        bridge.OnProductBought(text);
        bridge.ConsumePurchase(text);
        // The bus is pumped once after both deliveries, so an event from the replay would appear
        // in the list as a second entry.
        bus.Update();

        Assert.Equal([true], bought);
        Assert.True(fixture.Activity.Ledger.IsConsumed(JsonDocument.Parse(text).RootElement.GetProperty("orderId").GetString()!));
    }

    [Fact]
    public void Scores_levels_the_announcement_and_the_push_text_are_taken_and_logged()
    {
        fixture.Activity.Call(HostMethods.OnSDKManagerCreated, string.Empty);
        // The cast passes null as a single string argument, which the log shows as the word null,
        // whereas the empty string above leaves the parentheses empty.
        fixture.Activity.Call(HostMethods.SetLocalizedPushMessageText, (string?)null);
        fixture.Activity.Call(HostMethods.GotPlayerLevel, "7");
        fixture.Activity.Call(HostMethods.SubmitScore, "5");

        Assert.Equal(
            ["The host took OnSDKManagerCreated().", "The host took SetLocalizedPushMessageText(null).", "The host took GotPlayerLevel(7).", "The host took SubmitScore(5)."],
            fixture.Log.Messages(LogLevel.Information));
    }
}
