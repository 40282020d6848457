using System.Globalization;
using Colossaur.Game;

namespace Colossaur.Tournament;

/// <summary>
/// The quick check behind balance tuning: only Gorgo against Rex at equal level, printing the first fighter's win rate
/// per level, the median length and the AI's damage share by move at Hard.
/// </summary>
public static class PairingCheck
{
    public static void Run(int matches, int threads, int seed, TextWriter output)
    {
        var plan = TournamentPlan.Full(perCell: 0, matches, seed).FindAll(m => m.group == TournamentPlan.Pairing);
        var run = TournamentRunner.Play(plan, threads);
        const string first = "Gorgo";
        foreach (var level in TournamentPlan.levels)
        {
            var atLevel = run.results.Where(r => r.setup.playerLevel == level).ToList();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,-6} {first} wins {FirstWins(atLevel, first)}/{atLevel.Count}"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"all    {first} wins {FirstWins(run.results, first)}/{run.results.Count}; median {Median(run.results):F1} s"));
        var hard = run.results.Where(r => r.setup.playerLevel == AILevel.Hard).ToList();
        var shares = new Dictionary<string, float>();
        foreach (var result in hard)
        {
            foreach (var side in new[] { result.playerDamage, result.opponentDamage })
            {
                foreach (var (move, amount) in side)
                {
                    shares[move] = shares.GetValueOrDefault(move) + amount;
                }
            }
        }
        float total = shares.Values.Sum();
        output.WriteLine("Hard shares: " + string.Join(", ", shares.OrderByDescending(s => s.Value)
            .Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Key} {s.Value / total:P0}"))));
    }

    private static int FirstWins(IEnumerable<MatchResult> results, string first) =>
        results.Count(r => r.playerWon == (r.setup.player == first));

    private static double Median(IReadOnlyList<MatchResult> results)
    {
        var seconds = results.Select(r => (double)r.seconds).Order().ToList();
        return seconds.Count == 0 ? 0 : seconds[seconds.Count / 2];
    }
}
