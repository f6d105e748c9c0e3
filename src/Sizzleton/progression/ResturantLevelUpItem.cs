using System.Globalization;
using Sizzleton.Host.Rendering;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>The restaurant's stats in the level-up panel: purchase size, serving speed, customers' pace and waiters, now and after the purchase.</summary>
public sealed class ResturantLevelUpItem : LevelUpItem<DRResturantLevel>
{
    private static readonly LevelUpStat<DRResturantLevel>[] RestaurantStats =
    [
        new()
        {
            Row = T.LoadCapRow,
            Read = (store, f) => StatReading.Of(store.LoadCapacity.Multiply(f.Value)),
            Effect = f => f.Value > 1f ? PercentText(f.Value, string.Empty) : null,
            PlaysOnPurchase = true,
        },
        new()
        {
            Row = T.OrderRow,
            Read = (store, f) => StatReading.Of(store.OrderSpeed.Multiply(f.Speed)),
            Effect = f => f.Speed > 1f ? TimesText(f.Speed) : null,
            PlaysOnPurchase = true,
        },
        new()
        {
            Row = T.CustomerMoveRow,
            Read = (store, f) => new(TwoDecimals(f.Move * store.MoveSpeed)),
            Grows = (store, next) => next.MoveSpeed - store.MoveSpeed > 0.0001f,
            ChangesAt = store => store.NextMoveSpeedBoots()?.Level,
            Effect = f => f.MoveShown > 1f ? TimesText(f.MoveShown) : null,
        },
        new()
        {
            Row = T.WaiterRow,
            Read = (store, _) => new(store.ServiceNum.ToString(CultureInfo.InvariantCulture)),
            Grows = (store, next) => store.ServiceNum < next.ServiceNum,
            ChangesAt = store => store.NextServiceNumBoots()?.Level,
        },
    ];

    public LevelUpStatRow LoadCapRow => Row(0);

    public LevelUpStatRow LoadSpeedRow => Row(1);

    public LevelUpStatRow MoveSpeedRow => Row(2);

    public LevelUpStatRow WaiterNumRow => Row(3);

    public Label LoadCapText => LoadCapRow.Current;

    public Label NextLoadCapText => LoadCapRow.Next;

    public Label LoadSpeedText => LoadSpeedRow.Current;

    public Label NextLoadSpeedText => LoadSpeedRow.Next;

    public Label MoveSpeedText => MoveSpeedRow.Current;

    public Label NextMoveSpeedText => MoveSpeedRow.Next;

    public Label WaiterNumText => WaiterNumRow.Current;

    public Label NextWaiterNumText => WaiterNumRow.Next;

    public BigInteger LoadCapacity => Amount(0);

    public BigInteger? NextLoadCapacity => AmountAfter(0);

    public BigInteger OrderSpeed => Amount(1);

    public BigInteger? NextOrderSpeed => AmountAfter(1);

    protected override StationKind<DRResturantLevel> Station => StationKind.Restaurant;

    protected override IReadOnlyList<LevelUpStat<DRResturantLevel>> Stats => RestaurantStats;

    public void SetResturant(DRResturantLevel res, int distance, DRSkill? skill, bool levelUp) => Set(res, distance, skill, levelUp);
}
