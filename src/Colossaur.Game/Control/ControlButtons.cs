namespace Colossaur.Game;

/// <summary>The names of the duel's on-screen buttons in the binding table.</summary>
public static class ControlButtons
{
    public const string Jab = "Jab";
    public const string Heavy = "Heavy";
    public const string Uppercut = "Uppercut";
    public const string Slam = "Slam";
    public const string Ultimate = "Ultimate";
    public const string Jump = "Jump";

    /// <summary>The jab's button as the air set shows it.</summary>
    public const string AirAttack = "AirAttack";

    /// <summary>The heavy strike's button as the air set shows it.</summary>
    public const string AirSlam = "AirSlam";
}
