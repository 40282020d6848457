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
        (campaign.swampGroundSprite, campaign.swampBackgroundSprite, campaign.swampDangerSprite, campaign.swampMainBgm, campaign.swampBattleBgm) =
            Dressing(assets, SwampWorld.world);
        (campaign.mountainGroundSprite, campaign.mountainBackgroundSprite, campaign.mountainDangerSprite, campaign.mountainMainBgm, campaign.mountainBattleBgm) =
            Dressing(assets, MountainWorld.world);
        (campaign.cityGroundSprite, campaign.cityBackgroundSprite, _, campaign.cityMainBgm, campaign.cityBattleBgm) = Dressing(assets, CityWorld.world);
    }

    private static (Sprite? ground, Sprite? background, Sprite? danger, AudioClip? main, AudioClip? battle) Dressing(AssetLibrary assets, AreaWorld world) =>
        (Sprite(assets, world, world.groundSprite), Sprite(assets, world, world.farSprite), Sprite(assets, world, world.dangerSprite),
            assets.GetClip(world.mainMusic), assets.GetClip(world.battleMusic));

    private static Sprite? Sprite(AssetLibrary assets, AreaWorld world, string? name) =>
        name == null ? null : assets.GetAtlas(world.atlas)?.GetSprite(name);
}
