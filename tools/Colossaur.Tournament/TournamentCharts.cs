/*
 * Draws two PNG files from a finished run into a folder that must already exist. Ladder plots two
 * series of win rates with their intervals through AddStages, and Lengths builds a histogram of
 * match durations with the median marked. The rates, intervals and median come from the report's
 * own helpers, so charts and report share one way of counting.
 */
using ScottPlot;

namespace Colossaur.Tournament;

/// <summary>The report's PNG charts: the reference bot's win rate by ladder stage, and how long matches last.</summary>
public static class TournamentCharts
{
    public static void Draw(TournamentRun run, string folder)
    {
        Ladder(run.results, Path.Combine(folder, "ladder.png"));
        Lengths(run.results, Path.Combine(folder, "lengths.png"));
    }

    private static void Ladder(IReadOnlyList<MatchResult> results, string path)
    {
        var plot = new Plot();
        AddStages(plot, TournamentReport.LadderRates(results, TournamentPlan.Ladder), TournamentPlan.reference.name, 0);
        // The small shift to the right keeps this series' error bars from covering those of the
        // first.
        AddStages(plot, TournamentReport.LadderRates(results, TournamentPlan.AIVersusLadder), "AI at Hard", 0.15);
        plot.Title("Win rate against each ladder stage (95 % Wilson interval)");
        plot.XLabel("stage");
        plot.YLabel("win rate %");
        plot.Axes.SetLimitsY(0, 100);
        plot.ShowLegend();
        plot.SavePng(path, 900, 500);
    }

    private static void AddStages(Plot plot, List<Tally> stages, string label, double shift)
    {
        // A series without stages is left out, legend entry included.
        if (stages.Count == 0)
        {
            return;
        }
        var xs = new double[stages.Count];
        var ys = new double[stages.Count];
        var up = new double[stages.Count];
        var down = new double[stages.Count];
        for (int i = 0; i < stages.Count; i++)
        {
            xs[i] = i + 1 + shift;
            ys[i] = 100 * stages[i].winRate;
            // Error bars take distances from the point, not bounds. A rate of 80 with an interval
            // from 70 to 86 gives 6 up and 10 down.
            up[i] = 100 * stages[i].interval.high - ys[i];
            down[i] = ys[i] - 100 * stages[i].interval.low;
        }
        var line = plot.Add.Scatter(xs, ys);
        line.LegendText = label;
        var bars = plot.Add.ErrorBar(xs, ys, up);
        // The interval is usually lopsided around the rate, so the upper and lower lengths are set
        // separately.
        bars.YErrorPositive = up;
        bars.YErrorNegative = down;
        bars.Color = line.Color;
    }

    private static void Lengths(IReadOnlyList<MatchResult> results, string path)
    {
        const double bin = 10;
        // A limit of 180 s gives 18 bins of ten seconds plus one for matches that reach the limit.
        int bins = (int)Math.Ceiling(DuelRunner.TimeLimit / bin) + 1;
        var counts = new double[bins];
        foreach (var result in results)
        {
            // 95 s falls into bin 9, which covers 90 up to 100; 180 s and longer all land in the
            // last bin, 18.
            counts[Math.Min(bins - 1, (int)(result.seconds / bin))]++;
        }
        var positions = new double[bins];
        for (int i = 0; i < bins; i++)
        {
            // Bars are placed by their centre, so bin 9 stands at 95.
            positions[i] = i * bin + bin / 2;
        }
        var plot = new Plot();
        var barPlot = plot.Add.Bars(positions, counts);
        foreach (var bar in barPlot.Bars)
        {
            bar.Size = bin * 0.9;
        }
        double median = TournamentReport.Median(results.Select(r => (double)r.seconds));
        var marker = plot.Add.VerticalLine(median);
        marker.LegendText = $"median {median:F1} s";
        plot.Title($"Match length, {results.Count} matches (last bar: drawn at the limit)");
        plot.XLabel("seconds of fighting");
        plot.YLabel("matches");
        plot.ShowLegend();
        plot.SavePng(path, 900, 500);
    }
}
