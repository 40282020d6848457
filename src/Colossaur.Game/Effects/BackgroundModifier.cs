using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Dresses a backdrop renderer and a danger-zone renderer, when it starts, for the current campaign area; in an
/// area without a hazard (the City) the danger renderer shows nothing.
/// </summary>
public sealed class BackgroundModifier : Component
{
    public const string NoCampaignWarning = "BackgroundModifier found no campaign service; the backdrop is left as it is";

    public SpriteRenderer? bgSpr;
    public SpriteRenderer? dangerSpr;

    protected override void OnStart()
    {
        var campaign = CampaignSentinel.instance;
        if (campaign == null)
        {
            Log.Warning(NoCampaignWarning);
            return;
        }
        if (bgSpr != null)
        {
            bgSpr.sprite = campaign.GetBackgroundSprite();
        }
        if (dangerSpr != null)
        {
            dangerSpr.sprite = campaign.GetDangerSprite();
        }
    }
}
