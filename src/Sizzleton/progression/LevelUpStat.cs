namespace Sizzleton;

/// <summary>
/// One line of a stat block: how its value reads now and after the purchase, whether the purchase shows the value
/// after it or the level at which the value next changes, the bonus label it carries, and when it plays its beat.
/// </summary>
public sealed record LevelUpStat<TRow>
{
    /// <summary>The row of the block's layout the stat fills.</summary>
    public required string Row { get; init; }

    public required Func<TRow, LevelUpFactors, StatReading> Read { get; init; }

    /// <summary>The value after the purchase, where the preview reads it otherwise than the value now.</summary>
    public Func<TRow, LevelUpFactors, StatReading>? ReadAfter { get; init; }

    /// <summary>Whether going from one level to another raises the value; none: the value after is always shown.</summary>
    public Func<TRow, TRow, bool>? Grows { get; init; }

    /// <summary>The level above the row's at which the value next changes, or none.</summary>
    public Func<TRow, int?>? ChangesAt { get; init; }

    /// <summary>The text of the bonus label, or none while it is hidden.</summary>
    public Func<LevelUpFactors, string?>? Effect { get; init; }

    /// <summary>Whether every purchase plays the value's beat.</summary>
    public bool PlaysOnPurchase { get; init; }
}
