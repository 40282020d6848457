using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

[Collection(MemorySoakCollection.Name)]
public class EndlessSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void TenMinutesOfWalkingAndFightingLeaveObjectsMemoryAndPoolsFlat()
    {
        var run = new EndlessRun(invulnerable: true);
        var samples = new List<(int minute, int objects, long bytes, int pooled)>();
        for (int minute = 1; minute <= 10; minute++)
        {
            run.PlaySeconds(60);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            int pooled = PooledTotal(run.runtime);
            samples.Add((minute, run.CountObjects(), GC.GetTotalMemory(true), pooled));
            output.WriteLine($"minute {minute}: objects {samples[^1].objects}, managed {samples[^1].bytes / 1024} KiB, pooled trees {pooled}, "
                + $"distance {run.master.distanceRan:0} m, kills {run.master.totalKills}, credits {run.master.credits}");
        }

        output.WriteLine($"longest stall {run.longestStall:0.00} s");
        Assert.False(run.master.isGameOver);
        Assert.True(run.longestStall < 1.5f, $"the titan was held back {run.longestStall:0.00} s at {run.stalledAt}");
        Assert.True(run.master.distanceRan > 2000);
        var warm = samples[2];
        var last = samples[^1];
        Assert.True(last.objects <= warm.objects * 1.25 + 50, $"objects {warm.objects} -> {last.objects}");
        Assert.True(last.pooled <= warm.pooled * 1.25 + 50, $"pooled {warm.pooled} -> {last.pooled}");
        Assert.True(last.bytes <= warm.bytes * 1.25 + 4_000_000, $"memory {warm.bytes} -> {last.bytes}");
    }

    private static readonly Template[] pooledTemplates =
    [
        RunnerEnemies.soldier, RunnerEnemies.guard, RunnerEnemies.brute, RunnerEnemies.bullet, RunnerEnemies.rocket,
        RunnerBuildings.hut, RunnerBuildings.stiltHouse, BuildingAddon.hittableFragment,
        SwampWorld.flat, SwampWorld.slopeUp, SwampWorld.slopeDown, SwampWorld.treeline, RunnerFloatingText.messageTemplate,
    ];

    private static int PooledTotal(Runtime runtime)
    {
        int total = 0;
        foreach (var template in pooledTemplates)
        {
            var pool = runtime.Pools.For(template);
            total += pool.CountActive + pool.CountInactive;
        }
        return total;
    }
}
