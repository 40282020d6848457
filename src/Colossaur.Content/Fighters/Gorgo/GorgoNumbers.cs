/*
 * Gathers the ape's tuning into one FighterNumbers object: body, movement, skills, the alternate
 * jab, the boulder throw, the guard and the rage. The private motion and fist fields are building
 * blocks for it and are declared first, because static fields are initialised in textual order and
 * the numbers read them. Skill timings and hit windows come from the same motion object that is
 * stored in the result, so a changed timing reaches both. GorgoClips and GorgoContent read the
 * finished object for poses, skill names and damage.
 */
using System.Numerics;
using Colossaur.Game;
using static Colossaur.Content.StrikeNumbers;

namespace Colossaur.Content;

/// <summary>
/// Gorgo, the giant ape: slower and heavier than Rex, more hit points, harder blows that stagger. Every
/// number that tunes him is here.
/// </summary>
internal static class GorgoNumbers
{
    /// <summary>
    /// The strike moment of a many-beat move repeats its first beat: 0.35 for the ultimate and 0.16
    /// for the alternate, so both places need the same change. The beats must also fit in the
    /// length. The ultimate's last hit starts at 1.3 and lasts 0.2, ending at 1.5 of 1.9 seconds;
    /// the flurry's last starts at 0.56 and lasts 0.1, ending at 0.66 of 0.85.
    /// </summary>
    private static readonly FighterMotion motion = new()
    {
        stepCycle = 0.95f,
        strideDegrees = 22,
        jabPose = new JabPose(75, 0.18f, -9, 0),
        defeatSink = -0.5f,
        jab = new AttackTiming(0.5f, 0.17f, 0.12f),
        heavy = new AttackTiming(0.8f, 0.34f, 0.14f),
        uppercut = new AttackTiming(0.8f, 0.32f, 0.16f),
        slam = new AttackTiming(1.0f, 0.48f, 0.16f),
        ultimate = new AttackTiming(1.9f, 0.35f, 0.14f),
        ultimateBeats = [0.35f, 0.7f, 1.3f],
        airAttack = new AttackTiming(0.55f, 0.2f, 0.18f),
        airSlam = new AttackTiming(0.7f, 0.3f, 0.2f),
        alternate = new AttackTiming(0.85f, 0.16f, 0.1f),
        ranged = new AttackTiming(1.1f, 0.55f, 0.1f),
        alternateBeats = [0.16f, 0.36f, 0.56f],
    };

    /// <summary>
    /// Base area for the blows of the front hand. Skills that need a wider reach take a copy
    /// through "with", such as 0.6 for the uppercut and 0.8 for the slam, which leaves this radius
    /// at 0.5 for the jab and the flurry.
    /// </summary>
    private static readonly HitArea frontFist = new(RigPaths.fistFront, Vector2.Zero, 0.5f);
    /// <summary>
    /// Used where the clips extend the back arm: the heavy blow and the second beat of both the
    /// ultimate and the flurry. Swapping the hand here without changing the clip would put the hit
    /// on the wrong fist.
    /// </summary>
    private static readonly HitArea backFist = new(RigPaths.fistBack, Vector2.Zero, 0.5f);

    /// <summary>
    /// Three entries further down share a slot with a basic skill: the flurry with the jab, the
    /// boulder with the slam and the guard with the uppercut. They become available through the arm
    /// and body parts that name them in GorgoContent. Each has its own timing, and the boulder and
    /// the guard their own cooldown and energy cost, so tuning the basic skill leaves those
    /// untouched.
    /// </summary>
    public static readonly FighterNumbers numbers = new()
    {
        baseHp = 1700,
        baseArmor = 4,
        baseDeflect = 0,
        staggerResist = 20,
        baseEnergy = 100,
        baseEnergyRegen = 5,
        baseHpRegen = 0,
        stamina = 100,
        staminaRegen = 30,

        mass = 12,
        // As wide as the painted chest and shoulders, so the two stop where their bodies meet.
        bodySize = new Vector2(2.3f, 3.9f),
        bodyLead = 0.1f,
        baseSpeed = 4.2f,
        moveForce = 16000,
        stoppingPower = 7000,
        stopTime = 0.08f,
        baseJumpPower = 118,
        baseJumpCount = 2,
        baseJumpCost = 20,
        gravityScale = 2,

        pressBufferTime = 0.2f,
        maxStaggerValue = 300,
        maxStaggerDuration = 0.75f,
        hurtAnimThreshold = 100,
        minXDelta = 0.2f,
        maxXDelta = 18,

        skills =
        [
            new()
            {
                // The jab sets the pattern for the skills below: the timing is given once to the
                // skill and once to Blow, and both must name the same motion entry or the hit
                // window would drift from the clip. The ultimate uses Beat instead, with one
                // strike for each entry of ultimateBeats. Slam and ultimate set pacedByClip, and
                // their clips raise the matching ability events.
                slot = SkillSlot.Jab, timing = motion.jab, cooldown = 0.7f, grounded = true, aiRange = 3.2f, aiWeight = 6,
                strikes = [Blow(motion.jab, frontFist, 30, 45, new Vector2(12, 6))],
            },
            new()
            {
                slot = SkillSlot.Heavy, timing = motion.heavy, cooldown = 1.7f, grounded = true, aiRange = 3.3f, aiWeight = 3,
                strikes = [Blow(motion.heavy, backFist, 60, 135, new Vector2(35, 15))],
            },
            new()
            {
                slot = SkillSlot.Uppercut, timing = motion.uppercut, cooldown = 2.6f, grounded = true, aiRange = 2.3f, aiWeight = 2,
                strikes = [Blow(motion.uppercut, frontFist with { radius = 0.6f }, 65, 200, new Vector2(10, 94))],
            },
            new()
            {
                slot = SkillSlot.Slam, timing = motion.slam, cooldown = 3.5f, grounded = true, pacedByClip = true, aiRange = 3.2f, aiWeight = 2,
                strikes = [Blow(motion.slam, frontFist with { radius = 0.8f }, 60, 120, new Vector2(20, 18), stun: 0.9f)],
            },
            new()
            {
                slot = SkillSlot.Ultimate, timing = motion.ultimate, cooldown = 1, grounded = true, pacedByClip = true, energyCost = 100,
                aiRange = 3.4f, aiWeight = 4,
                strikes =
                [
                    Beat(motion.ultimateBeats[0], 0.14f, frontFist with { radius = 0.6f }, 55, 120, new Vector2(15, 8)),
                    Beat(motion.ultimateBeats[1], 0.14f, backFist with { radius = 0.6f }, 55, 120, new Vector2(15, 8)),
                    // Both fists hit the ground: the shock runs along it on both sides.
                    Beat(motion.ultimateBeats[2], 0.2f, new HitArea(RigPaths.fistFront, new Vector2(0, -0.4f), 2.4f), 100, 300, new Vector2(35, 55), stun: 1.2f),
                ],
            },
            new()
            {
                slot = SkillSlot.AirAttack, timing = motion.airAttack, cooldown = 0.8f, grounded = false, aiRange = 3.2f, aiWeight = 1,
                strikes = [Blow(motion.airAttack, new HitArea(RigPaths.footFront, Vector2.Zero, 0.55f), 45, 80, new Vector2(20, 8))],
            },
            new()
            {
                slot = SkillSlot.AirSlam, timing = motion.airSlam, cooldown = 1.5f, grounded = false, aiRange = 3.2f, aiWeight = 1,
                strikes = [Blow(motion.airSlam, frontFist with { radius = 0.7f }, 70, 140, new Vector2(15, -30))],
            },
        ],

        alternateName = "punch1_alt",
        alternateOf = SkillSlot.Jab,
        alternateTiming = motion.alternate,
        alternateStrikes =
        [
            Beat(motion.alternateBeats[0], 0.1f, frontFist, 40, 40, new Vector2(6, 3)),
            Beat(motion.alternateBeats[1], 0.1f, backFist, 40, 40, new Vector2(6, 3)),
            Beat(motion.alternateBeats[2], 0.1f, frontFist, 40, 70, new Vector2(15, 6)),
        ],

        // A rock torn from the ground and hurled in an arc; it bursts where it lands.
        ranged = new RangedNumbers(
            new ShotNumbers { damage = 70, stagger = 180, force = new Vector2(22, 16), radius = 2.2f, mass = 4, size = 0.42f, gravityScale = 1 },
            ProjectileTemplates.Boulder)
        {
            // The launch force is written as 4 * 8 = 32, where the 4 equals the shot's mass above;
            // a new mass does not change it by itself. The aim of (1, 0.47) points about 25
            // degrees above straight ahead. The AI figures give a band from 5 to 11, well beyond
            // the slam's own range of 3.2. The clip reads heldSize to scale the rock in the fist,
            // which is separate from the size of 0.42 given to the flying shot.
            name = "slam_boulder",
            slot = SkillSlot.Slam,
            timing = motion.ranged,
            cooldown = 5,
            energyCost = 35,
            launchAt = new Vector2(1.3f, 3.7f),
            heldOn = RigPaths.fistFront,
            heldAt = new Vector2(0.55f, -0.45f),
            heldSprite = ProjectileArt.Boulder,
            heldSize = 0.8f,
            aims = [new Vector2(1, 0.47f)],
            launchForce = 4 * 8,
            decaySeconds = 4,
            aiRange = 11,
            aiMinRange = 5,
            aiWeight = 5,
        },

        aiTargetRange = 40,
        aiWanderChance = 0,
        aiJumpChance = 0.08f,

        motion = motion,

        // Forearms crossed behind a slab of granite: it takes the blows until it cracks or he lowers it.
        defence = new DefenceNumbers
        {
            name = "attack3_guard",
            slot = SkillSlot.Uppercut,
            kind = DefenceKind.Guard,
            timing = new AttackTiming(1.5f, 0.18f, 1.1f),
            cooldown = 4,
            energyCost = 10,
            holdSeconds = 1.1f,
            blockerHp = 160,
            at = new Vector2(1.3f, 2.0f),
            sound = "guard",
            aiRange = 4.5f,
            aiChance = 0.55f,
        },

        // Doubled blows and a quicker stride; the eyes burn while it lasts.
        rage = new RageNumbers
        {
            type = 2,
            pool = 100,
            drainPerSecond = 14,
            dealtGain = 0.12f,
            takenGain = 0.1f,
            eyesAt = new Vector2(0.52f, 0.43f),
            aiUnleashRange = 4,
        },
    };
}
