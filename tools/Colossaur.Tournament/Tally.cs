namespace Colossaur.Tournament;

/// <summary>Wins, losses and draws of the left side over a set of matches, with the win rate's interval.</summary>
public sealed record Tally(int matches, int wins, int draws)
{
    public int losses => matches - wins - draws;

    public double lossRate => matches > 0 ? (double)losses / matches : 0;

    public double winRate => matches > 0 ? (double)wins / matches : 0;

    public WilsonInterval interval => WilsonInterval.Of(wins, matches);

    public static Tally Of(IEnumerable<MatchResult> results)
    {
        int matches = 0, wins = 0, draws = 0;
        foreach (var result in results)
        {
            matches++;
            if (result.playerWon == true)
            {
                wins++;
            }
            else if (result.playerWon == null)
            {
                draws++;
            }
        }
        return new Tally(matches, wins, draws);
    }
}
