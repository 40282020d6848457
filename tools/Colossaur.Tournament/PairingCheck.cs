using System.Globalization;
using Colossaur.Game;

namespace Colossaur.Tournament;

/// <summary>
/// The quick check behind balance tuning: only Gorgo against Rex at equal level, printing Gorgo's win rate per level,
/// the median length and the AI's damage share by move at Hard, counted as the report counts them.
/// </summary>
public static class PairingCheck
{
    public static void Run(int matches, int threads, int seed, TextWriter output)
    {
        var plan = TournamentPlan.Full(perCell: 0, matches, seed).FindAll(m => m.group == TournamentPlan.Pairing);
        var results = TournamentRunner.Play(plan, threads).results;
        foreach (var level in TournamentPlan.levels)
        {
            var tally = TournamentReport.GorgoTally(results.Where(r => r.setup.playerLevel == level).ToList());
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level,-6} Gorgo wins {tally.wins}/{tally.matches}"));
        }
        var all = TournamentReport.GorgoTally(results);
        double median = TournamentReport.Median(results.Select(r => (double)r.seconds));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"all    Gorgo wins {all.wins}/{all.matches}; median {median:F1} s"));
        var moves = TournamentReport.AIDamage(results, AILevel.Hard);
        float total = moves.Values.Sum();
        output.WriteLine("Hard shares: " + string.Join(", ", moves.OrderByDescending(m => m.Value)
            .Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Key} {m.Value / total:P0}"))));
    }
}
