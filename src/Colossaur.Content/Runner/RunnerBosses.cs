/*
 * Builds the three area bosses, each from a template that holds a builder method. A builder gives
 * a FoeKit its boxes and parts, makes weapons at muzzle points, passes them in phases to Fight,
 * and lastly attaches its motion controller. Fight adds what the bosses share: size, layer,
 * pacing, brain, phases and death. Parts, muzzles and clips are tied together only by repeated
 * names, rest positions and clip numbers, so a change to one must be carried to the others. The
 * controllers are static and shared between builds, while parts and weapons are made anew each
 * time.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerFoeNames;

namespace Colossaur.Content;

/// <summary>
/// One boss per area, each a fight of its own in three phases that change its weapons as its armour fails (at 60 %
/// and 30 % of its hit points, with an alarm): the Swamp's hover-fortress, which shells and bombs from the air and
/// then looses missile swarms; the Mountain's walker, a long-gunned cabin on stilt legs that adds stomps and
/// barrages; the City's mega-mech, which sweeps an eye laser, then brings every weapon it has. Each pays well, shows
/// on the boss bar while it lives, and goes down in a chain of blasts.
/// </summary>
public static class RunnerBosses
{
    /// <summary>
    /// Compared with full hit points, this puts the fortress's second phase at 1800 of 3000 and its
    /// last, at 0.3, at 900. It has to stay above LastPhase, because the phases are listed from the
    /// fullest to the weakest.
    /// </summary>
    public const float SecondPhase = 0.6f;
    /// <summary>Bosses are built at a machine's proportions and stand this much larger, to tower over even a grown titan.</summary>
    public const float Size = 1.35f;
    public const float LastPhase = 0.3f;
    /// <summary>The hover-fortress flies this high in the titan's own metres, over a small titan no lower than <see cref="LowestHover"/>.</summary>
    private const float HoverHeight = 2.8f;
    /// <summary>
    /// At a titan scale of 1 the 2.8 metres of HoverHeight fall short of this floor; the two meet
    /// at a scale of about 1.14 (3.2 / 2.8).
    /// </summary>
    private const float LowestHover = 3.2f;

    /// <summary>The hover-fortress's hit points in full, as it meets the grown titan.</summary>
    public const float FortressHp = 3000;

    /// <summary>
    /// Takes only the method, so it may stand before fortressMotion in the order of static
    /// initialisation; the builder reads that controller when it runs, by which time it must be
    /// set.
    /// </summary>
    public static readonly Template hoverFortress = new(HoverFortress, BuildFortress);
    public static readonly Template mountainWalker = new(MountainWalker, BuildWalker);
    public static readonly Template megaMech = new(MegaMech, BuildMegaMech);

    /// <summary>The boss that guards an area.</summary>
    public static Template For(Area area) => area switch
    {
        Area.Mountain => mountainWalker,
        Area.City => megaMech,
        _ => hoverFortress,
    };

    /// <summary>
    /// The first three clips are idle, move and dead; the attacks follow, and their places (cannon
    /// 1, missiles 2, bombs 3) match the fifth argument of each Gunnery in BuildFortress, so
    /// reordering them means renumbering the guns. The clips name the parts and repeat their rest
    /// positions: the turret recoils from x -2.6, where its Part call puts it. The attacks' Turn
    /// keys end back at rest, while those of the dead clip end tilted.
    /// </summary>
    private static readonly AnimatorController fortressMotion = FoeAnimation.Controller(HoverFortress,
        new AnimationClip("fortress_idle", 2.4f, true).Bob("Hull", 0, 0.15f).Swing("FanFront", 0, 4).Swing("FanBack", 0, -4),
        new AnimationClip("fortress_move", 1.6f, true).Bob("Hull", 0, 0.2f).Swing("FanFront", 12, 6).Swing("FanBack", 12, 6),
        new AnimationClip("fortress_dead", 1.2f).Turn("Turret", 0, 0, 1.2f, -50).Turn("FanFront", 0, 0, 1.2f, 60).Turn("FanBack", 0, 0, 1.2f, -70),
        new AnimationClip("fortress_cannon", 1.2f).Recoil("Turret", -2.6f, 0.35f).Turn("Turret", 0, 0, 0.1f, -6, 1.2f, 0),
        new AnimationClip("fortress_missiles", 1.4f).Turn("Rack", 0, 0, 0.2f, -25, 1.1f, -25, 1.4f, 0),
        new AnimationClip("fortress_bombs", 1.4f).Bob("Hull", 0, 0.3f));

    /// <summary>
    /// The rest values come from BuildWalker: the cabin stands at 3.7, the gun at x -1.6 and height
    /// 4.6, the mortar at an angle of -40. Move one there without changing it here and the part
    /// will jump when a clip takes hold. The attacks number gun 1, rockets 2, artillery 3 and stomp
    /// 4.
    /// </summary>
    private static readonly AnimatorController walkerMotion = FoeAnimation.Controller(MountainWalker,
        new AnimationClip("walker_idle", 2f, true).Bob("Cabin", 3.7f, 0.05f).Hold("LegFront", 0).Hold("LegBack", 0),
        new AnimationClip("walker_walk", 1.6f, true).Swing("LegFront", 0, 16).Swing("LegBack", 0, -16).Bob("Cabin", 3.7f, 0.18f),
        new AnimationClip("walker_dead", 1.2f).Turn("Gun", 0, 0, 1.2f, -40).Turn("LegFront", 0, 0, 1.2f, 35).Turn("LegBack", 0, 0, 1.2f, -30).Rise("Gun", 0, 4.6f, 1.2f, 2.5f),
        new AnimationClip("walker_gun", 1.1f).Recoil("Gun", -1.6f, 0.6f).Recoil("Cabin", 0, 0.12f),
        new AnimationClip("walker_rockets", 1.2f).Turn("Mortar", 0, -40, 0.1f, -50, 1.2f, -40),
        new AnimationClip("walker_artillery", 1.4f).Turn("Mortar", 0, -40, 0.08f, -28, 1.4f, -40).Bob("Cabin", 3.7f, 0.12f),
        new AnimationClip("walker_stomp", 1.2f).Turn("LegFront", 0, 0, 0.4f, -30, 0.6f, 0, 1.2f, 0).Rise("Cabin", 0, 3.7f, 0.4f, 4.1f, 0.6f, 3.5f, 1.2f, 3.7f));

    /// <summary>
    /// Rest values again mirror the builder: torso at 3.2, arm at x -1.6 and height 6, pod at 7.6.
    /// The attacks number cannon 1, rockets 2, artillery 3, stomp 4 and laser 5. The laser clip
    /// tips the torso from 3 to -3 degrees between 0.3 and 1.9 seconds, and this sweeps the eye,
    /// which hangs on the torso.
    /// </summary>
    private static readonly AnimatorController megaMotion = FoeAnimation.Controller(MegaMech,
        new AnimationClip("mega_idle", 2f, true).Bob("Torso", 3.2f, 0.06f).Hold("LegFront", 0).Hold("LegBack", 0).Hold("Arm", 0),
        new AnimationClip("mega_walk", 1.4f, true).Swing("LegFront", 0, 15).Swing("LegBack", 0, -15).Bob("Torso", 3.2f, 0.2f).Swing("Arm", 0, 5),
        new AnimationClip("mega_dead", 1.3f).Turn("Arm", 0, 0, 1.3f, -60).Rise("Arm", 0, 6f, 1.3f, 3f).Turn("LegFront", 0, 0, 1.3f, 30).Turn("LegBack", 0, 0, 1.3f, -25).Rise("Pod", 0, 7.6f, 1.3f, 4f),
        new AnimationClip("mega_cannon", 1f).Recoil("Arm", -1.6f, 0.5f).Recoil("Torso", 0, 0.1f),
        new AnimationClip("mega_rockets", 1.3f).Turn("Pod", 0, 0, 0.2f, -30, 1f, -30, 1.3f, 0),
        new AnimationClip("mega_artillery", 1.4f).Turn("Pod", 0, 0, 0.2f, -45, 1.1f, -45, 1.4f, 0).Bob("Torso", 3.2f, 0.1f),
        new AnimationClip("mega_stomp", 1.2f).Turn("LegFront", 0, 0, 0.4f, -28, 0.6f, 0, 1.2f, 0).Rise("Torso", 0, 3.2f, 0.4f, 3.6f, 0.6f, 3.0f, 1.2f, 3.2f),
        new AnimationClip("mega_laser", 2.2f).Turn("Torso", 0, 0, 0.3f, 3, 1.9f, -3, 2.2f, 0));

    /// <summary>
    /// Makes the flying boss, the only one of the three with a Hover; that has to be on the root
    /// before Fight is called, which looks for it there.
    /// </summary>
    private static SceneObject BuildFortress(Runtime runtime)
    {
        // The box is centred at 0.2 and 2.6 high, so before Fight enlarges the boss its underside
        // lies at -1.1.
        var kit = new FoeKit(runtime, HoverFortress, FortressHp, 60, 0).Box(new Vector2(7.6f, 2.6f), new Vector2(0, 0.2f));
        kit.Part("FanBack", FortressFan, new Vector2(2.4f, -1.0f), -1, farSide: true);
        var hull = kit.Part("Hull", FortressHull, Vector2.Zero, 0);
        kit.Part("FanFront", FortressFan, new Vector2(-2.4f, -1.0f), 1);
        kit.Part("Turret", FortressTurret, new Vector2(-2.6f, 1.05f), 2);
        kit.Part("Rack", FortressRack, new Vector2(1.6f, 1.3f), 2);
        // Starts at the same 1.6 as the first phase's maxSpeed; the later phases bring 2 and 2.6.
        // The two walking bosses keep the same match.
        var movement = RunnerEnemies.Walker(kit.root, 1.6f);
        kit.root.AddComponent<Hover>(h =>
        {
            h.height = 7;
            // It comes in from high up ahead of a grown titan and must find the ground from there.
            h.reach = 60;
            h.groundLayers = runtime.Layers.GetMask(FighterLayers.Ground);
        });

        // Sits 2 metres ahead of the turret's mount at x -2.6 and at the same height, on the
        // negative side that the boss faces. It is a point of its own, so moving the turret means
        // moving this too.
        var turret = kit.Point("Turret Muzzle", new Vector2(-4.6f, 1.05f));
        // The 3 after the sound equals the number of angles given to Aims. Each gun here with more
        // than one angle keeps that match, so add or drop an angle and the count must follow.
        var cannon = kit.Gun("Cannon Volley", new Gunnery(MachineShots.bigCannonBall, 1.2f * 15, 5.5f, 1.2f, 1, CannonShot, 3, 0.3f, 2.5f), turret, kit.Aims(turret, -18, -24, -30));
        var rapid = kit.Gun("Rapid Volley", new Gunnery(MachineShots.bigCannonBall, 1.2f * 17, 4, 0.9f, 1, CannonShot, 5, 0.18f, 2.5f), turret, kit.Aims(turret, -12, -20, -28, -36, -44));
        // Lies 0.2 below the underside of the box, so bombs start outside the hull's own collider.
        var keel = kit.Point("Bomb Bay", new Vector2(-0.5f, -1.3f));
        var bombs = kit.Gun("Bombs", new Gunnery(MachineShots.shell, 0.4f * 4, 9, 1.2f, 3, MortarThump, 4, 0.3f, 4), keel, kit.Aims(keel, -70, -80, -90, -100));
        // Seven angles spread evenly to 30 degrees either side of straight down (-90), where the
        // plain bombs lean to one side with -70 to -100.
        var carpet = kit.Gun("Carpet Bombs", new Gunnery(MachineShots.shell, 0.4f * 5, 6, 1.2f, 3, MortarThump, 7, 0.2f, 4), keel, kit.Aims(keel, -60, -70, -80, -90, -100, -110, -120));
        var rack = kit.Point("Rack Muzzle", new Vector2(1.0f, 1.5f));
        var missiles = kit.Gun("Missiles", new Gunnery(MachineShots.rocket, 0.3f * 7, 12, 1.3f, 2, RocketLaunch, 6, 0.15f, 5, 0.1f), rack, kit.Aims(rack, 80, 70, 60, 50, 40, 30));
        // The first seven angles step down from 85 to 25 by tens; 90, 60 and 30 then fill in
        // between and above them, ten different directions in all.
        var storm = kit.Gun("Missile Storm", new Gunnery(MachineShots.rocket, 0.3f * 8, 9, 1.3f, 2, RocketLaunch, 10, 0.1f, 5, 0.15f), rack, kit.Aims(rack, 85, 75, 65, 55, 45, 35, 25, 90, 60, 30));

        // The hull is as long as the grown titan; its close pass keeps the rear guns just clear of the snout, in claw reach.
        Fight(kit, movement, hull, 34, 26, 18, 11, 1000, 150, 5.6f,
            new BossPhase { hpFraction = 1, primary = cannon, longAttack = bombs, maxSpeed = 1.6f },
            new BossPhase { hpFraction = SecondPhase, primary = cannon, ultimate = missiles, longAttack = bombs, maxSpeed = 2f },
            new BossPhase { hpFraction = LastPhase, primary = rapid, ultimate = storm, longAttack = carpet, maxSpeed = 2.6f });
        // Comes after all the parts exist, since the clips address them by name.
        kit.Animate(fortressMotion);
        return kit.root;
    }

    /// <summary>
    /// Makes the mountain boss. With no Hover on its root, Fight finds none and passes null to
    /// PaceAhead.
    /// </summary>
    private static SceneObject BuildWalker(Runtime runtime)
    {
        // The two boxes meet at height 3.8, where the legs are mounted: the narrow one covers 0 to
        // 3.8 and the wide one 3.8 to 6.2. With 7500 hit points the phases change at 4500 and
        // 2250.
        var kit = new FoeKit(runtime, MountainWalker, 7500, 80, 1).Box(new Vector2(1.6f, 3.8f), new Vector2(0, 1.9f)).Box(new Vector2(4.6f, 2.4f), new Vector2(0, 5f));
        kit.Part("LegBack", WalkerLeg, new Vector2(0.6f, 3.8f), -2, farSide: true);
        // The last argument is the resting tilt of -40, from which the mortar clips start and to
        // which they return.
        kit.Part("Mortar", WalkerMortar, new Vector2(1.4f, 6.1f), -1, -40);
        var cabin = kit.Part("Cabin", WalkerCabin, new Vector2(0, 3.7f), 0);
        kit.Part("LegFront", WalkerLeg, new Vector2(-0.5f, 3.8f), 2);
        kit.Part("Gun", WalkerGun, new Vector2(-1.6f, 4.6f), 3);
        var movement = RunnerEnemies.Walker(kit.root, 1.2f);

        var muzzle = kit.Point("Gun Muzzle", new Vector2(-4.6f, 4.6f));
        // With a single angle the two arguments between sound and lifetime are left at their
        // defaults, which is why lifetime is named.
        var gun = kit.Gun("Long Gun", new Gunnery(MachineShots.bigCannonBall, 1.2f * 17, 4.5f, 1.1f, 1, CannonShot, lifetime: 2.5f), muzzle, kit.Aims(muzzle, -8));
        var twin = kit.Gun("Twin Shot", new Gunnery(MachineShots.bigCannonBall, 1.2f * 17, 3.9f, 1.1f, 1, CannonShot, 2, 0.35f, 2.5f), muzzle, kit.Aims(muzzle, -6, -14));
        var rapid = kit.Gun("Rapid Gun", new Gunnery(MachineShots.bigCannonBall, 1.2f * 19, 3, 0.9f, 1, CannonShot, 3, 0.25f, 2.5f), muzzle, kit.Aims(muzzle, -4, -10, -16));
        var mortar = kit.Point("Mortar Muzzle", new Vector2(0.4f, 7f));
        var artillery = kit.Gun("Artillery", new Gunnery(MachineShots.shell, 0.4f * 12, 10.5f, 1.4f, 3, MortarThump, 3, 0.3f, 5), mortar, kit.Aims(mortar, 62, 55, 48));
        var barrage = kit.Gun("Barrage", new Gunnery(MachineShots.shell, 0.4f * 12.5f, 7.5f, 1.4f, 3, MortarThump, 6, 0.2f, 5), mortar, kit.Aims(mortar, 66, 61, 56, 51, 46, 41));
        // Fired from the mortar's muzzle, so the rockets clip, number 2, turns the mortar and not
        // a rack of its own.
        var rockets = kit.Gun("Rockets", new Gunnery(MachineShots.rocket, 0.3f * 7, 10.5f, 1.2f, 2, RocketLaunch, 6, 0.15f, 5, 0.1f), mortar, kit.Aims(mortar, 80, 70, 60, 50, 40, 30));
        var feet = kit.Point("Feet", new Vector2(-1.2f, 0.8f));
        // Number 4 plays walker_stomp, in which the front leg lifts until 0.4 seconds and is down
        // again at 0.6.
        var stomp = kit.Stomp("Stomp", new Gunnery(MachineShots.bigShockWave, 2f * 10, 6.5f, 1.2f, 4, MechStomp, lifetime: 2f), 3.5f, 40, feet);

        Fight(kit, movement, cabin, 34, 26, 17, 10, 1200, 200, 3.6f,
            new BossPhase { hpFraction = 1, primary = gun, longAttack = artillery, maxSpeed = 1.2f },
            new BossPhase { hpFraction = SecondPhase, primary = twin, secondary = stomp, longAttack = artillery, maxSpeed = 1.5f },
            new BossPhase { hpFraction = LastPhase, primary = rapid, secondary = stomp, ultimate = rockets, longAttack = barrage, maxSpeed = 1.9f });
        kit.Animate(walkerMotion);
        return kit.root;
    }

    /// <summary>
    /// Makes the city boss, whose phases also trade its laser about: the short one is the primary
    /// weapon at first and the secondary in the second phase, and the long sweep takes over as
    /// primary in the last.
    /// </summary>
    private static SceneObject BuildMegaMech(Runtime runtime)
    {
        // The boxes overlap by 0.1, the legs reaching 3.4 and the torso starting at 3.3, so no gap
        // opens between them. At 9000 hit points the phases change at 5400 and 2700.
        var kit = new FoeKit(runtime, MegaMech, 9000, 100, 1).Box(new Vector2(2f, 3.4f), new Vector2(0, 1.7f)).Box(new Vector2(4f, 4.6f), new Vector2(0, 5.6f));
        kit.Part("LegBack", MegaLeg, new Vector2(0.7f, 3.3f), -2, farSide: true);
        var torso = kit.Part("Torso", MegaTorso, new Vector2(0, 3.2f), 0);
        kit.Part("Pod", MegaPod, new Vector2(1.4f, 7.6f), 1);
        kit.Part("LegFront", MegaLeg, new Vector2(-0.6f, 3.3f), 2);
        kit.Part("Arm", MegaArm, new Vector2(-1.6f, 6f), 3);
        var movement = RunnerEnemies.Walker(kit.root, 1.3f);

        // Given the torso as its parent, unlike the other muzzles, so that the torso's clips carry
        // the beam with them.
        var eye = kit.Point("Eye", new Vector2(-1.05f, 4.17f), torso);
        // Fifteen degrees past a half turn, which points its local x axis to the negative side,
        // where the guns face.
        eye.localRotation = 195;
        var laser = kit.Laser("Eye Laser", eye, 4, 2f, 0.45f, 20, 0.35f, 16, 5);
        // Shares the eye and clip number 5 with the shorter laser, so both sweep with the same
        // torso movement.
        var longLaser = kit.Laser("Eye Sweep", eye, 3.5f, 3f, 0.55f, 22, 0.45f, 22, 5);
        var arm = kit.Point("Arm Muzzle", new Vector2(-4.2f, 6f));
        var cannon = kit.Gun("Arm Cannon", new Gunnery(MachineShots.bigCannonBall, 1.2f * 18, 3.9f, 1f, 1, CannonShot, 3, 0.25f, 2.5f), arm, kit.Aims(arm, -6, -12, -18));
        var pod = kit.Point("Pod Muzzle", new Vector2(0.8f, 8f));
        var rockets = kit.Gun("Rockets", new Gunnery(MachineShots.rocket, 0.3f * 7, 12, 1.3f, 2, RocketLaunch, 6, 0.15f, 5, 0.1f), pod, kit.Aims(pod, 80, 70, 60, 50, 40, 30));
        var storm = kit.Gun("Rocket Storm", new Gunnery(MachineShots.rocket, 0.3f * 8, 9, 1.3f, 2, RocketLaunch, 10, 0.1f, 5, 0.15f), pod, kit.Aims(pod, 85, 75, 65, 55, 45, 35, 25, 90, 60, 30));
        var artillery = kit.Gun("Artillery", new Gunnery(MachineShots.shell, 0.4f * 12, 9, 1.4f, 3, MortarThump, 5, 0.22f, 5), pod, kit.Aims(pod, 64, 58, 52, 46, 40));
        var feet = kit.Point("Feet", new Vector2(-1.4f, 0.8f));
        var stomp = kit.Stomp("Stomp", new Gunnery(MachineShots.bigShockWave, 2f * 11, 6, 1.2f, 4, MechStomp, lifetime: 2f), 3.8f, 45, feet);

        Fight(kit, movement, torso, 34, 26, 17, 10, 1500, 250, 3.8f,
            new BossPhase { hpFraction = 1, primary = laser, ultimate = rockets, maxSpeed = 1.3f },
            new BossPhase { hpFraction = SecondPhase, primary = cannon, secondary = laser, longAttack = artillery, maxSpeed = 1.6f },
            new BossPhase { hpFraction = LastPhase, primary = longLaser, secondary = stomp, ultimate = storm, longAttack = artillery, maxSpeed = 2f });
        kit.Animate(megaMotion);
        return kit.root;
    }

    /// <summary>
    /// The boss's brain, its phases with their alarm, its pace ahead of the titan (closing to <paramref name="closeGap"/>
    /// titan-metres on its close passes), its death and its pay.
    /// </summary>
    private static void Fight(FoeKit kit, Movement movement, SceneObject shell, float moveRange, float longRange, float attackRange, float reverseRange, float score, int credits, float closeGap, params BossPhase[] phases)
    {
        // Scales the whole boss from its root, so the builders' figures are before enlargement:
        // the fortress's 7.6 metre box becomes 10.26 wide and its turret muzzle moves from -4.6 to
        // -6.21.
        kit.root.transform.localScale = new Vector3(Size, Size, 1);
        // The titan's beam picks its targets by a mask that names this layer, so a boss root left
        // on a layer outside that mask would not be hit there.
        kit.root.layer = kit.runtime.Layers.Define(RunnerLayers.Boss);
        // Null for the two walking bosses; PaceAhead takes it either way.
        var hover = kit.root.GetComponent<Hover>();
        kit.root.AddComponent<PaceAhead>(p =>
        {
            p.unit = kit.unit;
            p.closeGap = closeGap;
            p.groundLayers = kit.runtime.Layers.GetMask(FighterLayers.Ground);
            p.hover = hover;
            p.hoverHeight = HoverHeight;
            p.minHoverHeight = LowestHover;
        });
        // Gets its ranges here, which every caller gives from far to near (34, 26, 17 or 18, 10 or
        // 11), but no weapons: those sit in the phases. It must be made before BossPhases, which
        // holds a reference to it.
        var brain = kit.root.AddComponent<EnemyMechAI>(b =>
        {
            b.user = kit.unit;
            b.movement = movement;
            b.moveRange = moveRange;
            b.attackRangeLong = longRange;
            b.attackRange = attackRange;
            b.reverseRange = reverseRange;
        });
        kit.root.AddComponent<BossPhases>(p =>
        {
            p.user = kit.unit;
            p.brain = brain;
            p.movement = movement;
            // Copies the caller's array. Each caller lists its phases from hpFraction 1 down to
            // LastPhase, and a weapon may appear in several of them as the same object.
            p.phases = [.. phases];
            p.phaseSound = kit.runtime.Assets.GetClip(BossAlarm);
            p.soundPlayer = kit.voice;
        });
        // At 0.35 speed, 1.2 real seconds cover 0.42 seconds of game time.
        kit.root.AddComponent<DeathSlowMotion>(d =>
        {
            d.unit = kit.unit;
            d.timeScale = 0.35f;
            d.realSeconds = 1.2f;
        });
        kit.Deaths(EnemyType.Boss, score, credits, BossDie, shell, 24, 1.4f, FoeEffects.bigBlast);
        // Four droppers with delays of 0, 0.3, 0.6 and 0.9 seconds, each asking for two blasts,
        // turn one death into a chain.
        for (int i = 0; i < 4; i++)
        {
            // Declared inside the loop so that each lambda captures its own value; capturing i
            // would share one variable between them all.
            float delay = i * 0.3f;
            kit.root.AddComponent<DropItemOnDeath>(d =>
            {
                d.target = kit.unit;
                d.droppableItems = [new DropChances { droppedItem = FoeEffects.bigBlast, chance = 100 }];
                d.dropCount = 2;
                d.delay = delay;
                d.allDrop = true;
                d.randomizePosition = true;
                d.randomPower = 2.5f;
            });
        }
        kit.root.AddComponent<DropItemOnDeath>(d =>
        {
            d.target = kit.unit;
            d.droppableItems = [new DropChances { droppedItem = RunnerBuildings.creditGem, chance = 100 }];
            d.dropCount = 6;
            // Later than the last blast's 0.9 seconds, so the gems come out after the chain has
            // gone off.
            d.delay = 1.3f;
            d.allDrop = true;
            d.randomizePosition = true;
            d.randomPower = 2f;
        });
    }
}
