/*
 * Prints a block for each run, then a summary line for each area. Write sorts the runs by area and
 * seed first, which gives the same order however the parallel runs finished and lets Groups split
 * areas by comparing neighbours. The summary then reduces each group to medians.
 */
using System.Globalization;

namespace Colossaur.RunBalance;

/// <summary>Prints each run's figures, then a line per area of what most runs came to.</summary>
internal static class RunReport
{
    public static void Write(TextWriter output, IEnumerable<RunFigures> runs, float minutes)
    {
        var sorted = new List<RunFigures>(runs);
        sorted.Sort((a, b) => a.area != b.area ? a.area.CompareTo(b.area) : a.seed.CompareTo(b.seed));
        var culture = CultureInfo.InvariantCulture;
        foreach (var run in sorted)
        {
            output.WriteLine(string.Format(culture, "{0} seed {1}: {2} at {3:0}s, {4:0} m; bosses met {5}, beaten {6}; heals {7} (+{8:0} hp)",
                run.area, run.seed, run.diedAt >= 0 ? "died" : "alive", run.seconds, run.distance, run.bossesMet, run.bossesBeaten, run.heals, run.healed));
            for (int i = 0; i < run.sizes.Length; i++)
            {
                var s = run.sizes[i];
                if (!s.reached)
                {
                    continue;
                }
                // Arrival hit points are argument 7 although they are printed third, so check the
                // indexes when changing the arguments.
                output.WriteLine(string.Format(culture, "  size {0}: from {1:0}s at {2:0} m with {7:0} hp for {3:0}s; {4:0.0} hp/s without boss, {5:0.0} hp/s with ({6:0}s of boss)",
                    i + 1, s.reachedAt, s.reachedDistance, s.seconds, s.crowdRate, s.bossRate, s.bossSeconds, s.hpOnArrival));
            }
            foreach (var (atStart, atEnd, seconds) in run.bossFights)
            {
                output.WriteLine(string.Format(culture, "  boss fight: {0:0} -> {1:0} hp in {2:0}s", atStart, atEnd, seconds));
            }
            output.Write("  damage by source:");
            foreach (var (source, amount) in run.damageBySource)
            {
                output.Write(string.Format(culture, " {0} {1:0};", source, amount));
            }
            output.WriteLine();
        }
        output.WriteLine(string.Format(culture, "Summary ({0} min cap): area, runs reaching size 4, median death, median time at size 4, median size-4 hp/s without/with boss", minutes));
        foreach (var group in Groups(sorted))
        {
            int reached = 0;
            var deaths = new List<float>();
            var atTop = new List<float>();
            var crowd = new List<float>();
            var boss = new List<float>();
            foreach (var run in group)
            {
                var top = run.sizes[3];
                // The size-4 medians cover only runs that got that far, while the death median
                // below covers the whole group.
                if (top.reached)
                {
                    reached++;
                    atTop.Add(top.seconds);
                    crowd.Add(top.crowdRate);
                    boss.Add(top.bossRate);
                }
                // Survivors count as dying at infinity, so they sort last. Deaths at 100 s and 200
                // s plus one survivor give a median of 200 s; with two survivors the median is
                // infinite and prints as "alive".
                deaths.Add(run.diedAt >= 0 ? run.diedAt : float.PositiveInfinity);
            }
            output.WriteLine(string.Format(culture, "  {0}: {1}/{2}, {3}, {4:0}s, {5:0.0} / {6:0.0}",
                group[0].area, reached, group.Count, Median(deaths) is var d && float.IsInfinity(d) ? "alive" : d.ToString("0", culture) + "s", Median(atTop), Median(crowd), Median(boss)));
        }
    }

    private static List<List<RunFigures>> Groups(List<RunFigures> sorted)
    {
        var groups = new List<List<RunFigures>>();
        foreach (var run in sorted)
        {
            // Only the latest group is compared, so the input must already be sorted by area. A
            // new group gets its first run straight away, which keeps the [0] lookup valid.
            if (groups.Count == 0 || groups[^1][0].area != run.area)
            {
                groups.Add(new List<RunFigures>());
            }
            groups[^1].Add(run);
        }
        return groups;
    }

    private static float Median(List<float> values)
    {
        // An area where no run reached size 4 shows 0 for those medians.
        if (values.Count == 0)
        {
            return 0;
        }
        // Sorts the caller's list in place. For an even count the upper middle value is taken: of
        // four values, the third.
        values.Sort();
        return values[values.Count / 2];
    }
}
