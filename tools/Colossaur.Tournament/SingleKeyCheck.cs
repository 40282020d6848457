/*
 * Run plays the single-key part of the tournament plan, cut down to the wanted keys, and prints a
 * line for each bot and level with its tally, median length and damage by move. Wanted turns the
 * key text into the filter, and Dealt averages the damage of either side.
 */
using System.Globalization;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>
/// The quick check behind tuning: the single-key bots of the given keys (or "all") against Medium and above,
/// one line per bot and level, without charts or report.
/// </summary>
public static class SingleKeyCheck
{
    private static readonly AILevel[] levels = [AILevel.Medium, AILevel.Hard, AILevel.Ultra];

    public static void Run(string keys, int perCell, int threads, int seed, TextWriter output)
    {
        var wanted = Wanted(keys);
        // The cast requires each match in this plan to have a KeyBot on the left; another kind of
        // bot would throw.
        var plan = TournamentPlan.SingleKeyOnly(perCell, seed, levels).FindAll(m => wanted.Contains(((KeyBot)m.bot!).key));
        var run = TournamentRunner.Play(plan, threads);
        // The bot's name includes "hold" or "mash", so the two ways of using one key get separate
        // lines.
        foreach (var group in run.results.GroupBy(r => (r.setup.bot!.name, r.setup.opponentLevel)))
        {
            var tally = Tally.Of(group);
            // Counts again only the matches where the bot plays the same fighter as in the group's
            // first match, to show whether losses depend on the fighter.
            var firstSide = Tally.Of(group.Where(r => r.setup.player == group.First().setup.player));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{group.Key.name,-8} vs {group.Key.opponentLevel,-6} lost {tally.losses,3}/{tally.matches} ({tally.lossRate:P0}) won {tally.wins} drew {tally.draws}; as {group.First().setup.player} lost {firstSide.losses}/{firstSide.matches}; median {TournamentReport.Median(group.Select(r => (double)r.seconds)):F0} s; bot dealt {Dealt(group, r => r.playerDamage)}; AI dealt {Dealt(group, r => r.opponentDamage)}"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{run.results.Count} matches in {run.wallSeconds:F0} s"));
    }

    private static HashSet<Key> Wanted(string keys)
    {
        if (keys == "all")
        {
            return [.. TournamentPlan.keys];
        }
        var wanted = new HashSet<Key>();
        foreach (var name in keys.Split(','))
        {
            // Takes text such as "d, K" in either case; a name that is no key throws and ends the
            // check.
            wanted.Add(Enum.Parse<Key>(name.Trim(), ignoreCase: true));
        }
        return wanted;
    }

    /// <summary>
    /// Gives average damage per match for each move. A match without the move still counts: 30 in
    /// one of two matches prints as 15.
    /// </summary>
    private static string Dealt(IEnumerable<MatchResult> results, Func<MatchResult, IReadOnlyDictionary<string, float>> side)
    {
        // Sorting by move name keeps the order alike from line to line, whichever match came
        // first.
        var totals = new SortedDictionary<string, float>(StringComparer.Ordinal);
        int count = 0;
        foreach (var result in results)
        {
            count++;
            foreach (var (move, amount) in side(result))
            {
                totals[move] = totals.GetValueOrDefault(move) + amount;
            }
        }
        return string.Join(", ", totals.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} {t.Value / Math.Max(1, count):F0}")));
    }
}
