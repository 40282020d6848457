/*
 * Checks that a match's outcome follows from its setup and seed and not from its place in the
 * batch, and that Wilson intervals behave at their edges and tighten with more matches.
 */
using Colossaur.Game;
using Colossaur.Tournament;

namespace Colossaur.Tests;

public class TournamentTests
{
    [Fact]
    public void AMatchReplaysExactlyFromItsSeedWhateverThreadPlaysIt()
    {
        var setup = new MatchSetup("replay", "Gorgo", "Rex", 11) { playerLevel = AILevel.Hard, opponentLevel = AILevel.Hard };
        var first = TournamentRunner.Play([setup, setup with { seed = 12 }], threads: 2).results;
        // The order is swapped, so first[0] pairs with again[1] and first[1] with again[0].
        var again = TournamentRunner.Play([setup with { seed = 12 }, setup], threads: 2).results;

        Assert.Equal((first[0].playerWon, first[0].seconds), (again[1].playerWon, again[1].seconds));
        Assert.Equal(first[0].playerDamage, again[1].playerDamage);
        Assert.Equal(first[0].opponentDamage, again[1].opponentDamage);
        Assert.Equal(first[1].seconds, again[0].seconds);
        // Both brains fought: each side dealt damage.
        Assert.NotEmpty(first[0].playerDamage);
        Assert.NotEmpty(first[0].opponentDamage);
    }

    [Fact]
    public void WilsonIntervalsStayInsideZeroToOneAndNarrowWithMoreMatches()
    {
        var none = WilsonInterval.Of(0, 10);
        var all = WilsonInterval.Of(10, 10);
        Assert.Equal(0, none.low);
        Assert.Equal(1, all.high, 9);
        // At 95 percent confidence the upper end for 0 of 10 is about 0.28.
        Assert.InRange(none.high, 0.25, 0.35);
        var few = WilsonInterval.Of(5, 10);
        var many = WilsonInterval.Of(500, 1000);
        Assert.True(many.high - many.low < few.high - few.low);
        // Here the 95 percent lower end is about 0.469.
        Assert.InRange(many.low, 0.46, 0.47);
        // With no matches the interval is the full range, not a division by zero.
        Assert.Equal((0.0, 1.0), (WilsonInterval.Of(0, 0).low, WilsonInterval.Of(0, 0).high));
    }
}
