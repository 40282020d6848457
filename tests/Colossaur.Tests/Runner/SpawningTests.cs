/*
 * Checks how enemies are drawn and when they are spawned. EnemyPoolingServant keeps a bag holding
 * each eligible entry as many times as its amount, refills it when a draw finds it empty, and
 * passes over copies that are at their limit or resting. EnemySpawnerServant draws from such a
 * pool at an interval that can shrink over time. The run master's gameTime decides which entries
 * are eligible, so tests set it by hand before the draws that depend on it.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SpawningTests
{
    /// <summary>
    /// A locks at 30 and B, with a lock time of 0, never locks. Both ends are strict: at time 0 an
    /// unlock time of 0 has not yet passed, and at exactly 30 A is already out.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.5f, "AB")]
    [InlineData(29.9f, "AB")]
    [InlineData(30f, "B")]
    public void ARefillTakesOnlyTheEntriesInsideTheirTimeWindow(float gameTime, string joined)
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        var a = Entry("A", amount: 1, unlock: 0, lockAt: 30);
        var b = Entry("B", amount: 1, unlock: 0, lockAt: 0);
        var pool = Pool(world, [a, b]);
        // This step leaves the bag empty because no entry is open yet, so the first draw below
        // refills it at the time under test.
        world.Step();
        master.gameTime = gameTime;

        // The first draw may give null, as at time 0; later draws run only while the bag still
        // holds something.
        var drawn = new List<string> { pool.SpawnEnemy(Vector2.Zero)?.name ?? "" };
        while (pool.bagCount > 0)
        {
            drawn.Add(pool.SpawnEnemy(Vector2.Zero)!.name);
        }

        // Sorting the names keeps the check independent of the order of the draws.
        Assert.Equal(joined, string.Concat(drawn.OrderBy(n => n)));
    }

    [Fact]
    public void EachEntryIsDrawnAsOftenAsItsAmountBeforeAnyRefill()
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        // Any time above 0 opens entries whose unlock time is 0, so the first step can fill the
        // bag.
        master.gameTime = 1;
        var pool = Pool(world, [Entry("A", 3), Entry("B", 1), Entry("C", 2)]);
        world.Step();
        Assert.Equal(6, pool.bagCount);

        var drawn = Enumerable.Range(0, 6).Select(_ => pool.SpawnEnemy(Vector2.Zero)!.name).ToList();

        Assert.Equal(3, drawn.Count(n => n == "A"));
        Assert.Equal(1, drawn.Count(n => n == "B"));
        Assert.Equal(2, drawn.Count(n => n == "C"));
        Assert.Equal(0, pool.bagCount);
        pool.SpawnEnemy(Vector2.Zero);
        // The seventh draw finds the bag empty, refills it with six and takes one.
        Assert.Equal(5, pool.bagCount);
    }

    [Fact]
    public void AnEmptyBagAfterARefillSpawnsNothing()
    {
        var world = new CombatWorld();
        RunMasterTests.Master(world, null);
        var pool = Pool(world, [Entry("Late", 1, unlock: 100)]);
        world.Step();

        Assert.Null(pool.SpawnEnemy(Vector2.Zero));
    }

    [Fact]
    public void SpawnsComeOnTheFirstFrameAfterTheIntervalAndReuseReleasedObjects()
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        master.gameTime = 1;
        var entry = Entry("Soldier", 1);
        var pool = Pool(world, [entry]);
        var point = world.runtime.CreateObject("Spawn Point");
        point.transform.position = new Vector3(30, 2, 0);
        world.runtime.CreateObject("Spawner").AddComponent<EnemySpawnerServant>(s =>
        {
            s.spawnLocations = [point.transform];
            s.spawnPool = pool;
            s.spawnRate = 2;
        });
        var enemies = world.runtime.Pools.For(entry.obj!);

        // The frame on which the gathered game time first exceeds the interval, summed as the spawner sums it.
        float gathered = 0;
        int due = 0;
        // Summing frame by frame repeats the spawner's float rounding, which dividing the interval
        // by the frame length would miss. A sum of exactly 2 is not yet due.
        while (!(gathered > 2))
        {
            gathered += CombatWorld.Frame;
            due++;
        }
        world.Step(due - 1);
        Assert.Equal(0, enemies.CountActive);
        world.Step();
        Assert.Equal(1, enemies.CountActive);

        var first = pool.enemyTransform!.sceneObject.children[0];
        Assert.Equal(new Vector3(30, 2, 0), first.transform.position);
        Pooling.Release(first);
        // One frame more than the first wait leaves room for the timer's restart.
        world.Step(due + 1);
        // Single also proves that just one object is active, so the released one was reused and
        // not joined by a second.
        Assert.Same(first, pool.enemyTransform.sceneObject.children.Single(c => c.activeSelf));
    }

    [Fact]
    public void ACopyDrawnWhileItsLimitIsAliveIsPassedOverAndComesAgainOnceItHasGone()
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        master.gameTime = 1;
        // Three copies go in the bag but only one may be alive, so a full bag of five draws yields
        // one boss, two A and two nulls.
        var boss = Entry("Boss", 3);
        boss.maxActive = 1;
        var pool = Pool(world, [boss, Entry("A", 2)]);
        world.Step();

        // The first boss drawn comes; the other two copies are passed over while it lives.
        var first = Bag(pool);
        Assert.Equal(1, first.Count(d => d?.name == "Boss"));
        Assert.Equal(2, first.Count(d => d?.name == "A"));

        Pooling.Release(first.Find(d => d?.name == "Boss")!);
        world.Step();
        var second = Bag(pool);
        Assert.Equal(1, second.Count(d => d?.name == "Boss"));
        Assert.Equal(1, world.runtime.Pools.For(boss.obj!).CountActive);
    }

    [Fact]
    public void AResterIsPassedOverUntilItsRestHasRunSinceTheLastOneLeft()
    {
        var world = new CombatWorld();
        var master = RunMasterTests.Master(world, null);
        master.gameTime = 1;
        var boss = Entry("Boss", 1);
        boss.maxActive = 1;
        // The rest is counted in game time.
        boss.restAfter = 60;
        var pool = Pool(world, [boss, Entry("A", 1)]);
        world.Step();

        // None has come yet, so the first is drawn at once.
        var first = Bag(pool).Find(d => d?.name == "Boss")!;
        Assert.NotNull(first);
        // The boss came at 1 and leaves at 40, so its rest ends at about 100. Were it counted from
        // the arrival, it would end at 61 and the check at 99 would fail.
        master.gameTime = 40;
        Bag(pool);
        Pooling.Release(first);
        world.Step();

        foreach (var (time, comes) in new[] { (41f, false), (99f, false), (101f, true) })
        {
            master.gameTime = time;
            Assert.Equal(comes, Bag(pool).Exists(d => d?.name == "Boss"));
        }
    }

    /// <summary>Draws until the bag is empty.</summary>
    private static List<SceneObject?> Bag(EnemyPoolingServant pool)
    {
        var drawn = new List<SceneObject?>();
        do
        {
            drawn.Add(pool.SpawnEnemy(Vector2.Zero));
        }
        while (pool.bagCount > 0);
        return drawn;
    }

    /// <summary>
    /// The third row steps from 3 to 2, to 1, and then stops at 0.2 instead of reaching 0. In the
    /// first row 1.2 - 0.5 would be 0.7, so the floor of 1 applies at once.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f, 0.5f, 1f)]
    [InlineData(3f, 1f, 0.5f, 1f)]
    [InlineData(3f, 0.2f, 1f, 0.2f)]
    public void RampingShrinksTheIntervalInStepsDownToItsFloor(float rate, float floor, float step, float settled)
    {
        var world = new CombatWorld();
        var spawner = world.runtime.CreateObject("Spawner").AddComponent<EnemySpawnerServant>(s =>
        {
            s.spawnRate = rate;
            s.minSpawnRate = floor;
            s.rampingSpawn = true;
            s.rampUpAmount = step;
            s.rampUpInterval = 1;
        });

        // Slightly over one ramp interval, so exactly one step has been taken.
        world.StepSeconds(1.05f);
        Assert.Equal(MathF.Max(rate - step, floor), spawner.spawnRate, 4);
        world.StepSeconds(20);

        Assert.Equal(settled, spawner.spawnRate, 4);
    }

    /// <summary>
    /// The template makes a bare object with the entry's name, which lets tests tell draws apart by
    /// name. A lockAt of 0 means the entry never locks.
    /// </summary>
    internal static EnemyData Entry(string name, int amount, float unlock = 0, float lockAt = 0) => new()
    {
        obj = new Template(name, r => r.CreateObject(name)),
        amount = amount,
        unlockTime = unlock,
        lockTime = lockAt,
    };

    private static EnemyPoolingServant Pool(CombatWorld world, List<EnemyData> entries)
    {
        var parent = world.runtime.CreateObject("Enemies");
        return world.runtime.CreateObject("Pool").AddComponent<EnemyPoolingServant>(p =>
        {
            p.enemies = entries;
            p.enemyTransform = parent.transform;
        });
    }
}
