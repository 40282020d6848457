using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Hands the campaign service each area's ground, backdrop and hazard sprites and its music, as the area's world
/// names them. Areas are painted when a run needs them and let go after, so the service is refreshed from what the
/// library holds now: an area not painted at the moment gives no sprite.
/// </summary>
public static class AreaArt
{
    public static void Attach(Runtime runtime, CampaignSentinel campaign)
    {
        var swamp = AreaWorlds.For(Area.Swamp);
        campaign.swampGroundSprite = swamp.Sprite(runtime, swamp.groundSprite);
        campaign.swampBackgroundSprite = swamp.Sprite(runtime, swamp.farSprite);
        campaign.swampDangerSprite = swamp.Sprite(runtime, swamp.dangerSprite);
        campaign.swampMainBgm = campaign.swampBattleBgm = runtime.Assets.GetClip(swamp.mainMusic);

        var mountain = AreaWorlds.For(Area.Mountain);
        campaign.mountainGroundSprite = mountain.Sprite(runtime, mountain.groundSprite);
        campaign.mountainBackgroundSprite = mountain.Sprite(runtime, mountain.farSprite);
        campaign.mountainDangerSprite = mountain.Sprite(runtime, mountain.dangerSprite);
        campaign.mountainMainBgm = campaign.mountainBattleBgm = runtime.Assets.GetClip(mountain.mainMusic);

        // The city has no hazard.
        var city = AreaWorlds.For(Area.City);
        campaign.cityGroundSprite = city.Sprite(runtime, city.groundSprite);
        campaign.cityBackgroundSprite = city.Sprite(runtime, city.farSprite);
        campaign.cityMainBgm = campaign.cityBattleBgm = runtime.Assets.GetClip(city.mainMusic);
    }
}
