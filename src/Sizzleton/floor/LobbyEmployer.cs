using System.Globalization;

namespace Sizzleton;

/// <summary>
/// A waiter behind a counter, or the VIP waiter at the VIP counter. It beckons while idle, works while an order is
/// taken, and raises a bubble asking for burgers while the storage cannot fill the order.
/// </summary>
public sealed class LobbyEmployer : OperationPerson
{
    public const string WaitActionAnim = "Waiter_Beckon";
    public const string WorkActionAnim = "Waiter_Work";
    public const string DemandPath = "Burger_Demand";
    public const string DemandZoomIn = "Demand_ZoomIn";
    public const string DemandZoomOut = "Demand_ZoomOut";

    private WaiterData? waiterData;

    public bool IsVipWaiter => waiterData?.IsVipWaiter ?? false;

    /// <summary>The counter index; -1 for the VIP waiter.</summary>
    public int Index => waiterData?.Index ?? -1;

    public bool DemandShown { get; private set; }

    public override DROperation.OperationType OperationType => DROperation.OperationType.Waiter;

    public override DROperation? GetDefaultOperation() => DROperation.GetCurrentOperation(DROperation.OperationType.Waiter);

    public void Wait()
    {
        State = PersonState.Waiting;
        PlayAnimation(WaitActionAnim);
    }

    public void Work()
    {
        State = PersonState.Taking;
        PlayAnimation(WorkActionAnim);
    }

    public void ShowBurger()
    {
        if (DemandShown)
        {
            return;
        }

        PlayDemandCue(DemandZoomIn);
        DemandShown = true;
    }

    public void HideBurger()
    {
        if (!DemandShown)
        {
            return;
        }

        PlayDemandCue(DemandZoomOut);
        DemandShown = false;
    }

    protected override void OnShow(object? userData)
    {
        waiterData = userData as WaiterData;
        base.OnShow(userData);
        Root.Name = string.Format(CultureInfo.InvariantCulture, "Waiter [{0}]", Id);
        if (!IsVipWaiter)
        {
            SetPartTexture(PersonFigure.HeadPath, TexturePaths.Role.WaiterHeadOf(Index));
        }
        DemandShown = false;
        Wait();
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        DemandShown = false;
        base.OnHide(isShutdown, userData);
    }

    /// <summary>The VIP waiter keeps its gold-trimmed uniform whatever the waiters' upgrade.</summary>
    protected override void ApplyOperation(DROperation? operation)
    {
        if (!IsVipWaiter)
        {
            base.ApplyOperation(operation);
            return;
        }

        SetPartTexture(PersonFigure.BodyPath, TexturePaths.Role.VipWaiterBody);
        SetPartTexture(PersonFigure.HeadPath, TexturePaths.Role.VipWaiterHead);
        foreach (var arm in ArmPaths)
        {
            SetPartTexture(arm, TexturePaths.Role.VipWaiterArm);
        }

        foreach (var leg in LegPaths)
        {
            SetPartTexture(leg, TexturePaths.Role.VipWaiterLeg);
        }
    }

    private void PlayDemandCue(string cue)
    {
        if (FindPart(DemandPath) is { } bubble)
        {
            ValueAnimationExtension.RestartValueAnimationById(bubble, cue);
        }
    }
}
