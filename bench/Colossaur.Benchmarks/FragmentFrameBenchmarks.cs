/*
 * Times a frame over the rubble of ten exploded buildings. Setup lays a ground, explodes the
 * buildings one after another, gives every fragment the sleeping setting and checks that enough
 * were made. It then runs Frame 600 times, 10 simulated seconds, to let the pieces settle. Frame
 * steps the runtime and builds the draw list from the result.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Platform;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Colossaur.Benchmarks;

/// <summary>
/// One frame (physics step, updates, draw list) with 500 fragments lying about on a ground, asleep once they
/// settle or kept tumbling awake. The warm frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class FragmentFrameBenchmarks
{
    private const int Buildings = 10;
    private const int PiecesEach = 50;

    private Runtime runtime = null!;

    /// <summary>
    /// Copied to the fragments' bodies in Setup, so changing it afterwards does not reach a scene
    /// already built.
    /// </summary>
    [Params(true, false)]
    public bool sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var camera = runtime.CreateObject("Camera");
        camera.transform.position = new NVector3(0, 4, 0);
        camera.AddComponent<Camera>(c => c.orthographicSize = 12);
        var ground = runtime.CreateObject("Ground");
        ground.transform.localPosition = new NVector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>(c => c.size = new NVector2(400, 1));
        var sprite = BuildingSprite.Paint(256, 256);
        int live = 0;
        for (int i = 0; i < Buildings; i++)
        {
            var obj = runtime.CreateObject("Building" + i);
            // The ground's top is at y 0, so each building starts 0.2 above it; the ten stand 4.5
            // apart, from x -20 to 20.5.
            obj.transform.position = new NVector3(-20 + i * 4.5f, 0.2f, 0);
            obj.AddComponent<SpriteRenderer>(r => r.sprite = sprite);
            var exploder = obj.AddComponent<SpriteExploder>(e =>
            {
                e.fragmentCount = PiecesEach;
                e.fragmentLifetime = 0;
            });
            runtime.Step(1f / 60);
            foreach (var fragment in exploder.Explode())
            {
                fragment.GetComponent<RigidBody2D>()!.sleepingAllowed = sleeping;
                live++;
            }
        }
        // Multiplied before dividing, in integers: 500 * 9 / 10 is 450, so 449 fragments throw and
        // 450 pass. A thinner scene would make the timings meaningless.
        if (live < Buildings * PiecesEach * 9 / 10)
        {
            throw new InvalidOperationException($"Only {live} fragments were made.");
        }
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        runtime.Step(1f / 60);
        return runtime.Drawing.BuildDrawList().world.Length;
    }
}
