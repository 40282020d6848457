using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Benchmarks;

/// <summary>
/// One frame of a duel in full swing: the real arena, both fighters driven by their brains and given hit points
/// enough never to fall, so the fight goes on from frame to frame (walking, punches, guards, launchers, hits and their effects).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DuelFrameBenchmarks
{
    private const float Frame = 1f / 60;
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = GameRuntime.Create(5);
        runtime.LoadScene("Entrance");
        runtime.Step(Frame);
        DuelLauncher.QuickDuel(runtime);
        BattleSentinel.instance!.bothSidesAI = true;
        for (int wait = 0; wait < 600 && FighterGameMaster.instance?.enemyFighter == null; wait++)
        {
            runtime.Step(Frame);
        }
        var master = FighterGameMaster.instance ?? throw new InvalidOperationException("The arena did not open");
        var units = new[] { Unit(master.playerFighter!), Unit(master.enemyFighter!) };
        foreach (var unit in units)
        {
            unit.maxHp = 1e7f;
            unit.hp = unit.maxHp;
        }
        // Past the countdown and through the first exchanges, so every move has been used once.
        for (int i = 0; i < 60 * 20; i++)
        {
            runtime.Step(Frame);
        }
        Console.WriteLine($"damage taken in warm-up: player {units[0].maxHp - units[0].hp:0}, opponent {units[1].maxHp - units[1].hp:0}");
    }

    private static UnitBase Unit(SceneObject fighter) => fighter.GetComponentInChildren<UnitBase>(true)!;

    [Benchmark]
    public void DuelFightFrame() => runtime.Step(Frame);
}
