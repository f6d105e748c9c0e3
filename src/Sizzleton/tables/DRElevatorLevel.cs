using System.Collections.Concurrent;
namespace Sizzleton;

/// <summary>The elevator at one level, computed from the milestone rows of the elevator curve once for each loaded table.</summary>
public sealed class DRElevatorLevel : IStationLevel<DRElevatorLevel>
{
    // A record never changes once made, and the floor and the panels ask for the same few many times a second.
    // Filled as levels are asked for; one loaded table may serve several games at once, each on its own thread.
    private static readonly PerTable<DRElevator, ConcurrentDictionary<int, DRElevatorLevel?>> Records = new(_ => []);
    private static readonly PerTable<DRElevator, DRElevatorLevel?> Top = new(_ => AtLevel(LevelCurve<DRElevator>.MaxLevel()));

    private DRElevatorLevel()
    {
    }

    public int Id { get; private init; }

    public int Level { get; private init; }

    /// <summary>The cost of reaching this level.</summary>
    public BigInteger Price { get; private init; } = BigInteger.Zero;

    /// <summary>Capacity in burger value.</summary>
    public BigInteger Storage { get; private init; } = BigInteger.Zero;

    public float MoveSpeed { get; private init; }

    /// <summary>Burger value moved per second.</summary>
    public BigInteger LoadSpeed { get; private init; } = BigInteger.Zero;

    public int SceneId { get; private init; }

    public int Boots { get; private init; }

    public int BurgerPoint { get; private init; }

    /// <summary>The record of any level at or above the first row's; none below it.</summary>
    public static DRElevatorLevel? GetByLevel(int level)
    {
        var records = Records.Value;
        if (!records.TryGetValue(level, out var record))
        {
            record = Create(level);
            records.TryAdd(level, record);
        }

        return record;
    }

    public static BigInteger GetUpgradeCost(int level) => LevelCurve<DRElevator>.UpgradeCost(level);

    public static int PointsByLevel(int level, int nextLevel) => LevelCurve<DRElevator>.PointsByLevel(level, nextLevel);

    public DRElevatorLevel? NextLevel(int distance) => GetByLevel(Level + distance);

    public DRElevatorLevel? PreviousBoots() => AtLevel(LevelCurve<DRElevator>.PreviousBootsLevel(Level));

    public DRElevatorLevel? NextBoots() => AtLevel(LevelCurve<DRElevator>.NextBootsLevel(Level));

    /// <summary>The highest level, worked out once for each loaded table.</summary>
    public DRElevatorLevel? MaxLevel() => Top.Value;

    public DRElevator? NextMoveSpeedBoots() => LevelCurve<DRElevator>.NextMoveSpeedRow(Level, MoveSpeed);

    private static DRElevatorLevel? Create(int level)
    {
        var row = LevelCurve<DRElevator>.RowAt(level);
        if (row is null)
        {
            return null;
        }

        var storage = DecimalCut.Apply(row.Multiple * (Math.Pow(2, (level - 1) / 10.0) * 200.0 * level)) + 250L;
        var boots = LevelCurve<DRElevator>.BootsAt(level, row);
        return new DRElevatorLevel
        {
            Id = level,
            Level = level,
            Price = GetUpgradeCost(level),
            Storage = storage,
            LoadSpeed = storage / 4L,
            MoveSpeed = row.MoveSpeed,
            Boots = boots,
            SceneId = 1,
            BurgerPoint = LevelCurve<DRElevator>.PointsOf(boots, row),
        };
    }

    private static DRElevatorLevel? AtLevel(int? level) => level is { } found ? GetByLevel(found) : null;

}
