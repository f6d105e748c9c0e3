using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// A guest of the restaurant: walks up from below to its stop in a counter's queue (or to the VIP counter), waits
/// to be served, then turns and walks back down out of sight.
/// </summary>
public sealed class Customer : Person
{
    public const float ShowPositionY = -10f;
    public const float FirstSeparationDistance = 1.2f;
    public const float SeparationDistance = 0.4f;
    public const float TurnDistance = 0.6f;

    private const float StopTolerance = 1e-4f;
    private const float WaitAnimationChance = 0.5f;

    private CustomerData? customerData;
    private VerticalDirection moveDirection;

    // Game time up to which the walk has been played: an arrival inside a frame is dated to its moment.
    private double playedUntil;

    public bool IsVip => customerData?.IsVip ?? false;

    /// <summary>The counter the customer queues at; -1 for a VIP.</summary>
    public int WaiterIndex => customerData?.WaiterIndex ?? -1;

    /// <summary>The world spot in front of the waiter.</summary>
    public Vector2 BuyPoint => customerData?.BuyPoint ?? Vector2.Zero;

    public DRCustomer? DRCustomer { get; private set; }

    public DRVip? DRVip { get; private set; }

    /// <summary>Purchases (or, for a VIP, the multiple of one purchase it pays over its stay).</summary>
    public int BuyTimes { get; private set; } = 1;

    public string WaitAnimName { get; private set; } = string.Empty;

    public string MoveAnimName { get; private set; } = string.Empty;

    public string StopAnimName { get; private set; } = string.Empty;

    public VerticalDirection MoveDirection => moveDirection;

    /// <summary>The game time the customer last reached its stop; the order it came for is served from then.</summary>
    public double ArrivedAt { get; private set; }

    /// <summary>The world y the customer walks up to: its place in the queue.</summary>
    public float StopPositionY { get; private set; }

    /// <summary>World units per second, with the VIP and lobby-manager boosts.</summary>
    public float MoveSpeed =>
        StoreBonus.MoveFactor(Store.MainProcedure?.GetActivedLobbySkill(), Global.VipWaiterSpeed) * (customerData?.BaseMoveSpeed ?? 0f);

    public bool StopPtEqualsBuyPt() => MathF.Abs(StopPositionY - BuyPoint.Y) < StopTolerance;

    /// <summary>Puts the customer at place <paramref name="index"/> of its queue: where it stops and how it overlaps.</summary>
    public void UpdateSortOrder(int index)
    {
        StopPositionY = QueueStopY(BuyPoint.Y, IsVip ? 0 : index);
        Root.SortingOrder = index;
    }

    /// <summary>The stop of place <paramref name="index"/> of a queue whose head stands at <paramref name="buyPointY"/>.</summary>
    public static float QueueStopY(float buyPointY, int index) => index switch
    {
        <= 0 => buyPointY,
        1 => buyPointY - FirstSeparationDistance,
        _ => buyPointY - FirstSeparationDistance - ((index - 1) * SeparationDistance),
    };

    public void Wait(bool arrived)
    {
        if (IsVip && arrived && State != PersonState.Waiting)
        {
            SoundExtension.PlaySound(Constant.Sound.VipShown);
        }

        State = PersonState.Waiting;
        if (arrived && (GameEntry.Random.Range(0f, 1f) > WaitAnimationChance || IsVip))
        {
            PlayAnimation(WaitAnimName);
        }
        else
        {
            PlayAnimation(StopAnimName);
        }
    }

    /// <summary>Sets off, as of <paramref name="since"/> (now when not given, never later than now).</summary>
    public void Walk(double? since = null)
    {
        var now = GameEntry.Time.Time;
        if (State != PersonState.Walking || since is not null)
        {
            playedUntil = Math.Min(since ?? now, now);
        }

        State = PersonState.Walking;
        PlayAnimation(MoveAnimName);
    }

    /// <summary>Faces the other way and steps aside from the counter, so the way out does not cross the queue.</summary>
    public void Turn()
    {
        var scale = Root.LocalScale;
        var wasMirrored = scale.X < 0f;
        Root.LocalScale = scale with { X = -scale.X };
        Root.WorldPosition = Root.WorldPosition with { X = BuyPoint.X + TurnDistance };
        moveDirection = wasMirrored ? VerticalDirection.DownToUp : VerticalDirection.UpToDown;
    }

    protected override void OnShow(object? userData)
    {
        ResetVisit();
        customerData = userData as CustomerData;
        base.OnShow(userData);
        if (customerData is null)
        {
            return;
        }

        Root.IsSortingGroup = true;
        Root.SortingLayer = Constant.Layer.CustomerLayerName;
        UpdateSortOrder(customerData.Index);
        Root.WorldPosition = new Vector2(BuyPoint.X, ShowPositionY);
        BuyTimes = 1;
        moveDirection = VerticalDirection.DownToUp;
        if (IsVip)
        {
            ShowAsVip(customerData.CustomerId);
        }
        else
        {
            ShowAsOrdinary(customerData.CustomerId);
        }

        Walk(since: customerData.CalledAt);
        GameEntry.Storage.SetCustomerShown(customerData.CustomerId);
        var shown = GameEntry.Event.Acquire<GameFormEvent>();
        shown.EventType = GameFormEvent.GameFormEventType.CustomerShown;
        GameEntry.Event.Fire(this, shown);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (IsVip && !isShutdown)
        {
            var gone = GameEntry.Event.Acquire<GameFormEvent>();
            gone.EventType = GameFormEvent.GameFormEventType.VipGone;
            GameEntry.Event.Fire(this, gone);
        }

        var scale = Root.LocalScale;
        Root.LocalScale = scale with { X = MathF.Abs(scale.X) };
        ValueAnimationExtension.RewindAllValueAnimations(Root, includeInactive: true);
        base.OnHide(isShutdown, userData);
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        if (State != PersonState.Walking || string.IsNullOrEmpty(MoveAnimName))
        {
            return;
        }

        var now = GameEntry.Time.Time;
        var speed = MoveSpeed;
        var position = Root.WorldPosition;
        var up = moveDirection == VerticalDirection.DownToUp;
        var target = up ? StopPositionY : ShowPositionY;
        var needed = speed > 0f ? Math.Max(0f, up ? target - position.Y : position.Y - target) / speed : float.PositiveInfinity;
        if (playedUntil + needed > now)
        {
            var step = speed * (float)Math.Max(0, now - playedUntil);
            Root.WorldPosition = position with { Y = position.Y + (up ? step : -step) };
            playedUntil = now;
            return;
        }

        playedUntil += needed;
        Root.WorldPosition = position with { Y = target };
        if (up)
        {
            ArrivedAt = playedUntil;
            var atBuyPoint = StopPtEqualsBuyPt();
            Wait(atBuyPoint);
            if (atBuyPoint)
            {
                FireCustomerEvent(CustomerEvent.CustomerEventType.Ready);
            }

            return;
        }

        StopAnimation();
        State = PersonState.Waiting;
        FireCustomerEvent(CustomerEvent.CustomerEventType.GoHome);
    }

    /// <summary>A figure that walks in again starts its visit with nothing of the last guest's.</summary>
    private void ResetVisit()
    {
        DRCustomer = null;
        DRVip = null;
        BuyTimes = 1;
        WaitAnimName = string.Empty;
        MoveAnimName = string.Empty;
        StopAnimName = string.Empty;
        ArrivedAt = 0;
        StopPositionY = 0f;
        playedUntil = 0;
        moveDirection = VerticalDirection.DownToUp;
        State = PersonState.Waiting;
    }

    private void ShowAsVip(int vipId)
    {
        Root.SetName("Vip Customer[{0}]", Id);
        DRVip = DataTableExtension.Table<DRVip>().GetDataRow(vipId);
        if (DRVip is null)
        {
            Logger.LogWarning("Customer '{0}': VIP {1} is not in the VIP table.", Root.Name, vipId);
            return;
        }

        var heart = 0;
        try
        {
            heart = DRVip.GetHeartLevel();
            BuyTimes = DRVip.GetMultiple(heart);
        }
        catch (InvalidDataException exception)
        {
            Logger.LogError("Customer '{0}' pays for one purchase: {1}", Root.Name, exception.Message);
        }

        var bridge = Global.SDKManager;
        bridge.VipCustomer.GR_level = heart;
        bridge.VipCustomer.GR_type = vipId;
        bridge.SendEvent(SDKStatisticsEventType.VipCustomer);

        WaitAnimName = DRVip.IdleAnim;
        MoveAnimName = DRVip.MoveAnim;
        StopAnimName = DRVip.StopAnim;
    }

    private void ShowAsOrdinary(int customerId)
    {
        Root.SetName("Customer[{0}]", Id);
        DRCustomer = DataTableExtension.Table<DRCustomer>().GetDataRow(customerId);
        if (DRCustomer is null)
        {
            Logger.LogWarning("Customer '{0}': customer {1} is not in the customer table.", Root.Name, customerId);
            return;
        }

        if (DRCustomer.SkillType == CustomerSkillType.MultipleBuy)
        {
            BuyTimes = MultipleBuyTimes(DRCustomer);
        }

        var bridge = Global.SDKManager;
        bridge.Recruit.GR_number = customerId;
        bridge.SendEvent(SDKStatisticsEventType.Recruit);

        WaitAnimName = DRCustomer.StandBy;
        MoveAnimName = DRCustomer.MoveAnim;
        StopAnimName = DRCustomer.StopAnim;
    }

    /// <summary>A row whose count cannot be read, or is below one, still buys once rather than leaving unserved.</summary>
    internal static int MultipleBuyTimes(DRCustomer row)
    {
        if (int.TryParse(row.SkillValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var times) && times >= 1)
        {
            return times;
        }

        Logger.LogWarning("Customer {0}: purchase count '{1}' is not a whole number of at least 1; it buys once.", row.Id, row.SkillValue);
        return 1;
    }

    private void FireCustomerEvent(CustomerEvent.CustomerEventType type)
    {
        var notice = GameEntry.Event.Acquire<CustomerEvent>();
        notice.EventType = type;
        GameEntry.Event.Fire(this, notice);
    }
}
