/*
 * Checks how the endless world is laid: ground tiles drawn by weight, slopes, gaps with coin arcs,
 * props on tiles and background panels. The tests build a bare CombatWorld, make tiles with Entry
 * and a ground builder with Builder, then either call the builder directly or move a tracker ahead
 * and step frames. A builder lays one piece per frame while it is behind its tracker, so the
 * number of steps limits how much can appear. Results are read from the children of the
 * environment object, the pools and the builder's own position fields.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class WorldBuildingTests
{
    [Fact]
    public void WeightsGiveOneCopyPerWholeNumberBelowThemAndZeroIsNeverDrawn()
    {
        var world = new CombatWorld();
        // Copies are counted as 0, 1, 2 and so on below the weight: 2.5 gives three, 1 gives one
        // and 0 gives none. The pool is therefore A, A, A, C.
        var builder = Builder(world, [Entry("A", 2.5f), Entry("B", 0), Entry("C", 1)]);

        // Twelve draws are three rounds of the four-entry pool, hence exactly nine A and three C.
        // SpawnTile is called directly, so no tracker is needed.
        for (int i = 0; i < 12; i++)
        {
            builder.SpawnTile(new Vector2(i * 4, 0));
        }
        var laid = Laid(builder);

        Assert.Equal(9, laid.Count(n => n == "A"));
        Assert.Equal(3, laid.Count(n => n == "C"));
        Assert.DoesNotContain("B", laid);
    }

    [Fact]
    public void ASlopeTileStandsAtItsOwnHeightAndShiftsEveryLaterTile()
    {
        var world = new CombatWorld();
        var slope = Entry("Slope", 1, yDifference: 1);
        var builder = Builder(world, [slope]);
        var tracker = world.runtime.CreateObject("Tracker");
        builder.trackerPosition = tracker.transform;
        builder.minGround = -1;
        // The tracker is far beyond what three frames can reach, so the builder lays a tile in
        // each of them.
        tracker.transform.position = new Vector3(100, 0, 0);

        world.Step(3);

        var ys = world.runtime.Pools.For(slope.spawnedGround!).CountActive;
        Assert.Equal(3, ys);
        var tiles = TilesUnder(builder);
        // The rise is applied after a tile is placed: the first stands at minGround, -1, and its
        // rise of 1 puts the next at 0 and the third at 1.
        Assert.Equal([-1f, 0f, 1f], tiles.Select(t => t.transform.position.Y));
        Assert.Equal([0f, 4f, 8f], tiles.Select(t => t.transform.position.X));
        // Three tiles of 4 m without gaps end at 12, which is where the next one would start.
        Assert.Equal(12, builder.lastSpawnX);
    }

    [Fact]
    public void WithNoDrawableTileTheBuilderWarnsOnceAndLaysNothing()
    {
        var world = new CombatWorld();
        var builder = Builder(world, [Entry("None", 0)]);
        var tracker = world.runtime.CreateObject("Tracker");
        builder.trackerPosition = tracker.transform;
        tracker.transform.position = new Vector3(50, 0, 0);

        // The tracker stays ahead for all 30 frames, so the builder is short of ground in every
        // one and still may warn just once.
        world.Step(30);

        Assert.Empty(Laid(builder));
        Assert.Single(world.runtime.Log.Lines, l => l.text.Contains(EnvironmentBuilderServant.NoTilesWarning));
    }

    [Fact]
    public void ASpecialTileWithNoWaitReentersThePoolInTheFrameItIsPlaced()
    {
        var world = new CombatWorld();
        var special = Entry("Special", 1);
        var builder = Builder(world, [Entry("A", 1)]);
        builder.specialBlocks.Add(special);
        // No tracker is set yet, so these frames lay no ground and only give the special tile time
        // to join the pool.
        world.Step(2);
        Assert.Contains(special, builder.spawningPool);

        // With the ordinary tile taken out, the next draw can only be the special one.
        builder.spawningPool.RemoveAll(e => e != special);
        var tracker = world.runtime.CreateObject("Tracker");
        builder.trackerPosition = tracker.transform;
        // The position 1 is just past the start at 0, so a single 4 m tile is enough to cover it.
        tracker.transform.position = new Vector3(1, 0, 0);
        world.Step();

        Assert.Equal(["Special"], TilesUnder(builder).Select(t => t.name));
        Assert.Equal([special], builder.spawningPool);
    }

    [Theory]
    [InlineData(0.9f, new float[0])]
    [InlineData(4.2f, new[] { 1.5f, 2.5f, 3.5f, 2.5f })]
    public void ACoinArcHasOneCoinPerWholeMetreOfGapWithAMiddleBump(float gap, float[] heights)
    {
        var world = new CombatWorld();
        var builder = Builder(world, [Entry("A", 1)]);
        var coins = new List<SceneObject>();
        // The factory notes each coin as it is created, which lets the test check the order of
        // laying without sorting.
        builder.coin = new Template("Coin", r =>
        {
            var c = r.CreateObject("Coin");
            coins.Add(c);
            return c;
        });
        // lastSpawnX lies at the far side of the gap, so the arc begins at lastSpawnX minus the
        // gap, here 20. The point passed to SpawnCoinCurve does not move it.
        builder.lastSpawnX = 20 + gap;
        builder.lastSpawnGap = gap;
        builder.lastSpawnY = 0;

        builder.SpawnCoinCurve(new Vector2(0, 0));

        // A gap of 4.2 holds four coins. They start 1.5 above the ground, the third is the top at
        // 3.5, and its two neighbours are at 2.5. A gap of 0.9 has no whole metre and gets none.
        Assert.Equal(heights, coins.Select(c => c.transform.position.Y));
        Assert.Equal(Enumerable.Range(0, heights.Length).Select(i => 20f + i), coins.Select(c => c.transform.position.X));
    }

    [Fact]
    public void EachGapTheBuilderLaysGetsItsArcOverTheTileEndTheSlopesHaveCarried()
    {
        var world = new CombatWorld();
        var builder = Builder(world, [Entry("Rise", 1, yDifference: 1)]);
        var tracker = world.runtime.CreateObject("Tracker");
        builder.trackerPosition = tracker.transform;
        // Equal bounds fix the random gap at 2.5 m, so every position can be worked out
        // beforehand.
        builder.minGap = builder.maxGap = 2.5f;
        builder.randomGaps = true;
        builder.coin = new Template("Coin", r => r.CreateObject("Coin"));
        world.runtime.CreateObject("Coins").AddComponent<CoinArcPlacer>(p => p.builder = builder);
        world.Step();
        tracker.transform.position = new Vector3(20, 0, 0);

        // Tile and gap take 6.5 m together, so the fourth pair ends at 26 and passes the tracker
        // at 20. Six frames are enough for that, and the spare ones must add nothing.
        world.Step(6);

        // Coins share their parent with the tiles, so they are picked by name, then sorted because
        // child order is not relied on.
        var placed = builder.environmentTransform!.sceneObject.children.Where(c => c.name == "Coin").Select(c => c.transform.position).OrderBy(p => p.X);
        // Tiles of 4 m rising 1 m each, 2.5 m apart: tile i ends at x 6.5 i + 4, 1 + i metres up.
        var expected = Enumerable.Range(0, 4).SelectMany(i => new[] { new Vector3(6.5f * i + 4, i + 1 + 1.5f, 0), new Vector3(6.5f * i + 5, i + 1 + 3.5f, 0) });
        Assert.Equal(expected, placed);
    }

    [Fact]
    public void ATileFillsItsSpawnPointsWithPropsThatGoWithIt()
    {
        var world = new CombatWorld();
        var prop = new Template("Reed", r => r.CreateObject("Reed"));
        var tileTemplate = new Template("Tile", r =>
        {
            var tile = r.CreateObject("Tile");
            var a = r.CreateObject("Spot A", tile);
            a.transform.localPosition = new Vector3(1, 0, 0);
            var b = r.CreateObject("Spot B", tile);
            b.transform.localPosition = new Vector3(3, 0, 0);
            // One possible item leaves nothing to chance, so both spots must hold the same prop.
            // The spots belong to the tile made by this factory call, which ties each copy to its
            // own points.
            tile.AddComponent<EnvironmentBlock>(e => e.staticSpawns.Add(new BlockInfo
            {
                spawnPositions = [a.transform, b.transform],
                possibleSpawnedItems = [prop],
            }));
            return tile;
        });
        var tile = world.runtime.Pools.For(tileTemplate).Spawn(new Vector3(10, 2, 0));
        world.Step();
        var block = tile.GetComponent<EnvironmentBlock>()!;
        // World positions are the tile's x of 10 plus the local offsets 1 and 3.
        Assert.Equal([11f, 13f], block.placedProps.Select(p => p.transform.position.X));

        // The tile goes back to its pool and must take its props along; any left active would stay
        // behind in the world.
        Pooling.Release(tile);
        world.Step();

        Assert.Equal(0, world.runtime.Pools.For(prop).CountActive);
        Assert.Empty(block.placedProps);
    }

    [Fact]
    public void BackgroundPanelsAreLaidOnePerFrameUntilTheyPassTheTracker()
    {
        var world = new CombatWorld();
        var panel = new Template("Panel", r => r.CreateObject("Panel"));
        var tracker = world.runtime.CreateObject("Tracker");
        tracker.transform.position = new Vector3(25, 0, 0);
        var builder = world.runtime.CreateObject("Backgrounds").AddComponent<BackgroundBuilderServant>(b =>
        {
            b.backgrounds = [panel];
            b.backgroundSize = 10;
            b.trackerPosition = tracker.transform;
            b.backgroundYPos = 3;
        });

        // Panels of 10 m reach 10, 20 and 30. The third passes the tracker at 25, so the last two
        // frames lay nothing.
        world.Step(5);

        Assert.Equal(3, world.runtime.Pools.For(panel).CountActive);
        Assert.Equal(30, builder.lastBackgroundPos);
    }

    /// <summary>
    /// Makes a pool entry whose tile is 4 m long and carries the given name, which is what Laid and
    /// TilesUnder are compared by. The positions expected in the tests rest on this length.
    /// </summary>
    internal static BlockSpawnInfo Entry(string name, float weight, float yDifference = 0) => new()
    {
        spawnedGround = new Template(name, r =>
        {
            var tile = r.CreateObject(name);
            tile.AddComponent<EnvironmentBlock>(e => e.length = 4);
            return tile;
        }),
        spawnAmount = weight,
        yDifference = yDifference,
    };

    /// <summary>
    /// Leaves trackerPosition unset, so stepping lays no ground until a test assigns one. Tiles are
    /// gathered under a separate parent object.
    /// </summary>
    private static EnvironmentBuilderServant Builder(CombatWorld world, List<BlockSpawnInfo> blocks)
    {
        var parent = world.runtime.CreateObject("Environment");
        return world.runtime.CreateObject("Ground").AddComponent<EnvironmentBuilderServant>(b =>
        {
            b.blocks = blocks;
            b.environmentTransform = parent.transform;
        });
    }

    private static List<string> Laid(EnvironmentBuilderServant builder) =>
        builder.environmentTransform!.sceneObject.children.Select(c => c.name).ToList();

    /// <summary>
    /// Sorted by x, so the result reads from left to right whatever the order of the children.
    /// </summary>
    private static List<SceneObject> TilesUnder(EnvironmentBuilderServant builder) =>
        builder.environmentTransform!.sceneObject.children.OrderBy(c => c.transform.position.X).ToList();
}
