using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Back from a campaign run by its level select button: opens the level select at the area just played, once,
/// on the menu's first frame, after the menu has shown its main screen.
/// </summary>
public sealed class CampaignReturn : Component, IFrameUpdate
{
    public RunnerLevelSelect? select;

    public void OnUpdate()
    {
        enabled = false;
        if (CampaignSentinel.instance is { openCampaign: true } campaign && select != null)
        {
            campaign.openCampaign = false;
            select.Open(campaign.openAreaTarget);
        }
    }
}
