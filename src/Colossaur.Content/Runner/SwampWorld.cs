using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The Swamp's pieces: peat banks, flat and sloping, each with reeds, stumps and bushes on it; a treeline laid
/// panel by panel behind them; and the ground builder's settings, whose gaps stay within the titan's jump.
/// </summary>
public static class SwampWorld
{
    public const float TileLength = 8;
    public const float MinGround = -0.2f;
    public const float MaxGround = 0.2f;
    public const float MinGap = 0.5f;
    public const float MaxGap = 2.2f;
    public const float NearPanelWidth = 24;

    private static readonly Template reeds = Prop(SwampReeds);
    private static readonly Template stump = Prop(SwampStump);
    private static readonly Template bush = Prop(SwampBush);

    public static readonly Template flat = Tile("Swamp Bank", SwampGround, 0);
    public static readonly Template slopeUp = Tile("Swamp Rise", SwampSlopeUp, 1);
    public static readonly Template slopeDown = Tile("Swamp Dip", SwampSlopeDown, -1);

    public static readonly Template treeline = new("Swamp Treeline", runtime =>
    {
        var panel = runtime.CreateObject("Swamp Treeline");
        panel.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        panel.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(NearPanelWidth, 2);
            c.offset = new Vector2(NearPanelWidth / 2, 1);
            c.isTrigger = true;
        });
        panel.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(SwampAtlas)?.GetSprite(SwampNear);
            r.sortingOrder = -60;
        });
        return panel;
    });

    /// <summary>The tile pool: mostly flat banks, rises and dips equally likely so the ground wanders without drifting away.</summary>
    public static List<BlockSpawnInfo> Blocks() =>
    [
        new() { spawnedGround = flat, spawnAmount = 4 },
        new() { spawnedGround = slopeUp, spawnAmount = 1, isSlope = true, yDifference = 1 },
        new() { spawnedGround = slopeDown, spawnAmount = 1, isSlope = true, yDifference = -1 },
    ];

    public static EnvironmentBuilderServant Ground(SceneObject host, Transform tracker, Transform environment, float startX) =>
        host.AddComponent<EnvironmentBuilderServant>(b =>
        {
            b.blocks = Blocks();
            b.trackerPosition = tracker;
            b.environmentTransform = environment;
            b.coin = RunnerBuildings.coin;
            b.lastSpawnX = startX;
            b.minGround = MinGround;
            b.maxGround = MaxGround;
            b.randomHeights = true;
            b.minGap = MinGap;
            b.maxGap = MaxGap;
            b.randomGaps = true;
        });

    private static Template Tile(string name, string sprite, float rise) => new(name, runtime =>
    {
        var tile = runtime.CreateObject(name);
        tile.layer = runtime.Layers.Define(FighterLayers.Ground);
        tile.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        tile.AddComponent<PolygonCollider2D>(c => c.points = BankOutline.Points(TileLength, rise, MaxGround - MinGround));
        tile.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(SwampAtlas)?.GetSprite(sprite);
            r.sortingOrder = -10;
        });
        var spots = new List<Transform>();
        foreach (float x in new[] { BankOutline.LeadLength + 0.3f, 5.0f, 6.9f })
        {
            var spot = runtime.CreateObject("Prop Spot", tile);
            spot.transform.localPosition = new Vector3(x, rise * x / TileLength - 0.05f, 0);
            spots.Add(spot.transform);
        }
        tile.AddComponent<EnvironmentBlock>(e =>
        {
            e.length = TileLength;
            e.staticSpawns.Add(new BlockInfo { spawnPositions = spots, possibleSpawnedItems = [reeds, stump, bush, reeds] });
        });
        return tile;
    });

    private static Template Prop(string sprite) => new(sprite, runtime =>
    {
        var prop = runtime.CreateObject(sprite);
        prop.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(SwampAtlas)?.GetSprite(sprite);
            r.sortingOrder = -5;
        });
        return prop;
    });
}
