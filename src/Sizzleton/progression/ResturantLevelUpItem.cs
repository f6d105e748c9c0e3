/*
 * Describes the restaurant's four level-up stats and hands them to the generic level-up item. The
 * static array pairs each row path with a reader of the table row; the base class receives it
 * through Stats, and the kind of station through Station. SetResturant passes the row on to Set,
 * and the properties then pick rows and amounts by their position in the array.
 */
using Sizzleton.Host.Rendering;
using Stat = Sizzleton.LevelUpStats<Sizzleton.DRResturantLevel>;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>The restaurant's stats in the level-up panel: purchase size, serving speed, customers' pace and waiters, now and after the purchase.</summary>
public sealed class ResturantLevelUpItem : LevelUpItem<DRResturantLevel>
{
    /// <summary>
    /// Position is the contract: Row(0) to Row(3), Amount(0) and Amount(1) below index this array,
    /// so moving an entry means renumbering them. The pace and waiter entries also give the level
    /// of their next boost, null when the lookup finds none.
    /// </summary>
    private static readonly LevelUpStat<DRResturantLevel>[] RestaurantStats =
    [
        Stat.Worth(T.LoadCapRow, store => store.LoadCapacity, percentSpacing: string.Empty),
        Stat.Rate(T.OrderRow, store => store.OrderSpeed),
        Stat.Pace(T.CustomerMoveRow, store => store.MoveSpeed, Stat.TwoDecimals, store => store.NextMoveSpeedBoots()?.Level),
        Stat.Count(T.WaiterRow, store => store.ServiceNum, store => store.NextServiceNumBoots()?.Level),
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

    /// <summary>
    /// Null is a possible answer here, unlike for LoadCapacity.
    /// </summary>
    public BigInteger? NextLoadCapacity => AmountAfter(0);

    public BigInteger OrderSpeed => Amount(1);

    public BigInteger? NextOrderSpeed => AmountAfter(1);

    protected override StationKind<DRResturantLevel> Station => StationKind.Restaurant;

    protected override IReadOnlyList<LevelUpStat<DRResturantLevel>> Stats => RestaurantStats;

    public void SetResturant(DRResturantLevel res, int distance, DRSkill? skill, bool levelUp) => Set(res, distance, skill, levelUp);
}
