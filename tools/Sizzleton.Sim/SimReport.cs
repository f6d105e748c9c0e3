using System.Globalization;
using System.Text;

namespace Sizzleton.Sim;

/// <summary>The run told in text: speed, milestones and the income over time, and the samples as CSV.</summary>
public static class SimReport
{
    public const string CsvHeader = "minutes,coins,coins_per_minute,player_level,lines_open,line_levels,elevator_level,restaurant_level";

    public static string Text(SimResult result, double incomeEveryMinutes = 5)
    {
        ArgumentNullException.ThrowIfNull(result);
        var text = new StringBuilder();
        text.AppendLine(Invariant($"Played {result.GameSeconds / 3600:0.##} game hours in {result.WallTime.TotalSeconds:0.0} s: {result.Speed:N0}x real time."));
        text.AppendLine("Milestones:");
        foreach (var milestone in result.Milestones)
        {
            text.AppendLine(Invariant($"  {Clock(milestone.Seconds),9}  {milestone.What}"));
        }

        if (result.Manned is { } manned)
        {
            text.AppendLine(Invariant($"Manned floor over {manned.Minutes:0.#} game minutes: {manned.AloneCoinsPerMinute:N0}/min left alone, {manned.TappingCoinsPerMinute:N0}/min with the tapping bot ({manned.AloneShare:P0})."));
        }
        else
        {
            text.AppendLine("Manned floor: not measured, a station was still without a manager at the end.");
        }

        text.AppendLine("Coins per minute:");
        var next = 0.0;
        foreach (var sample in result.Samples.Where(s => s.Seconds > 0))
        {
            if (sample.Seconds + 1e-9 >= next)
            {
                text.AppendLine(Invariant($"  {Clock(sample.Seconds),9}  {sample.CoinsPerMinute,14:N0}/min  coins {sample.Coins,14:N0}  player {sample.PlayerLevel,3}  lines {sample.LinesOpen,2}  levels {sample.LineLevels,4}  elevator {sample.ElevatorLevel,3}  restaurant {sample.RestaurantLevel,3}"));
                next = sample.Seconds + (incomeEveryMinutes * 60);
            }
        }

        return text.ToString();
    }

    public static void WriteCsv(SimResult result, string path)
    {
        ArgumentNullException.ThrowIfNull(result);
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        writer.WriteLine(CsvHeader);
        foreach (var s in result.Samples)
        {
            writer.WriteLine(Invariant($"{s.Seconds / 60:0.###},{s.Coins:R},{s.CoinsPerMinute:0.##},{s.PlayerLevel},{s.LinesOpen},{s.LineLevels},{s.ElevatorLevel},{s.RestaurantLevel}"));
        }
    }

    /// <summary>Game seconds as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Round(seconds));
        return Invariant($"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
