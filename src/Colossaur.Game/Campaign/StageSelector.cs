using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Marks every stage card of an area list completed or open, from the campaign service, when it starts.</summary>
public sealed class StageSelector : Component
{
    public List<StageMissionCard> missions = new();

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        var campaign = CampaignSentinel.instance;
        foreach (var card in missions)
        {
            if (campaign != null && campaign.GetStageCompletion(card.area, card.campaignId))
            {
                card.Complete();
            }
            else
            {
                card.Incomplete();
            }
        }
    }
}
