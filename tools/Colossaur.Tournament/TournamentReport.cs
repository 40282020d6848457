/*
 * Turns a finished tournament run into a single markdown string and judges its balance goals.
 * `Write` is the entry point: it starts one `StringBuilder` and hands it with the results to each
 * section writer in turn, so the order of those calls is the order of the report. The sections
 * pick their matches by the group names in `TournamentPlan`, reduce them to tallies, medians or
 * damage sums, and append table rows. The class keeps no state of its own, and the public
 * calculations depend only on the results passed to them.
 */
using System.Globalization;
using System.Text;
using Colossaur.Game;

namespace Colossaur.Tournament;

/// <summary>Writes a tournament's results as markdown: win rates with intervals, match lengths, damage by move, and the balance goals.</summary>
public static class TournamentReport
{
    /// <summary>
    /// `seed` and `perCell` are only echoed in the heading; the figures come from the run itself,
    /// so the caller must pass the values the plan was built with.
    /// </summary>
    public static string Write(TournamentRun run, int seed, int perCell)
    {
        var results = run.results;
        var text = new StringBuilder();
        Line(text, "# Tournament report");
        Line(text);
        Line(text, $"{results.Count} duels on the real runtime, fixed 1/60 s frames, seed {seed}, {perCell} matches per cell " +
            $"(fighters alternate on the left). Matches are drawn after {DuelRunner.TimeLimit:F0} s of fighting. " +
            $"{run.threads} threads, {run.wallSeconds:F0} s wall clock: {run.matchesPerSecond:F1} matches/s, " +
            $"{run.matchesPerCoreSecond:F2} matches per core-second. Intervals are 95 % Wilson intervals.");
        Line(text);
        // The images are only linked by relative name; nothing here draws them, so they have to
        // lie beside the saved report.
        Line(text, "![Win rate by ladder stage](ladder.png)");
        Line(text, "![Match length distribution](lengths.png)");
        Line(text);

        Goals(text, results);
        BotTable(text, "Single-key bots against the AI", Group(results, TournamentPlan.SingleKey));
        BotTable(text, "Other bots against the AI", Group(results, TournamentPlan.OtherBots));
        LadderTable(text, results);
        PairingTable(text, results);
        Lengths(text, results);
        Damage(text, results);
        return text.ToString();
    }

    private static void Goals(StringBuilder text, IReadOnlyList<MatchResult> results)
    {
        Line(text, "## Balance goals");
        Line(text);
        Line(text, "| goal | measured | met |");
        Line(text, "| --- | --- | --- |");
        // `worst` is null when no single-key match at Medium or above was played. The `var (label,
        // tally)` pattern doesn't match null, so the row then reads "no matches" and the goal
        // counts as met.
        var worst = WorstSingleKey(results);
        Goal(text, "every single-key bot loses ≥ 90 % against Medium and above",
            worst is var (label, tally) ? $"least beaten: {label}, lost {Percent(tally.lossRate)} of {tally.matches}" : "no matches",
            worst == null || worst.Value.tally.lossRate >= 0.9);
        var stages = LadderRates(results, TournamentPlan.Ladder);
        Goal(text, "reference bot's win rate falls stage by stage (within the interval)", string.Join(", ", stages.Select(t => Percent(t.winRate))), FallsWithinInterval(stages));
        var pairing = GorgoTally(Group(results, TournamentPlan.Pairing));
        Goal(text, "Gorgo vs Rex at equal level wins 45–55 % over ≥ 400", $"{Percent(pairing.winRate)} of {pairing.matches}", pairing.matches >= 400 && pairing.winRate is >= 0.45 and <= 0.55);
        // The median runs over the matches of all groups together, so the mix of bots in the plan
        // moves it as much as the AI's own duels do.
        double median = Median(results.Select(r => (double)r.seconds));
        Goal(text, "median duel lasts 30–90 s", $"{median:F1} s", median is >= 30 and <= 90);
        var (move, share) = TopMoveAtHard(results);
        Goal(text, "no move deals more than 50 % of damage at Hard", $"{move}: {Percent(share)}", share <= 0.5);
        Line(text);
    }

    /// <summary>The single-key bot and level (Medium and above) at which the bot lost the smallest share of its matches.</summary>
    public static (string label, Tally tally)? WorstSingleKey(IReadOnlyList<MatchResult> results)
    {
        (string label, Tally tally)? worst = null;
        // The `>=` relies on `AILevel` values rising with difficulty. Filtering comes before
        // grouping, so Easy matches can't become the worst cell.
        foreach (var cell in Group(results, TournamentPlan.SingleKey).Where(r => r.setup.opponentLevel >= AILevel.Medium).GroupBy(r => (r.setup.playerLabel, r.setup.opponentLevel)))
        {
            var tally = Tally.Of(cell);
            // The strict comparison keeps the first cell met when two tie.
            if (worst == null || tally.lossRate < worst.Value.tally.lossRate)
            {
                worst = ($"{cell.Key.playerLabel} vs {cell.Key.opponentLevel}", tally);
            }
        }
        return worst;
    }

    private static void BotTable(StringBuilder text, string title, List<MatchResult> results)
    {
        if (results.Count == 0)
        {
            return;
        }
        Line(text, $"## {title}");
        Line(text);
        Line(text, "Win rate of the bot; each cell is the bot against the AI at that level.");
        Line(text);
        Line(text, "| bot | " + string.Join(" | ", TournamentPlan.levels) + " |");
        Line(text, "| --- |" + string.Concat(TournamentPlan.levels.Select(_ => " --- |")));
        // `GroupBy` yields bots in order of first appearance, so rows follow the order of the
        // results.
        foreach (var bot in results.GroupBy(r => r.setup.playerLabel))
        {
            // Cells run over the same `levels` array as the header, which keeps each rate under
            // its own column.
            var cells = TournamentPlan.levels.Select(level => Cell(Tally.Of(bot.Where(r => r.setup.opponentLevel == level))));
            Line(text, $"| {bot.Key} | " + string.Join(" | ", cells) + " |");
        }
        Line(text);
    }

    private static void LadderTable(StringBuilder text, IReadOnlyList<MatchResult> results)
    {
        // The reference bot's list decides whether the table appears and how many rows it has; the
        // AI's list only fills the last column.
        var reference = LadderRates(results, TournamentPlan.Ladder);
        var ai = LadderRates(results, TournamentPlan.AIVersusLadder);
        if (reference.Count == 0)
        {
            return;
        }
        Line(text, "## Ladder");
        Line(text);
        Line(text, $"Win rate against each stage's opponent (both ladders) of the reference bot ({TournamentPlan.reference.name}) and of the AI at Hard.");
        Line(text);
        Line(text, "| stage | reference bot | AI Hard |");
        Line(text, "| --- | --- | --- |");
        // `stage` is a position in the list, which equals the stage number only while the results
        // cover the stages from 0 without gaps. It is printed one higher, so index 0 shows as
        // stage 1.
        for (int stage = 0; stage < reference.Count; stage++)
        {
            Line(text, $"| {stage + 1} | {Cell(reference[stage])} | {(stage < ai.Count ? Cell(ai[stage]) : "")} |");
        }
        Line(text);
    }

    private static void PairingTable(StringBuilder text, IReadOnlyList<MatchResult> results)
    {
        var pairing = Group(results, TournamentPlan.Pairing);
        if (pairing.Count == 0)
        {
            return;
        }
        Line(text, "## Gorgo against Rex, AI against AI at equal level and basic outfit");
        Line(text);
        Line(text, "| level | Gorgo's win rate |");
        Line(text, "| --- | --- |");
        // Grouping by the left side's level is enough, because the plan gives both sides of a
        // pairing match the same level.
        foreach (var level in pairing.GroupBy(r => r.setup.playerLevel))
        {
            Line(text, $"| {level.Key} | {Cell(GorgoTally(level.ToList()))} |");
        }
        Line(text, $"| all | {Cell(GorgoTally(pairing))} |");
        Line(text);
    }

    private static void Lengths(StringBuilder text, IReadOnlyList<MatchResult> results)
    {
        Line(text, "## Match length");
        Line(text);
        Line(text, "| matches | median s | draws at the limit |");
        Line(text, "| --- | --- | --- |");
        foreach (var group in results.GroupBy(r => r.setup.group))
        {
            Line(text, $"| {group.Key} | {Median(group.Select(r => (double)r.seconds)):F1} | {group.Count(r => r.playerWon == null)} |");
        }
        Line(text, $"| all | {Median(results.Select(r => (double)r.seconds)):F1} | {results.Count(r => r.playerWon == null)} |");
        Line(text);
    }

    private static void Damage(StringBuilder text, IReadOnlyList<MatchResult> results)
    {
        Line(text, "## Damage by move");
        Line(text);
        Line(text, "Share of the damage the AI dealt, by move, per level (all its matches at that level).");
        Line(text);
        foreach (var level in TournamentPlan.levels)
        {
            var moves = AIDamage(results, level);
            double total = moves.Values.Sum();
            // Skipping a level without damage also avoids dividing by zero in the shares.
            if (total <= 0)
            {
                continue;
            }
            Line(text, $"**{level}**: " + string.Join(", ", moves.OrderByDescending(m => m.Value).Select(m => $"{m.Key} {Percent(m.Value / total)}")));
            Line(text);
        }
    }

    public static (string move, double share) TopMoveAtHard(IReadOnlyList<MatchResult> results)
    {
        var moves = AIDamage(results, AILevel.Hard);
        double total = moves.Values.Sum();
        // This guard must stay ahead of `MaxBy`, which throws on an empty dictionary. A share of 0
        // makes the damage goal count as met.
        if (total <= 0)
        {
            return ("none", 0);
        }
        var top = moves.MaxBy(m => m.Value);
        return (top.Key, top.Value / total);
    }

    /// <summary>Damage the AI dealt at a level: the right side's at that level, and the left side's when it is the AI at that level.</summary>
    public static Dictionary<string, float> AIDamage(IReadOnlyList<MatchResult> results, AILevel level)
    {
        var moves = new Dictionary<string, float>();
        foreach (var result in results)
        {
            // Ladder matches carry a stage and the plan sets no opponent level for them, so their
            // right side is left out.
            if (result.setup.stage == null && result.setup.opponentLevel == level)
            {
                Add(moves, result.opponentDamage);
            }
            // No bot means the AI drives the left side. A pairing match passes both tests and adds
            // both fighters' damage.
            if (result.setup.bot == null && result.setup.playerLevel == level)
            {
                Add(moves, result.playerDamage);
            }
        }
        return moves;
    }

    private static void Add(Dictionary<string, float> into, IReadOnlyDictionary<string, float> from)
    {
        foreach (var (move, amount) in from)
        {
            into[move] = into.GetValueOrDefault(move) + amount;
        }
    }

    /// <summary>
    /// Tallies come out in ascending stage order, which `FallsWithinInterval` needs to compare
    /// neighbours. A stage without results gets no entry.
    /// </summary>
    public static List<Tally> LadderRates(IReadOnlyList<MatchResult> results, string group)
    {
        var rates = new List<Tally>();
        foreach (var stage in Group(results, group).GroupBy(r => r.setup.stage ?? 0).OrderBy(g => g.Key))
        {
            rates.Add(Tally.Of(stage));
        }
        return rates;
    }

    /// <summary>Each stage's rate is no higher than the last one's interval allows.</summary>
    public static bool FallsWithinInterval(List<Tally> stages)
    {
        for (int i = 1; i < stages.Count; i++)
        {
            // Fails only when the whole interval lies above the previous one: after 40–60 %, 55–75
            // % passes and 61–80 % does not.
            if (stages[i].interval.low > stages[i - 1].interval.high)
            {
                return false;
            }
        }
        // An empty ladder fails the goal, while a single stage passes.
        return stages.Count > 0;
    }

    /// <summary>Gorgo's wins, whichever side he fought on.</summary>
    public static Tally GorgoTally(IReadOnlyList<MatchResult> results)
    {
        int wins = 0, draws = 0;
        foreach (var result in results)
        {
            if (result.playerWon == null)
            {
                draws++;
            }
            else if (result.playerWon == (result.setup.player == "Gorgo"))
            {
                // Reached when both sides of the comparison agree: Gorgo on the left and the left
                // won, or Gorgo on the right and the left lost.
                wins++;
            }
        }
        return new Tally(results.Count, wins, draws);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0)
        {
            return 0;
        }
        // For 10, 20, 40, 80 `mid` is 2 and the result is (20 + 40) / 2 = 30; for three values it
        // is index 1, the middle one.
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static List<MatchResult> Group(IReadOnlyList<MatchResult> results, string group) => results.Where(r => r.setup.group == group).ToList();

    private static string Cell(Tally tally)
    {
        var ci = tally.interval;
        string draws = tally.draws > 0 ? $", {tally.draws} drawn" : "";
        return $"{Percent(tally.winRate)} of {tally.matches} [{Percent(ci.low)}–{Percent(ci.high)}]{draws}";
    }

    private static void Goal(StringBuilder text, string goal, string measured, bool met) => Line(text, $"| {goal} | {measured} | {(met ? "yes" : "**no**")} |");

    /// <summary>
    /// Takes a fraction and rounds for display only: a loss rate of 0.896 prints as "90 %" yet
    /// misses a goal of 0.9.
    /// </summary>
    private static string Percent(double value) => (100 * value).ToString("F0", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Appends a bare `\n` instead of the platform's line ending, so the text has the same breaks
    /// on each system.
    /// </summary>
    private static void Line(StringBuilder text, string line = "") => text.Append(line).Append('\n');
}
