namespace Colossaur.Game;

/// <summary>Names the runner's pieces find each other by.</summary>
public static class RunnerNames
{
    /// <summary>The runner character's object.</summary>
    public const string Player = "Player";
}
