using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Ground pieces every area builds the same way: 8 m tiles, flat or sloping by a metre, each with three prop spots
/// along its surface; props drawn on their feet; and near backdrop panels laid by the background builder.
/// A tile's left end starts lower and ramps up to its surface, so a tile laid higher than the one before it (after a
/// gap, or after a rise) meets a walker with a slope it climbs rather than a ledge that stops it.
/// </summary>
internal static class AreaGround
{
    public const float TileLength = 8;
    /// <summary>The highest step up from one tile to the next that the height range may lay.</summary>
    public const float MaxStep = 0.4f;
    /// <summary>How far in from the left edge the lead-in ramp meets the tile's surface.</summary>
    public const float LeadLength = 3;
    private const float TileDepth = 6;
    private static readonly float[] PropSpots = [LeadLength + 0.3f, 5.0f, 6.9f];

    /// <summary>A ground tile whose surface runs from its origin to <paramref name="rise"/> metres higher at its right end.</summary>
    public static Template Tile(string name, string atlas, string sprite, float rise, Template[] props) => new(name, runtime =>
    {
        var tile = runtime.CreateObject(name);
        tile.layer = runtime.Layers.Define(FighterLayers.Ground);
        tile.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        tile.AddComponent<PolygonCollider2D>(c => c.points = Outline(rise));
        tile.AddComponent<GroundSurface>(g =>
        {
            g.length = TileLength;
            g.rise = rise;
        });
        tile.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(atlas)?.GetSprite(sprite);
            r.sortingOrder = -10;
        });
        var spots = new List<Transform>();
        foreach (float x in PropSpots)
        {
            var spot = runtime.CreateObject("Prop Spot", tile);
            spot.transform.localPosition = new Vector3(x, rise * x / TileLength - 0.05f, 0);
            spots.Add(spot.transform);
        }
        tile.AddComponent<EnvironmentBlock>(e =>
        {
            e.length = TileLength;
            e.staticSpawns.Add(new BlockInfo { spawnPositions = spots, possibleSpawnedItems = [.. props] });
        });
        return tile;
    });

    private static Vector2[] Outline(float rise)
    {
        float bottom = MathF.Min(0, rise) - TileDepth;
        float leadTop = rise * LeadLength / TileLength;
        return [new(0, -MaxStep - 0.1f), new(LeadLength, leadTop), new(TileLength, rise), new(TileLength, bottom), new(0, bottom)];
    }

    /// <summary>A prop standing on its bottom centre, just behind the titan and its foes.</summary>
    public static Template Prop(string atlas, string sprite) => new(sprite, runtime =>
    {
        var prop = runtime.CreateObject(sprite);
        prop.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(atlas)?.GetSprite(sprite);
            r.sortingOrder = -5;
        });
        return prop;
    });

    /// <summary>
    /// A near backdrop panel, drawn behind the ground. Its trigger box lets the removal zone find it once it falls
    /// behind the view.
    /// </summary>
    public static Template NearPanel(string name, string atlas, string sprite, float width) => new(name, runtime =>
    {
        var panel = runtime.CreateObject(name);
        panel.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        panel.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(width, 2);
            c.offset = new Vector2(width / 2, 1);
            c.isTrigger = true;
        });
        panel.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = runtime.Assets.GetAtlas(atlas)?.GetSprite(sprite);
            r.sortingOrder = -60;
        });
        return panel;
    });

    /// <summary>The tile pool: mostly flat, rises and dips equally likely so the ground wanders without drifting away.</summary>
    public static List<BlockSpawnInfo> Blocks(Template flat, Template slopeUp, Template slopeDown) =>
    [
        new() { spawnedGround = flat, spawnAmount = 4 },
        new() { spawnedGround = slopeUp, spawnAmount = 1, isSlope = true, yDifference = 1 },
        new() { spawnedGround = slopeDown, spawnAmount = 1, isSlope = true, yDifference = -1 },
    ];
}
