using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Platform;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Colossaur.Benchmarks;

/// <summary>
/// One platform frame (1,000 per-frame components and 200 dynamic boxes on a ground, one 0.02 s physics step)
/// against stepping an identical world of the physics library directly. Both run with the library's settings as
/// the platform leaves them for the process (no time-of-impact pass).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class FrameBenchmarks
{
    private const int Updaters = 1000;
    private const int Boxes = 200;
    private const float Step = 0.02f;

    private Runtime runtime = null!;
    private World bareWorld = null!;

    /// <summary>Resting bodies fall asleep; awake ones keep the solver busy every step.</summary>
    [Params(true, false)]
    public bool sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var ground = runtime.CreateObject("Ground");
        ground.transform.localPosition = new NVector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>(c => c.size = new NVector2(400, 1));
        for (int i = 0; i < Boxes; i++)
        {
            var box = runtime.CreateObject("Box" + i);
            box.transform.localPosition = new NVector3(BoxPosition(i), 0);
            box.AddComponent<BoxCollider2D>();
            box.AddComponent<RigidBody2D>(b => b.sleepingAllowed = sleeping);
        }
        for (int i = 0; i < Updaters; i++)
        {
            runtime.CreateObject("Updater" + i).AddComponent<Ticker>();
        }

        bareWorld = new World(new AVector2(0, -9.81f));
        var bareGround = bareWorld.CreateBody(new AVector2(0, -0.5f), 0, BodyType.Static);
        bareGround.CreateRectangle(400, 1, 1, AVector2.Zero);
        for (int i = 0; i < Boxes; i++)
        {
            var p = BoxPosition(i);
            var body = bareWorld.CreateBody(new AVector2(p.X, p.Y), 0, BodyType.Dynamic);
            body.CreateRectangle(1, 1, 1, AVector2.Zero);
            body.SleepingAllowed = sleeping;
        }

        // Settle both worlds and warm every buffer before measuring.
        for (int i = 0; i < 300; i++)
        {
            runtime.Step(Step);
            bareWorld.Step(Step);
        }
    }

    [Benchmark(Baseline = true)]
    public void BarePhysicsStep() => bareWorld.Step(Step);

    [Benchmark]
    public void RuntimeFrame() => runtime.Step(Step);

    /// <summary>Two rows of boxes spread along the ground, dropped from a little height.</summary>
    private static NVector2 BoxPosition(int i) => new(-150 + (i % 100) * 3f, 1.5f + (i / 100) * 2f);

    private sealed class Ticker : Component, IFrameUpdate
    {
        public int ticks;

        public void OnUpdate() => ticks++;
    }
}
