namespace Sizzleton;

/// <summary>
/// A stat block over one kind's level record: each of its stats fills its row from the record and the kind's bonus
/// factors, now and after the purchase.
/// </summary>
public abstract class LevelUpItem<TRow> : LevelUpItemBase
    where TRow : class, IStationLevel<TRow>
{
    private LevelUpStatRow[]? rows;
    private StatReading?[]? now;
    private StatReading?[]? after;

    protected abstract StationKind<TRow> Station { get; }

    /// <summary>The block's stats, top row first.</summary>
    protected abstract IReadOnlyList<LevelUpStat<TRow>> Stats { get; }

    protected override StationKind Kind => Station;

    protected override IReadOnlyList<LevelUpStatRow> Rows => rows ??= [.. Stats.Select(stat => LevelUpStatRow.Bind(Node, stat.Row))];

    public override void Refresh(LevelUpTarget target, int distance, DRSkill? skill, bool levelUp)
    {
        if (target is LevelUpTarget<TRow> station)
        {
            Set(station.LevelRow, distance, skill, levelUp);
        }
    }

    /// <summary>Fills every row for <paramref name="row"/> and, unless <paramref name="distance"/> is 0, the level that many above.</summary>
    protected void Set(TRow row, int distance, DRSkill? skill, bool levelUp)
    {
        ArgumentNullException.ThrowIfNull(row);
        var factors = LevelUpFactors.Of(Station.Bonus, Operation, skill);
        var next = distance != 0 ? Station.At(row, row.Level + distance) : null;
        now ??= new StatReading?[Stats.Count];
        after ??= new StatReading?[Stats.Count];
        for (var i = 0; i < Stats.Count; i++)
        {
            var stat = Stats[i];
            var line = Rows[i];
            var effect = stat.Effect?.Invoke(factors);
            line.ShowEffect(effect is not null, effect ?? string.Empty);
            var reading = stat.Read(row, factors);
            now[i] = reading;
            line.Current.Text = reading.Text;
            if (next is null)
            {
                after[i] = null;
                line.HideNext();
            }
            else
            {
                var preview = (stat.ReadAfter ?? stat.Read)(next, factors);
                after[i] = preview;
                var changeLevel = stat.ChangesAt?.Invoke(row);
                ShowGrowth(line, stat.Grows?.Invoke(row, next) ?? true, preview.Text, changeLevel);
                PlayWhenReached(line, changeLevel, next.Level, levelUp);
            }

            if (levelUp && stat.PlaysOnPurchase)
            {
                PlayLevelUp(line.Current);
            }
        }
    }

    protected LevelUpStatRow Row(int stat) => Rows[stat];

    /// <summary>The amount the stat shows now; zero before the first refresh.</summary>
    protected BigInteger Amount(int stat) => now?[stat]?.Amount ?? BigInteger.Zero;

    /// <summary>The amount after the purchase; none at the top level.</summary>
    protected BigInteger? AmountAfter(int stat) => after?[stat]?.Amount;

    protected float Real(int stat) => now?[stat]?.Real ?? 0f;

    protected float? RealAfter(int stat) => after?[stat]?.Real;
}
