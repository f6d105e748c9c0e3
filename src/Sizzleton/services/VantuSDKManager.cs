using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// The game's one bridge to the host activity: ads, the store, analytics, the player's level and score go out by
/// host method name, and the host's answers come back through the callbacks by name. Without a host activity every
/// call out is skipped and nothing ever comes back.
/// </summary>
public sealed partial class VantuSDKManager
{
    private readonly Func<IHostActivity?> hostActivity;
    private IAdSource? mAdSource;
    private AdType mAdType;

    /// <param name="hostActivity">Asked on every call out, so a host that comes or goes during the run is followed.</param>
    public VantuSDKManager(Func<IHostActivity?> hostActivity)
    {
        ArgumentNullException.ThrowIfNull(hostActivity);
        this.hostActivity = hostActivity;
    }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(VantuSDKManager));

    /// <summary>Announces the bridge to the host, once per run: a bridge made again later stays quiet.</summary>
    public void Init()
    {
        if (Global.SDKOfflineNotified)
        {
            return;
        }

        Call(HostMethods.OnSDKManagerCreated, string.Empty);
        Call(HostMethods.SetLocalizedPushMessageText, (string?)null);
    }

    public void Reset()
    {
    }

    /// <summary>The next completion or failure is reported to <paramref name="adSource"/> for <paramref name="adType"/>.</summary>
    public void ShowRewardVideo(IAdSource adSource, AdType adType)
    {
        mAdSource = adSource;
        mAdType = adType;
        Call(HostMethods.ShowRewardVideo, string.Empty);
    }

    public void ShowIntAd() => Call(HostMethods.ShowInterstitialAD);

    /// <summary>
    /// Only a product asked for is credited when the host answers, so a stray purchase text is refused. The request
    /// is saved, so an answer that comes after a restart still finds it.
    /// </summary>
    public void BuyProduct(string productId)
    {
        GameEntry.Storage.AddPurchaseRequest(productId);
        Call(HostMethods.BuyProduct, productId);
    }

    /// <summary>
    /// Called once the goods of a delivered purchase are credited: the order is marked credited in the same save
    /// write as the goods, so a host that delivers it again (it was not consumed yet when the game stopped) is
    /// answered with a consume and credits nothing.
    /// </summary>
    /// <param name="puchaseData">The purchase text exactly as the host delivered it.</param>
    public void ConsumePurchase(string puchaseData)
    {
        if (PurchaseData.TryParse(puchaseData, out var purchase, out _))
        {
            GameEntry.Storage.SetOrderCredited(purchase.orderId, puchaseData);
        }

        Call(HostMethods.ConsumePurchase, puchaseData);
    }

    /// <summary>Drops a delivered purchase the game cannot credit; it is neither credited nor consumed.</summary>
    public void RefusePurchase(string purchaseData, string reason)
    {
        GameEntry.Storage.RemoveDeliveredPurchase(purchaseData);
        Logger.LogError("The purchase text '{0}' was refused: {1}.", purchaseData, reason);
    }

    /// <param name="msg">The new player level as decimal text.</param>
    public void SendPlayerLevelMessage(string msg) => Call(HostMethods.GotPlayerLevel, msg);

    public void SubmitScore(int score) => Call(HostMethods.SubmitScore, score.ToString(CultureInfo.InvariantCulture));

    private void Call(string method, params string?[] arguments) => hostActivity()?.Call(method, arguments);
}
