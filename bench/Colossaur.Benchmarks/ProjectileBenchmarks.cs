/*
 * Times a frame with 500 shots bouncing inside a closed yard, with and without replacing some of
 * them. Setup builds the walls, targets and launcher, prewarms the pool of the launcher's own
 * template, fires all the shots and runs a warm-up. Fire puts each shot at the back of the flying
 * queue and Recycle takes from its front, so the queue holds the live shots, oldest first. Each
 * Recycle removes as many as it adds, which keeps the load equal in both benchmarks.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Game;
using Colossaur.Platform;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Colossaur.Benchmarks;

/// <summary>
/// One frame of a fight full of shots: 500 pooled bullets fired by launchers bounce around a walled yard without
/// gravity, off the walls, each other and a row of target units, each contact reaching its bullet's hit handling.
/// The second case also takes back ten bullets each frame and fires ten fresh ones from the pool.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class ProjectileBenchmarks
{
    private const int Shots = 500;
    private const int Recycled = 10;
    private const float Frame = 1f / 60;

    private Runtime runtime = null!;
    private ActionLaunchProjectile launcher = null!;
    private readonly Queue<Bullet> flying = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        runtime.Physics.gravity = NVector2.Zero;
        runtime.CreateObject("Projectiles");
        Walls();
        for (int i = 0; i < 8; i++)
        {
            // Eight targets from x -21 to 21, each 1 wide, which leaves gaps of 5 for shots to
            // pass through.
            Target(-21 + i * 6);
        }
        var shooter = runtime.CreateObject("Shooter");
        shooter.AddComponent<UnitBase>(u => u.affinity = Affinity.Player);
        var shot = new Template("Shot", r =>
        {
            var obj = r.CreateObject("Shot");
            obj.AddComponent<RigidBody2D>(b =>
            {
                b.gravityScale = 0;
                b.fixedRotation = true;
            });
            obj.AddComponent<CircleCollider2D>(c =>
            {
                c.radius = 0.15f;
                // Full bounce and no friction, here and on the walls, keep the shots moving
                // without a push from gravity.
                c.bounciness = 1;
                c.friction = 0;
            });
            obj.AddComponent<ObjectRemover>();
            obj.AddComponent<Bullet>(b =>
            {
                b.damage = new Damage(1);
                b.penetration = int.MaxValue;
                b.autoRotate = true;
            });
            return obj;
        });
        launcher = shooter.AddComponent<ActionLaunchProjectile>(l => l.projectile = shot);
        runtime.Step(Frame);
        // Ten more than fly at once: a released bullet is parked only at the end of its frame,
        // while its replacement is fired straight away.
        runtime.Pools.For(shot).Prewarm(Shots + Recycled);
        for (int i = 0; i < Shots; i++)
        {
            Fire(i);
        }
        // 300 rounds replace 3,000 shots, so the queue of 500 turns over six times before timing.
        for (int i = 0; i < 300; i++)
        {
            runtime.Step(Frame);
            Recycle();
        }
    }

    [Benchmark(Baseline = true)]
    public void FrameInFlight() => runtime.Step(Frame);

    [Benchmark]
    public void FrameWithReloads()
    {
        Recycle();
        runtime.Step(Frame);
    }

    private void Recycle()
    {
        // With ten replaced a frame, a shot flies for 50 frames before its turn comes. Fire gets 0
        // to 9 each time, so fresh shots repeat the same ten starts and directions.
        for (int i = 0; i < Recycled; i++)
        {
            Pooling.Release(flying.Dequeue().sceneObject);
            Fire(i);
        }
    }

    private void Fire(int i)
    {
        // Both remainders stay inside the walls: x runs from -24 to 23, y from -9 to 6. For i =
        // 10, 70 % 48 = 22 gives x -2 and 30 % 18 = 12 gives y 3.
        launcher.transform.position = new NVector3(-24 + (i * 7 % 48), -9 + (i * 3 % 18), 0);
        float angle = i * 2.399f;
        launcher.Execute();
        var bullet = launcher.lastShot!;
        // Replaces whatever velocity the launch gave, so each shot leaves at speed 12 in the
        // direction of its angle.
        bullet.body!.velocity = new NVector2(MathF.Cos(angle), MathF.Sin(angle)) * 12;
        flying.Enqueue(bullet);
    }

    private void Walls()
    {
        // The inner faces lie at x ±26 and y ±10.5. The long walls reach x ±27 and the side walls
        // y ±11.5, so the corners overlap and leave no gap.
        foreach (var (x, y, w, h) in new[] { (0f, -11f, 54f, 1f), (0f, 11f, 54f, 1f), (-26.5f, 0f, 1f, 23f), (26.5f, 0f, 1f, 23f) })
        {
            var wall = runtime.CreateObject("Wall");
            wall.transform.position = new NVector3(x, y, 0);
            wall.AddComponent<BoxCollider2D>(c =>
            {
                c.size = new NVector2(w, h);
                c.friction = 0;
                c.bounciness = 1;
            });
        }
    }

    private void Target(float x)
    {
        var target = runtime.CreateObject("Target");
        target.transform.position = new NVector3(x, 0, 0);
        target.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        target.AddComponent<BoxCollider2D>(c => c.size = new NVector2(1, 6));
        target.AddComponent<UnitBase>(u =>
        {
            // At this size a float cannot register a loss of 1: float.MaxValue - 1 rounds back to
            // float.MaxValue.
            u.hp = u.maxHp = float.MaxValue;
            u.affinity = Affinity.Enemy;
        });
    }
}
