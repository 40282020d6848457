namespace Colossaur.Game;

/// <summary>The side of a unit or a hit. Hits skip their own side; pickups serve only their own.</summary>
public enum Affinity
{
    Player = 0,
    Enemy = 1,
    Neutral = 2,
}
