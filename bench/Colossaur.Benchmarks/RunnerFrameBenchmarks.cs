using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Benchmarks;

/// <summary>
/// One frame of a crowded endless run (<see cref="CrowdedRun"/>): the real Swamp scene with 300 live foes around
/// the titan (their brains firing), 500 building fragments lying about and 200 shots in the air.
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
        runtime = GameRuntime.Create(3);
        runtime.LoadScene(EndlessScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);
        CrowdedRun.Fill(runtime);
        for (int i = 0; i < 240; i++)
        {
            runtime.Step(Frame);
        }
        Console.WriteLine($"live foes {Live()}, fragments {runtime.FindComponents<Fragment>().Count}, shots {runtime.Pools.For(RunnerEnemies.bullet).CountActive}");
    }

    [Benchmark]
    public void CrowdedRunnerFrame() => runtime.Step(Frame);

    private int Live()
    {
        int live = 0;
        foreach (var kind in CrowdedRun.foeKinds)
        {
            live += runtime.Pools.For(kind).CountActive;
        }
        return live;
    }
}
