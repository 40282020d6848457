using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Gives a fighter its rage: a pool filled by every blow it lands and every hit it takes, glowing trails on both
/// fists, eyes that blaze while rage lasts (a sprite swap over the head), the boost of its kind wired to its
/// punches, blows, speed and regeneration, a shock wave held ready for the punches, and a brain that saves a full
/// pool until its foe is close.
/// </summary>
internal static class FighterRage
{
    public const string PoolName = "rage";
    private const int TrailOrderAbove = 1;

    public static RageMode Build(Runtime runtime, SceneObject root, RageNumbers n, Skill[] skills, FighterAI brain)
    {
        var unit = root.GetComponent<UnitBase>()!;
        var pool = root.AddComponent<UnitEnergy>(e =>
        {
            e.energyName = PoolName;
            e.maxAmount = n.pool;
        });
        var dealt = root.AddComponent<AddResourceOnDealDamage>(g =>
        {
            // Every blow of every move, alternates included.
            g.owners.AddRange(root.GetComponentsInChildren<ActionMeleeAttack>(true));
            g.target = pool;
            g.resourceAmp = n.dealtGain;
        });
        var taken = root.AddComponent<AddResourceOnTakeDamage>(g =>
        {
            g.owner = unit;
            g.target = pool;
            g.resourceAmp = n.takenGain;
        });
        var trails = new List<TrailRenderer> { Trail(runtime, root, RigPaths.fistFront), Trail(runtime, root, RigPaths.fistBack) };
        var moves = runtime.CreateObject("rage_moves", root);
        var eyes = Eyes(runtime, root, moves, n);
        var wave = n.type == 1 ? Wave(runtime, root, n) : null;
        var rage = root.AddComponent<RageMode>(r =>
        {
            r.rageType = n.type;
            r.energy = pool;
            r.energyUseRate = n.drainPerSecond;
            r.rageTrails.AddRange(trails);
            r.dmgGain = dealt;
            r.hitGain = taken;
            r.regenerator = root.GetComponent<HealthRegen>();
            r.user = unit;
            r.punch1 = skills[(int)SkillSlot.Jab];
            r.punch2 = skills[(int)SkillSlot.Heavy];
            r.punchWave = wave;
            r.speed = root.GetComponent<Movement>();
            r.punchAttack1 = FighterBuilder.FirstMelee(skills[(int)SkillSlot.Jab]);
            r.punchAttack2 = FighterBuilder.FirstMelee(skills[(int)SkillSlot.Heavy]);
            r.uppercut = FighterBuilder.FirstMelee(skills[(int)SkillSlot.Uppercut]);
            r.slam = FighterBuilder.FirstMelee(skills[(int)SkillSlot.Slam]);
        });
        var revert = moves.AddComponent<ActionRevertSprites>(a => a.swapper = eyes);
        rage.onActivate.AddListener(eyes.Execute);
        rage.onDeactivate.AddListener(revert.Execute);
        root.AddComponent<AIRageHold>(h =>
        {
            h.brain = brain;
            h.rage = rage;
            h.unleashRange = n.aiUnleashRange;
        });
        return rage;
    }

    /// <summary>A short glowing streak behind a fist, hidden until rage shows it.</summary>
    private static TrailRenderer Trail(Runtime runtime, SceneObject root, string fistPath)
    {
        var fist = root.Find(fistPath) ?? throw new InvalidOperationException($"Rig part '{fistPath}' missing on '{root.name}'.");
        var obj = runtime.CreateObject("rage_trail", fist);
        int order = fist.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
        var trail = obj.AddComponent<TrailRenderer>(t =>
        {
            t.time = 0.3f;
            t.minVertexDistance = 0.05f;
            t.startWidth = 0.55f;
            t.endWidth = 0.05f;
            t.sortingOrder = order + TrailOrderAbove;
            t.material = new Material("rage_glow") { blendMode = BlendMode.Additive };
        });
        obj.SetActive(false);
        return trail;
    }

    /// <summary>An empty renderer over the eyes that the rage swap fills with the blazing eyes.</summary>
    private static ActionSwapSprites Eyes(Runtime runtime, SceneObject root, SceneObject moves, RageNumbers n)
    {
        var head = root.Find(RigPaths.head) ?? throw new InvalidOperationException($"Rig part '{RigPaths.head}' missing on '{root.name}'.");
        var obj = runtime.CreateObject("rage_eyes", head);
        obj.transform.localPosition = new Vector3(n.eyesAt, 0);
        int order = head.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
        var eyes = obj.AddComponent<SpriteRenderer>(r => r.sortingOrder = order + 2);
        return moves.AddComponent<ActionSwapSprites>(s => s.sprites.Add(new SpriteRendererSprite { spTarget = eyes, swapSprite = MoveArt.Get(MoveArt.RageEyes) }));
    }

    /// <summary>The shock wave a raging punch throws, launched from in front of the chest straight ahead.</summary>
    private static ActionLaunchProjectile Wave(Runtime runtime, SceneObject root, RageNumbers n)
    {
        var point = runtime.CreateObject("rage_wave", root);
        point.transform.localPosition = new Vector3(n.waveFrom, 0);
        // A launcher aims from its reference through its point.
        var aim = runtime.CreateObject("rage_wave_aim", point);
        aim.transform.localPosition = new Vector3(-1, 0, 0);
        return point.AddComponent<ActionLaunchProjectile>(l =>
        {
            l.projectile = PunchWaves.For(n);
            l.directionalFire = true;
            l.directionReference = aim.transform;
            l.directionalForce = n.waveSpeed;
            l.projectileDecayTime = n.waveSeconds;
        });
    }
}
