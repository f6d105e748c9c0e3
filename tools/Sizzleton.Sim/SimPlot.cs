using ScottPlot;

namespace Sizzleton.Sim;

/// <summary>
/// Income on a log scale against game hours over the whole run, the player level beside it, and a marker at every
/// line unlocked (in runs of a few hours) and at every rebuild, a fainter one at a rebuild in place.
/// </summary>
public static class SimPlot
{
    public static void WritePng(SimResult result, string path, int width = 1400, int height = 800)
    {
        ArgumentNullException.ThrowIfNull(result);
        var samples = result.Samples.Where(s => s.Seconds > 0).ToArray();
        var hours = samples.Select(s => s.Seconds / 3600).ToArray();
        var plot = new Plot();
        plot.Title("Income, player level and rebuilds over the whole run");
        plot.XLabel("Game hours");

        // Income grows by orders of magnitude, so it is drawn as its logarithm with the ticks labelled in coins.
        var income = plot.Add.Scatter(hours, samples.Select(s => Math.Log10(Math.Max(1, s.CoinsPerMinute))).ToArray());
        income.LegendText = "Coins per minute";
        income.MarkerSize = 0;
        income.LineWidth = 2;
        plot.Axes.Left.Label.Text = "Coins per minute";
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = value => Compact(Math.Pow(10, value)),
            IntegerTicksOnly = true,
        };

        var level = plot.Add.Scatter(hours, samples.Select(s => (double)s.PlayerLevel).ToArray());
        level.LegendText = "Player level";
        level.MarkerSize = 0;
        level.LineWidth = 2;
        level.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "Player level";

        var rebuilt = true;
        var inPlace = true;
        var labels = StageLabels(result.Rebuilds, result.GameSeconds);
        foreach (var step in result.Rebuilds)
        {
            var marker = plot.Add.VerticalLine(step.Seconds / 3600);
            marker.Color = Colors.OrangeRed;
            // A last stage played again and again would bury the ladder's steps under labels: its rebuilds go unlabelled.
            if (step.ToStage == step.FromStage)
            {
                if (inPlace)
                {
                    marker.LegendText = "Rebuild in place";
                    inPlace = false;
                }

                marker.LineWidth = 1;
                marker.LinePattern = LinePattern.Dotted;
                continue;
            }

            if (rebuilt)
            {
                marker.LegendText = "Rebuild (the stage it led to on top)";
                rebuilt = false;
            }

            marker.LineWidth = 2;
            if (labels.TryGetValue(step, out var label))
            {
                marker.Text = label;
                marker.LabelOppositeAxis = true;
            }
        }

        var first = true;
        foreach (var unlock in result.Milestones.Where(m => result.GameSeconds <= 4 * 3600 && m.What.StartsWith("Line ", StringComparison.Ordinal)))
        {
            var marker = plot.Add.VerticalLine(unlock.Seconds / 3600);
            if (first)
            {
                marker.LegendText = "Line unlocked (its number on top)";
                first = false;
            }

            marker.LineWidth = 1;
            marker.LinePattern = LinePattern.Dotted;
            marker.Color = Colors.Gray;
            marker.Text = unlock.What.Split(' ')[1];
            marker.LabelOppositeAxis = true;
        }

        // The rebuild labels stand above the plot, where the title would go: the top edge keeps room for them.
        plot.Axes.Top.MinimumSize = 30;
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, width, height);
    }

    /// <summary>
    /// One label per run of stage rebuilds that come too close together to be read apart ("5-8" on the first of
    /// them), as the last stages of a day can follow one another within minutes.
    /// </summary>
    private static Dictionary<RebuildStep, string> StageLabels(IEnumerable<RebuildStep> rebuilds, double gameSeconds)
    {
        // About the width of a two-stage label on the plot, whatever the run's length.
        var closest = gameSeconds / 25;
        var labels = new Dictionary<RebuildStep, string>();
        var run = new List<RebuildStep>();
        foreach (var step in rebuilds.Where(r => r.ToStage != r.FromStage))
        {
            if (run.Count > 0 && step.Seconds - run[0].Seconds >= closest)
            {
                labels[run[0]] = Label(run);
                run.Clear();
            }

            run.Add(step);
        }

        if (run.Count > 0)
        {
            labels[run[0]] = Label(run);
        }

        return labels;

        static string Label(List<RebuildStep> run) => run.Count == 1
            ? run[0].ToStage.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{run[0].ToStage}-{run[^1].ToStage}");
    }

    private static string Compact(double value)
    {
        // Past trillions the game's own suffixes mean nothing on a plot's axis; powers of ten read at once.
        if (value >= 1e15)
        {
            return "1e" + Math.Round(Math.Log10(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        string[] suffixes = ["", "k", "m", "b", "t"];
        var index = 0;
        while (value >= 1000 && index < suffixes.Length - 1)
        {
            value /= 1000;
            index++;
        }

        return value.ToString(value < 10 ? "0.#" : "0", System.Globalization.CultureInfo.InvariantCulture) + suffixes[index];
    }
}
