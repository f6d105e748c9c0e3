using Sizzleton.Host.Rendering;
using Stat = Sizzleton.LevelUpStats<Sizzleton.DRBurgerLevel>;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>A line's stats in the level-up panel: price, making speed, walking speed and workers, now and after the purchase.</summary>
public sealed class BurgerLevelUpItem : LevelUpItem<DRBurgerLevel>
{
    private static readonly LevelUpStat<DRBurgerLevel>[] LineStats =
    [
        Stat.Worth(T.PriceRow, line => line.Price),

        // The row shows a speed, so a purchase that raises it is the one that earns the arrow; it has no milestone.
        Stat.Rate(T.MakingRow, line => line.MakingSpeed) with { Grows = (line, next) => next.MakingSpeed > line.MakingSpeed, PlaysOnPurchase = false },
        Stat.Pace(T.TransRow, line => line.TransSpeed, Stat.Plain, line => line.NextTransSpeedBoots()?.Level),
        Stat.Count(T.OutletRow, line => line.ConcurrentCount, line => line.NextOutletBoots()?.Level),
    ];

    public LevelUpStatRow PriceRow => Row(0);

    public LevelUpStatRow MakingRow => Row(1);

    public LevelUpStatRow TransRow => Row(2);

    public LevelUpStatRow OutletRow => Row(3);

    public Label PriceText => PriceRow.Current;

    public Label NextPriceText => PriceRow.Next;

    public Label MakingTimeText => MakingRow.Current;

    public Label NextMakingTimeText => MakingRow.Next;

    public Label TransSpeedText => TransRow.Current;

    public Label NextTransSpeedText => TransRow.Next;

    public Label OutletCountText => OutletRow.Current;

    public Label NextOutletCountText => OutletRow.Next;

    /// <summary>The burger's worth now, every bonus included.</summary>
    public BigInteger Price => Amount(0);

    /// <summary>The burger's worth after the purchase; none at the top level.</summary>
    public BigInteger? NextPrice => AmountAfter(0);

    public BigInteger MakingSpeed => Amount(1);

    public BigInteger? NextMakingSpeed => AmountAfter(1);

    protected override StationKind<DRBurgerLevel> Station => StationKind.Line;

    protected override IReadOnlyList<LevelUpStat<DRBurgerLevel>> Stats => LineStats;

    public void SetBurger(DRBurgerLevel burgerLevel, int distance, DRSkill? skill, bool levelUp) => Set(burgerLevel, distance, skill, levelUp);
}
