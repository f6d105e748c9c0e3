using Sizzleton.Host.Rendering;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>The elevator's stats in the level-up panel: capacity, moving speed and loading speed, now and after the purchase.</summary>
public sealed class ElevatorLevelUpItem : LevelUpItem<DRElevatorLevel>
{
    private static readonly LevelUpStat<DRElevatorLevel>[] ElevatorStats =
    [
        new()
        {
            Row = T.StorageRow,
            Read = (lift, f) => StatReading.Of(lift.Storage.Multiply(f.Value)),
            Effect = f => f.Value > 1f ? PercentText(f.Value) : null,
            PlaysOnPurchase = true,
        },
        new()
        {
            Row = T.ElevatorMoveRow,
            Read = (lift, f) => Moved(f.Move * lift.MoveSpeed),
            Grows = (lift, next) => next.MoveSpeed - lift.MoveSpeed > 0.0001f,
            ChangesAt = lift => lift.NextMoveSpeedBoots()?.Level,
            Effect = f => f.Move > 1f ? TimesText(f.MoveShown) : null,
        },
        new()
        {
            Row = T.ElevatorLoadRow,
            Read = (lift, f) => StatReading.Of(lift.LoadSpeed.Multiply(f.Speed)),

            // The preview keeps the factor to whole hundredths in integer arithmetic.
            ReadAfter = (lift, f) => StatReading.Of(lift.LoadSpeed * new BigInteger((long)(f.Speed * 100f)) / 100L),
            Effect = f => f.Speed > 1f ? TimesText(f.Speed) : null,
            PlaysOnPurchase = true,
        },
    ];

    public LevelUpStatRow StorageRow => Row(0);

    public LevelUpStatRow TransRow => Row(1);

    public LevelUpStatRow LoadRow => Row(2);

    public Label StorageText => StorageRow.Current;

    public Label NextStorageText => StorageRow.Next;

    public Label TransText => TransRow.Current;

    public Label NextTransText => TransRow.Next;

    public Label LoadSpeedText => LoadRow.Current;

    public Label NextSpeedText => LoadRow.Next;

    public BigInteger Storage => Amount(0);

    public BigInteger? NextStorage => AmountAfter(0);

    public float MoveSpeed => Real(1);

    public float? NextMoveSpeed => RealAfter(1);

    public BigInteger LoadSpeed => Amount(2);

    public BigInteger? NextLoadSpeed => AmountAfter(2);

    protected override StationKind<DRElevatorLevel> Station => StationKind.Elevator;

    protected override IReadOnlyList<LevelUpStat<DRElevatorLevel>> Stats => ElevatorStats;

    public void SetElevator(DRElevatorLevel elevator, int distance, DRSkill? skill, bool levelUp) => Set(elevator, distance, skill, levelUp);

    private static StatReading Moved(float speed) => new(TwoDecimals(speed), Real: speed);
}
