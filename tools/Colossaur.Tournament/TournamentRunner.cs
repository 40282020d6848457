using System.Collections.Concurrent;
using System.Diagnostics;

namespace Colossaur.Tournament;

/// <summary>Plays a list of matches on several threads, one runtime per match on the thread that plays it; results keep the list's order.</summary>
public static class TournamentRunner
{
    public static TournamentRun Play(IReadOnlyList<MatchSetup> setups, int threads, Action<int>? progress = null)
    {
        var results = new MatchResult[setups.Count];
        int done = 0;
        var clock = Stopwatch.StartNew();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        Parallel.ForEach(Partitioner.Create(0, setups.Count, 1), new ParallelOptions { MaxDegreeOfParallelism = threads }, range =>
        {
            for (int i = range.Item1; i < range.Item2; i++)
            {
                results[i] = DuelRunner.Play(setups[i]);
                progress?.Invoke(Interlocked.Increment(ref done));
            }
        });
        var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        return new TournamentRun(results, clock.Elapsed.TotalSeconds, cpuSeconds, threads);
    }
}
