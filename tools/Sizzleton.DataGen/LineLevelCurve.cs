namespace Sizzleton.DataGen;

/// <summary>The level curve every production line shares: milestones, price multipliers, workers and walking speed.</summary>
public static class LineLevelCurve
{
    public const int MaxLevel = 800;

    /// <summary>Milestone levels with the factor each one adds to the sale price.</summary>
    /// <remarks>
    /// The factors make up for upgrade costs growing faster than base prices (6.5× against 3× per 20 levels),
    /// so that the wait for the next level stays between seconds early and a few minutes at the top.
    /// Their product must stay below 2^31: the table stores it as a 32-bit integer.
    /// </remarks>
    private static readonly (int Level, int Factor)[] Milestones =
    [
        (10, 2), (25, 2), (50, 2), (100, 2), (150, 2), (200, 2), (250, 2), (300, 2), (350, 2),
        (400, 3), (450, 3), (500, 3), (550, 3), (600, 3), (650, 3), (700, 3), (750, 3), (800, 3),
    ];

    // A new worker (and a richer burger look) arrives at each of these levels; six slots is the line's limit.
    private static readonly int[] StepLevels = [10, 25, 50, 100, 200];

    public static bool IsMilestone(int level) => Milestones.Any(m => m.Level == level);

    public static int PriceMultiplier(int level) =>
        Milestones.Where(m => m.Level <= level).Aggregate(1, (product, m) => checked(product * m.Factor));

    public static int Workers(int level) => 1 + StepLevels.Count(step => level >= step);

    // The burger gets its next look together with the next worker.
    public static int MaterialSet(int level) => Workers(level);

    /// <summary>Walking speed in floor units per second: each milestone makes the trip to the cabinet a little shorter.</summary>
    public static float WalkingSpeed(int level) => 1.5f + (0.15f * Milestones.Count(m => m.Level <= level));
}
