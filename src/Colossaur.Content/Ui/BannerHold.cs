using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keeps the house banner off while its screen is showing: for screens whose controls fill the banner's strip
/// (the upgrade screen's buy buttons, the settings' and help's cards, the runner's level select). Closing,
/// hiding or leaving the scene lets go; the banner comes back only if it is still wanted then.
/// </summary>
internal sealed class BannerHold : Component
{
    protected override void OnEnable() => runtime.Ads.HoldBanner();

    protected override void OnDisable() => runtime.Ads.ReleaseBanner();
}
