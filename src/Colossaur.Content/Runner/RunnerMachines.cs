/*
 * Assembles the robot and the mech as templates. Each builder starts a FoeKit with the collision
 * box, hangs the painted parts on it, adds movement and weapons, passes those to an AI component,
 * and finishes with animation and death handling. The motion clips find parts by the names given
 * to kit.Part and repeat their rest positions, so a part that is renamed or moved needs its clips
 * changed too. Origins lie at the feet and the machines face left, so forward offsets are negative
 * X.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerFoeNames;

namespace Colossaur.Content;

/// <summary>
/// The titan's machine foes: laser robots that sweep a red beam across it while backing off, and mechs that lob
/// artillery from afar, then fire rocket salvoes and their cannon and stomp shock waves along the ground up close,
/// one weapon at a time. Both walk on painted, jointed legs and shatter when destroyed.
/// </summary>
public static class RunnerMachines
{
    /// <summary>
    /// Only the builder method is handed over here. Static fields are set from top to bottom, so
    /// robotMotion and mechMotion are still null at this point, and a builder must not run until
    /// they have been assigned.
    /// </summary>
    public static readonly Template robot = new(Robot, BuildRobot);
    public static readonly Template mech = new(Mech, BuildMech);

    /// <summary>
    /// Bob repeats the torso's mounting height of 0.58, and the arm's fall starts from its own
    /// 0.95; other values would make the part jump when a clip begins. The legs swing by 24 and -24
    /// so that they stride in opposition.
    /// </summary>
    private static readonly AnimatorController robotMotion = FoeAnimation.Controller("Laser Robot",
        new AnimationClip("robot_idle", 1.2f, true).Bob("Torso", 0.58f, 0.015f).Hold("LegFront", 0).Hold("LegBack", 0),
        new AnimationClip("robot_walk", 0.6f, true).Swing("LegFront", 0, 24).Swing("LegBack", 0, -24).Bob("Torso", 0.58f, 0.035f),
        new AnimationClip("robot_dead", 0.5f).Turn("Arm", 0, 0, 0.5f, -70).Turn("LegFront", 0, 0, 0.5f, 50).Turn("LegBack", 0, 0, 0.5f, -40).Rise("Arm", 0, 0.95f, 0.5f, 0.3f),
        new AnimationClip("robot_fire", 1.4f).Recoil("Arm", -0.05f, 0.05f).Bob("Torso", 0.58f, 0.01f));

    /// <summary>
    /// Turn and Rise take pairs of time and value. In the stomp, the front leg lifts to -35 degrees
    /// by 0.3 s and is down again at 0.45 s, while the hull rises to 1.1, dips to 0.85 on landing
    /// and settles back at 0.95. The mortar's turn starts and ends at -40 because that is the angle
    /// it is mounted at.
    /// </summary>
    private static readonly AnimatorController mechMotion = FoeAnimation.Controller("Mech",
        new AnimationClip("mech_idle", 1.6f, true).Bob("Hull", 0.95f, 0.02f).Hold("LegFront", 0).Hold("LegBack", 0),
        new AnimationClip("mech_walk", 0.9f, true).Swing("LegFront", 0, 18).Swing("LegBack", 0, -18).Bob("Hull", 0.95f, 0.06f),
        new AnimationClip("mech_dead", 0.6f).Turn("Cannon", 0, 0, 0.6f, -45).Rise("Cannon", 0, 1.35f, 0.6f, 0.5f).Turn("LegFront", 0, 0, 0.6f, 40).Turn("LegBack", 0, 0, 0.6f, -35).Rise("Pod", 0, 1.95f, 0.6f, 0.8f),
        new AnimationClip("mech_cannon", 0.8f).Recoil("Cannon", -0.5f, 0.25f).Recoil("Hull", 0, 0.06f),
        new AnimationClip("mech_rockets", 1.0f).Turn("Pod", 0, 0, 0.15f, -30, 0.8f, -30, 1f, 0),
        new AnimationClip("mech_artillery", 1.0f).Turn("Mortar", 0, -40, 0.08f, -30, 1f, -40).Bob("Hull", 0.95f, 0.05f),
        new AnimationClip("mech_stomp", 0.9f).Turn("LegFront", 0, 0, 0.3f, -35, 0.45f, 0, 0.9f, 0).Rise("Hull", 0, 0.95f, 0.3f, 1.1f, 0.45f, 0.85f, 0.9f, 0.95f));

    private static SceneObject BuildRobot(Runtime runtime)
    {
        // The box is 1.4 high and centred at 0.7, which puts its lower edge exactly at the origin.
        var kit = new FoeKit(runtime, Robot, 90, 2, 1).Box(new Vector2(0.6f, 1.4f), new Vector2(0, 0.7f));
        kit.Part("LegBack", RobotLeg, new Vector2(0.1f, 0.62f), -1, farSide: true);
        var torso = kit.Part("Torso", RobotTorso, new Vector2(0, 0.58f), 0);
        kit.Part("LegFront", RobotLeg, new Vector2(-0.06f, 0.62f), 2);
        var arm = kit.Part("Arm", RobotArm, new Vector2(-0.05f, 0.95f), 3);
        // Parented to the arm, so the beam's start follows the arm's recoil.
        var mount = kit.Point("Beam Mount", new Vector2(-0.52f, 0), arm);
        mount.localRotation = 168;
        var movement = RunnerEnemies.Walker(kit.root, 1.8f);
        var laser = kit.Laser("Laser", mount, 5f, 1.4f, 0.08f, 13, 0.14f, 14, 1);
        kit.root.AddComponent<EnemyBasicAI>(b =>
        {
            b.user = kit.unit;
            b.movement = movement;
            b.weapon = laser;
            b.moveRange = 24;
            b.weaponRange = 11;
        });
        kit.Animate(robotMotion);
        // The torso goes in as the body to break up, and it must be a sprite painted with shatters
        // set, because only those keep their pixels for the cutting.
        kit.Deaths(EnemyType.Robot, 60, 8, RobotDie, torso, 7, 0.7f, FoeEffects.blast);
        return kit.root;
    }

    private static SceneObject BuildMech(Runtime runtime)
    {
        var kit = new FoeKit(runtime, Mech, 300, 8, 1).Box(new Vector2(1.5f, 2.2f), new Vector2(0, 1.1f));
        kit.Part("LegBack", MechLeg, new Vector2(0.28f, 1.0f), -2, farSide: true);
        kit.Part("Mortar", MechMortar, new Vector2(0.45f, 2.05f), -1, -40);
        var hull = kit.Part("Hull", MechHull, new Vector2(0, 0.95f), 0);
        kit.Part("Pod", MechPod, new Vector2(0.35f, 1.95f), 1);
        kit.Part("LegFront", MechLeg, new Vector2(-0.2f, 1.0f), 2);
        var cannon = kit.Part("Cannon", MechCannon, new Vector2(-0.5f, 1.35f), 3);
        var movement = RunnerEnemies.Walker(kit.root, 1.4f);

        // Muzzles are set by hand at the barrel's tip. The mortar reaches 0.72 left of its pivot
        // (0.83 would be the cannon's share, 0.8 of 0.9 is the mortar's), and tilted by 40 degrees
        // from (0.45, 2.05) that tip lands near (-0.1, 2.5).
        var shellMuzzle = kit.Point("Mortar Muzzle", new Vector2(-0.1f, 2.5f));
        var artillery = kit.Gun("Artillery", new Gunnery(MachineShots.shell, 0.4f * 10.5f, 9, 1.1f, 3, MortarThump, 3, 0.25f, 4), shellMuzzle, kit.Aims(shellMuzzle, 64, 56, 48));
        var rocketMuzzle = kit.Point("Pod Muzzle", new Vector2(0.05f, 2.1f));
        // The four aims fan the salvo out in steps of 15 degrees, from 70 down to 25.
        var rockets = kit.Gun("Rockets", new Gunnery(MachineShots.rocket, 0.3f * 7, 11, 1.0f, 2, RocketLaunch, 4, 0.15f, 4, 0.1f), rocketMuzzle, kit.Aims(rocketMuzzle, 70, 55, 40, 25));
        var cannonMuzzle = kit.Point("Cannon Muzzle", new Vector2(-1.6f, 1.35f));
        var gun = kit.Gun("Cannon", new Gunnery(MachineShots.cannonBall, 0.5f * 16, 2.8f, 0.8f, 1, CannonShot, lifetime: 2), cannonMuzzle, kit.Aims(cannonMuzzle, 8));
        var feet = kit.Point("Feet", new Vector2(-0.6f, 0.4f));
        var stomp = kit.Stomp("Stomp", new Gunnery(MachineShots.shockWave, 1f * 9, 4.5f, 0.9f, 4, MechStomp, lifetime: 1.6f), 2.2f, 15, feet);
        // The distances must stay in descending order, 26, 18, 10 and 5, so that the long attack's
        // range lies outside that of the close weapons.
        kit.root.AddComponent<EnemyMechAI>(b =>
        {
            b.user = kit.unit;
            b.movement = movement;
            b.moveRange = 26;
            b.attackRangeLong = 18;
            b.attackRange = 10;
            b.reverseRange = 5;
            b.longAttack = artillery;
            b.ultimate = rockets;
            b.primary = gun;
            b.secondary = stomp;
        });
        kit.Animate(mechMotion);
        kit.Deaths(EnemyType.Robot, 150, 20, MechDie, hull, 10, 0.9f, FoeEffects.blast);
        return kit.root;
    }
}
