using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keeps the house banner off for as long as its screen lives: for screens whose controls fill the banner's
/// strip (the upgrade screen's buy buttons, the settings' and help's cards).
/// </summary>
internal sealed class BannerHold : Component
{
    protected override void OnCreate() => runtime.Ads.HoldBanner();

    protected override void OnDestroy() => runtime.Ads.ReleaseBanner();
}
