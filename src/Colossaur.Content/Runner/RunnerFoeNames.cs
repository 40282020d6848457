/*
 * Holds the strings by which foe code, the atlas painter and the sound bank refer to the same foe,
 * sprite or clip. RunnerFoeArt paints under the sprite names, RunnerFoeSoundBank bakes under the
 * clip names, and RunnerMachines builds foes from all three groups.
 */
namespace Colossaur.Content;

/// <summary>
/// The machine foes' names: their kill names (which campaign objectives and missions count), sprites and sounds.
/// A kill name is the foe's unit name too, so the boss bar shows what the objective asks for.
/// </summary>
public static class RunnerFoeNames
{
    /// <summary>
    /// The animator controllers in RunnerMachines spell "Laser Robot" and "Mech" as literals, so
    /// changing a name here does not change theirs.
    /// </summary>
    public const string Robot = "Laser Robot";
    public const string Mech = "Mech";
    public const string HoverFortress = "Hover Fortress";
    public const string MountainWalker = "Mountain Walker";
    public const string MegaMech = "Mega Mech";

    public const string FoeAtlas = "runner-foes";
    public const string RobotTorso = "robot-torso";
    public const string RobotLeg = "robot-leg";
    public const string RobotArm = "robot-arm";
    public const string MechHull = "mech-hull";
    public const string MechLeg = "mech-leg";
    public const string MechCannon = "mech-cannon";
    public const string MechPod = "mech-pod";
    public const string MechMortar = "mech-mortar";
    public const string FortressHull = "fortress-hull";
    public const string FortressFan = "fortress-fan";
    public const string FortressTurret = "fortress-turret";
    public const string FortressRack = "fortress-rack";
    public const string WalkerCabin = "walker-cabin";
    public const string WalkerLeg = "walker-leg";
    public const string WalkerGun = "walker-gun";
    public const string WalkerMortar = "walker-mortar";
    public const string MegaTorso = "mega-torso";
    public const string MegaLeg = "mega-leg";
    public const string MegaArm = "mega-arm";
    public const string MegaPod = "mega-pod";
    public const string Shell = "foe-shell";
    public const string HomingRocket = "foe-homing-rocket";
    public const string CannonBall = "foe-cannon-ball";
    public const string ShockWave = "foe-shock-wave";

    /// <summary>
    /// Baked apart from the one-shots, as the sound bank's only loop, with its own peak level.
    /// </summary>
    public const string LaserZap = "robot-laser";
    public const string RobotDie = "robot-die";
    /// <summary>
    /// Shares its text with the sprite name MechCannon, as MortarThump does with MechMortar. One is
    /// used as a clip name and the other as a sprite name, so equal text does not make the
    /// constants interchangeable.
    /// </summary>
    public const string CannonShot = "mech-cannon";
    public const string RocketLaunch = "mech-rockets";
    public const string MortarThump = "mech-mortar";
    public const string MechStomp = "mech-stomp";
    public const string MechDie = "mech-die";
    public const string Blast = "foe-blast";
    public const string BossAlarm = "boss-alarm";
    public const string BossDie = "boss-die";
}
