using Colossaur.Game;

namespace Colossaur.Tournament;

/// <summary>
/// One match to play: the left fighter is a bot when <see cref="bot"/> is set, else the AI at <see cref="playerLevel"/>;
/// the right one is the AI at <see cref="opponentLevel"/>, or the ladder's opponent when <see cref="stage"/> is set.
/// </summary>
public sealed record MatchSetup(string group, string player, string opponent, int seed)
{
    public IBot? bot { get; init; }
    public AILevel playerLevel { get; init; } = AILevel.Medium;
    public AILevel opponentLevel { get; init; } = AILevel.Medium;
    public int? stage { get; init; }
    /// <summary>The left fighter wears its ranged item (the thrower needs something to throw).</summary>
    public bool playerRanged { get; init; }
    /// <summary>Seconds of fighting after which the match is called a draw.</summary>
    public float timeLimit { get; init; } = DuelRunner.TimeLimit;

    public string playerLabel => bot?.name ?? $"{player} AI {playerLevel}";

    public string opponentLabel => stage is int s ? $"{opponent} stage {s + 1}" : $"{opponent} AI {opponentLevel}";
}
