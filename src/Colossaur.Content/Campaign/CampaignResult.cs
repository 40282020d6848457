using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A campaign run's verdict on its game-over screen: whether the stage was cleared, what its first clear paid and
/// which area it opened. The stage's objectives decide, so a titan that falls after clearing it still shows the clear.
/// </summary>
public sealed class CampaignResult : Component
{
    public const string ClearedTitle = "STAGE CLEAR!";
    public const string FailedTitle = "STAGE FAILED";
    public const string ReplayText = "Cleared before: no reward this time";

    public Label? title;
    public Label? result;

    protected override void OnEnable()
    {
        var campaign = CampaignSentinel.instance;
        if (campaign is not { isCampaignRun: true } || campaign.GetCurrentStage() is not { } stage)
        {
            result?.sceneObject.SetActive(false);
            return;
        }
        bool cleared = stage.objectives.TrueForAll(static o => o.complete);
        if (title != null)
        {
            title.text = cleared ? ClearedTitle : FailedTitle;
        }
        if (result == null)
        {
            return;
        }
        result.sceneObject.SetActive(cleared);
        string paid = campaign.rewardMoney > 0 ? $"+{NumberText.General(campaign.rewardMoney)} credits" : ReplayText;
        result.text = campaign.unlockString.Length > 0 ? paid + "\n" + campaign.unlockString : paid;
    }
}
