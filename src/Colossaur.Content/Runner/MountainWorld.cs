using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The Mountain's pieces: snow-capped rock, flat and sloping, with pines, boulders and cairns; a ridge of pines
/// behind; the crevasse in the gaps; cabins, watchtowers and dams in the way. The gaps are a little wider than the
/// Swamp's and still within the titan's jump.
/// </summary>
public static class MountainWorld
{
    public const float MaxGap = 2.5f;

    private static readonly Template pine = AreaGround.Prop(MountainAtlas, MountainPine);
    private static readonly Template boulder = AreaGround.Prop(MountainAtlas, MountainBoulder);
    private static readonly Template cairn = AreaGround.Prop(MountainAtlas, MountainCairn);
    private static readonly Template[] props = [pine, boulder, pine, cairn];

    public static readonly Template cabin = RunnerBuildings.Building("Mountain Cabin", MountainAtlas, Cabin, new Vector2(2.3f, 2.2f), 50, 8, 40);
    public static readonly Template tower = RunnerBuildings.Building("Watchtower", MountainAtlas, Tower, new Vector2(1.6f, 4.9f), 90, 15, 75, fragments: 12);
    public static readonly Template dam = RunnerBuildings.Building("Dam", MountainAtlas, Dam, new Vector2(4.8f, 3.9f), 140, 25, 120, fragments: 14);

    public static readonly AreaWorld world = new()
    {
        area = Area.Mountain,
        atlas = MountainAtlas,
        paint = MountainArt.Paint,
        flat = AreaGround.Tile("Mountain Ledge", MountainAtlas, MountainGround, 0, props),
        slopeUp = AreaGround.Tile("Mountain Rise", MountainAtlas, MountainSlopeUp, 1, props),
        slopeDown = AreaGround.Tile("Mountain Dip", MountainAtlas, MountainSlopeDown, -1, props),
        maxGap = MaxGap,
        farSprite = MountainFar,
        nearPanel = AreaGround.NearPanel("Mountain Ridge", MountainAtlas, MountainNear, MountainScenery.nearWidth),
        nearWidth = MountainScenery.nearWidth,
        fogSprite = MountainFog,
        fogTint = new Color(1, 1, 1, 0.7f),
        dangerSprite = MountainCrevasse,
        dangerWidth = MountainScenery.dangerWidth,
        sky = Color.FromHex("#27405E"),
        groundSprite = MountainGround,
        buildings = [(cabin, 2), (tower, 1), (dam, 1)],
        mainMusic = MountainMusic,
        battleMusic = MountainBattleMusic,
        mainRecipe = MountainTracks.RenderMain,
        battleRecipe = MountainTracks.RenderBattle,
    };
}
