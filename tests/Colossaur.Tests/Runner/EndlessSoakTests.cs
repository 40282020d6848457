/*
 * Plays one invulnerable endless run minute by minute and checks that object count, managed memory
 * and pool sizes stop growing. Warm-up goes on until the titan has its last size and a boss is
 * beaten, one more minute gives the baseline, and ten further minutes are measured against it.
 * Sample takes the three figures and Report writes them to the test output.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// The heap figure covers the whole process, so a test allocating at the same time would distort
/// it; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(MemorySoakCollection.Name)]
public class EndlessSoakTests(ITestOutputHelper output)
{
    private const int WarmUpLimit = 20;

    [Fact]
    public void TenMinutesAfterEveryFoeHasComeLeaveObjectsMemoryAndPoolsFlat()
    {
        var run = new EndlessRun(invulnerable: true);
        var sizes = run.runtime.FindComponents<SizeUpgrader>()[0];
        int lastSize = TitanSizes.Scales.Length - 1;
        // Warm until every pool the run uses has been met: the titan at its last size, where the machines and the
        // boss come, and a boss beaten, with one more minute for the foes that follow it.
        int minute = 0;
        while (!(sizes.currentSize == lastSize && run.master.GetKills(EnemyType.Boss) > 0) && minute < WarmUpLimit)
        {
            run.PlaySeconds(60);
            Report(run, ++minute, "warm-up");
        }
        Assert.True(run.master.GetKills(EnemyType.Boss) > 0, $"no boss beaten in {minute} minutes at size {sizes.currentSize + 1}");
        run.PlaySeconds(60);
        var warm = Sample(run);
        Report(run, ++minute, "baseline");

        var last = warm;
        for (int i = 0; i < 10; i++)
        {
            run.PlaySeconds(60);
            last = Sample(run);
            Report(run, ++minute, "");
        }

        output.WriteLine($"longest stall {run.longestStall:0.00} s, bosses beaten {run.master.GetKills(EnemyType.Boss)}, robots and mechs {run.master.GetKills(EnemyType.Robot)}");
        Assert.False(run.master.isGameOver);
        Assert.True(run.longestStall < 1.5f, $"the titan was held back {run.longestStall:0.00} s at {run.stalledAt}");
        // The count runs from the start of the run and includes the warm-up's boss, so one kill is
        // not enough.
        Assert.True(run.master.GetKills(EnemyType.Boss) > 1, "one boss in ten minutes at the last size");
        // With 400 objects at the baseline the limit is 400 * 1.25 + 50 = 550; the fixed part
        // keeps small counts from failing on a few extra objects.
        Assert.True(last.objects <= warm.objects * 1.25 + 50, $"objects {warm.objects} -> {last.objects}");
        Assert.True(last.pooled <= warm.pooled * 1.25 + 50, $"pooled {warm.pooled} -> {last.pooled}");
        Assert.True(last.bytes <= warm.bytes * 1.25 + 4_000_000, $"memory {warm.bytes} -> {last.bytes}");
    }

    private static (int objects, long bytes, int pooled) Sample(EndlessRun run)
    {
        // The second collection frees objects whose finalizers ran after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int pooled = 0;
        foreach (var pool in run.runtime.Pools.all)
        {
            pooled += pool.CountActive + pool.CountInactive;
        }
        return (run.CountObjects(), GC.GetTotalMemory(true), pooled);
    }

    private void Report(EndlessRun run, int minute, string note)
    {
        var (objects, bytes, pooled) = Sample(run);
        var sizes = run.runtime.FindComponents<SizeUpgrader>()[0];
        output.WriteLine($"minute {minute} {note}: size {sizes.currentSize + 1}, objects {objects}, managed {bytes / 1024} KiB, pooled trees {pooled}, "
            + $"distance {run.master.distanceRan:0} m, score {run.master.score:0}, kills {run.master.totalKills}, bosses {run.master.GetKills(EnemyType.Boss)}, credits {run.master.credits}");
    }
}
