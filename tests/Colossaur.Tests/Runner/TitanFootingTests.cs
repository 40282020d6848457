/*
 * Walks the real titan over ground laid by the real environment builder and checks that it keeps
 * its pace, its footing and its level. Runtime() must come first, as it registers the content,
 * services and layers that templates and the builder rely on; then Builder() and Lay() put tiles
 * down one after another, and Titan() places the walker. After that the tests only step the
 * runtime and watch the body's speed, the ground sensor or the rig's rotation. The random seed is
 * fixed, so the runs start from the same conditions.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

/// <summary>
/// The titan left to walk on its own, with nobody pressing jump, over a course of every pairing of tile kinds an
/// area lays, at the extremes of its height and gap ranges, with the area's buildings in the way.
/// </summary>
public class TitanFootingTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void TheTitanWalksOverEverySeamSlopeGapAndBuildingWithoutStallingOrLosingTheGround(Area area)
    {
        var runtime = Runtime();
        float end = LayCourse(runtime, AreaWorlds.For(area), output);
        var titan = Titan(runtime, 2);
        var body = titan.GetComponent<RigidBody2D>()!;
        var feet = titan.GetComponentInChildren<GroundChecker>()!;

        // The running times restart whenever the titan recovers, while the longest ones keep the
        // worst stretch and where it occurred. The places stay NaN if nothing was recorded.
        float slowFor = 0, longestSlow = 0, airFor = 0, longestAir = 0, stalledAt = float.NaN, airAt = float.NaN;
        int frames = 0;
        // The limit of 14400 frames is four minutes of game time, so a stuck titan ends the loop
        // and fails the check on distance below.
        while (titan.transform.position.X < end && frames < 60 * 240)
        {
            runtime.Step(Frame);
            frames++;
            float x = titan.transform.position.X;
            // The first 60 frames are left out to give the titan a second to get up to speed. Any
            // frame at a speed of 1 or more resets the stretch.
            slowFor = body.velocity.X < 1 && frames > 60 ? slowFor + Frame : 0;
            if (slowFor > longestSlow)
            {
                longestSlow = slowFor;
                stalledAt = x;
            }
            // Unlike the slow time, this counts from the first frame, so the small drop at the
            // start is included.
            airFor = feet.onGround ? 0 : airFor + Frame;
            if (airFor > longestAir)
            {
                longestAir = airFor;
                airAt = x;
            }
        }

        output.WriteLine($"reached {titan.transform.position.X:0.0} of {end:0.0} m in {frames * Frame:0.0} s; longest slow {longestSlow:0.00} s at {stalledAt:0.0}, longest airborne {longestAir:0.00} s at {airAt:0.0}");
        Assert.True(titan.transform.position.X >= end, $"stuck at {titan.transform.position}");
        Assert.True(longestSlow < 0.5f, $"held below walking pace {longestSlow:0.00} s at x {stalledAt:0.0}");
        Assert.True(longestAir < 0.25f, $"sensor read airborne {longestAir:0.00} s at x {airAt:0.0}");
    }

    [Fact]
    public void FoesCaughtUnderTheTitanAreTrampledSoItStandsOnGroundAndWalksOn()
    {
        var runtime = Runtime();
        var ground = Builder(runtime);
        Lay(ground, AreaWorlds.For(Area.Swamp).flat, 0, 0);
        Lay(ground, AreaWorlds.For(Area.Swamp).flat, 0, 0);
        var underfoot = new List<UnitBase>();
        // Soldiers and brutes alternate at x -2.4, -1.2, 0 and 1.2, which centres them on the
        // titan's -0.6.
        for (int i = 0; i < 4; i++)
        {
            var foe = runtime.Instantiate(i % 2 == 0 ? RunnerEnemies.soldier : RunnerEnemies.brute, new Vector3(-2.4f + i * 1.2f, 0.05f, 0));
            underfoot.Add(foe.GetComponent<UnitBase>()!);
        }
        // This foe stands clear of the titan and must survive, which shows that only those
        // underfoot are trampled.
        var ahead = runtime.Instantiate(RunnerEnemies.soldier, new Vector3(4.5f, 0.05f, 0)).GetComponent<UnitBase>()!;
        runtime.Step(Frame);
        // The titan starts at 1.8, above the foes, so it comes down on them instead of starting on
        // the ground.
        var titan = Titan(runtime, -0.6f, 1.8f);
        var feet = titan.GetComponentInChildren<GroundChecker>()!;

        // Half a second is enough to land and trample, yet too short to reach the foe ahead.
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(Frame);
        }

        Assert.All(underfoot, foe => Assert.True(foe.isDead, $"{foe.unitName} at {foe.transform.position} still stands"));
        Assert.False(ahead.isDead);
        Assert.True(feet.onGround, $"titan at {titan.transform.position}");
    }

    /// <summary>Every ordered pair of tile kinds, each joined by the narrowest and the widest gap, the second tile
    /// at the lowest and the highest height the builder draws; one of the area's buildings on every third tile.</summary>
    private static float LayCourse(Runtime runtime, AreaWorld world, ITestOutputHelper output)
    {
        var kinds = world.Blocks();
        var ground = Builder(runtime);
        float low = world.minGround, high = world.maxGround;
        int laid = 0;
        void LayWithBuildings(BlockSpawnInfo kind, float height, float gap)
        {
            // Taken before Lay(), which moves lastSpawnX on to the next tile.
            float x = ground.lastSpawnX;
            Lay(ground, kind.spawnedGround!, height, gap, kind.yDifference);
            // Tiles 3, 6 and 9 pick buildings 1, 2 and 3, wrapped round by the number of
            // buildings, so all kinds get their turn.
            if (++laid % 3 == 0)
            {
                var building = world.buildings[laid / 3 % world.buildings.Length].building;
                runtime.Instantiate(building, new Vector3(x + 4, height + ground.yModifier + 3, 0));
            }
        }
        // Two tiles at height 0 give the titan a start before the pairings begin.
        LayWithBuildings(kinds[0], 0, 0);
        LayWithBuildings(kinds[0], 0, world.minGap);
        // Each ordered pair is laid with two gaps and two height orders, two tiles each time,
        // making 8 tiles per pair: three kinds would give 9 * 8 + 2 = 74 tiles.
        foreach (var first in kinds)
        {
            foreach (var second in kinds)
            {
                foreach (float gap in new[] { world.minGap, world.maxGap })
                {
                    foreach (var (from, to) in new[] { (low, high), (high, low) })
                    {
                        LayWithBuildings(first, from, gap);
                        LayWithBuildings(second, to, gap);
                    }
                }
            }
        }
        output.WriteLine($"{world.area}: {laid} tiles, heights {low}..{high}, gaps {world.minGap}..{world.maxGap}");
        return ground.lastSpawnX - 4;
    }

    [Fact]
    public void AcrossTheSeamsOfLevelBanksThePaintedTitanStaysLevelOverTheLeadIns()
    {
        var runtime = Runtime();
        var ground = Builder(runtime);
        for (int i = 0; i < 5; i++)
        {
            Lay(ground, AreaWorlds.For(Area.Swamp).flat, 0, 0);
        }
        var titan = Titan(runtime, -6);
        var rig = titan.Find(RunnerArtNames.MagmaRigRoot)!.transform;
        // The absolute angle is kept, so tipping forwards and backwards count alike.
        float steepest = 0;
        while (titan.transform.position.X < 22)
        {
            runtime.Step(Frame);
            steepest = MathF.Max(steepest, MathF.Abs(rig.localRotation));
        }

        Assert.True(steepest < 2, $"the rig tipped {steepest:F1} degrees into a lead-in below the painted ground");
    }

    /// <summary>
    /// A fixed seed and an in-memory store keep the runs repeatable and free of saved data.
    /// </summary>
    private static Runtime Runtime()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        RunnerLayers.Define(runtime);
        return runtime;
    }

    /// <summary>
    /// Ground starts at x -10, behind each place where the tests set the titan down.
    /// </summary>
    private static EnvironmentBuilderServant Builder(Runtime runtime) =>
        runtime.CreateObject("Builder").AddComponent<EnvironmentBuilderServant>(b =>
        {
            b.environmentTransform = runtime.CreateObject("Environment").transform;
            b.lastSpawnX = -10;
        });

    /// <summary>Lays one tile of the given kind at the builder's next spot, its height above the slope shift, and leaves a gap after it.</summary>
    private static void Lay(EnvironmentBuilderServant ground, Template tile, float height, float gap, float yDifference = 0)
    {
        // With a single entry in the pool, the builder's own choice can only fall on the wanted
        // tile.
        ground.spawningPool.Clear();
        ground.spawningPool.Add(new BlockSpawnInfo { spawnedGround = tile, spawnAmount = 1, yDifference = yDifference });
        float x = ground.lastSpawnX;
        ground.SpawnTile(new Vector2(x, height + ground.yModifier));
        // Set from the saved x, so the gap is exactly the one asked for, whatever SpawnTile did to
        // the position.
        ground.lastSpawnX = x + ground.blockSize + gap;
    }

    /// <summary>
    /// The titan is made invulnerable so that damage cannot end the walk. The default height puts
    /// it just above level ground, to settle in the first frames.
    /// </summary>
    private static SceneObject Titan(Runtime runtime, float x, float y = 0.2f)
    {
        var titan = runtime.Instantiate(MagmaTitan.template, new Vector3(x, y, 0));
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        return titan;
    }
}
