using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// The rules the elevator and the restaurant curves share: a level uses the last milestone row at or below it,
/// and only a level that has a row of its own can be a milestone.
/// </summary>
internal static class LevelCurve<TRow>
    where TRow : LevelCurveRow, new()
{
    // A level index longer than this would stand for a damaged table, not a curve: such a table is walked instead.
    private const int MaxIndexedLevel = 1_000_000;

    private static readonly PerTable<TRow, TRow?[]?> RowsByLevel = new(IndexByLevel);

    private static IDataTable<TRow> Rows => DataTableExtension.Table<TRow>();

    /// <summary>The last row in file order whose level is at or below <paramref name="level"/>.</summary>
    public static TRow? RowAt(int level)
    {
        if (level < 0 || RowsByLevel.Value is not { } byLevel)
        {
            return Rows.GetDataRows(row => row.Level <= level).LastOrDefault();
        }

        return byLevel.Length == 0 ? null : byLevel[Math.Min(level, byLevel.Length - 1)];
    }

    /// <summary>Whether the level is a milestone: it has a row of its own, and that row is flagged.</summary>
    public static int BootsAt(int level, TRow row) => Rows.GetDataRow(level) is null ? 0 : row.Boots;

    public static int PointsOf(int boots, TRow row) => boots >= 1 ? row.BurgerPoint * 10 : row.BurgerPoint;

    /// <summary>The cost of reaching a level, shared by the elevator and the restaurant.</summary>
    public static BigInteger UpgradeCost(int level)
    {
        float quarter = level * 0.25f;
        return DecimalCut.Apply(quarter * Math.Pow(5, (level - 1) / 20.0) * 500.0) + 129L;
    }

    public static int PointsByLevel(int level, int nextLevel)
    {
        var points = 0;
        for (var i = level + 1; i <= nextLevel; i++)
        {
            var exact = Rows.GetDataRow(i);
            if (exact is not null)
            {
                points += exact.Boots == 1 ? exact.BurgerPoint * 10 : exact.BurgerPoint;
            }
            else
            {
                points += RowAt(i)?.BurgerPoint ?? 0;
            }
        }

        return points;
    }

    /// <summary>The level of the last milestone row at or below <paramref name="level"/>.</summary>
    public static int? PreviousBootsLevel(int level) => Rows.GetDataRows(row => row.Level <= level && row.Boots == 1).LastOrDefault()?.Level;

    /// <summary>The level of the first milestone row above <paramref name="level"/>.</summary>
    public static int? NextBootsLevel(int level) => Rows.GetDataRow(row => row.Level > level && row.Boots == 1)?.Level;

    /// <summary>The level of the row with the largest id.</summary>
    public static int? MaxLevel() => Rows.MaxIdDataRow?.Level;

    /// <summary>The first row in id order above the level that moves faster than <paramref name="moveSpeed"/>.</summary>
    public static TRow? NextMoveSpeedRow(int level, float moveSpeed) => FirstById(row => row.Level > level && row.MoveSpeed > moveSpeed);

    public static TRow? FirstById(Predicate<TRow> condition) => Rows.GetDataRows(condition).MinBy(row => row.Id);

    // Entry L holds what RowAt(L) answers, for every level up to the highest a row names (any level above reads the last).
    private static TRow?[]? IndexByLevel(IDataTable<TRow> table)
    {
        var rows = table.GetAllDataRows();
        if (rows.Length == 0)
        {
            return [];
        }

        var top = rows.Max(row => row.Level);
        if (top > MaxIndexedLevel)
        {
            return null;
        }

        var lastAt = new int[Math.Max(0, top) + 1];
        Array.Fill(lastAt, -1);
        var last = -1;
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].Level < 0)
            {
                last = i;
            }
            else
            {
                lastAt[rows[i].Level] = i;
            }
        }

        var byLevel = new TRow?[lastAt.Length];
        for (var level = 0; level < lastAt.Length; level++)
        {
            last = Math.Max(last, lastAt[level]);
            byLevel[level] = last < 0 ? null : rows[last];
        }

        return byLevel;
    }
}
