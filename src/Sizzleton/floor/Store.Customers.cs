using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>Sending customers and VIPs to the counters, counting them, and the VIP skills on the game-wide boosts.</summary>
public sealed partial class Store
{
    /// <summary>Where a new customer stands relative to its waiter.</summary>
    public static readonly Vector2 CustomerBuyOffset = new(-0.5f, -1.1f);

    public static readonly Vector2 VipBuyOffset = new(-0.5f, -1.2f);

    /// <summary>
    /// The counter with the fewest customers among those below the stage's limit, the lowest on a tie, and counter 0
    /// when every counter is full.
    /// </summary>
    public int GetAvaiableWaiterIndex() => counters.Available(rebuildInfo?.MaxCustomer ?? 0, Level?.ServiceNum ?? 1);

    /// <summary>Sends one ordinary customer to the counter with the most room, on its way from <paramref name="calledAt"/> (now when not given).</summary>
    public void ShowCustomer(double? calledAt = null)
    {
        var k = GetAvaiableWaiterIndex();
        if (GetWaiter(k) is not { Available: true } waiter)
        {
            Logger.LogDebug("Counter {0} has no waiter yet; no customer comes.", k);
            return;
        }

        var row = DRCustomer.GenerateOne();
        if (row is null)
        {
            return;
        }

        var buyPoint = waiter.Root.WorldPosition + CustomerBuyOffset;
        var place = counters.Send(k);
        UpdateCustomerCount(true);
        ShowCustomerEntity(new CustomerData(EntityExtension.GenerateSerialId(), row.FigureId, parentEntityId)
        {
            WaiterIndex = k,
            Index = place,
            CustomerId = row.Id,
            BuyPoint = buyPoint,
            BaseMoveSpeed = Level?.MoveSpeed ?? 0f,
            UseNativeScale = true,
            CalledAt = calledAt,
        });
    }

    /// <summary>Sends the VIP of <paramref name="vip"/> to the VIP counter; it takes no place in any queue.</summary>
    public void ShowVipCustomer(DRVip vip)
    {
        ArgumentNullException.ThrowIfNull(vip);
        if (VipWaiter is not { Available: true } waiter)
        {
            Logger.LogWarning("VIP {0} can not come: the VIP counter has no waiter.", vip.Id);
            return;
        }

        ShowCustomerEntity(new CustomerData(EntityExtension.GenerateSerialId(), vip.FigureId, parentEntityId)
        {
            IsVip = true,
            CustomerId = vip.Id,
            WaiterIndex = -1,
            Index = 0,
            BuyPoint = waiter.Root.WorldPosition + VipBuyOffset,
            BaseMoveSpeed = vipCustomerMoveSpeed,
            UseNativeScale = true,
        });
    }

    /// <summary>Shows the number of customers on the billboard (unless it welcomes) and, when asked, on the HUD.</summary>
    public void UpdateCustomerCount(bool updateButtonStatus)
    {
        var total = TotalCustomerCount;
        billboard.ShowCustomerCount(total, rebuildInfo?.MaxCustomer ?? 0);

        if (updateButtonStatus)
        {
            UIFormId.GameForm.GetOpen<GameForm>()?.UpdateCustomerButtonStatus(total);
        }
    }

    /// <summary>Sets the game-wide boost a VIP skill raises; 1 switches it off.</summary>
    public static void ApplyVipCustomerSkill(DRVip.VipSkillType type, float value)
    {
        Logger.LogInformation("Vip Customer Skill Type: {0} Value:{1}", type, value);
        switch (type)
        {
            case DRVip.VipSkillType.ExtraPay:
                Global.VipExtraPay = value;
                break;
            case DRVip.VipSkillType.WorkstationSpeed:
                Global.VipWorkStationSpeed = value;
                break;
            case DRVip.VipSkillType.ElevatorSpeed:
                Global.VipElevatorSpeed = value;
                break;
            case DRVip.VipSkillType.CustomerSpeed:
                Global.VipWaiterSpeed = value;
                break;
            case DRVip.VipSkillType.AllSpeed:
                Global.VipWorkStationSpeed = value;
                Global.VipElevatorSpeed = value;
                Global.VipWaiterSpeed = value;
                break;
            case DRVip.VipSkillType.LowerCost:
                Global.VipCost = value;
                break;
            default:
                break;
        }

        if (type is DRVip.VipSkillType.WorkstationSpeed or DRVip.VipSkillType.AllSpeed)
        {
            MainProcedure?.GameScene?.RebaseWalks();
        }
    }

    private static void ShowCustomerEntity(CustomerData data) =>
        EntityExtension.ShowEntity(typeof(Customer), EntityExtension.CustomerGroup, Constant.AssetPriority.CommonAsset, data);
}
