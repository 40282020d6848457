using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using NVector3 = System.Numerics.Vector3;

namespace Colossaur.Benchmarks;

/// <summary>
/// One frame of a crowded endless run: the real Swamp scene with 300 live foes around the titan (their brains
/// firing), 500 building fragments lying about and 200 shots in the air. The titan stands still and the
/// spawners rest, so the crowd stays the same from frame to frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class RunnerFrameBenchmarks
{
    private const float Frame = 1f / 60;
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.LoadScene(EndlessScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);
        var titan = runtime.FindObject(RunnerNames.Player)!;
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        titan.GetComponent<ContinuousMovement>()!.enabled = false;
        foreach (var spawner in runtime.FindComponents<EnemySpawnerServant>())
        {
            spawner.enabled = false;
        }
        var enemies = runtime.FindObject("Enemies")!;
        Template[] kinds = [RunnerEnemies.soldier, RunnerEnemies.guard, RunnerEnemies.brute];
        for (int i = 0; i < 300; i++)
        {
            runtime.Pools.For(kinds[i % 3]).Spawn(new NVector3(6 + (i % 60) * 0.35f, 2 + i / 60, 0), 0, enemies);
        }
        for (int i = 0; i < 56; i++)
        {
            var hut = runtime.Pools.For(RunnerBuildings.hut).Spawn(new NVector3(-10 + (i % 14) * 2.5f, 12 + i / 14 * 3, 0));
            runtime.Step(Frame);
            hut.GetComponent<UnitBase>()!.Die();
        }
        foreach (var fragment in runtime.FindComponents<Fragment>())
        {
            fragment.lifetime = 0;
        }
        for (int i = 0; i < 200; i++)
        {
            var shot = runtime.Pools.For(RunnerEnemies.bullet).Spawn(new NVector3(-12 + (i % 50) * 0.6f, 18 + i / 50, 0));
            shot.GetComponent<ObjectRemover>()!.autoDestroy = 0;
        }
        for (int i = 0; i < 240; i++)
        {
            runtime.Step(Frame);
        }
        Console.WriteLine($"live foes {Live(kinds)}, fragments {runtime.FindComponents<Fragment>().Count}, shots {runtime.Pools.For(RunnerEnemies.bullet).CountActive}");
    }

    [Benchmark]
    public void CrowdedRunnerFrame() => runtime.Step(Frame);

    private int Live(Template[] kinds)
    {
        int live = 0;
        foreach (var kind in kinds)
        {
            live += runtime.Pools.For(kind).CountActive;
        }
        return live;
    }
}
