using System.Collections.Concurrent;
namespace Sizzleton;

/// <summary>The restaurant at one level, computed from the milestone rows of the restaurant curve once for each loaded table.</summary>
public sealed class DRResturantLevel : IStationLevel<DRResturantLevel>
{
    // A record never changes once made, and the floor and the panels ask for the same few many times a second.
    // Filled as levels are asked for; one loaded table may serve several games at once, each on its own thread.
    private static readonly PerTable<DRResturant, ConcurrentDictionary<int, DRResturantLevel?>> Records = new(_ => []);
    private static readonly PerTable<DRResturant, DRResturantLevel?> Top = new(_ => AtLevel(LevelCurve<DRResturant>.MaxLevel()));

    private DRResturantLevel()
    {
    }

    public int Id { get; private init; }

    public int Level { get; private init; }

    /// <summary>The cost of reaching this level.</summary>
    public BigInteger Price { get; private init; } = BigInteger.Zero;

    /// <summary>Burger value served per second.</summary>
    public BigInteger OrderSpeed { get; private init; } = BigInteger.Zero;

    /// <summary>Walking speed of ordinary customers.</summary>
    public float MoveSpeed { get; private init; }

    /// <summary>Burger value one customer purchase takes.</summary>
    public BigInteger LoadCapacity { get; private init; } = BigInteger.Zero;

    public int ServiceNum { get; private init; }

    public int SceneId { get; private init; }

    public int Boots { get; private init; }

    public int BurgerPoint { get; private init; }

    /// <summary>The record of any level at or above the first row's; none below it.</summary>
    public static DRResturantLevel? GetByLevel(int level)
    {
        var records = Records.Value;
        if (!records.TryGetValue(level, out var record))
        {
            record = Create(level);
            records.TryAdd(level, record);
        }

        return record;
    }

    public static BigInteger GetUpgradeCost(int level) => LevelCurve<DRResturant>.UpgradeCost(level);

    public static int PointsByLevel(int level, int nextLevel) => LevelCurve<DRResturant>.PointsByLevel(level, nextLevel);

    public DRResturantLevel? NextLevel(int distance) => GetByLevel(Level + distance);

    public DRResturantLevel? PreviousBoots() => AtLevel(LevelCurve<DRResturant>.PreviousBootsLevel(Level));

    public DRResturantLevel? NextBoots() => AtLevel(LevelCurve<DRResturant>.NextBootsLevel(Level));

    /// <summary>The highest level, worked out once for each loaded table.</summary>
    public DRResturantLevel? MaxLevel() => Top.Value;

    public DRResturant? NextMoveSpeedBoots() => LevelCurve<DRResturant>.NextMoveSpeedRow(Level, MoveSpeed);

    public DRResturant? NextServiceNumBoots() => LevelCurve<DRResturant>.FirstById(row => row.Level > Level && row.ServiceNum > ServiceNum);

    private static DRResturantLevel? Create(int level)
    {
        var row = LevelCurve<DRResturant>.RowAt(level);
        if (row is null)
        {
            return null;
        }

        float quarter = level * 0.25f;
        var loadCapacity = DecimalCut.Apply(row.Multiple * (Math.Pow(1.95, (level - 1) / 10.0) * quarter) * 500.0) + 250L;
        var boots = LevelCurve<DRResturant>.BootsAt(level, row);
        return new DRResturantLevel
        {
            Id = level,
            Level = level,
            Price = GetUpgradeCost(level),
            LoadCapacity = loadCapacity,
            OrderSpeed = loadCapacity / 4L,
            MoveSpeed = row.MoveSpeed,
            ServiceNum = row.ServiceNum,
            Boots = boots,
            SceneId = 1,
            BurgerPoint = LevelCurve<DRResturant>.PointsOf(boots, row),
        };
    }

    private static DRResturantLevel? AtLevel(int? level) => level is { } found ? GetByLevel(found) : null;

}
