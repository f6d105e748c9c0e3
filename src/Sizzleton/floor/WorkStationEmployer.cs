using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// A line worker: stands at its slot by the table, makes a burger when handed one, walks it to the cabinet, drops
/// it in and walks back. Its speed and the burger's worth come from the line's level, the worker upgrade, a VIP's
/// boost, the line manager's skill and the production director.
/// </summary>
public sealed class WorkStationEmployer : OperationPerson
{
    public const int SlotCount = 6;

    public const string WaitActionAnim = "Worker_Wait";
    public const string WalkActionAnim = "Worker_Walk";
    public const string MakeActionAnim = "Worker_Make";

    /// <summary>Where a worker hands its burger to the cabinet, in the station's frame.</summary>
    public const float EndPosX = 2.1f;

    /// <summary>Each slot comes back this much further right than the one before, so returning workers do not overlap.</summary>
    public const float Offset = 0.05f;

    public static readonly float[] DefaultPosX = [-0.3f, -0.2f, -0.15f, -0.32f, -0.25f, -0.05f];
    public static readonly float[] DefaultPoxY = [-0.75f, -0.68f, -0.82f, -0.6f, -0.88f, -0.65f];
    public static readonly int[] DefaultLayer = [0, -10, 10, -20, 20, -20];

    private const float FigureScale = 0.8f;

    // A worker makes the same burger at the same factors time after time; the amounts are worked out once for them.
    private readonly ScaledAmount makingSpeeds = new();
    private readonly ScaledAmount prices = new();
    private DRBurgerLevel? burgerLevel;
    private BigInteger totalPrice = BigInteger.Zero;
    private HorizontalDirection moveDirection = HorizontalDirection.LeftToRight;

    // Game time up to which the worker's making or walk has been played, and the making's length. A phase that ends
    // inside a frame hands the rest of the frame to the next, so the floor's pace does not hang on the frame length.
    private double playedUntil;
    private float makingSeconds;
    private string? trayIcon;
    private string? trayTexture;

    // The tray shows and hides twice a burger: its nodes are looked up once for each figure the worker is shown with.
    private Node? tray;
    private Sprite? trayBurger;

    // Every worker reads the game clock on every frame: it is the same clock for the whole of a show.
    private GameTime? clock;
    private WalkGlide? glide;

    public bool IsProgressBarVisible { get; private set; } = true;

    public HorizontalDirection MoveDirection => moveDirection;

    /// <summary>The game time the worker last came back to its slot, empty-handed and ready for the next burger.</summary>
    public double IdleSince { get; private set; }

    /// <summary>The worth of the burger in hand (0 when empty-handed).</summary>
    public BigInteger TotalPrice => totalPrice;

    public int Slot => PersonData?.Index ?? 0;

    /// <summary>The x a worker stops at on its way back.</summary>
    public float ReturnPosX => DefaultPosX[Slot] + (Slot * Offset);

    public override DROperation.OperationType OperationType => DROperation.OperationType.Worker;

    private WorkStation? Station => Parent as WorkStation;

    private WalkGlide Glide => glide ??= Root.GetOrAddComponent<WalkGlide>();

    public override DROperation? GetDefaultOperation() => DROperation.GetCurrentOperation(DROperation.OperationType.Worker);

    /// <summary>
    /// Starts making a burger of that level, as of <paramref name="startedAt"/> (never before the worker came back,
    /// never after now; now when not given); a worker that is not idle keeps what it is doing.
    /// </summary>
    public void LoadBurger(DRBurgerLevel level, double? startedAt = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (State != PersonState.Waiting)
        {
            return;
        }

        var skill = WorkStation.ActiveSkill(level.BurgerType);
        var makingSpeed = makingSpeeds.Of(level.MakingSpeed, MakingFactor(skill));
        if (makingSpeed <= BigInteger.Zero)
        {
            Logger.LogWarning("Burger type {0} level {1} has no making speed; worker {2} stays idle.", level.BurgerType, level.Level, Slot);
            return;
        }

        burgerLevel = level;
        totalPrice = prices.Of(level.Price, PriceFactor(skill));
        var now = GameEntry.Time.Time;
        playedUntil = Math.Clamp(startedAt ?? now, Math.Min(IdleSince, now), now);
        makingSeconds = totalPrice.DivideFloat(makingSpeed);
        State = PersonState.Taking;
        Station?.StopShine();
        ActiveProgress(true);
        PlayAnimation(MakeActionAnim);
    }

    /// <summary>Hands the burger to the cabinet and heads back.</summary>
    public void DropBurger()
    {
        Turn();
        Walk();
        ShowTrayBurger(false);
        GameEntry.Event.Fire(this, PutInCabinetEvent.Fill(totalPrice, playedUntil));
    }

    /// <summary>Sets out, as of the moment the last phase ended, toward the end its facing names.</summary>
    public void Walk()
    {
        State = PersonState.Walking;
        PlayAnimation(WalkActionAnim);
        Station?.StopShine();
        var from = Root.LocalPosition.X;
        var to = moveDirection == HorizontalDirection.LeftToRight ? EndPosX : ReturnPosX;
        Glide.Walk = new TimedWalk(from, to, playedUntil, CurrentMoveSpeed());
    }

    /// <summary>
    /// A skill or a VIP that changes the walking speed takes effect on the rest of the walk from <paramref name="at"/>;
    /// a worker that is not on its way, or whose speed stays, keeps its walk.
    /// </summary>
    public void Rebase(double at)
    {
        if (State != PersonState.Walking || Glide.Walk is not { } walk || at >= walk.ArrivesAt)
        {
            return;
        }

        var speed = CurrentMoveSpeed();
        if (!speed.Equals(walk.Speed))
        {
            Glide.Walk = walk.SpedTo(speed, at);
        }
    }

    public void Wait()
    {
        State = PersonState.Waiting;
        IdleSince = playedUntil;
        PlayAnimation(WaitActionAnim);
        if (Station is { } station && station.ManagerData is null)
        {
            station.StartShine();
        }
    }

    /// <summary>The figure faces the table when unmirrored, so its first turn sends it toward the cabinet.</summary>
    public void Turn()
    {
        var scale = Root.LocalScale;
        moveDirection = scale.X < 0f ? HorizontalDirection.RightToLeft : HorizontalDirection.LeftToRight;
        Root.LocalScale = new Vector2(-scale.X, scale.Y);
    }

    public void UpdateProgressBarVisible(bool visible)
    {
        IsProgressBarVisible = visible;
        if (Root.Find(ProgressPath) is { } bar)
        {
            bar.Alpha = visible ? 1f : 0f;
        }
    }

    public override void ActiveProgress(bool active)
    {
        if (IsProgressBarVisible || !active)
        {
            base.ActiveProgress(active);
        }
    }

    public override void UpdateProgress(float value)
    {
        if (IsProgressBarVisible)
        {
            base.UpdateProgress(value);
        }
    }

    /// <summary>The burger's worth over the level's price: the worker upgrade and a price skill add to it.</summary>
    public float PriceFactor(DRSkill? skill) => WorkStationBonus.PriceFactor(Operation, skill, Global.VipWorkStationSpeed);

    public static float MakingFactor(DRSkill? skill) =>
        WorkStationBonus.MakingFactor(skill, Global.VipWorkStationSpeed, DRDirector.GetCurrentDirectorInfo(DirectorType.Production));

    /// <summary>Walking speed in station units per second.</summary>
    public static float MoveSpeed(DRBurgerLevel level, DRSkill? skill)
    {
        ArgumentNullException.ThrowIfNull(level);
        return WorkStationBonus.MoveFactor(skill, Global.VipWorkStationSpeed) * level.TransSpeed;
    }

    protected override void OnShow(object? userData)
    {
        IsProgressBarVisible = true;
        if (userData is PersonData data)
        {
            var slot = Math.Clamp(data.Index, 0, SlotCount - 1);
            data.Position = new Vector3(DefaultPosX[slot], DefaultPoxY[slot], 0f);
            data.Scale = new Vector3(FigureScale, FigureScale, 1f);
        }

        base.OnShow(userData);
        clock = GameEntry.Time;
        tray = Root.Find(WorkStationEmployerTemplate.TrayPath);
        trayBurger = Root.Find(WorkStationEmployerTemplate.TrayBurgerPath)?.GetComponent<Sprite>();
        if (PersonData is null)
        {
            return;
        }

        Root.Name = string.Format(CultureInfo.InvariantCulture, "Worker [{0}]", Id);
        SetPartTexture(PersonFigure.HeadPath, TexturePaths.Role.WorkerHeadOf(Slot));
        Root.OffsetSortingOrder(DefaultLayer[Slot]);
        totalPrice = BigInteger.Zero;
        moveDirection = HorizontalDirection.LeftToRight;
        playedUntil = GameEntry.Time.Time;
        Glide.Walk = null;
        ShowTrayBurger(false);
        ActiveProgress(false);
        Wait();
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        ShowTrayBurger(false);
        State = PersonState.Waiting;
        Glide.Walk = null;
        StopAnimation();
        base.OnHide(isShutdown, userData);
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        PlayUntil((clock ?? GameEntry.Time).Time);
    }

    /// <summary>Plays the making and the walks up to <paramref name="now"/>, each phase that ends on the way starting the next.</summary>
    private void PlayUntil(double now)
    {
        var phaseEnded = true;
        while (phaseEnded && burgerLevel is not null && playedUntil < now)
        {
            phaseEnded = State switch
            {
                PersonState.Taking => MakeUntil(now),
                PersonState.Walking => WalkUntil(now),
                _ => false,
            };
        }
    }

    /// <summary>Plays the making up to <paramref name="now"/>; true when it ended before, the worker now walking.</summary>
    private bool MakeUntil(double now)
    {
        var done = playedUntil + makingSeconds;
        if (done > now)
        {
            UpdateProgress((float)((now - playedUntil) / makingSeconds));
            return false;
        }

        playedUntil = done;
        ActiveProgress(false);
        ShowTrayBurger(true);
        Turn();
        Walk();
        return true;
    }

    /// <summary>Plays the walk up to <paramref name="now"/>; true when the worker reached the cabinet before, and turned.</summary>
    private bool WalkUntil(double now)
    {
        if (Glide.Walk is not { } walk || walk.ArrivesAt > now)
        {
            return false;
        }

        playedUntil = walk.ArrivesAt;
        Glide.Walk = null;
        Root.LocalPosition = Root.LocalPosition with { X = walk.To };
        if (moveDirection == HorizontalDirection.LeftToRight)
        {
            DropBurger();
            return true;
        }

        Wait();
        return false;
    }

    private float CurrentMoveSpeed() => burgerLevel is null ? 0f : MoveSpeed(burgerLevel, WorkStation.ActiveSkill(burgerLevel.BurgerType));

    private void ShowTrayBurger(bool shown)
    {
        if (tray is null)
        {
            return;
        }

        tray.SetActive(shown);
        if (shown && burgerLevel is not null && DataTableExtension.Table<DRBurgerMats>().GetDataRow(burgerLevel.MatId) is { } mats
            && trayBurger is { } burger)
        {
            // The same burger comes off the line time after time: its texture path is made once per kind.
            if (!ReferenceEquals(mats.Icon, trayIcon))
            {
                trayIcon = mats.Icon;
                trayTexture = AssetUtility.GetBurgerAsset(mats.Icon);
            }

            burger.Texture = trayTexture;
        }
    }
}
