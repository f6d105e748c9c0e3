using System.Globalization;

namespace Sizzleton;

/// <summary>
/// The sorts of stat the blocks show, each read and labelled the way its sort always is: worth and capacity, working
/// speed, walking or moving speed, and head counts.
/// </summary>
public static class LevelUpStats<TRow>
    where TRow : class
{
    /// <summary>Worth or capacity: scaled by the value factor, its bonus in percent, the value after always shown, a beat on every purchase.</summary>
    public static LevelUpStat<TRow> Worth(string row, Func<TRow, BigInteger> amount, string percentSpacing = " ") => new()
    {
        Row = row,
        Read = (level, f) => StatReading.Of(amount(level).Multiply(f.Value)),
        Effect = f => f.Value > 1f ? PercentText(f.Value, percentSpacing) : null,
        PlaysOnPurchase = true,
    };

    /// <summary>A working speed: scaled by the speed factor, its bonus as a multiple, the value after always shown, a beat on every purchase.</summary>
    public static LevelUpStat<TRow> Rate(string row, Func<TRow, BigInteger> amount) => new()
    {
        Row = row,
        Read = (level, f) => StatReading.Of(amount(level).Multiply(f.Speed)),
        Effect = f => f.Speed > 1f ? TimesText(f.Speed) : null,
        PlaysOnPurchase = true,
    };

    /// <summary>A walking or moving speed: scaled by the move factor; after the purchase only where it grows, else the level where it next does.</summary>
    public static LevelUpStat<TRow> Pace(string row, Func<TRow, float> speed, Func<float, string> format, Func<TRow, int?> changesAt) => new()
    {
        Row = row,
        Read = (level, f) => new(format(f.Move * speed(level)), Real: f.Move * speed(level)),
        Grows = (level, next) => speed(next) - speed(level) > 0.0001f,
        ChangesAt = changesAt,
        Effect = f => f.MoveShown > 1f ? TimesText(f.MoveShown) : null,
    };

    /// <summary>A head count: as the level has it; after the purchase only where it grows, else the level where it next does.</summary>
    public static LevelUpStat<TRow> Count(string row, Func<TRow, int> count, Func<TRow, int?> changesAt) => new()
    {
        Row = row,
        Read = (level, _) => new(count(level).ToString(CultureInfo.InvariantCulture)),
        Grows = (level, next) => count(level) < count(next),
        ChangesAt = changesAt,
    };

    /// <summary>"+ 50 %": the share a factor adds, in whole percent.</summary>
    public static string PercentText(float factor, string spacing = " ") =>
        string.Format(CultureInfo.InvariantCulture, "+ {0:###}" + spacing + "%", (factor - 1f) * 100f);

    /// <summary>"x 1.5": a factor as a multiple.</summary>
    public static string TimesText(float factor) => string.Format(CultureInfo.InvariantCulture, "x {0:##.##}", factor);

    public static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string TwoDecimals(float value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
