using System.Globalization;
using System.Text;

namespace Sizzleton.Sim;

/// <summary>The run told in text: speed, milestones and the income over time, and the samples as CSV.</summary>
public static class SimReport
{
    public const string CsvHeader = "minutes,coins,coins_per_minute,player_level,lines_open,line_levels,elevator_level,restaurant_level,stage,medals";

    public const string LevelsCsvHeader = "stage,player_level,minutes,coins_per_minute";

    /// <param name="incomeEveryMinutes">Minutes between two lines of the income table; by default 5, or 30 in runs longer than two hours.</param>
    public static string Text(SimResult result, double? incomeEveryMinutes = null)
    {
        ArgumentNullException.ThrowIfNull(result);
        var longRun = result.GameSeconds > 2 * 3600;
        var text = new StringBuilder();
        text.AppendLine(Invariant($"Played {result.GameSeconds / 3600:0.##} game hours in {result.WallTime.TotalSeconds:0.0} s: {result.Speed:N0}x real time."));
        if (result.ClosedFormSeconds > 0)
        {
            text.AppendLine(Invariant($"In closed form: {result.ClosedFormSeconds / result.GameSeconds:P1} of the game time, over {result.ClosedFormDecisions:N0} of the bot's decisions."));
        }

        text.AppendLine("Milestones:");
        foreach (var milestone in result.Milestones.Where(m => !longRun || !IsMinorLevel(m)))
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
        AppendRebuilds(text, result);
        var every = incomeEveryMinutes ?? (longRun ? 30 : 5);

        text.AppendLine("Coins per minute:");
        var next = 0.0;
        foreach (var sample in result.Samples.Where(s => s.Seconds > 0))
        {
            if (sample.Seconds + 1e-9 >= next)
            {
                text.AppendLine(Invariant($"  {Clock(sample.Seconds),9}  {sample.CoinsPerMinute,18:N0}/min  coins {sample.Coins,18:N0}  stage {sample.Stage}  player {sample.PlayerLevel,3}  lines {sample.LinesOpen,2}  levels {sample.LineLevels,4}  elevator {sample.ElevatorLevel,3}  restaurant {sample.RestaurantLevel,3}  medals {sample.Medals,6}"));
                next = sample.Seconds + (every * 60);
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
            writer.WriteLine(Invariant($"{s.Seconds / 60:0.###},{s.Coins:R},{s.CoinsPerMinute:0.##},{s.PlayerLevel},{s.LinesOpen},{s.LineLevels},{s.ElevatorLevel},{s.RestaurantLevel},{s.Stage},{s.Medals}"));
        }
    }

    /// <summary>
    /// Each player level the run reached, by stage, with the income as it was reached: what the offline rewards are
    /// measured against. A level reached again, after a rebuild in place, is written once, at its poorest.
    /// </summary>
    public static void WriteLevelsCsv(SimResult result, string path)
    {
        ArgumentNullException.ThrowIfNull(result);
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        writer.WriteLine(LevelsCsvHeader);
        var poorest = result.LevelIncomes.GroupBy(level => (level.Stage, level.PlayerLevel))
            .Select(reached => reached.MinBy(level => level.CoinsPerMinute)!)
            .OrderBy(level => level.Stage).ThenBy(level => level.PlayerLevel);
        foreach (var level in poorest)
        {
            writer.WriteLine(Invariant($"{level.Stage},{level.PlayerLevel},{level.Seconds / 60:0.###},{level.CoinsPerMinute:R}"));
        }
    }

    /// <summary>
    /// The rebuilds, each with the time since the one before (or the start) and the income just before it, so the
    /// pace of the stages reads at a glance; then the medals, the stage and the directors the run ended with.
    /// </summary>
    private static void AppendRebuilds(StringBuilder text, SimResult result)
    {
        text.AppendLine("Rebuilds:");
        var previous = 0.0;
        foreach (var (step, i) in result.Rebuilds.Select((step, i) => (step, i)))
        {
            text.AppendLine(Invariant($"  {i + 1,2}. {Clock(step.Seconds),9}  after {Clock(step.Seconds - previous),9}  stage {step.FromStage} -> {step.ToStage}  player {step.PlayerLevel,3}  {step.Medals,6} medals  {step.CoinsPerMinute,18:N0} coins/min before"));
            previous = step.Seconds;
        }

        if (result.Rebuilds.Count == 0)
        {
            text.AppendLine("  none");
        }

        text.AppendLine(Invariant($"Medals from rebuilds: {result.MedalsEarned:N0} ({result.MedalsPerHour:N1} an hour). Stage reached: {result.Stage}."));
        text.AppendLine("Directors: " + string.Join(", ", result.Directors.Select(d => Invariant($"{d.Key} {d.Value}"))));
    }

    /// <summary>In a long run, player levels other than every tenth crowd out the milestones that matter.</summary>
    private static bool IsMinorLevel(Milestone milestone) =>
        milestone.What.StartsWith("Player level ", StringComparison.Ordinal)
        && int.TryParse(milestone.What["Player level ".Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
        && level % 10 != 0;

    /// <summary>Game seconds as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Round(seconds));
        return Invariant($"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
