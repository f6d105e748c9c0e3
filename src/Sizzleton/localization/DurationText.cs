namespace Sizzleton;

/// <summary>
/// A duration the way a sentence says it ("30 min", "1 h 30 min", "45 s"): its two largest non-zero units, so a
/// length that is all minutes never reads as a pile of seconds. Countdowns keep the clock form instead.
/// </summary>
public static class DurationText
{
    public const string HoursTerm = "Duration_Hours";
    public const string HoursMinutesTerm = "Duration_HoursMinutes";
    public const string MinutesTerm = "Duration_Minutes";
    public const string MinutesSecondsTerm = "Duration_MinutesSeconds";
    public const string SecondsTerm = "Duration_Seconds";

    public static string Words(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var hours = (int)span.TotalHours;
        var (term, parameters) = (hours, span.Minutes, span.Seconds) switch
        {
            ( > 0, 0, _) => (HoursTerm, Parts(hours, 0, 0)),
            ( > 0, _, _) => (HoursMinutesTerm, Parts(hours, span.Minutes, 0)),
            (_, > 0, 0) => (MinutesTerm, Parts(0, span.Minutes, 0)),
            (_, > 0, _) => (MinutesSecondsTerm, Parts(0, span.Minutes, span.Seconds)),
            _ => (SecondsTerm, Parts(0, 0, span.Seconds)),
        };
        return GameEntry.Localization.GetString(term, parameters);
    }

    private static Dictionary<string, object?> Parts(int hours, int minutes, int seconds) => new(StringComparer.Ordinal)
    {
        ["Hours"] = hours,
        ["Minutes"] = minutes,
        ["Seconds"] = seconds,
    };
}
