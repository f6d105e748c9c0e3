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

    /// <summary>
    /// Serves the customer's purchases one after another, each from the moment the one before ended (the first from
    /// the customer's arrival), so a frame that outlasts a purchase does not lengthen it.
    /// </summary>
    private IEnumerable<Wait?> Order(Customer customer, LobbyEmployer waiter)
    {
        var clock = GameEntry.Time;
        var maxCapacity = MaxCapacity;
        var need = maxCapacity;
        var speed = OrderSpeed;
        var needAtLeast = counters.NeedBefore(customer, maxCapacity);
        var at = Math.Min(customer.ArrivedAt, clock.Time);
        for (var purchase = 0; purchase < customer.BuyTimes; purchase++)
        {
            // Waiting until the storage holds more than the earlier customers may take (not merely as much) keeps a
            // later customer from starting on burgers an earlier one then takes, and leaving with nothing.
            while (OnHand.CompareTo(needAtLeast) <= 0)
            {
                waiter.ShowBurger();
                yield return DemandRecheck;
                needAtLeast = counters.NeedBefore(customer, maxCapacity);
                at = clock.Time;
            }

            waiter.HideBurger();
            waiter.Work();
            waiter.ActiveProgress(true);
            if (OnHand.CompareTo(need) < 0)
            {
                need = Storage;
            }

            var seconds = PurchaseSeconds(need, speed);
            var done = at + seconds;
            for (var frame = 1; clock.Time < done - OrderTolerance; frame++)
            {
                if (frame == StandingPoseFrame)
                {
                    customer.Wait(true);
                }

                waiter.UpdateProgress((float)((clock.Time - at) / seconds));
                yield return null;
            }

            if (OnHand.CompareTo(need) < 0)
            {
                need = Storage;
            }

            waiter.ActiveProgress(false);
            waiter.Wait();
            TakeValue(need);
            var pay = Pay(need);
            var extra = GrantCustomerSkill(customer, need);
            if (!extra.IsZero)
            {
                pay += extra;
            }

            ShowReward(StoreReward.Coins, customer.Root.WorldPosition, payText.Of(pay));
            MainProcedure?.AddCoinCount(pay);

            at = done + PauseAfterPurchaseSeconds;
            if (clock.Time < at - OrderTolerance)
            {
                yield return Wait.GameSeconds((float)(at - clock.Time));
            }

            if (!GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelupFormShow))
            {
                GuideHelper.Instance.Guide(GuideStep.BurgerLevelupFormShow);
            }

            var gotPrice = GameEntry.Event.Acquire<CommonEvent>();
            gotPrice.EventType = CommonEventType.CustomerGotPrice;
            gotPrice.ExtraData = pay;
            GameEntry.Event.Fire(this, gotPrice);
        }

        customer.Turn();
        customer.Walk(since: at);
        counters.Leave(customer, at);
        UpdateCustomerCount(true);
    }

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
        var entries = row.SkillValue.Split(',');
        count = 0;
        chance = 0f;
        if (entries.Length == 2
            && float.TryParse(entries[0], NumberStyles.Float, CultureInfo.InvariantCulture, out chance)
            && int.TryParse(entries[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
        {
            return true;
        }

        Logger.LogWarning("Customer {0}: skill value '{1}' is not a chance and a count; it grants nothing extra.", row.Id, row.SkillValue);
        return false;
    }

    private IEnumerable<Wait?> VipOrder(Customer customer, LobbyEmployer waiter)
    {
        waiter.Work();
        waiter.ActiveProgress(true);
        var vip = customer.DRVip;
        if (vip is null || !TryReadStay(vip, out var heart, out var skillValue, out var duration))
        {
            waiter.ActiveProgress(false);
            waiter.Wait();
            customer.Turn();
            customer.Walk();
            yield break;
        }

        ApplyVipCustomerSkill(vip.SkillType, skillValue);
        var total = (Level?.Price ?? BigInteger.Zero) * customer.BuyTimes;
        var tick = duration > 0 ? total / (duration * VipTicksPerSecond) : BigInteger.Zero;
        var extraCustomersSent = false;
        var stay = 0f;
        var tickTimer = 0f;
        for (var frame = 1; stay < duration; frame++)
        {
            if (frame == VipStandingPoseFrame)
            {
                customer.Wait(true);
            }

            if (vip.SkillType == DRVip.VipSkillType.ExtraCustomer && !extraCustomersSent)
            {
                extraCustomersSent = true;
                SendExtraCustomers(vip, heart);
            }

            var elapsed = GameEntry.Time.DeltaTime;
            stay += elapsed;
            tickTimer += elapsed;
            waiter.UpdateProgress(stay / duration);
            if (tickTimer >= VipTickSeconds)
            {
                tickTimer = 0f;
                SoundExtension.PlaySound(Constant.Sound.GotCoin);
                var at = customer.Root.WorldPosition;
                ShowReward(StoreReward.VipTick, at with { Y = at.Y + VipTickRise }, payText.Of(tick));
                MainProcedure?.AddCoinCount(tick);
            }

            yield return null;
        }

        waiter.ActiveProgress(false);
        waiter.Wait();
        customer.Turn();
        customer.Walk();
        ApplyVipCustomerSkill(vip.SkillType, 1f);
        GameEntry.Event.Fire(this, VipCustomerSkillStopEvent.Fill(vip.SkillType));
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
