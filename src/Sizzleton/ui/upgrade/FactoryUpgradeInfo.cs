namespace Sizzleton;

/// <summary>What one factory upgrade card shows: the current level and, when there is one, the next with its price.</summary>
public sealed class FactoryUpgradeInfo
{
    public int Level { get; init; }

    /// <summary>Equal to <see cref="Level"/>, or 0, when there is no further level.</summary>
    public int NextLevel { get; init; }

    public DROperation.OperationType Type { get; init; }

    public BigInteger Price { get; init; } = BigInteger.Zero;

    public float Effect { get; init; }

    public float NextEffect { get; init; }

    public string ImgName { get; init; } = string.Empty;

    public string NextImgName { get; init; } = string.Empty;

    public bool HasNextLevel => Level > 0 && Level < NextLevel;

    /// <summary>
    /// The card of <paramref name="type"/> at <paramref name="level"/>: the current row is the first of that level,
    /// the next the first of a higher level, in table order. Without a next row <see cref="NextLevel"/> is 0, or
    /// the level itself with <paramref name="topRepeatsCurrent"/> (after a purchase reached the top).
    /// </summary>
    public static FactoryUpgradeInfo For(DROperation.OperationType type, int level, bool topRepeatsCurrent = false)
    {
        var rows = GameEntry.DataTable.GetDataTable<DROperation>()?.GetDataRows(row => row.Type == type) ?? [];
        var current = Array.Find(rows, row => row.Level == level);
        var next = Array.Find(rows, row => row.Level > level) ?? (topRepeatsCurrent ? current : null);
        return new FactoryUpgradeInfo
        {
            Level = level,
            Type = type,
            Effect = current?.Effect ?? 0f,
            ImgName = current?.Image ?? string.Empty,
            NextLevel = next?.Level ?? 0,
            NextEffect = next?.Effect ?? 0f,
            NextImgName = next?.Image ?? string.Empty,
            Price = next?.Price ?? BigInteger.Zero,
        };
    }
}
