namespace Sizzleton;

/// <summary>The line levels, milestones apart from the others, sorted so a range of levels is counted by two searches.</summary>
internal sealed class MilestoneCount
{
    private readonly int[] boots;
    private readonly int[] others;

    public MilestoneCount(IEnumerable<DRBurgerPara> rows)
    {
        var all = rows.ToArray();
        boots = [.. all.Where(row => row.Boost == 1).Select(row => row.Level).Order()];
        others = [.. all.Where(row => row.Boost != 1).Select(row => row.Level).Order()];
    }

    /// <summary>The rows whose level is above <paramref name="level"/> and at most <paramref name="nextLevel"/>.</summary>
    public (int Boots, int Others) Between(int level, int nextLevel) =>
        nextLevel <= level ? (0, 0) : (CountAbove(boots, level) - CountAbove(boots, nextLevel), CountAbove(others, level) - CountAbove(others, nextLevel));

    private static int CountAbove(int[] sorted, int level)
    {
        var lo = 0;
        var hi = sorted.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (sorted[mid] <= level)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return sorted.Length - lo;
    }
}
