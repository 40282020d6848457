using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The Swamp's pieces: peat banks, flat and sloping, each with reeds, stumps and bushes on it; a treeline laid
/// panel by panel behind them; bog water in the gaps; huts and stilt houses; and gaps that stay within the titan's jump.
/// </summary>
public static class SwampWorld
{
    public const float MinGap = 0.5f;
    public const float MaxGap = 2.2f;
    public const float NearPanelWidth = 24;

    private static readonly Template[] props =
    [
        AreaGround.Prop(SwampAtlas, SwampReeds), AreaGround.Prop(SwampAtlas, SwampStump), AreaGround.Prop(SwampAtlas, SwampBush),
    ];

    public static readonly Template flat = AreaGround.Tile("Swamp Bank", SwampAtlas, SwampGround, 0, [.. props, props[0]]);
    public static readonly Template slopeUp = AreaGround.Tile("Swamp Rise", SwampAtlas, SwampSlopeUp, 1, [.. props, props[0]]);
    public static readonly Template slopeDown = AreaGround.Tile("Swamp Dip", SwampAtlas, SwampSlopeDown, -1, [.. props, props[0]]);
    public static readonly Template treeline = AreaGround.NearPanel("Swamp Treeline", SwampAtlas, SwampNear, NearPanelWidth);

    public static readonly AreaWorld world = new()
    {
        area = Area.Swamp,
        atlas = SwampAtlas,
        paint = SwampArt.Paint,
        flat = flat,
        slopeUp = slopeUp,
        slopeDown = slopeDown,
        minGap = MinGap,
        maxGap = MaxGap,
        farSprite = SwampFar,
        nearPanel = treeline,
        nearWidth = NearPanelWidth,
        fogSprite = SwampFog,
        dangerSprite = SwampBog,
        dangerWidth = SwampScenery.bogWidth,
        sky = Color.FromHex("#2E3B4A"),
        groundSprite = SwampGround,
        buildings = [(RunnerBuildings.hut, 2), (RunnerBuildings.stiltHouse, 1)],
        mainMusic = Music,
        battleMusic = SwampBattleMusic,
        mainRecipe = SwampMusic.Render,
        battleRecipe = SwampBattleTrack.Render,
    };
}
