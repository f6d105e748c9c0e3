using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One level of one director: its price in medals and its bonus strength.</summary>
public sealed class DRDirector : IDataRow
{
    public const int MaxLevel = 10;

    // Every making, load and sale asks for its director's bonus.
    private static readonly PerTable<DRDirector, Dictionary<(DirectorType, int), DRDirector>> ByTypeAndLevel = new(FirstByTypeAndLevel);

    public int Id { get; private set; }

    public DirectorType Type { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public string ImageName { get; private set; } = string.Empty;

    public string Description { get; private set; } = string.Empty;

    public int Level { get; private set; }

    /// <summary>The bonus as a fraction (0.1 is 10 %).</summary>
    public float Param { get; private set; }

    public int Price { get; private set; }

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Type = reader.ReadEnum<DirectorType>(nameof(Type));
        Name = reader.ReadString(nameof(Name));
        ImageName = reader.ReadString(nameof(ImageName));
        Description = reader.ReadString(nameof(Description));
        Level = reader.ReadInt(nameof(Level));
        Param = reader.ReadFloat(nameof(Param));
        Price = reader.ReadInt(nameof(Price));
    }

    /// <summary>The row of a director level; none for level 0, and levels above the last read as the last.</summary>
    public static DRDirector? GetDirectorInfo(DirectorType type, int level)
    {
        if (level == 0)
        {
            return null;
        }

        return ByTypeAndLevel.Value.GetValueOrDefault((type, Math.Min(level, MaxLevel)));
    }

    /// <summary>The row of the level the player has bought of the director, or none.</summary>
    public static DRDirector? GetCurrentDirectorInfo(DirectorType type) => GetDirectorInfo(type, GameEntry.Storage.GetDirectorLevel(type));

    /// <summary>The bonus alone on <paramref name="amount"/> in whole percent, truncated; 0 without the director.</summary>
    public static BigInteger GetDirectorBonusBigInt(DirectorType type, BigInteger amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        return GetCurrentDirectorInfo(type) is { } director ? amount * new BigInteger(director.Percent) / 100L : BigInteger.Zero;
    }

    /// <summary>The bonus alone on <paramref name="amount"/> in whole percent, truncated; 0 without the director.</summary>
    public static int GetDirectorBonusInt(DirectorType type, int amount) =>
        GetCurrentDirectorInfo(type) is { } director ? (int)((long)amount * director.Percent / 100) : 0;

    /// <summary>The bonus alone: <see cref="Param"/> times <paramref name="amount"/>; 0 without the director.</summary>
    public static float GetDirectorBonusFloat(DirectorType type, float amount) =>
        GetCurrentDirectorInfo(type) is { } director ? director.Param * amount : 0f;

    public static float GetDirectorBonusFloat(DirectorType type, int amount) => GetDirectorBonusFloat(type, (float)amount);

    /// <summary>
    /// The bonus in whole percent. The float product is truncated as it stands, so a <see cref="Param"/> of 0.15
    /// may give 14.
    /// </summary>
    public int Percent => (int)(100 * Param);

    private static Dictionary<(DirectorType, int), DRDirector> FirstByTypeAndLevel(IDataTable<DRDirector> table)
    {
        var first = new Dictionary<(DirectorType, int), DRDirector>();
        foreach (var row in table.GetAllDataRows())
        {
            first.TryAdd((row.Type, row.Level), row);
        }

        return first;
    }
}
