namespace Colossaur.Game;

/// <summary>A campaign opponent: the four catalogue parts it wears and how well its AI fights.</summary>
public sealed class OpponentData
{
    public UpgradeData? headPart;
    public UpgradeData? bodyPart;
    public UpgradeData? armsPart;
    public UpgradeData? legsPart;
    public AILevel aiLevel;

    /// <summary>Whether this opponent fills and unleashes a rage pool.</summary>
    public bool rage = true;
}
