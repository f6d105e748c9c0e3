using System.Collections.Concurrent;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>A burger line of one type at one level, computed from the burger and level tables once for each loaded table.</summary>
public sealed class DRBurgerLevel : IStationLevel<DRBurgerLevel>
{
    private const int MaterialSetsPerType = 6;

    private static readonly PerTable<DRBurgerPara, Dictionary<int, DRBurgerPara>> ParaByLevel = new(table => FirstBy(table, row => row.Level));
    private static readonly PerTable<DRBurger, Dictionary<int, DRBurger>> BurgerByType = new(table => FirstBy(table, row => row.BurgerType));
    private static readonly PerTable<DRBurgerPara, MilestoneCount> Milestones = new(table => new MilestoneCount(table.GetAllDataRows()));

    // Every purchase asks for the next milestone: only the milestone rows are walked, in file order, as the lookup by condition would.
    private static readonly PerTable<DRBurgerPara, DRBurgerPara[]> BootsRows = new(table => Array.FindAll(table.GetAllDataRows(), row => row.Boost == 1));

    // A record never changes once made, and the floor, the panels and the prices ask for the same few many times a second.
    // Filled as levels are asked for; one loaded table may serve several games at once, each on its own thread.
    private static readonly PerTable<DRBurgerPara, ConcurrentDictionary<(DRBurgerPara, DRBurger), DRBurgerLevel>> Records = new(_ => []);
    private static readonly PerTable<DRBurger, ConcurrentDictionary<(DRBurger, int), BigInteger>> UpgradeCosts = new(_ => []);

    private DRBurgerLevel()
    {
    }

    public int Id { get; private init; }

    public int BurgerType { get; private init; }

    public int Level { get; private init; }

    /// <summary>The <see cref="DRBurgerMats"/> id the burger is drawn with.</summary>
    public int MatId { get; private init; }

    public int ConcurrentCount { get; private init; }

    /// <summary>Burger value made per second of work.</summary>
    public BigInteger MakingSpeed { get; private init; } = BigInteger.Zero;

    public float TransSpeed { get; private init; }

    /// <summary>The cost of reaching this level.</summary>
    public BigInteger UpgradeCost { get; private init; } = BigInteger.Zero;

    /// <summary>The value of one burger.</summary>
    public BigInteger Price { get; private init; } = BigInteger.Zero;

    public int Boots { get; private init; }

    public int BurgerPoint => PointsOf(Boots, BurgerType);

    /// <summary>The record of a level the level table holds; none for any other level.</summary>
    public static DRBurgerLevel? GetByLevel(int level, int typeId)
    {
        var para = ParaAt(level);
        return para is null ? null : Create(para, typeId);
    }

    /// <summary>The cost of reaching <paramref name="level"/>; level 1 already pays one step of growth.</summary>
    public static BigInteger GetUpgradeCost(int burgerType, int level)
    {
        var burger = BurgerOf(burgerType);
        var costs = UpgradeCosts.Value;
        if (!costs.TryGetValue((burger, level), out var cost))
        {
            cost = UpgradeCostOf(burger, level);
            costs.TryAdd((burger, level), cost);
        }

        return cost;
    }

    /// <summary>The points earned by going from <paramref name="level"/> up to <paramref name="nextLevel"/>.</summary>
    public static int PointsByLevel(int level, int nextLevel, int burgerType)
    {
        var (boots, others) = Milestones.Value.Between(level, nextLevel);
        return unchecked((boots * PointsOf(1, burgerType)) + (others * PointsOf(0, burgerType)));
    }

    public DRBurgerLevel? NextLevel(int distance) => GetByLevel(Level + distance, BurgerType);

    /// <summary>The last milestone at or below this level.</summary>
    public DRBurgerLevel? PreviousBoots() =>
        AtRow(DataTableExtension.Table<DRBurgerPara>().GetDataRows(row => row.Level <= Level && row.Boost == 1).LastOrDefault());

    /// <summary>The first milestone above this level.</summary>
    public DRBurgerLevel? NextBoots()
    {
        foreach (var row in BootsRows.Value)
        {
            if (row.Level > Level)
            {
                return AtRow(row);
            }
        }

        return null;
    }

    /// <summary>The first level above this one where the workers walk faster.</summary>
    public DRBurgerLevel? NextTransSpeedBoots() => FirstAbove(row => row.TransSpeed > TransSpeed);

    /// <summary>The first level above this one with more workers.</summary>
    public DRBurgerLevel? NextOutletBoots() => FirstAbove(row => row.ConcurrentCount > ConcurrentCount);

    /// <summary>The highest level: the level of the row with the largest id.</summary>
    public DRBurgerLevel? MaxLevel() => AtRow(DataTableExtension.Table<DRBurgerPara>().MaxIdDataRow);

    private static DRBurgerPara? ParaAt(int level) => ParaByLevel.Value.GetValueOrDefault(level);

    private static DRBurger BurgerOf(int burgerType) =>
        BurgerByType.Value.GetValueOrDefault(burgerType)
            ?? throw new InvalidDataException($"Data table 'Burger' has no row for burger type {burgerType}.");

    private static int PointsOf(int boots, int burgerType) => (boots == 1 ? burgerType * 10 : burgerType) % 100;

    private static BigInteger UpgradeCostOf(DRBurger burger, int level)
    {
        float exponent = level / 20f;
        var growth = Math.Pow(burger.ParamF, exponent) * 1000.0;
        return burger.ParamD * DecimalCut.Apply(growth) / 1000L;
    }

    private static DRBurgerLevel Create(DRBurgerPara para, int typeId)
    {
        var burger = BurgerOf(typeId);
        var records = Records.Value;
        if (!records.TryGetValue((para, burger), out var record))
        {
            record = Create(para, burger, typeId);
            records.TryAdd((para, burger), record);
        }

        return record;
    }

    private static DRBurgerLevel Create(DRBurgerPara para, DRBurger burger, int typeId)
    {
        float exponent = (para.Level - 1) / 20f;
        var growth = Math.Pow(burger.ParamB, exponent) * 1000.0;
        var price = burger.ParamA * DecimalCut.Apply(growth) / 1000L * para.Param;
        var typeInScene = typeId % 100;
        return new DRBurgerLevel
        {
            Id = para.Level * typeInScene,
            BurgerType = typeId,
            Level = para.Level,
            ConcurrentCount = para.ConcurrentCount,
            TransSpeed = para.TransSpeed,
            UpgradeCost = GetUpgradeCost(typeId, para.Level),
            Price = price,
            MakingSpeed = price / 3L,
            Boots = para.Boost,
            MatId = (typeInScene * MaterialSetsPerType) + para.MatFlag - MaterialSetsPerType,
        };
    }

    /// <summary>The first row in file order of each key, as a lookup by condition would find it.</summary>
    private static Dictionary<int, T> FirstBy<T>(IDataTable<T> table, Func<T, int> key)
        where T : class, IDataRow
    {
        var first = new Dictionary<int, T>();
        foreach (var row in table.GetAllDataRows())
        {
            first.TryAdd(key(row), row);
        }

        return first;
    }

    private DRBurgerLevel? FirstAbove(Predicate<DRBurgerPara> condition) =>
        AtRow(DataTableExtension.Table<DRBurgerPara>().GetDataRow(row => row.Level > Level && condition(row)));

    private DRBurgerLevel? AtRow(DRBurgerPara? para) => para is null ? null : Create(para, BurgerType);
}
