using Colossaur.Game;
using Colossaur.Platform;
using Colossaur.Tournament;

namespace Colossaur.Tests;

public class SingleKeyTournamentTests
{
    [Fact]
    public void NoSingleKeyBotButTheHeldAttacksWinsAgainstTheAIAtMedium()
    {
        // One match with each fighter on the left, fixed seeds; a bot still standing after a minute has not won.
        var plan = TournamentPlan.SingleKeyOnly(perCell: 2, seed: 5, [AILevel.Medium])
            .Where(m => !m.bot!.name.EndsWith(" O") && !m.bot.name.EndsWith(" P"))
            .Select(m => m with { timeLimit = 60 })
            .ToList();
        var results = TournamentRunner.Play(plan, threads: 8).results;

        Assert.Equal(28, results.Count);
        Assert.All(results, r => Assert.NotEqual(true, r.playerWon));
    }
}
