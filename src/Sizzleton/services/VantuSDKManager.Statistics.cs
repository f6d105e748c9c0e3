/*
 * Turns an analytics event kind into a host call made of a name and a JSON payload. A sender
 * writes the fields of the matching payload object and then calls SendEvent, which asks for the
 * host, picks the payload through Payload and the name through EventName, and serializes on the
 * spot. The payload objects live as long as the bridge and keep their values between sends, so a
 * field that is not set again goes out with its previous value. SendOfflineRewardEvent and
 * SendRewardAdEvent do both steps for their kinds.
 */
using System.Text.Json;

namespace Sizzleton;

/// <summary>The analytics side of the bridge: one payload per event kind, reused for every send of that kind.</summary>
public sealed partial class VantuSDKManager
{
    /// <summary>
    /// System.Text.Json leaves public fields out by default; this option makes it write those of
    /// the payloads.
    /// </summary>
    private static readonly JsonSerializerOptions PayloadJson = new() { IncludeFields = true };

    /// <summary>
    /// Like the payloads below, it has no setter: senders change the object's members and cannot
    /// replace the object.
    /// </summary>
    public WorkstationUnlock WorkstationUnlock { get; } = new();

    public BurgerLevelUp BurgerLevelupObj { get; } = new();

    public PlayerLevelUp PlayerLevelupObj { get; } = new();

    public ElevatorLevelUp ElevatorLevelUpObj { get; } = new();

    public RewardAdSource RAdSource { get; } = new();

    /// <summary>
    /// The property's name never reaches the host: EventName supplies the event name, and the
    /// payload's type supplies the JSON members.
    /// </summary>
    public InterstAdSource IAdSouarce { get; } = new();

    public OfflineReward OfflineReward { get; } = new();

    public ResturantLevelUp ResturantLevelUp { get; } = new();

    public IAPSuccess IAPSuccess { get; } = new();

    public Earning_AD EarningAD { get; } = new();

    public EnterGame EnterGame { get; } = new();

    public Bonus Bonus { get; } = new();

    public PGuide Guide { get; } = new();

    public PManagerHire ManagerHire { get; } = new();

    /// <summary>
    /// Goes out as "GR_ManagerFired", which differs from the enum member ManagerFire, so event
    /// names cannot be derived from the enum.
    /// </summary>
    public PManagerFire ManagerFire { get; } = new();

    public DiamondBuy DiamondBuy { get; } = new();

    public PRebuild Rebuild { get; } = new();

    public PGM GM { get; } = new();

    public PSlotAdd SlotAdd { get; } = new();

    public PCoinBuy CoinBuy { get; } = new();

    /// <summary>
    /// Goes out as "MF_ManagerSkill", the one name in EventName without the "GR_" prefix.
    /// </summary>
    public GR_ManagerSkill ManagerSkill { get; } = new();

    public GR_OperationUpgrade OperationUpgrade { get; } = new();

    public VipCustomer VipCustomer { get; } = new();

    public GR_Recruit Recruit { get; } = new();

    /// <summary>The host's name for an analytics event.</summary>
    public static string EventName(SDKStatisticsEventType type) => type switch
    {
        SDKStatisticsEventType.WorkStationUnLock => "GR_workstations_unlock",
        SDKStatisticsEventType.BurgerLevelUp => "GR_burger_levelup",
        SDKStatisticsEventType.PlayerLevelUp => "GR_player_levelup",
        SDKStatisticsEventType.ElevatorLevelUp => "GR_elevator_levelup",
        SDKStatisticsEventType.RewardAd => "GR_RewardAdSource",
        SDKStatisticsEventType.InterstAd => "GR_InterestAdSource",
        SDKStatisticsEventType.OfflineReward => "GR_OfflineReward",
        SDKStatisticsEventType.ResturantLevelUp => "GR_resturant_levelup",
        SDKStatisticsEventType.IAPSuccess => "GR_IAPSuccess",
        SDKStatisticsEventType.EarningAD => "GR_earning_AD",
        SDKStatisticsEventType.EnterGame => "GR_EnterGame",
        SDKStatisticsEventType.Bonus => "GR_bonus",
        SDKStatisticsEventType.Guide => "GR_Guide",
        SDKStatisticsEventType.ManagerHire => "GR_ManagerHire",
        SDKStatisticsEventType.ManagerFire => "GR_ManagerFired",
        SDKStatisticsEventType.DiamondBuy => "GR_DiamondBuy",
        SDKStatisticsEventType.Rebuild => "GR_Rebuild",
        SDKStatisticsEventType.GM => "GR_GM",
        SDKStatisticsEventType.SlotAdd => "GR_SlotAdd",
        SDKStatisticsEventType.CoinBuy => "GR_CoinBuy",
        SDKStatisticsEventType.ManagerSkill => "MF_ManagerSkill",
        SDKStatisticsEventType.OperationUpgrade => "GR_OperationUpgrade",
        SDKStatisticsEventType.VipCustomer => "GR_VipCustomer",
        SDKStatisticsEventType.Recruit => "GR_Recruit",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no analytics event of this kind"),
    };

    /// <summary>Sends the kind's payload as it stands: the sender sets its fields just before.</summary>
    public void SendEvent(SDKStatisticsEventType type)
    {
        // The host is asked for once and held, so the null check and the call below use the same
        // activity even if the host goes away in between.
        var activity = hostActivity();
        if (activity is null)
        {
            // Leaving here skips the payload lookup and serialization; values already written to
            // the payload stay there for the next send.
            return;
        }

        // Looked up before the name, so a kind without an arm throws here and nothing is sent.
        var payload = Payload(type);
        // Payload returns object, so the runtime type is passed to select the members to write.
        // The JSON text is finished before the call, so later changes to the shared payload cannot
        // alter what was sent.
        activity.Call(HostMethods.SendCustomEvent, EventName(type), JsonSerializer.Serialize(payload, payload.GetType(), PayloadJson));
    }

    /// <param name="awaySeconds">The seconds away the offline amount was computed for.</param>
    public void SendOfflineRewardEvent(int playerLevel, int awaySeconds)
    {
        // Both members are overwritten on each call, so nothing is left from the previous offline
        // reward: (12, 3600) sets GR_level to 12 and GR_time to 3600.
        OfflineReward.GR_level = playerLevel;
        OfflineReward.GR_time = awaySeconds;
        SendEvent(SDKStatisticsEventType.OfflineReward);
    }

    /// <param name="from">The placement that asked for or paid out the video, as the analytics name it.</param>
    public void SendRewardAdEvent(string from)
    {
        // The placement is free text passed on unchecked; OfflineForm, for example, passes
        // "offline" when its video is requested.
        RAdSource.GR_from = from;
        SendEvent(SDKStatisticsEventType.RewardAd);
    }

    /// <summary>
    /// Returns the shared object itself, not a copy. The arms must stay in step with EventName: a
    /// new enum member needs one in both, or its first send with a host present throws.
    /// </summary>
    private object Payload(SDKStatisticsEventType type) => type switch
    {
        SDKStatisticsEventType.WorkStationUnLock => WorkstationUnlock,
        SDKStatisticsEventType.BurgerLevelUp => BurgerLevelupObj,
        SDKStatisticsEventType.PlayerLevelUp => PlayerLevelupObj,
        SDKStatisticsEventType.ElevatorLevelUp => ElevatorLevelUpObj,
        SDKStatisticsEventType.RewardAd => RAdSource,
        SDKStatisticsEventType.InterstAd => IAdSouarce,
        SDKStatisticsEventType.OfflineReward => OfflineReward,
        SDKStatisticsEventType.ResturantLevelUp => ResturantLevelUp,
        SDKStatisticsEventType.IAPSuccess => IAPSuccess,
        SDKStatisticsEventType.EarningAD => EarningAD,
        SDKStatisticsEventType.EnterGame => EnterGame,
        SDKStatisticsEventType.Bonus => Bonus,
        SDKStatisticsEventType.Guide => Guide,
        SDKStatisticsEventType.ManagerHire => ManagerHire,
        SDKStatisticsEventType.ManagerFire => ManagerFire,
        SDKStatisticsEventType.DiamondBuy => DiamondBuy,
        SDKStatisticsEventType.Rebuild => Rebuild,
        SDKStatisticsEventType.GM => GM,
        SDKStatisticsEventType.SlotAdd => SlotAdd,
        SDKStatisticsEventType.CoinBuy => CoinBuy,
        SDKStatisticsEventType.ManagerSkill => ManagerSkill,
        SDKStatisticsEventType.OperationUpgrade => OperationUpgrade,
        SDKStatisticsEventType.VipCustomer => VipCustomer,
        SDKStatisticsEventType.Recruit => Recruit,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no analytics event of this kind"),
    };
}
