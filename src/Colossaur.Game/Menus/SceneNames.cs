namespace Colossaur.Game;

/// <summary>The scenes the game loads by name; every load and every registration uses these.</summary>
public static class SceneNames
{
    public const string Entrance = "Entrance";
    public const string Arena = "Arena";
    public const string Upgrades = "Upgrades";
    public const string Endless = "Endless";
    public const string Tutorial = "Tutorial";
}
