using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Dresses one renderer, when it starts, with the current campaign area's backdrop (<see cref="bg"/>) or ground sprite.</summary>
public sealed class BgChanger : Component
{
    public const string NoCampaignWarning = "BgChanger found no campaign service; the backdrop is left as it is";

    public SpriteRenderer? spr;
    public bool bg;

    protected override void OnStart()
    {
        var campaign = CampaignSentinel.instance;
        if (campaign == null)
        {
            Log.Warning(NoCampaignWarning);
            return;
        }
        if (spr != null)
        {
            spr.sprite = bg ? campaign.GetBackgroundSprite() : campaign.GetGroundSprite();
        }
    }
}
