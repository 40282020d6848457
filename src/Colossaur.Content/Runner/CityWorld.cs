using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The City's pieces: kerbed streets, flat and sloping, with lamps, hydrants and bins; a neon street front behind;
/// town houses and skyscrapers in the way. The city has no hazard in its gaps, only the trench under the street, and
/// its gaps are the Swamp's.
/// </summary>
public static class CityWorld
{
    public const float MaxGap = 2.2f;

    private static readonly Template lamp = AreaGround.Prop(CityAtlas, CityLamp);
    private static readonly Template hydrant = AreaGround.Prop(CityAtlas, CityHydrant);
    private static readonly Template bin = AreaGround.Prop(CityAtlas, CityBin);
    private static readonly Template[] props = [lamp, hydrant, lamp, bin];

    public static readonly Template house = RunnerBuildings.Building("Town House", CityAtlas, House, new Vector2(2.4f, 2.9f), 60, 10, 50);
    public static readonly Template skyscraper = RunnerBuildings.Building("Skyscraper", CityAtlas, Skyscraper, new Vector2(2.8f, 7.8f), 160, 30, 150, fragments: 16);

    public static readonly AreaWorld world = new()
    {
        area = Area.City,
        atlas = CityAtlas,
        paint = CityArt.Paint,
        flat = AreaGround.Tile("City Street", CityAtlas, CityGround, 0, props),
        slopeUp = AreaGround.Tile("City Ramp Up", CityAtlas, CitySlopeUp, 1, props),
        slopeDown = AreaGround.Tile("City Ramp Down", CityAtlas, CitySlopeDown, -1, props),
        maxGap = MaxGap,
        farSprite = CityFar,
        nearPanel = AreaGround.NearPanel("City Street Front", CityAtlas, CityNear, CityScenery.nearWidth),
        nearWidth = CityScenery.nearWidth,
        fogSprite = CitySmog,
        fogTint = new Color(1, 1, 1, 0.9f),
        pitSprite = CityPit,
        pitWidth = CityScenery.pitWidth,
        sky = Color.FromHex("#1A1838"),
        groundSprite = CityGround,
        buildings = [(house, 2), (skyscraper, 1)],
        mainMusic = CityMusic,
        battleMusic = CityBattleMusic,
        mainRecipe = CityTracks.RenderMain,
        battleRecipe = CityTracks.RenderBattle,
    };
}
