namespace Colossaur.Content;

/// <summary>
/// Layer names the fighters use. Gorgo stands on the player's side and Rex on the enemy's, so the two are
/// always opposed whichever one the player picks, and each one's AI looks for the other's layer.
/// </summary>
public static class FighterLayers
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";

    /// <summary>Trigger hit areas of strikes: never a target, never ground.</summary>
    public const string HitArea = "HitArea";
    public const string Ground = "Ground";
    public const string Platform = "Platform";
}
