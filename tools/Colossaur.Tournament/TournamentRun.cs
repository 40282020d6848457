namespace Colossaur.Tournament;

/// <summary>The results of a tournament and what it cost: wall-clock and processor seconds on so many threads.</summary>
public sealed record TournamentRun(IReadOnlyList<MatchResult> results, double wallSeconds, double cpuSeconds, int threads)
{
    public double matchesPerCoreSecond => cpuSeconds > 0 ? results.Count / cpuSeconds : 0;

    public double matchesPerSecond => wallSeconds > 0 ? results.Count / wallSeconds : 0;
}
