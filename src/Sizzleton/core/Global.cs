using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sizzleton;

/// <summary>
/// The little state the whole game shares for its run and never saves, with the helpers many places call on. The
/// values live in the current <see cref="GameServices"/>, so each game (and each test) has its own.
/// </summary>
public static class Global
{
    /// <summary>Set once the bridge has been created and readied, so a later bridge does not announce itself again.</summary>
    public static bool SDKOfflineNotified
    {
        get => Values().SDKOfflineNotified;
        set => Values().SDKOfflineNotified = value;
    }

    /// <summary>An offline-earnings form is open.</summary>
    public static bool OfflineFormShown
    {
        get => Values().OfflineFormShown;
        set => Values().OfflineFormShown = value;
    }

    /// <summary>Reference time of the interstitial interval.</summary>
    public static DateTime IntAdShowTime
    {
        get => Values().IntAdShowTime;
        set => Values().IntAdShowTime = value;
    }

    /// <summary>Highest camera y, in world units, the scene may scroll to.</summary>
    public static float MaxTopSceneY
    {
        get => Values().MaxTopSceneY;
        set => Values().MaxTopSceneY = value;
    }

    /// <summary>Raised by a VIP's extra-pay skill while it stays.</summary>
    public static float VipExtraPay
    {
        get => Values().VipExtraPay;
        set => Values().VipExtraPay = value;
    }

    public static float VipWorkStationSpeed
    {
        get => Values().VipWorkStationSpeed;
        set => Values().VipWorkStationSpeed = value;
    }

    /// <summary>Multiplies both the elevator's speed and its capacity.</summary>
    public static float VipElevatorSpeed
    {
        get => Values().VipElevatorSpeed;
        set => Values().VipElevatorSpeed = value;
    }

    /// <summary>Multiplies the restaurant's waiters and customers.</summary>
    public static float VipWaiterSpeed
    {
        get => Values().VipWaiterSpeed;
        set => Values().VipWaiterSpeed = value;
    }

    public static float VipCost
    {
        get => Values().VipCost;
        set => Values().VipCost = value;
    }

    /// <summary>
    /// How every amount is written; the settings page sets it. Amounts written with no game running (a tool, a
    /// lone test of the currency) use the suffix letters.
    /// </summary>
    public static AmountNotation AmountNotation
    {
        get => GameServices.Current?.Globals.AmountNotation ?? AmountNotation.Suffix;
        set => Values().AmountNotation = value;
    }

    public static int TotalPreloadCount
    {
        get => Values().TotalPreloadCount;
        set => Values().TotalPreloadCount = value;
    }

    public static int PreloadCount
    {
        get => Values().PreloadCount;
        set => Values().PreloadCount = value;
    }

    /// <summary>
    /// Builds the bridge on the host activity the composition root has (none by default). Setting it lets go of a
    /// bridge made earlier; the next read of <see cref="SDKManager"/> makes a new one.
    /// </summary>
    public static Func<VantuSDKManager> SdkBridgeFactory
    {
        get => Values().SdkBridgeFactory;
        set => Values().SdkBridgeFactory = value;
    }

    /// <summary>The bridge to the host activity, created and readied on first read.</summary>
    public static VantuSDKManager SDKManager => Values().SDKManager;

    private static GlobalValues Values([CallerMemberName] string value = "") => GameServices.Require(nameof(Global), value).Globals;

    /// <summary>
    /// A countdown as "mm:ss", or "hh:mm:ss" once it holds an hour; whole days are not shown. A countdown that has
    /// run past zero shows "00:00" rather than negative parts.
    /// </summary>
    public static string FormatSeconds(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return span.Hours <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// Offers what the restaurant earned in <paramref name="interval"/> seconds in the background, with the offline
    /// director's share on top; once per absence, so a report while the offer is open offers nothing more.
    /// </summary>
    public static void CheckOfflineReward(int interval)
    {
        if (OfflineFormShown)
        {
            return;
        }

        var amount = BurgerUtility.GetDeactiveRewardCoinCount(interval);
        if (amount <= BigInteger.Zero)
        {
            return;
        }

        var total = amount + DRDirector.GetDirectorBonusBigInt(DirectorType.Offline, amount);

        // A form that could not be asked for would hold the flag forever and no later absence would pay.
        OfflineFormShown = UIFormId.OfflineEarning.Open(total) is not null;
    }

    /// <summary>Counts <paramref name="count"/> start-up steps as done and reports the progress, until the total is reached.</summary>
    public static void PreloadAssetLoaded(int count)
    {
        if (PreloadCount >= TotalPreloadCount)
        {
            return;
        }

        PreloadCount += count;
        var progress = GameEntry.Event.Acquire<ProgressUpdateEvent>();
        progress.Value = (float)PreloadCount / TotalPreloadCount;
        GameEntry.Event.Fire(null, progress);
    }

    public static void ClearVipSkillEffect()
    {
        VipExtraPay = 1f;
        VipWorkStationSpeed = 1f;
        VipElevatorSpeed = 1f;
        VipWaiterSpeed = 1f;
        VipCost = 1f;
    }
}
