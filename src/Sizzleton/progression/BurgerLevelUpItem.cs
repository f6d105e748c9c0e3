using System.Globalization;
using Sizzleton.Host.Rendering;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>A line's stats in the level-up panel: price, making speed, walking speed and workers, now and after the purchase.</summary>
public sealed class BurgerLevelUpItem : LevelUpItem<DRBurgerLevel>
{
    private static readonly LevelUpStat<DRBurgerLevel>[] LineStats =
    [
        new()
        {
            Row = T.PriceRow,
            Read = (line, f) => StatReading.Of(line.Price.Multiply(f.Value)),
            Effect = f => f.Value > 1f ? PercentText(f.Value) : null,
            PlaysOnPurchase = true,
        },

        // The row shows a speed, so a purchase that raises it is the one that earns the arrow.
        new()
        {
            Row = T.MakingRow,
            Read = (line, f) => StatReading.Of(line.MakingSpeed.Multiply(f.Speed)),
            Grows = (line, next) => next.MakingSpeed > line.MakingSpeed,
            Effect = f => f.Speed > 1f ? TimesText(f.Speed) : null,
        },
        new()
        {
            Row = T.TransRow,
            Read = (line, f) => new(Plain(f.Move * line.TransSpeed)),
            Grows = (line, next) => next.TransSpeed - line.TransSpeed > 0.0001f,
            ChangesAt = line => line.NextTransSpeedBoots()?.Level,
            Effect = f => f.MoveShown > 1f ? TimesText(f.MoveShown) : null,
        },
        new()
        {
            Row = T.OutletRow,
            Read = (line, _) => new(line.ConcurrentCount.ToString(CultureInfo.InvariantCulture)),
            Grows = (line, next) => line.ConcurrentCount < next.ConcurrentCount,
            ChangesAt = line => line.NextOutletBoots()?.Level,
        },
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
