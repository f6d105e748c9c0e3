namespace Sizzleton;

/// <summary>A burger line of one type at one level, computed from the burger and level tables on every call.</summary>
public sealed class DRBurgerLevel : IStationLevel
{
    private const int MaterialSetsPerType = 6;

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
        float exponent = level / 20f;
        var growth = Math.Pow(burger.ParamF, exponent) * 1000.0;
        return burger.ParamD * DecimalCut.Apply(growth) / 1000L;
    }

    /// <summary>The points earned by going from <paramref name="level"/> up to <paramref name="nextLevel"/>.</summary>
    public static int PointsByLevel(int level, int nextLevel, int burgerType)
    {
        var points = 0;
        foreach (var para in DataTableExtension.Table<DRBurgerPara>().GetDataRows(row => row.Level > level && row.Level <= nextLevel))
        {
            points += PointsOf(para.Boost, burgerType);
        }

        return points;
    }

    public DRBurgerLevel? NextLevel(int distance) => GetByLevel(Level + distance, BurgerType);

    /// <summary>The last milestone at or below this level.</summary>
    public DRBurgerLevel? PreviousBoots() =>
        AtRow(DataTableExtension.Table<DRBurgerPara>().GetDataRows(row => row.Level <= Level && row.Boost == 1).LastOrDefault());

    /// <summary>The first milestone above this level.</summary>
    public DRBurgerLevel? NextBoots() => FirstAbove(row => row.Boost == 1);

    /// <summary>The first level above this one where the workers walk faster.</summary>
    public DRBurgerLevel? NextTransSpeedBoots() => FirstAbove(row => row.TransSpeed > TransSpeed);

    /// <summary>The first level above this one with more workers.</summary>
    public DRBurgerLevel? NextOutletBoots() => FirstAbove(row => row.ConcurrentCount > ConcurrentCount);

    /// <summary>The highest level: the level of the row with the largest id.</summary>
    public DRBurgerLevel? MaxLevel() => AtRow(DataTableExtension.Table<DRBurgerPara>().MaxIdDataRow);

    private static DRBurgerPara? ParaAt(int level) => DataTableExtension.Table<DRBurgerPara>().GetDataRow(row => row.Level == level);

    private static DRBurger BurgerOf(int burgerType) =>
        DataTableExtension.Table<DRBurger>().GetDataRow(row => row.BurgerType == burgerType)
            ?? throw new InvalidDataException($"Data table 'Burger' has no row for burger type {burgerType}.");

    private static int PointsOf(int boots, int burgerType) => (boots == 1 ? burgerType * 10 : burgerType) % 100;

    private static DRBurgerLevel Create(DRBurgerPara para, int typeId)
    {
        var burger = BurgerOf(typeId);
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

    private DRBurgerLevel? FirstAbove(Predicate<DRBurgerPara> condition) =>
        AtRow(DataTableExtension.Table<DRBurgerPara>().GetDataRow(row => row.Level > Level && condition(row)));

    private DRBurgerLevel? AtRow(DRBurgerPara? para) => para is null ? null : Create(para, BurgerType);
}
