namespace Colossaur.Game;

/// <summary>The category under which a killed unit is counted.</summary>
public enum EnemyType
{
    Any = 0,
    Guard = 1,
    Soldier = 2,
    Brute = 3,
    Robot = 4,
    Boss = 5,
    Pickup = 6,
}
