using System.Globalization;

namespace Sizzleton;

/// <summary>
/// The little state the whole game shares for the life of the process and never saves, with the helpers many
/// places call on.
/// </summary>
public static class Global
{
    private static VantuSDKManager? sdkManager;
    private static Func<VantuSDKManager> sdkBridgeFactory = () => new VantuSDKManager(static () => null);

    /// <summary>Set once the bridge has been created and readied, so a later bridge does not announce itself again.</summary>
    public static bool SDKOfflineNotified { get; set; }

    /// <summary>An offline-earnings form is open.</summary>
    public static bool OfflineFormShown { get; set; }

    /// <summary>Reference time of the interstitial interval.</summary>
    public static DateTime IntAdShowTime { get; set; } = DateTime.MinValue;

    /// <summary>Highest camera y, in world units, the scene may scroll to.</summary>
    public static float MaxTopSceneY { get; set; } = 95.92f;

    /// <summary>Raised by a VIP's extra-pay skill while it stays.</summary>
    public static float VipExtraPay { get; set; } = 1f;

    public static float VipWorkStationSpeed { get; set; } = 1f;

    /// <summary>Multiplies both the elevator's speed and its capacity.</summary>
    public static float VipElevatorSpeed { get; set; } = 1f;

    /// <summary>Multiplies the restaurant's waiters and customers.</summary>
    public static float VipWaiterSpeed { get; set; } = 1f;

    public static float VipCost { get; set; } = 1f;

    /// <summary>How every amount is written; the settings page sets it, and it holds until the player changes it.</summary>
    public static AmountNotation AmountNotation { get; set; }

    public static int TotalPreloadCount { get; set; }

    public static int PreloadCount { get; set; }

    /// <summary>
    /// Builds the bridge on the host activity the composition root has (none by default). Setting it lets go of a
    /// bridge made earlier; the next read of <see cref="SDKManager"/> makes a new one.
    /// </summary>
    public static Func<VantuSDKManager> SdkBridgeFactory
    {
        get => sdkBridgeFactory;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sdkBridgeFactory = value;
            sdkManager = null;
        }
    }

    /// <summary>The bridge to the host activity, created and readied on first read.</summary>
    public static VantuSDKManager SDKManager
    {
        get
        {
            if (sdkManager is null)
            {
                var bridge = sdkBridgeFactory();
                bridge.Init();
                sdkManager = bridge;
                SDKOfflineNotified = true;
            }

            return sdkManager;
        }
    }

    public static IOfflineRewardCheck OfflineRewardCheck { get; set; } = new NullOfflineRewardCheck();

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

    /// <param name="interval">Seconds spent in the background.</param>
    public static void CheckOfflineReward(int interval) => OfflineRewardCheck.Check(interval);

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
