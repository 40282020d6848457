/*
 * Holds Rex's tuning as data: the timing of his moves, the areas that hit, and the costs, forces
 * and AI hints built on them. The timings are set once in motion, then read again for each skill
 * and its blow, so animation and damage keep one clock. Besides the seven regular skills there are
 * three replacements that parts can bring in: another bite for Heavy, embers for Slam and a dust
 * shield for Uppercut. RexContent reads base damage and the replacements' names from the finished
 * numbers. The fields depend on one another in order, with numbers last.
 */
using System.Numerics;
using Colossaur.Game;
using static Colossaur.Content.StrikeNumbers;

namespace Colossaur.Content;

/// <summary>
/// Rex, the tyrant lizard: faster and lighter than Gorgo, with the longer reach of his jaws and a roar that
/// stuns. Every number that tunes him is here.
/// </summary>
internal static class RexNumbers
{
    /// <summary>
    /// Must be initialised before numbers, which reads it while being built and would find null if
    /// it stood lower. In each timing the second and third figures together stay below the first:
    /// the jab has 0.14 + 0.1 = 0.24 out of 0.42. The beats repeat a second figure by hand, 0.55
    /// for the ultimate and 0.4 for the alternate, so change each pair together.
    /// </summary>
    private static readonly FighterMotion motion = new()
    {
        stepCycle = 0.75f,
        strideDegrees = 26,
        jabPose = new JabPose(80, 0.35f, -22, 10),
        defeatSink = -0.9f,
        jab = new AttackTiming(0.42f, 0.14f, 0.1f),
        heavy = new AttackTiming(0.7f, 0.3f, 0.12f),
        uppercut = new AttackTiming(0.7f, 0.28f, 0.14f),
        slam = new AttackTiming(0.9f, 0.42f, 0.14f),
        ultimate = new AttackTiming(1.6f, 0.55f, 0.6f),
        ultimateBeats = [0.55f],
        airAttack = new AttackTiming(0.5f, 0.18f, 0.16f),
        airSlam = new AttackTiming(0.6f, 0.26f, 0.18f),
        alternate = new AttackTiming(0.8f, 0.4f, 0.12f),
        ranged = new AttackTiming(1.0f, 0.42f, 0.1f),
        alternateBeats = [0.4f],
    };

    /// <summary>
    /// Shared by the jab and the air slam. Each takes a copy through "with" and sets its own
    /// radius, 0.7 and 0.65, so the path and offset given here are what the two have in common.
    /// </summary>
    private static readonly HitArea frontClaw = new(RigPaths.fistFront, Vector2.Zero, 0.45f);
    /// <summary>
    /// The heavy bite uses this as it is, reaching 0.4 + 0.8 = 1.2 ahead of the jaw joint. The
    /// alternate bite copies it with 0.5 and 0.75, so it reaches slightly further, 1.25, with a
    /// smaller circle.
    /// </summary>
    private static readonly HitArea jaws = new(RigPaths.jaw, new Vector2(0.4f, 0), 0.8f);

    /// <summary>
    /// Some figures hang together. The ultimate costs 100, the whole of baseEnergy. The embers'
    /// launchForce is written as their mass times 9, 0.5 * 9 = 4.5, so a new shot mass must be
    /// carried into it by hand. They leave 0.12 apart, the third 0.24 after the first, and their
    /// aiMinRange of 4.5 starts beyond the 3.9 of the longest regular claw, bite or kick. The
    /// shield's holdSeconds matches the last figure of its timing. A full rage pool drains in 100 /
    /// 16 = 6.25 seconds if nothing refills it.
    /// </summary>
    public static readonly FighterNumbers numbers = new()
    {
        baseHp = 1420,
        baseArmor = 4,
        baseDeflect = 0,
        staggerResist = 40,
        baseEnergy = 100,
        baseEnergyRegen = 6,
        baseHpRegen = 0,
        stamina = 100,
        staminaRegen = 35,

        mass = 9,
        // From the painted chest to the hips; the thin tail may overlap.
        bodySize = new Vector2(2.0f, 3.9f),
        bodyLead = 0.35f,
        // Skull and jaws as painted, less a hand's breadth that two heads in a clinch may share.
        headBox = new PushBox(new Vector2(1.15f, 3.35f), new Vector2(1.4f, 1.1f)),
        baseSpeed = 5.4f,
        moveForce = 14000,
        stoppingPower = 5600,
        stopTime = 0.08f,
        baseJumpPower = 98,
        baseJumpCount = 2,
        baseJumpCost = 18,
        gravityScale = 2,

        pressBufferTime = 0.2f,
        maxStaggerValue = 300,
        maxStaggerDuration = 0.75f,
        hurtAnimThreshold = 100,
        minXDelta = 0.2f,
        maxXDelta = 22,

        skills =
        [
            new()
            {
                // Sets the pattern for the entries below: the same motion timing goes to both the
                // skill and its Blow, and giving them different ones would separate the hit from
                // the move. The jab has the shortest cooldown and the highest aiWeight of these
                // seven. The starter claws in RexContent ask for this slot's damage, so retuning
                // this blow changes them as well.
                slot = SkillSlot.Jab, timing = motion.jab, cooldown = 0.65f, grounded = true, aiRange = 3.9f, aiWeight = 6,
                strikes = [Blow(motion.jab, frontClaw with { radius = 0.7f }, 40, 45, new Vector2(9, 4))],
            },
            new()
            {
                slot = SkillSlot.Heavy, timing = motion.heavy, cooldown = 1.2f, grounded = true, pacedByClip = true, aiRange = 3.8f, aiWeight = 4,
                strikes = [Blow(motion.heavy, jaws, 64, 115, new Vector2(25, 11))],
            },
            new()
            {
                slot = SkillSlot.Uppercut, timing = motion.uppercut, cooldown = 2.4f, grounded = true, aiRange = 2.3f, aiWeight = 2,
                strikes = [Blow(motion.uppercut, new HitArea(RigPaths.head, new Vector2(0.5f, -0.2f), 0.8f), 55, 170, new Vector2(8, 82))],
            },
            new()
            {
                slot = SkillSlot.Slam, timing = motion.slam, cooldown = 3.2f, grounded = true, pacedByClip = true, aiRange = 3.9f, aiWeight = 2,
                strikes = [Blow(motion.slam, new HitArea(RigPaths.footFront, Vector2.Zero, 1.1f), 60, 100, new Vector2(18, 15), stun: 0.8f)],
            },
            new()
            {
                slot = SkillSlot.Ultimate, timing = motion.ultimate, cooldown = 1, grounded = true, pacedByClip = true, energyCost = 100,
                aiRange = 5, aiWeight = 4,
                // The roar blasts the whole space in front, well beyond the jaws.
                strikes = [Blow(motion.ultimate, new HitArea(RigPaths.rig, new Vector2(2.2f, 2.0f), 2.6f), 110, 250, new Vector2(40, 22), stun: 2)],
            },
            new()
            {
                slot = SkillSlot.AirAttack, timing = motion.airAttack, cooldown = 0.7f, grounded = false, aiRange = 3.9f, aiWeight = 1,
                strikes = [Blow(motion.airAttack, new HitArea(RigPaths.footFront, Vector2.Zero, 0.55f), 38, 70, new Vector2(18, 6))],
            },
            new()
            {
                slot = SkillSlot.AirSlam, timing = motion.airSlam, cooldown = 1.4f, grounded = false, aiRange = 3.6f, aiWeight = 1,
                strikes = [Blow(motion.airSlam, frontClaw with { radius = 0.65f }, 60, 120, new Vector2(12, -30))],
            },
        ],

        alternateName = "punch2_alt",
        alternateOf = SkillSlot.Heavy,
        alternateTiming = motion.alternate,
        alternateStrikes = [Blow(motion.alternate, jaws with { offset = new Vector2(0.5f, 0), radius = 0.75f }, 70, 150, new Vector2(30, 11))],

        // Three embers spat in a fan, one after the other; each turns for the foe.
        ranged = new RangedNumbers(
            new ShotNumbers { damage = 28, stagger = 50, force = new Vector2(8, 4), mass = 0.5f, size = 0.22f },
            ProjectileTemplates.Ember)
        {
            name = "slam_embers",
            slot = SkillSlot.Slam,
            timing = motion.ranged,
            cooldown = 4.5f,
            energyCost = 30,
            launchAt = new Vector2(1.9f, 3.3f),
            heldOn = RigPaths.jaw,
            heldAt = new Vector2(1.05f, 0.15f),
            heldSprite = ProjectileArt.Ember,
            heldSize = 0.9f,
            aims = [new Vector2(1, 0.9f), new Vector2(1, 0.1f), new Vector2(1, -0.45f)],
            launchForce = 0.5f * 9,
            shotInterval = 0.12f,
            decaySeconds = 3,
            aiRange = 13,
            aiMinRange = 4.5f,
            aiWeight = 5,
        },

        aiTargetRange = 40,
        aiWanderChance = 0,
        aiJumpChance = 0.1f,

        motion = motion,

        // A whirl of dust whipped up by arms and tail: its gust throws the attacker back and it holds him upright.
        defence = new DefenceNumbers
        {
            name = "attack3_dust",
            slot = SkillSlot.Uppercut,
            kind = DefenceKind.Shield,
            timing = new AttackTiming(1.45f, 0.2f, 1.2f),
            cooldown = 4.5f,
            energyCost = 10,
            holdSeconds = 1.2f,
            shieldSize = 4.4f,
            at = new Vector2(0.35f, 2.1f),
            gustDamage = 15,
            gustRadius = 3.2f,
            gustForce = new Vector2(70, 14),
            staggerGuard = 400,
            sound = "dust",
            aiRange = 4.5f,
            aiChance = 0.55f,
        },

        // Both punches throw a shock wave ahead of them while rage lasts.
        rage = new RageNumbers
        {
            type = 1,
            pool = 100,
            drainPerSecond = 16,
            dealtGain = 0.15f,
            takenGain = 0.1f,
            waveFrom = new Vector2(1.6f, 2.3f),
            waveSpeed = 14,
            waveDamage = 30,
            waveStagger = 60,
            waveSeconds = 0.6f,
            eyesAt = new Vector2(0.31f, 0.62f),
            aiUnleashRange = 4.5f,
        },
    };
}
