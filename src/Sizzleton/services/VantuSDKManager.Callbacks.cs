using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>The host's answers. They arrive on the frame thread, each as a method name with one text.</summary>
public sealed partial class VantuSDKManager
{
    public const string UnAdvertisementTerm = "Tips_UnAdvertisement";
    public const string AdClosedEarlyTerm = "Tips_AdClosedEarly";

    /// <summary>Delivers a callback the host addressed by name; a name the bridge does not know is logged and dropped.</summary>
    public void ReceiveCallback(string method, string? text)
    {
        switch (method)
        {
            case HostMethods.OnVideoReady:
                OnVideoReady(text);
                break;
            case HostMethods.OnRewardVideoCompleted:
                OnRewardVideoCompleted(text);
                break;
            case HostMethods.OnVideoFailed:
                OnVideoFailed(text);
                break;
            case HostMethods.OnProductBought:
                OnProductBought(text);
                break;
            case HostMethods.OnBoughtFailed:
                OnBoughtFailed(text);
                break;
            case HostMethods.OnRestoreProduct:
                OnRestoreProduct(text);
                break;
            case HostMethods.BackgroundBonus:
                BackgroundBonus(text);
                break;
            case HostMethods.PauseGame:
                PauseGame();
                break;
            case HostMethods.ResumeGame:
                ResumeGame();
                break;
            default:
                Logger.LogWarning("The host called '{0}' with '{1}', which the bridge does not answer.", method, text ?? "null");
                break;
        }
    }

    public void OnVideoReady(string? msg) => Logger.LogInformation("reward video loaded");

    /// <summary>Pays the last requester; the interstitial interval restarts so no interstitial follows at once.</summary>
    public void OnRewardVideoCompleted(string? msg)
    {
        Global.IntAdShowTime = GameEntry.Clock.Now;
        TakeRequester()?.AdEvent(true, mAdType);
    }

    /// <summary>Tells the player why nothing is paid: the video was closed before its end, or none could be shown.</summary>
    public void OnVideoFailed(string? msg)
    {
        UIFormId.TipMessageForm.OpenIfBuilt(msg == HostMethods.VideoClosedByPlayer ? AdClosedEarlyTerm : UnAdvertisementTerm);
        TakeRequester()?.AdEvent(false, mAdType);
    }

    /// <summary>
    /// Hands a purchase to the shop, once: the text must parse, name a product the game asked for, and carry an
    /// order not delivered or credited before. The delivered text is saved until the shop credits it, so a
    /// purchase that arrives while the shop is closed, or just before the game stops, is not lost.
    /// </summary>
    public void OnProductBought(string? purchaseData)
    {
        if (!PurchaseData.TryParse(purchaseData, out var purchase, out var error))
        {
            Logger.LogError("The purchase text '{0}' was refused: {1}.", purchaseData ?? "null", error);
            return;
        }

        var storage = GameEntry.Storage;
        if (storage.IsOrderCredited(purchase.orderId))
        {
            // Credited, but the host never heard it consumed: tell it again so it stops delivering.
            Logger.LogError("The purchase text '{0}' was refused: order '{1}' was already credited.", purchaseData, purchase.orderId);
            Call(HostMethods.ConsumePurchase, purchaseData);
            return;
        }

        if (storage.GetDeliveredPurchases().Any(text => PurchaseData.TryParse(text, out var waiting, out _) && waiting.orderId == purchase.orderId))
        {
            Logger.LogWarning("The purchase text '{0}' was not handed on again: order '{1}' was already delivered and waits to be credited.", purchaseData, purchase.orderId);
            return;
        }

        if (!storage.TakePurchaseRequest(purchase.productId))
        {
            Logger.LogError("The purchase text '{0}' was refused: product '{1}' was not asked for.", purchaseData, purchase.productId);
            return;
        }

        storage.AddDeliveredPurchase(purchaseData!);
        FireProductBought(purchaseData!, true);
    }

    public void OnBoughtFailed(string? msg) => FireProductBought(msg ?? string.Empty, false);

    public void OnRestoreProduct(string? productId)
    {
    }

    /// <param name="interval">Seconds away as a decimal integer; anything else is logged and ignored.</param>
    public void BackgroundBonus(string? interval)
    {
        if (!int.TryParse(interval, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds))
        {
            Logger.LogWarning("The time away '{0}' is not a decimal number of seconds; it is ignored.", interval ?? "null");
            return;
        }

        if (seconds > 0)
        {
            Global.CheckOfflineReward(seconds);
        }
    }

    /// <summary>Lets the frame in progress finish before the game's time stops.</summary>
    public void PauseGame()
    {
        GameEntry.Routine.StopAll(this);
        GameEntry.Routine.Start(this, PauseAtEndOfFrame());
    }

    /// <summary>Also cancels a pause asked for earlier in this frame, which would otherwise land after the resume.</summary>
    public void ResumeGame()
    {
        GameEntry.Routine.StopAll(this);
        GameEntry.Time.Resume();
    }

    /// <summary>
    /// One video answers its request once: a second callback for it (a host repeating itself) must not pay the
    /// reward again.
    /// </summary>
    private IAdSource? TakeRequester()
    {
        var requester = mAdSource;
        mAdSource = null;
        return requester;
    }

    private static IEnumerable<Wait?> PauseAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        GameEntry.Time.Pause();
    }

    private static void FireProductBought(string eventData, bool success)
    {
        var bought = GameEntry.Event.Acquire<ProductBoughtArgs>();
        bought.EventData = eventData;
        bought.Success = success;
        GameEntry.Event.Fire(null, bought);
    }
}
