using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// The weighted pick of the draw. It jumps to an estimated row first (the pool's weight split into as many steps as
/// there are skill categories) and walks on from there, so the odds are those of this walk, not of a plain
/// cumulative pick; the shipped tables are balanced for exactly this.
/// </summary>
internal static class SkillDraw
{
    private static readonly int CategoryCount = Enum.GetValues<SkillCategory>().Length;

    public static List<DRSkill> Pick(IEnumerable<DrawCondition> conditions)
    {
        var picks = new List<DRSkill>();
        var rows = DataTableExtension.Table<DRSkill>().GetAllDataRows();
        foreach (var condition in conditions)
        {
            var pool = Pool(rows, condition.Quality);
            if (pool.Length == 0)
            {
                if (condition.Count > 0)
                {
                    DataTableExtension.Logger.LogWarning("Draw request '{0}' finds no skill of quality {1} in data table 'Skill'; it adds nothing.", condition, condition.Quality);
                }

                continue;
            }

            for (var i = 0; i < condition.Count; i++)
            {
                picks.Add(PickOne(pool));
            }
        }

        return picks;
    }

    private static DRSkill[] Pool(DRSkill[] rows, int quality) => quality switch
    {
        1 or 2 or 3 => Array.FindAll(rows, row => (int)row.Quality == quality),
        4 => Array.FindAll(rows, row => row.Quality is SkillQuality.Advanced or SkillQuality.Epic),
        _ => rows,
    };

    private static DRSkill PickOne(DRSkill[] pool)
    {
        var total = 0;
        foreach (var row in pool)
        {
            total += row.Weight;
        }

        var step = total / CategoryCount;
        var draw = total == 0 ? 0 : GameEntry.Random.Range(0, total);
        var start = step == 0 ? 0 : draw / step;
        if (start >= pool.Length)
        {
            return pool[0];
        }

        var before = 0;
        for (var i = 0; i < start; i++)
        {
            before += pool[i].Weight;
        }

        var accumulated = 0;
        for (var i = start; i < pool.Length; i++)
        {
            accumulated += pool[i].Weight;
            if (accumulated >= draw - before)
            {
                return pool[i];
            }
        }

        return pool[0];
    }
}
