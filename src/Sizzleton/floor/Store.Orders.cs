using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>The order routines: how much one purchase takes, how fast a waiter serves, and what a customer pays.</summary>
public sealed partial class Store
{
    public const float DemandRecheckSeconds = 0.2f;
    public const float PauseAfterPurchaseSeconds = 0.5f;
    public const float VipTickSeconds = 0.2f;

    /// <summary>Ticks per second of a VIP's stay: its pay is split into this many parts per second.</summary>
    private const int VipTicksPerSecond = 5;

    // The frame on which a served customer settles into its standing pose.
    private const int StandingPoseFrame = 5;
    private const int VipStandingPoseFrame = 4;

    // Moments this close to an order's end count as reached, as frame lengths summed in floats never land on it.
    private const double OrderTolerance = 1e-6;

    private static DRSkill? ActiveSkill => MainProcedure?.GetActivedLobbySkill();

    // Waiting customers look again and again, all with the same wait.
    private static readonly Wait DemandRecheck = Wait.GameSeconds(DemandRecheckSeconds);

    // Every customer's order asks for these, and they change only with a level, a skill, a VIP or a director.
    private readonly ScaledAmount capacities = new();
    private readonly ScaledAmount orderSpeeds = new();

    // Most purchases take the whole capacity at the same multipliers, and so pay the same, with the same figure text.
    private readonly ShownAmount payText = new();
    private BigInteger? paidFor;
    private long payMultiple;
    private BigInteger pays = BigInteger.Zero;

    /// <summary>The most burger value one purchase takes.</summary>
    public BigInteger MaxCapacity => Level is { } row
        ? capacities.Of(row.LoadCapacity, StoreBonus.LoadCapacityFactor(operation, ActiveSkill, Global.VipWaiterSpeed))
        : BigInteger.Zero;

    /// <summary>Burger value a waiter serves per second.</summary>
    public BigInteger OrderSpeed => Level is { } row
        ? orderSpeeds.Of(row.OrderSpeed, StoreBonus.OrderFactor(ActiveSkill, Global.VipWaiterSpeed, DRDirector.GetCurrentDirectorInfo(DirectorType.Lobby)))
        : BigInteger.Zero;

    /// <summary>The share of a level-up's price the player pays now.</summary>
    public static float CostFactor => StationKind.Restaurant.Bonus.CostFactor(ActiveSkill, Global.VipCost);

    /// <summary>How long a waiter serving <paramref name="speed"/> a second takes over a purchase of <paramref name="need"/>.</summary>
    public static float PurchaseSeconds(BigInteger need, BigInteger speed)
    {
        ArgumentNullException.ThrowIfNull(need);
        ArgumentNullException.ThrowIfNull(speed);
        return speed.IsZero ? 0f : need.DivideFloat(speed) / Global.VipWaiterSpeed;
    }

    // Orders and stays that have ended, for the next customers: a busy floor serves several customers a second.
    private readonly Stack<Serving> spareOrders = [];
    private readonly Stack<VipStay> spareVipStays = [];

    private Serving Order(Customer customer, LobbyEmployer waiter) =>
        (spareOrders.TryPop(out var spare) ? spare : new Serving(this)).For(customer, waiter);

    private VipStay VipOrder(Customer customer, LobbyEmployer waiter) =>
        (spareVipStays.TryPop(out var spare) ? spare : new VipStay(this)).For(customer, waiter);

    /// <summary>What a purchase of <paramref name="need"/> burger value pays, at the stage's multiple.</summary>
    private BigInteger Pay(BigInteger need)
    {
        var multiple = (long)BurgerUtility.CoinTimes * BurgerUtility.AdEarning * (rebuildInfo?.Multiple ?? 1);
        if (!ReferenceEquals(need, paidFor) || multiple != payMultiple)
        {
            pays = BurgerUtility.BurgerCoin(need, false) * (rebuildInfo?.Multiple ?? 1);
            paidFor = need;
            payMultiple = multiple;
        }

        return pays;
    }

    /// <summary>
    /// Rolls the customer's extra: coins come back to be paid with the purchase, contracts, diamonds and medals are
    /// granted here, each with its figure over the customer.
    /// </summary>
    private BigInteger GrantCustomerSkill(Customer customer, BigInteger need)
    {
        if (customer.DRCustomer is not { SkillType: not (CustomerSkillType.None or CustomerSkillType.MultipleBuy) } row)
        {
            return BigInteger.Zero;
        }

        if (!TryReadChance(row, out var chance, out var count) || chance < GameEntry.Random.Range(0f, 1f))
        {
            return BigInteger.Zero;
        }

        var at = customer.Root.WorldPosition;
        var storage = GameEntry.Storage;
        switch (row.SkillType)
        {
            case CustomerSkillType.ExtraCoin:
                return need * count;
            case CustomerSkillType.ExtraContract:
                storage.SetContractCount(storage.GetContractCount() + count);
                MainProcedure?.UpdateContractCount();
                ShowReward(StoreReward.Contracts, at, count.ToString(CultureInfo.InvariantCulture));
                break;
            case CustomerSkillType.ExtraDiamond:
                storage.SetDiamondCount(storage.GetDiamondCount() + count);
                MainProcedure?.UpdateDiamondCount();
                ShowReward(StoreReward.Diamonds, at, count.ToString(CultureInfo.InvariantCulture));
                break;
            case CustomerSkillType.ExtraMedal:
                storage.SetMedalCount(storage.GetMedalCount() + count);
                MainProcedure?.UpdateMedalCount();
                ShowReward(StoreReward.Medals, at, count.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                break;
        }

        return BigInteger.Zero;
    }

    /// <summary>Reads "chance,count" from a customer's skill; a row that does not hold both grants nothing.</summary>
    internal static bool TryReadChance(DRCustomer row, out float chance, out int count)
    {
        // Every serve asks: the two fields are read in place rather than split into new texts.
        var text = row.SkillValue.AsSpan();
        var comma = text.IndexOf(',');
        count = 0;
        chance = 0f;
        if (comma >= 0
            && float.TryParse(text[..comma], NumberStyles.Float, CultureInfo.InvariantCulture, out chance)
            && int.TryParse(text[(comma + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
        {
            return true;
        }

        Logger.LogWarning("Customer {0}: skill value '{1}' is not a chance and a count; it grants nothing extra.", row.Id, row.SkillValue);
        return false;
    }

    /// <summary>A VIP whose row cannot give its stay is sent home at once rather than stopping the floor.</summary>
    private static bool TryReadStay(DRVip vip, out int heart, out float skillValue, out int duration)
    {
        heart = 0;
        skillValue = 1f;
        duration = 0;
        try
        {
            heart = vip.GetHeartLevel();
            skillValue = vip.GetSkillValue(heart);
            duration = vip.GetStayTime(heart);
            return true;
        }
        catch (InvalidDataException exception)
        {
            Logger.LogError("VIP {0} leaves unserved: {1}", vip.Id, exception.Message);
            return false;
        }
    }

    /// <summary>The extra guests a VIP draws in, never more than the stage has room for.</summary>
    private void SendExtraCustomers(DRVip vip, int heart)
    {
        int wanted;
        try
        {
            wanted = vip.GetSkillIntValue(heart);
        }
        catch (InvalidDataException exception)
        {
            Logger.LogError("VIP {0} brings no extra customers: {1}", vip.Id, exception.Message);
            return;
        }

        var room = (rebuildInfo?.MaxCustomer ?? 0) - TotalCustomerCount;
        for (var i = 0; i < Math.Min(room, wanted); i++)
        {
            ShowCustomer();
        }
    }
}
