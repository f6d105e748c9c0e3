using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Events;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The car that carries burger value down the shaft to the restaurant. It never touches a cabinet or the
/// restaurant itself: every change of state and every loading or unloading step is announced with an
/// <see cref="ElevatorStatusChangedEvent"/>, and the scene moves the value.
/// </summary>
public sealed class Elevator : Component
{
    public const float PlayParticleEffectMinTime = 0.5f;
    public const int DefaultSortLayer = 14;

    /// <summary>The frame rate a transfer's length is judged at when deciding whether its particles are worth playing.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>The cue the manual button plays while it waits for a tap.</summary>
    public const string ShineCue = "Shine";

    /// <summary>Heights of the four piles in the cabin, bottom up.</summary>
    public static readonly IReadOnlyList<float> BurgerPosY = [-0.74f, -0.24f, 0.24f, 0.72f];

    /// <summary>How far the ropes reach above the top stop, to the underside of the roof.</summary>
    private const float RopeReachAboveTopStop = 2.3f;

    private const float DrumDegreesPerUnit = 180f;

    private readonly List<float> stopPoints = [];
    private readonly Node?[] piles = new Node?[BurgerPosY.Count];
    private readonly NextLevelPrice nextLevelPrice = NextLevelPrice.WithinCurve(StationKind.Elevator, DRElevatorLevel.GetByLevel);
    private readonly ScaledAmount loadSpeed = new();
    private readonly ScaledAmount maxCapacity = new();
    private readonly ShownAmount capacityText = new();

    // The cabin's count while a transfer is under way, worked out in place a few times a second.
    private readonly AmountCell shownMoved = new();
    private readonly AmountCell shownCount = new();

    // The room left on board as a load is committed, and a frame's step at the load speed, worked out in place.
    private readonly AmountCell room = new();
    private readonly AmountCell step = new();
    private BigInteger? stepSpeed;
    private long stepSteps;
    private ElevatorParts? parts;
    private ProcedureMain? procedure;
    private DRElevatorLevel? elevatorInfo;
    private DROperation? operation;
    private BigInteger current = BigInteger.Zero;
    private BigInteger total = BigInteger.Zero;
    private RunningState state;
    private VerticalDirection direction;
    private int index;
    private float startPoint;
    private bool started;
    private bool manualWork;
    private bool autoWork;
    private bool restore;
    private bool subscribed;
    private bool awaitingLoad;

    // Game time up to which the trip has been played. A move, load or unload that ends inside a frame hands the
    // rest of the frame to the next; a stop at a line keeps its moment until the scene starts the load, so neither
    // the frame length nor the notice's round trip costs the trip any time.
    private double playedUntil;

    // The load or unload under way: the stocks change as it ends, and the cabin shows its progress meanwhile.
    private TimedTransfer? transfer;
    private BigInteger transferFrom = BigInteger.Zero;
    private double transferSeenAt;
    private float fromShare;
    private float amountShare;
    private double countShownAt;
    private float countShare;

    // The piles' thresholds, reused while the capacity stays the same.
    private BigInteger? pileCapacity;
    private BigInteger pileThird = BigInteger.Zero;
    private BigInteger pileTwoThirds = BigInteger.Zero;

    public enum RunningState
    {
        Stop = 0,
        Moving = 1,
        Loading = 2,
        Unloading = 3,
    }

    /// <summary>
    /// The scene's next unlocked line above the given index, or -1; without a scene the elevator serves only the
    /// first line.
    /// </summary>
    public Func<int, int> NextAvailableStation { get; set; } = _ => -1;

    /// <summary>A manager runs the elevator: it travels without end, and the manual button is switched off.</summary>
    public bool AutoWork
    {
        get => autoWork;
        set
        {
            autoWork = value;
            if (parts is not null)
            {
                parts.ManualButton.Interactable = !value;
            }

            // Losing the manager sends the cabin home to unload what it carries; gaining one starts it climbing.
            SettleTransfer();
            direction = value ? VerticalDirection.DownToUp : VerticalDirection.UpToDown;
            restore = !value;
            playedUntil = GameEntry.Time.Time;
            ChangeState(RunningState.Moving);
        }
    }

    public DRElevatorLevel? ElevatorInfo => elevatorInfo;

    public RunningState State => state;

    public VerticalDirection Direction => direction;

    public int Index => index;

    /// <summary>Burger value on board.</summary>
    public BigInteger Current => current;

    /// <summary>Burger value committed to on this trip.</summary>
    public BigInteger Total => total;

    public bool ManualWork => manualWork;

    /// <summary>At rest at home, as a manual trip ends; a stop at a line waiting for its load is not.</summary>
    public bool AtHome => state == RunningState.Stop && !awaitingLoad;

    public bool Restore => restore;

    public float StartPoint => startPoint;

    public IReadOnlyList<float> StopPoints => stopPoints;

    public float MoveSpeed => elevatorInfo is null ? 0f : ElevatorBonus.MoveSpeed(elevatorInfo, ActiveSkill, Global.VipElevatorSpeed);

    public BigInteger LoadSpeed => elevatorInfo is null
        ? BigInteger.Zero
        : loadSpeed.Of(elevatorInfo.LoadSpeed, ElevatorBonus.LoadFactor(ActiveSkill, Global.VipElevatorSpeed, DRDirector.GetCurrentDirectorInfo(DirectorType.Transportation)));

    public BigInteger MaxCapacity => elevatorInfo is null
        ? BigInteger.Zero
        : maxCapacity.Of(elevatorInfo.Storage, ElevatorBonus.StorageFactor(operation, ActiveSkill, Global.VipElevatorSpeed));

    public float CostFactor => ElevatorBonus.CostFactor(ActiveSkill, Global.VipCost);

    /// <summary>The load under way at the line the cabin stands at; the cabinet and the cabin change as it ends.</summary>
    public TimedTransfer? Load => state == RunningState.Loading ? transfer : null;

    /// <summary>The unload under way at home; the cabin and the restaurant's stored value change as it ends.</summary>
    public TimedTransfer? Unload => state == RunningState.Unloading ? transfer : null;

    private DRSkill? ActiveSkill => (procedure ??= GameEntry.Procedure?.CurrentState as ProcedureMain)?.GetActivedElevatorSkill();

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(Elevator));

    private ElevatorParts Parts => parts ?? throw new InvalidOperationException("The elevator's parts are not built.");

    /// <summary>Appends the stop of the next line up; the scene adds them in line order.</summary>
    public void AddStopPoint(float y)
    {
        stopPoints.Add(y);
        if (started)
        {
            RaiseRopes();
        }
    }

    public void Upgrade(DRElevatorLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        elevatorInfo = level;
    }

    public Button GetManualButton() => Parts.ManualButton;

    /// <summary>Shows the level-up hint exactly when there is a next level and it is affordable.</summary>
    public void UpdateTips(BigInteger coins) => UpdateTips(new AmountCell(coins));

    /// <inheritdoc cref="UpdateTips(BigInteger)"/>
    public void UpdateTips(AmountCell coins)
    {
        ArgumentNullException.ThrowIfNull(coins);
        var price = nextLevelPrice.At(GameEntry.Storage.GetElevetorLevel(GameEntry.Storage.GetCurrentLevel()) + 1, CostFactor);
        Parts.Tips.SetActive(price is not null && coins.CompareTo(price) >= 0);
    }

    /// <summary>Stops every trip and forgets the lines, before the floor is rebuilt.</summary>
    public void StopWork()
    {
        manualWork = false;
        autoWork = false;
        restore = false;
        stopPoints.Clear();
    }

    /// <summary>The game time the cabin last stopped at a line: the load is reckoned from then.</summary>
    public double StoppedAt { get; private set; }

    /// <summary>
    /// Commits to load from the cabinet of the line the elevator stands at, within the room left on board.
    /// <paramref name="shouldPlayParticleEffect"/> tells whether the transfer lasts long enough for the cabinet's cue.
    /// </summary>
    public void StartLoad(BigInteger storage, out bool shouldPlayParticleEffect)
    {
        ArgumentNullException.ThrowIfNull(storage);
        room.Set(MaxCapacity);
        room.Subtract(total);
        if (room.CompareTo(storage) < 0)
        {
            storage = room.ToBigInteger();
        }

        // A cabinet can never make the load negative, even if the elevator was already over a lowered capacity.
        if (storage < BigInteger.Zero)
        {
            storage = BigInteger.Zero;
        }

        if (!storage.IsZero)
        {
            total += storage;
        }

        transfer = null;
        if (storage > BigInteger.Zero)
        {
            BeginTransfer(new TimedTransfer(storage, LoadSpeed, playedUntil));
        }

        shouldPlayParticleEffect = storage > BigInteger.Zero && LastsLongEnough(storage, StepAmount());
        awaitingLoad = false;
        ChangeState(RunningState.Loading);
    }

    protected override void OnAttached()
    {
        parts = ElevatorParts.Find(Node);
        parts.ManualButton.Clicked += OnManualButtonClicked;
        Node.GetOrAddComponent<TransferGlide>().Show = ShowTransferAt;
    }

    protected override void OnEnabled()
    {
        if (!GameEntry.DataTable.HasDataTable<DRElevator>() || !GameEntry.DataTable.HasDataTable<DROperation>())
        {
            Logger.LogWarning("Elevator '{0}' was switched on before the elevator tables loaded; it stays idle until it is switched on again.", Node.Path);
            return;
        }

        if (!subscribed)
        {
            GameEntry.Event.Subscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
            subscribed = true;
        }

        procedure = GameEntry.Procedure?.CurrentState as ProcedureMain;
        playedUntil = GameEntry.Time.Time;
        index = 0;
        current = BigInteger.Zero;
        total = BigInteger.Zero;
        transfer = null;
        state = RunningState.Stop;
        awaitingLoad = false;
        direction = VerticalDirection.DownToUp;
        Parts.Fill.FillAmount = 0f;
        Parts.CapacityText.Text = "0";
        var level = GameEntry.Storage.GetElevetorLevel(GameEntry.Storage.GetCurrentLevel());
        elevatorInfo = DRElevatorLevel.GetByLevel(level);
        if (elevatorInfo is null)
        {
            Logger.LogError("Elevator level {0} has no row in the elevator table; the elevator stays idle.", level);
        }

        ApplyOperation(DROperation.GetCurrentOperation(DROperation.OperationType.Elevator));
        UpdateTips(GameEntry.Storage.GetCoinCount());
        if (!autoWork)
        {
            // A cabin at rest invites the first tap the same way it does after every trip.
            ValueAnimationExtension.RestartValueAnimationById(Parts.ManualButton.Node, ShineCue);
        }
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < piles.Length; i++)
        {
            piles[i]?.Destroy();
            piles[i] = null;
        }

        if (subscribed)
        {
            GameEntry.Event.Unsubscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
            subscribed = false;
        }

        if (parts is not null)
        {
            ValueAnimationExtension.RewindAllValueAnimations(Node, true);
            parts.UnloadParticles.Stop(clear: true);
            parts.LeftRope.Stop();
            parts.RightRope.Stop();
        }
    }

    protected override void OnDestroyed() => stopPoints.Clear();

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (!started)
        {
            // The floor is placed after its tree is built, so the resting height is read on the first frame.
            started = true;
            startPoint = Node.WorldPosition.Y;
            RaiseRopes();
        }

        var now = GameEntry.Time.Time;
        if (elevatorInfo is null || !(autoWork || manualWork || restore))
        {
            playedUntil = now;
            return;
        }

        var phaseEnded = true;
        while (phaseEnded && playedUntil < now)
        {
            phaseEnded = state switch
            {
                RunningState.Moving => MoveUntil(now),
                RunningState.Loading => LoadUntil(now),
                RunningState.Unloading => UnloadUntil(now),
                _ => false,
            };
        }

        // At rest at home the time passes unplayed; at a line the stop keeps its moment for the load.
        if (state == RunningState.Stop && !awaitingLoad)
        {
            playedUntil = now;
        }
    }

    private void OnManualButtonClicked()
    {
        if (state is RunningState.Loading or RunningState.Unloading)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        manualWork = true;
        playedUntil = GameEntry.Time.Time;
        ChangeState(RunningState.Moving);
        if (!GuideHelper.Instance.HasPassGuide(GuideStep.ManualElevator))
        {
            GuideHelper.Instance.PassGuide(GuideStep.ManualElevator);
        }
    }

    private void OnFactoryUpgrade(object? sender, GameEventArgs args)
    {
        if (args is not FactoryUpgradeEvent { Type: DROperation.OperationType.Elevator } upgrade)
        {
            return;
        }

        var row = DROperation.GetOperation(DROperation.OperationType.Elevator, upgrade.Level);
        if (row is null)
        {
            Logger.LogWarning("Elevator upgrade level {0} has no row in the operation table; the elevator keeps its look.", upgrade.Level);
            return;
        }

        ApplyOperation(row);
    }

    private void ApplyOperation(DROperation? row)
    {
        operation = row;
        if (row is null)
        {
            return;
        }

        var names = row.Skin.Split(',', StringSplitOptions.TrimEntries);
        if (names.Length != 2 || names[0].Length == 0 || names[1].Length == 0)
        {
            Logger.LogWarning("Elevator upgrade {0} has the skin '{1}', not a cabin and a board name; the elevator keeps its look.", row.Id, row.Skin);
            return;
        }

        Parts.SetSkin(AssetUtility.GetSceneTextureAssets(names[0]), AssetUtility.GetSceneTextureAssets(names[1]));
    }

    private void ChangeState(RunningState newState, bool inPosition = false, BigInteger? updateValue = null)
    {
        state = newState;
        if (parts is not null)
        {
            if (newState == RunningState.Stop && !autoWork)
            {
                ValueAnimationExtension.RestartValueAnimationById(parts.ManualButton.Node, ShineCue);
            }
            else if (parts.ManualButton.Node.GetComponent<ValueAnimator>() is { } animator && animator.IsPlaying(ShineCue))
            {
                animator.Rewind(ShineCue);
            }
        }

        GameEntry.Event.Fire(this, ElevatorStatusChangedEvent.Fill(newState, direction, index, inPosition, total, current, updateValue ?? BigInteger.Zero));
    }

    /// <summary>Plays the move up to <paramref name="now"/>; true when it ended before, at home or turned for home.</summary>
    private bool MoveUntil(double now)
    {
        var speed = MoveSpeed;
        if (speed <= 0f)
        {
            playedUntil = now;
            return false;
        }

        var step = speed * (float)(now - playedUntil);
        var p = Parts;
        p.LeftRope.Speed = step;
        p.RightRope.Speed = step;
        var y = Node.WorldPosition.Y;
        if (direction == VerticalDirection.UpToDown)
        {
            p.MaskUp.SetActive(true);
            y -= step;
            if (y <= startPoint)
            {
                playedUntil = now - ((startPoint - y) / speed);
                SetHeight(startPoint);
                ArriveHome();
                return true;
            }

            playedUntil = now;
            p.MaskDown.SetActive(false);
            p.LeftRope.Up();
            p.RightRope.Down();
            p.Drum.LocalRotation += step * -DrumDegreesPerUnit;
        }
        else
        {
            if (index >= stopPoints.Count)
            {
                // No line to head for (the floor has none, or lost them mid-climb): go home rather than climb forever.
                direction = VerticalDirection.UpToDown;
                return true;
            }

            p.MaskDown.SetActive(true);
            y += step;
            var target = stopPoints[index];
            if (target <= y)
            {
                playedUntil = now - ((y - target) / speed);
                SetHeight(target);
                p.MaskUp.SetActive(true);
                p.LeftRope.Stop();
                p.RightRope.Stop();
                awaitingLoad = true;
                StoppedAt = playedUntil;
                ChangeState(RunningState.Stop, inPosition: true);
                return false;
            }

            playedUntil = now;
            p.MaskUp.SetActive(false);
            p.LeftRope.Down();
            p.RightRope.Up();
            p.Drum.LocalRotation += step * DrumDegreesPerUnit;
        }

        SetHeight(y);
        return false;
    }

    private void ArriveHome()
    {
        var p = Parts;
        index = 0;
        p.MaskDown.SetActive(true);
        p.LeftRope.Stop();
        p.RightRope.Stop();
        direction = VerticalDirection.DownToUp;
        if (current > BigInteger.Zero)
        {
            ChangeState(RunningState.Unloading);
            return;
        }

        manualWork = false;
        restore = false;
        ChangeState(autoWork ? RunningState.Moving : RunningState.Stop);
    }

    private void SetHeight(float y)
    {
        Node.WorldPosition = new Vector2(Node.WorldPosition.X, y);
        RaiseRopes();
    }

    /// <summary>The ropes hang from under the roof, over the highest line, whatever the cabin's height.</summary>
    private void RaiseRopes() =>
        Parts.SetRopeTop(stopPoints.Count > 0 ? stopPoints[^1] + RopeReachAboveTopStop : Node.WorldPosition.Y);

    /// <summary>Plays the load up to <paramref name="now"/>; true when it ended before and the elevator moves on.</summary>
    private bool LoadUntil(double now)
    {
        if (current != total && !PlayTransfer(now, loading: true))
        {
            return false;
        }

        MoveToNext();
        return true;
    }

    private void MoveToNext()
    {
        var next = NextAvailableStation(index);
        if (next < 0 || next >= stopPoints.Count || total >= MaxCapacity)
        {
            direction = VerticalDirection.UpToDown;
        }
        else
        {
            index = next;
        }

        ChangeState(RunningState.Moving);
    }

    /// <summary>Plays the unload up to <paramref name="now"/>; true when it ended before and a manned elevator climbs again.</summary>
    private bool UnloadUntil(double now)
    {
        if (current.IsZero)
        {
            playedUntil = now;
            return false;
        }

        if (transfer is null && !Parts.UnloadParticles.IsEmitting && LastsLongEnough(total, StepAmount()))
        {
            Parts.UnloadParticles.Play();
        }

        if (!PlayTransfer(now, loading: false))
        {
            return false;
        }

        total = BigInteger.Zero;
        restore = false;
        ChangeState(autoWork ? RunningState.Moving : RunningState.Stop);
        Parts.UnloadParticles.Stop();
        if (manualWork && !GuideHelper.Instance.HasPassGuide(GuideStep.ManualCustomer))
        {
            GuideHelper.Instance.Guide(GuideStep.ManualCustomer);
        }

        manualWork = false;
        return autoWork;
    }

    /// <summary>
    /// Plays the load of what was committed at the stop, or the unload of all on board, up to <paramref name="now"/>,
    /// from the played moment on at the load speed; true when it ended by then, the played moment at its end. Until it
    /// ends nothing moves: the whole amount comes on or off board at once, as one step, at the moment the frames' steps
    /// would have moved its last burger (the next load from that cabinet comes only after it, and the restaurant counts
    /// an unload under way as it goes, <see cref="Store.Storage"/>). A change of speed on the way moves what the old
    /// speed had moved until the frame before, as a step of its own, and the rest goes on at the new speed.
    /// </summary>
    private bool PlayTransfer(double now, bool loading)
    {
        var speed = LoadSpeed;
        if (transfer is not { } played)
        {
            played = new TimedTransfer(loading ? total - current : current, speed, playedUntil);
            BeginTransfer(played);
        }
        else if (!ReferenceEquals(speed, played.Speed))
        {
            played = played.SpedTo(speed, transferSeenAt, out var moved);
            MoveOnBoard(moved, loading);
            BeginTransfer(played);
        }

        var ends = played.EndsAt;
        if (now < ends)
        {
            playedUntil = now;
            transferSeenAt = now;
            return false;
        }

        transfer = null;
        playedUntil = ends;
        current = loading ? total : BigInteger.Zero;
        ShowCurrentValue();
        ChangeState(state, false, played.Amount);
        return true;
    }

    private void BeginTransfer(TimedTransfer begun)
    {
        transfer = begun;
        transferFrom = current;
        transferSeenAt = begun.StartedAt;
        var capacity = MaxCapacity;
        fromShare = capacity > BigInteger.Zero ? Math.Min(current.DivideFloat(capacity), 1f) : 0f;
        amountShare = capacity > BigInteger.Zero ? Math.Min(begun.Amount.DivideFloat(capacity), 1f) : 0f;
        countShare = 0f;
        countShownAt = double.NegativeInfinity;
    }

    /// <summary>
    /// A load or an unload cut short (the manager came or left) moves what it had moved up to the frame it was last
    /// played in: the moments of this frame before the change are not played, as the trip goes on from now.
    /// </summary>
    private void SettleTransfer()
    {
        if (transfer is not { } played)
        {
            return;
        }

        transfer = null;
        MoveOnBoard(played.MovedBy(transferSeenAt), loading: state == RunningState.Loading);
    }

    private void MoveOnBoard(BigInteger moved, bool loading)
    {
        if (moved.IsZero)
        {
            return;
        }

        current = loading ? current + moved : current - moved;
        ShowCurrentValue();
        ChangeState(state, false, moved);
    }

    /// <summary>
    /// Shows the cabin's count, bar and piles where the transfer under way has them at <paramref name="time"/>; only the
    /// picture needs that, the count a few times a second.
    /// </summary>
    private void ShowTransferAt(double time)
    {
        if (transfer is not { } played || parts is null)
        {
            return;
        }

        var loading = state == RunningState.Loading;
        var share = played.ShareAt(time);
        var fill = Math.Clamp(loading ? fromShare + (amountShare * share) : fromShare - (amountShare * share), 0f, 1f);
        parts.Fill.FillAmount = fill;
        if (time >= countShownAt + TransferGlide.CountRefreshSeconds && share != countShare)
        {
            countShownAt = time;
            countShare = share;
            shownMoved.Set(played.Amount);
            shownMoved.Multiply(share);
            shownCount.Set(transferFrom);
            if (loading)
            {
                shownCount.Add(shownMoved);
            }
            else
            {
                shownCount.Subtract(shownMoved);
            }

            capacityText.ShowOn(parts.CapacityText, shownCount);
        }

        ShowPile(0, fill > 0f);
        ShowPile(1, fill > 1f / 3);
        ShowPile(2, fill > 2f / 3);
        ShowPile(3, fill >= 1f);
    }

    /// <summary>
    /// What a frame of the current length moves at the load speed, in whole burger value: asked only as a transfer
    /// begins, to judge whether its cue lasts long enough to show.
    /// </summary>
    private BigInteger StepAmount()
    {
        var steps = (long)Math.Floor(GameEntry.Time.DeltaTime * (double)TimedTransfer.StepsPerSecond);
        var speed = LoadSpeed;
        if (!ReferenceEquals(speed, stepSpeed) || steps != stepSteps)
        {
            stepSpeed = speed;
            stepSteps = steps;
            step.Set(speed);
            step.Multiply(steps);
            step.Divide(TimedTransfer.StepsPerSecond);
        }

        return step.ToBigInteger();
    }

    /// <summary>Whether moving <paramref name="value"/> at <paramref name="perFrame"/> takes more than the cue's minimum time.</summary>
    private static bool LastsLongEnough(BigInteger value, BigInteger perFrame) =>
        perFrame > BigInteger.Zero && value.DivideFloat(perFrame) / TargetFrameRate > PlayParticleEffectMinTime;

    private void ShowCurrentValue()
    {
        var capacity = MaxCapacity;
        var p = Parts;
        capacityText.ShowOn(p.CapacityText, current);
        p.Fill.FillAmount = capacity > BigInteger.Zero ? current.DivideFloat(capacity) : 0f;
        if (current <= BigInteger.Zero)
        {
            foreach (var pile in piles)
            {
                pile?.SetActive(false);
            }

            return;
        }

        if (!ReferenceEquals(capacity, pileCapacity))
        {
            pileCapacity = capacity;
            pileThird = capacity / 3L;
            pileTwoThirds = pileThird * 2L;
        }

        ShowPile(0, true);
        ShowPile(1, current > pileThird);
        ShowPile(2, current > pileTwoThirds);
        ShowPile(3, current == capacity);
    }

    private void ShowPile(int slot, bool shown)
    {
        if (!shown && piles[slot] is null)
        {
            return;
        }

        (piles[slot] ??= Parts.CreatePile(slot)).SetActive(shown);
    }
}
