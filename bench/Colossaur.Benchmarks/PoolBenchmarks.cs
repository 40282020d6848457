/*
 * Times the spawning and returning of 100 pooled object trees against frames with nothing spawned.
 * Setup builds a ground, picks the bullet or unit template by the tree parameter, prewarms a pool
 * and runs five full cycles, which end with all trees given back. SpawnAll fills the spawned array
 * and DespawnAll returns what it holds, so the two must run in that order, once each per cycle.
 * TwoFrames relies on the parked state a full cycle leaves behind and steps just as often, so the
 * difference between the two is the cost of the trees in use.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Game;
using Colossaur.Platform;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Colossaur.Benchmarks;

/// <summary>
/// Warm pools handing out and taking back 100 trees: bullets (a body, a trigger circle, a sprite and a poolable
/// that listens to an outside channel) and walking units (unit, status control, body, box, sensor, movement,
/// regeneration, a skill with a strike and cooldown, an animator and its driver): spawned, a frame, given back, a frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class PoolBenchmarks
{
    private const int Count = 100;
    private const float Frame = 1f / 60;

    /// <summary>
    /// Handles of the live trees. A second SpawnAll without a DespawnAll between would overwrite
    /// them, and the first 100 trees could no longer be given back from here.
    /// </summary>
    private readonly SceneObject[] spawned = new SceneObject[Count];
    private Runtime runtime = null!;
    private ObjectPool pool = null!;

    [Params("bullet", "unit")]
    public string tree { get; set; } = "bullet";

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        // Must come before the prewarm, because the unit template asks for the Ground mask while a
        // tree is being built.
        runtime.Layers.Define("Ground");
        var ground = runtime.CreateObject("Ground");
        ground.layerName = "Ground";
        ground.transform.localPosition = new NVector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>(c => c.size = new NVector2(1000, 1));
        var outside = new EventChannel();
        // Any value other than "bullet" selects the unit tree.
        pool = runtime.Pools.For(tree == "bullet" ? Bullet(outside) : Unit());
        pool.Prewarm(Count);
        for (int i = 0; i < 5; i++)
        {
            SpawnStepDespawn();
        }
    }

    /// <summary>The frames alone, every tree parked: what the pool's own work is measured against.</summary>
    [Benchmark(Baseline = true)]
    public void TwoFrames()
    {
        runtime.Step(Frame);
        runtime.Step(Frame);
    }

    /// <summary>A given-back tree is parked at the end of its frame, so a cycle takes two.</summary>
    [Benchmark]
    public void SpawnStepDespawn()
    {
        SpawnAll();
        runtime.Step(Frame);
        DespawnAll();
        runtime.Step(Frame);
    }

    private void SpawnAll()
    {
        for (int i = 0; i < Count; i++)
        {
            // The trees stand 3 apart from x 0 to 297, within the ground, which is 1000 wide and
            // centred on 0.
            spawned[i] = pool.Spawn(new NVector3(i * 3, 0.5f, 0));
        }
    }

    private void DespawnAll()
    {
        for (int i = 0; i < Count; i++)
        {
            pool.Despawn(spawned[i]);
        }
    }

    /// <summary>
    /// The channel is made outside the builder, so all bullets of the pool listen to the same one,
    /// while the objects and components are new for each tree.
    /// </summary>
    private static Template Bullet(EventChannel outside) => new("Bullet", rt =>
    {
        var root = rt.CreateObject("Bullet");
        root.AddComponent<RigidBody2D>(b => b.gravityScale = 0);
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.2f;
            c.isTrigger = true;
        });
        root.AddComponent<Listener>(l => l.channel = outside);
        var look = rt.CreateObject("Look", root);
        look.AddComponent<SpriteRenderer>();
        return root;
    });

    /// <summary>
    /// Parts are built in order of need: the ground checker before the movement and animation
    /// control that hold it, the strike before the skill that lists it. Each run of the builder
    /// also makes its own animator controller.
    /// </summary>
    private static Template Unit() => new("Unit", rt =>
    {
        var root = rt.CreateObject("Unit");
        root.AddComponent<UnitBase>(u =>
        {
            u.hp = 50;
            u.maxHp = 50;
        });
        root.AddComponent<StatusEffectControl>();
        root.AddComponent<RigidBody2D>(b => b.fixedRotation = true);
        root.AddComponent<BoxCollider2D>(c => c.offset = new NVector2(0, 0.5f));
        root.AddComponent<HealthRegen>(r => r.regenRate = 1);
        var feet = rt.CreateObject("Feet", root);
        var ground = feet.AddComponent<GroundChecker>(g => g.groundLayers = rt.Layers.GetMask("Ground"));
        root.AddComponent<Movement>(m =>
        {
            m.moveDir = new NVector2(1, 0);
            m.moveSpd = 100;
            m.maxSpd = 3;
            m.grndChk = ground;
        });
        var claw = rt.CreateObject("Claw", root);
        claw.AddComponent<BoxCollider2D>(c => c.isTrigger = true);
        var strike = claw.AddComponent<ActionMeleeAttack>(a => a.damage = new Damage(5));
        var skill = claw.AddComponent<Skill>(s => s.actions.Add(strike));
        claw.AddComponent<ConditionCooldown>(c =>
        {
            c.cooldown = 1;
            // The condition adds itself to the skill from its own setup, so the skill must already
            // exist.
            skill.conditions.Add(c);
        });
        var machine = new AnimatorController("unit").AddBool(AnimParams.isMoving).AddFloat(AnimParams.xSpeed)
            .AddFloat(AnimParams.ySpeed).AddBool(AnimParams.onGround).AddBool(AnimParams.isDead).AddTrigger(AnimParams.attack1)
            .AddTrigger(AnimParams.takeDamage);
        // The curve finds its target by the name Claw, so renaming that child means changing it
        // here too. The value goes from 0 at time 0 to 30 at time 1.
        machine.AddState("idle", new AnimationClip("idle", 1, true).SetCurve("Claw", AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 30)));
        root.AddComponent<Animator>(a => a.runtimeAnimatorController = machine);
        root.AddComponent<AnimationControlEnemy>(a =>
        {
            a.attack1 = skill;
            a.onGroundChk = ground;
        });
        return root;
    });

    private sealed class Listener : Component, IPoolable
    {
        public EventChannel? channel;
        public int heard;
        public int lives;

        /// <summary>
        /// A null channel leaves the component without a subscription instead of failing.
        /// </summary>
        protected override void OnStart() => channel?.AddListener(Hear);

        public void OnSpawn() => lives++;

        public void OnDespawn()
        {
        }

        private void Hear() => heard++;
    }
}
