using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tournament;

/// <summary>
/// The matches of a tournament, <c>perCell</c> of each kind, the two fighters taking turns on the left so that
/// neither side nor fighter weighs on a bot's result. Seeds count up from the tournament's seed.
/// </summary>
public static class TournamentPlan
{
    public const string SingleKey = "single key";
    public const string OtherBots = "bots";
    public const string Ladder = "ladder";
    public const string Pairing = "Gorgo vs Rex";
    public const string AIVersusLadder = "AI vs ladder";

    public static readonly Key[] keys = [Key.W, Key.S, Key.D, Key.A, Key.Q, Key.O, Key.P, Key.K, Key.L];
    public static readonly AILevel[] levels = [AILevel.Easy, AILevel.Medium, AILevel.Hard, AILevel.Ultra];
    /// <summary>The bot whose win rate measures the ladder's difficulty.</summary>
    public static readonly IBot reference = new WalkInJabBot();

    public static IEnumerable<IBot> SingleKeyBots()
    {
        foreach (var key in keys)
        {
            yield return new KeyBot(key, mashed: false);
            yield return new KeyBot(key, mashed: true);
        }
    }

    /// <summary>Only the single-key bots against the AI at every level: the short run the test suite makes.</summary>
    public static List<MatchSetup> SingleKeyOnly(int perCell, int seed, IReadOnlyList<AILevel> against)
    {
        var plan = new List<MatchSetup>();
        foreach (var bot in SingleKeyBots())
        {
            foreach (var level in against)
            {
                AddBot(plan, SingleKey, bot, level, perCell, ref seed);
            }
        }
        return plan;
    }

    public static List<MatchSetup> Full(int perCell, int pairingMatches, int seed)
    {
        var plan = SingleKeyOnly(perCell, seed, levels);
        seed += plan.Count;
        IBot[] others = [new RandomMasher(), reference, new KeepAwayThrower()];
        foreach (var bot in others)
        {
            foreach (var level in levels)
            {
                AddBot(plan, OtherBots, bot, level, perCell, ref seed);
            }
        }
        for (int stage = 0; stage <= BattleSentinel.LastStage; stage++)
        {
            for (int i = 0; i < perCell; i++)
            {
                var (player, opponent) = Fighters(i);
                plan.Add(new MatchSetup(Ladder, player, opponent, seed++) { bot = reference, stage = stage });
                plan.Add(new MatchSetup(AIVersusLadder, player, opponent, seed++) { playerLevel = AILevel.Hard, stage = stage });
            }
        }
        int perLevel = (pairingMatches + levels.Length - 1) / levels.Length;
        foreach (var level in levels)
        {
            for (int i = 0; i < perLevel; i++)
            {
                var (player, opponent) = Fighters(i);
                plan.Add(new MatchSetup(Pairing, player, opponent, seed++) { playerLevel = level, opponentLevel = level });
            }
        }
        return plan;
    }

    private static void AddBot(List<MatchSetup> plan, string group, IBot bot, AILevel level, int perCell, ref int seed)
    {
        for (int i = 0; i < perCell; i++)
        {
            var (player, opponent) = Fighters(i);
            plan.Add(new MatchSetup(group, player, opponent, seed++)
            {
                bot = bot,
                opponentLevel = level,
                playerRanged = bot is KeepAwayThrower,
            });
        }
    }

    /// <summary>Even matches put the first fighter on the left, odd ones the second.</summary>
    private static (string player, string opponent) Fighters(int i)
    {
        var first = FighterRegistry.all[i % 2];
        return (first.name, FighterRegistry.OpponentOf(first).name);
    }
}
