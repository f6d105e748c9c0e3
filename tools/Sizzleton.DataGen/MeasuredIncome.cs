using System.Globalization;

namespace Sizzleton.DataGen;

/// <summary>
/// The income the simulator's bot had as it reached each player level in each rebuild stage, over a day of play
/// (Measured/level-income.csv: the levels.csv of a 24-hour run of tools/Sizzleton.Sim, copied in after a retune).
/// </summary>
public static class MeasuredIncome
{
    public const string ResourceName = "level-income.csv";

    private static readonly Lazy<IReadOnlyList<LevelReading>> Shared = new(() => Parse(ReadResource(), ResourceName));

    public static IReadOnlyList<LevelReading> Readings => Shared.Value;

    /// <summary>
    /// The lowest income at this level or any above it, in any stage; above the highest level measured, that level's.
    /// Never more than a player reaching the level in any stage earns, and never less than the level below's.
    /// </summary>
    public static double LowestFrom(int level)
    {
        var top = Readings.Max(r => r.PlayerLevel);
        var from = Math.Min(level, top);
        return Readings.Where(r => r.PlayerLevel >= from).Min(r => r.CoinsPerMinute);
    }

    public static IReadOnlyList<LevelReading> Parse(string text, string source)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var readings = new List<LevelReading>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var cells = lines[i].Split(',');
            if (cells.Length != 4
                || !int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage)
                || !int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !double.TryParse(cells[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var income)
                || !double.IsFinite(income) || income <= 0)
            {
                throw new InvalidDataException($"{source} line {i + 1}: expected stage,player_level,minutes,coins_per_minute with a positive income, found '{lines[i]}'.");
            }

            readings.Add(new LevelReading(stage, level, income));
        }

        if (readings.Count == 0)
        {
            throw new InvalidDataException($"{source} holds no levels.");
        }

        return readings;
    }

    private static string ReadResource()
    {
        using var stream = typeof(MeasuredIncome).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The generator was built without its {ResourceName}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
