/*
 * Holds one running game's shared state as plain properties with starting values, except the
 * bridge, which is built from the replaceable factory when first read and then kept.
 */
namespace Sizzleton;

/// <summary>The values <see cref="Global"/> hands out, kept per running game in its <see cref="GameServices"/>.</summary>
public sealed class GlobalValues
{
    private VantuSDKManager? sdkManager;
    private Func<VantuSDKManager> sdkBridgeFactory = () => new VantuSDKManager(static () => null);

    public bool SDKOfflineNotified { get; set; }

    public bool OfflineFormShown { get; set; }

    public DateTime IntAdShowTime { get; set; } = DateTime.MinValue;

    public float MaxTopSceneY { get; set; } = 95.92f;

    /// <summary>
    /// Starts at 1, the value Global.ClearVipSkillEffect puts back.
    /// </summary>
    public float VipExtraPay { get; set; } = 1f;

    public float VipWorkStationSpeed { get; set; } = 1f;

    public float VipElevatorSpeed { get; set; } = 1f;

    public float VipWaiterSpeed { get; set; } = 1f;

    public float VipCost { get; set; } = 1f;

    public AmountNotation AmountNotation { get; set; }

    /// <summary>
    /// While this is 0, Global.PreloadAssetLoaded returns early (0 &gt;= 0), so it never divides by
    /// zero.
    /// </summary>
    public int TotalPreloadCount { get; set; }

    public int PreloadCount { get; set; }

    /// <summary>Coin multiplier of the advertisement earning boost.</summary>
    public int AdEarning { get; set; } = 1;

    public int CoinTimes { get; set; } = 1;

    public Func<VantuSDKManager> SdkBridgeFactory
    {
        get => sdkBridgeFactory;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sdkBridgeFactory = value;
            // SDKOfflineNotified keeps its value here, so a replacement bridge starts with it
            // already true if one was readied before.
            sdkManager = null;
        }
    }

    public VantuSDKManager SDKManager
    {
        get
        {
            if (sdkManager is null)
            {
                var bridge = sdkBridgeFactory();
                bridge.Init();
                // Stored only after Init returns; if the factory or Init throws, the next read
                // tries again.
                sdkManager = bridge;
                SDKOfflineNotified = true;
            }

            return sdkManager;
        }
    }
}
