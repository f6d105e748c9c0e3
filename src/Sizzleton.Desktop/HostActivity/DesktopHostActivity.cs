using Microsoft.Extensions.Logging;
using Sizzleton.Host.Input;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The host activity of the desktop build, so that every feature a phone's host would serve can be played: ads as
/// overlays in the window, a test store with a ledger of its orders, analytics to a file and the time away. It
/// answers the bridge through <paramref name="callback"/> with a callback name and one text; the time away at
/// start counts from <paramref name="lastSaved"/>, when the previous run last saved.
/// </summary>
internal sealed class DesktopHostActivity(
    Stage stage,
    LocalizationManager localization,
    ILocalClock clock,
    string dataDirectory,
    DateTime? lastSaved,
    Func<string, float?> priceOf,
    Func<string, string> nameOf,
    Action<string, string?> callback,
    ILoggerFactory logs) : IHostActivity
{
    public const string CancelledMessage = "cancelled by the player";

    private readonly ILogger logger = logs.CreateLogger(nameof(DesktopHostActivity));
    private bool redelivered;

    public AnalyticsLog Analytics { get; } =
        new(Path.Combine(dataDirectory, AnalyticsLog.FileName), clock, logs.CreateLogger(nameof(AnalyticsLog)));

    public PurchaseLedger Ledger { get; } =
        new(Path.Combine(dataDirectory, PurchaseLedger.FileName), clock, logs.CreateLogger(nameof(PurchaseLedger)));

    public TimeAway TimeAway { get; } = new(clock, lastSaved, callback);

    /// <summary>The advertisement on screen, if one is.</summary>
    public AdOverlay? Ad { get; private set; }

    /// <summary>The purchase waiting for the player's answer, if one is.</summary>
    public PurchaseDialog? Purchase { get; private set; }

    public void Call(string method, params string?[] arguments)
    {
        var first = arguments.Length > 0 ? arguments[0] : null;
        switch (method)
        {
            case HostMethods.SendCustomEvent:
                Analytics.Append(first, arguments.Length > 1 ? arguments[1] : null);
                break;
            case HostMethods.ShowRewardVideo:
                ShowAd(rewarded: true);
                break;
            case HostMethods.ShowInterstitialAD:
                ShowAd(rewarded: false);
                break;
            case HostMethods.BuyProduct:
                Buy(first);
                break;
            case HostMethods.ConsumePurchase:
                Ledger.Consume(first);
                break;
            case HostMethods.OnSDKManagerCreated:
            case HostMethods.SetLocalizedPushMessageText:
            case HostMethods.GotPlayerLevel:
            case HostMethods.SubmitScore:
                logger.LogInformation("The host took {0}({1}).", method, string.Join(", ", arguments.Select(a => a ?? "null")));
                break;
            default:
                logger.LogWarning("The host has no method '{0}'; the call is dropped.", method);
                break;
        }
    }

    /// <summary>Follows the window; called once a frame.</summary>
    public void Update(bool minimised, bool focused, bool gameReady)
    {
        TimeAway.Update(minimised, focused, gameReady);
        if (gameReady && !redelivered)
        {
            redelivered = true;
            DeliverUnconsumed();
        }
    }

    /// <summary>
    /// While an advertisement or a purchase has the screen the keyboard is its own, as the pointer is: Esc closes the
    /// advertisement early or declines the purchase, and no key reaches the game underneath.
    /// </summary>
    public void TakeKeys(InputSystem input)
    {
        var purchase = Purchase is { IsOpen: true } ? Purchase : null;
        var ad = Ad is { IsOpen: true } ? Ad : null;
        if (purchase is null && ad is null)
        {
            return;
        }

        if (input.ConsumeBack())
        {
            if (purchase is not null)
            {
                purchase.Decline();
            }
            else
            {
                ad!.Close();
            }
        }

        input.ConsumeKeys();
    }

    /// <summary>
    /// A purchase the game was handed but never consumed (it stopped first) comes again once the game is playing;
    /// the game tells a purchase it already credited from a new one by its order.
    /// </summary>
    private void DeliverUnconsumed()
    {
        foreach (var text in Ledger.Unconsumed())
        {
            logger.LogInformation("The purchase '{0}' was not consumed in an earlier run; it is delivered again.", text);
            callback(HostMethods.OnProductBought, text);
        }
    }

    private void ShowAd(bool rewarded)
    {
        if (Ad is { IsOpen: true })
        {
            logger.LogWarning("An advertisement is already on screen; the request for another is dropped.");
            return;
        }

        Ad = AdOverlay.Show(stage, localization, rewarded, watched =>
        {
            if (rewarded)
            {
                callback(watched ? HostMethods.OnRewardVideoCompleted : HostMethods.OnVideoFailed, watched ? string.Empty : HostMethods.VideoClosedByPlayer);
            }
        });
        if (rewarded)
        {
            callback(HostMethods.OnVideoReady, string.Empty);
        }
    }

    private void Buy(string? productId)
    {
        if (string.IsNullOrEmpty(productId) || priceOf(productId) is not { } price)
        {
            logger.LogError("The store has no product '{0}'.", productId ?? "null");
            callback(HostMethods.OnBoughtFailed, $"unknown product '{productId}'");
            return;
        }

        if (Purchase is { IsOpen: true })
        {
            callback(HostMethods.OnBoughtFailed, "another purchase is waiting for the player");
            return;
        }

        Purchase = PurchaseDialog.Show(stage, localization, nameOf(productId), price, confirmed =>
        {
            if (confirmed)
            {
                callback(HostMethods.OnProductBought, Ledger.Issue(productId).ToJson());
            }
            else
            {
                callback(HostMethods.OnBoughtFailed, CancelledMessage);
            }
        });
    }
}
