using Sizzleton.Host.Rendering;
using Stat = Sizzleton.LevelUpStats<Sizzleton.DRElevatorLevel>;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>The elevator's stats in the level-up panel: capacity, moving speed and loading speed, now and after the purchase.</summary>
public sealed class ElevatorLevelUpItem : LevelUpItem<DRElevatorLevel>
{
    private static readonly LevelUpStat<DRElevatorLevel>[] ElevatorStats =
    [
        Stat.Worth(T.StorageRow, lift => lift.Storage),

        // The label names the skill's whole value, and shows once the moving speed itself is raised.
        Stat.Pace(T.ElevatorMoveRow, lift => lift.MoveSpeed, Stat.TwoDecimals, lift => lift.NextMoveSpeedBoots()?.Level) with
        {
            Effect = f => f.Move > 1f ? Stat.TimesText(f.MoveShown) : null,
        },

        // The preview keeps the factor to whole hundredths in integer arithmetic.
        Stat.Rate(T.ElevatorLoadRow, lift => lift.LoadSpeed) with
        {
            ReadAfter = (lift, f) => StatReading.Of(lift.LoadSpeed * new BigInteger((long)(f.Speed * 100f)) / 100L),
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
}
