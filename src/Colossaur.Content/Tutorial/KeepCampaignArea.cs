using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The tutorial plays in the Swamp, yet a stage chosen before it is the one the run after it plays: the area the
/// campaign held is given back as the tutorial's scene goes.
/// </summary>
public sealed class KeepCampaignArea : Component
{
    public Area area;

    protected override void OnDestroy() => ServiceInstance.Of<CampaignSentinel>(runtime)?.SetArea(area);
}
