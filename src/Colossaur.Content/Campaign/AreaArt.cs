using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Hands the campaign service each area's ground, backdrop and hazard sprites and its music as the asset library
/// holds them now (see <see cref="AreaWorlds"/>, which paints an area when a run there starts and lets the others
/// go): what is not painted or synthesised yet stays empty, and what was let go is let go here too.
/// </summary>
public static class AreaArt
{
    public static void Attach(AssetLibrary assets, CampaignSentinel campaign)
    {
        var swamp = SwampWorld.world;
        campaign.swampGroundSprite = Sprite(assets, swamp, swamp.groundSprite);
        campaign.swampBackgroundSprite = Sprite(assets, swamp, swamp.farSprite);
        campaign.swampDangerSprite = Sprite(assets, swamp, swamp.dangerSprite);
        campaign.swampMainBgm = assets.GetClip(swamp.mainMusic);
        campaign.swampBattleBgm = assets.GetClip(swamp.battleMusic);

        var mountain = MountainWorld.world;
        campaign.mountainGroundSprite = Sprite(assets, mountain, mountain.groundSprite);
        campaign.mountainBackgroundSprite = Sprite(assets, mountain, mountain.farSprite);
        campaign.mountainDangerSprite = Sprite(assets, mountain, mountain.dangerSprite);
        campaign.mountainMainBgm = assets.GetClip(mountain.mainMusic);
        campaign.mountainBattleBgm = assets.GetClip(mountain.battleMusic);

        var city = CityWorld.world;
        campaign.cityGroundSprite = Sprite(assets, city, city.groundSprite);
        campaign.cityBackgroundSprite = Sprite(assets, city, city.farSprite);
        campaign.cityMainBgm = assets.GetClip(city.mainMusic);
        campaign.cityBattleBgm = assets.GetClip(city.battleMusic);
    }

    private static Sprite? Sprite(AssetLibrary assets, AreaWorld world, string? name) =>
        name == null ? null : assets.GetAtlas(world.atlas)?.GetSprite(name);
}
