namespace Colossaur.Tournament;

/// <summary>How a match ended: who won (none at the time limit), the seconds of fighting, and damage dealt by each side's moves.</summary>
public sealed record MatchResult(MatchSetup setup, bool? playerWon, float seconds, IReadOnlyDictionary<string, float> playerDamage,
    IReadOnlyDictionary<string, float> opponentDamage);
