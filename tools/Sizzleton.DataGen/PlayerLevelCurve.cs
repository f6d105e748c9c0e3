using System.Numerics;

namespace Sizzleton.DataGen;

/// <summary>Score targets of the player levels, and the income scale that rewards are measured in.</summary>
/// <remarks>
/// Early targets grow with the first hour's income (about ×2 a level), so a level comes every minute or two;
/// from level 21 they outgrow it, and from level 36 they grow by three a level: coins are kept through a rebuild, so
/// a stage's first levels go by in seconds and only its last ones, once every line is open, take real play. From level
/// 81 they slow to 1.7 a level, and past the last stage's own level to 1.3: by then income is bounded by what the top
/// elevator and restaurant can move, and at that bound the last stage's climb to its rebuild in place, twenty levels
/// on, takes about a quarter of an hour (twenty minutes from one such rebuild to the next), so the stage can be played
/// again and again at a steady pace.
/// </remarks>
public static class PlayerLevelCurve
{
    public const int MaxLevel = 150;

    public static BigInteger Target(int level) => level <= 1 ? BigInteger.Zero : Amount.Round3(RawTarget(level));

    /// <summary>What a player at this level earns in roughly a minute and a half: the next level's target.</summary>
    public static double IncomeScale(int level) => RawTarget(level + 1);

    private static double RawTarget(int level)
    {
        var value = 300.0;
        for (var l = 3; l <= level; l++)
        {
            value *= l <= 20 ? 2.1 : l <= 35 ? 2.4 : l <= 80 ? 3.0 : l <= StaffTables.LastStageLevel ? 1.7 : 1.3;
        }

        return value;
    }
}
