using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Where each area's ground, backdrop and hazard sprites and its music are found in the asset library. The
/// campaign service is built before the runner's art is painted, so <see cref="Attach"/> fills what is
/// missing once it is in; a sprite or clip not painted yet stays empty.
/// </summary>
public static class AreaArt
{
    public sealed record Look(string atlas, string ground, string background, string? danger, string mainMusic, string battleMusic);

    public static readonly Look swamp = new(RunnerArtNames.SwampAtlas, RunnerArtNames.SwampGround, RunnerArtNames.SwampFar, "swamp-danger", RunnerArtNames.Music, RunnerArtNames.Music);
    public static readonly Look mountain = new("runner-mountain", "mountain-ground", "mountain-far", "mountain-danger", "mountain-music", "mountain-battle");
    public static readonly Look city = new("runner-city", "city-ground", "city-far", null, "city-music", "city-battle");

    public static Look Of(Area area) => area switch
    {
        Area.Mountain => mountain,
        Area.City => city,
        _ => swamp,
    };

    public static void Attach(AssetLibrary assets, CampaignSentinel campaign)
    {
        var art = assets.GetAtlas(swamp.atlas);
        campaign.swampGroundSprite ??= art?.GetSprite(swamp.ground);
        campaign.swampBackgroundSprite ??= art?.GetSprite(swamp.background);
        campaign.swampDangerSprite ??= Danger(art, swamp);
        campaign.swampMainBgm ??= assets.GetClip(swamp.mainMusic);
        campaign.swampBattleBgm ??= assets.GetClip(swamp.battleMusic);

        art = assets.GetAtlas(mountain.atlas);
        campaign.mountainGroundSprite ??= art?.GetSprite(mountain.ground);
        campaign.mountainBackgroundSprite ??= art?.GetSprite(mountain.background);
        campaign.mountainDangerSprite ??= Danger(art, mountain);
        campaign.mountainMainBgm ??= assets.GetClip(mountain.mainMusic);
        campaign.mountainBattleBgm ??= assets.GetClip(mountain.battleMusic);

        art = assets.GetAtlas(city.atlas);
        campaign.cityGroundSprite ??= art?.GetSprite(city.ground);
        campaign.cityBackgroundSprite ??= art?.GetSprite(city.background);
        campaign.cityMainBgm ??= assets.GetClip(city.mainMusic);
        campaign.cityBattleBgm ??= assets.GetClip(city.battleMusic);
    }

    private static Sprite? Danger(SpriteAtlas? art, Look look) => look.danger == null ? null : art?.GetSprite(look.danger);
}
