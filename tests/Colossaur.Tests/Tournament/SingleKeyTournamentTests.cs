using Colossaur.Game;
using Colossaur.Tournament;

namespace Colossaur.Tests;

public class SingleKeyTournamentTests
{
    [Fact]
    public void EverySingleKeyBotLosesAlmostEveryMatchAgainstTheAIAtMedium()
    {
        // Two matches per bot, one with each fighter on the left, fixed seeds; a bot still standing after a minute has
        // not lost.
        var plan = TournamentPlan.SingleKeyOnly(perCell: 2, seed: 5, [AILevel.Medium])
            .Select(m => m with { timeLimit = 60 })
            .ToList();
        var results = TournamentRunner.Play(plan, threads: 8).results;

        var notLost = results.Where(r => r.playerWon != false).Select(r => $"{r.setup.bot!.name} as {r.setup.player}").ToList();
        Assert.Equal(36, results.Count);
        Assert.True(notLost.Count <= results.Count / 10, "not lost: " + string.Join(", ", notLost));
    }
}
