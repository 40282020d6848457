namespace Colossaur.Game;

/// <summary>How a skill runs its actions: one after another, all at once, or paced by animation events.</summary>
public enum ActionExecution
{
    Series = 0,
    Parallel = 1,
    Animation = 2,
}
