using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A panel of mission rows: the player's missions, or while a campaign stage is played that stage's objectives.
/// After a run each mission's bar climbs from before the run to after it.
/// </summary>
public sealed class MissionDisplayer : Component
{
    public const string ObjectivesTitle = "Objectives";
    public const string MissionsTitle = "Missions";

    public Label? title;
    public bool setTitle = true;
    public List<MissionDisplay> missionDisplays = new();

    private static bool campaignPlayed => CampaignSentinel.instance is { isCampaignRun: true };

    protected override void OnStart()
    {
        if (title != null && setTitle)
        {
            title.text = campaignPlayed ? ObjectivesTitle : MissionsTitle;
        }
    }

    /// <summary>Every row at once: the current stage's objectives, or the player's missions as they stand.</summary>
    public void DisplayTemp()
    {
        var campaign = CampaignSentinel.instance;
        var missions = MissionSentinel.instance;
        for (int i = 0; i < missionDisplays.Count; i++)
        {
            missionDisplays[i].FillDisplay(campaignPlayed ? campaign!.GetCurrentObjectiveData(i) : missions?.GetTempData(i));
        }
    }

    /// <summary>After a run: the stage's objectives at once, or each mission climbing from before the run to after it.</summary>
    public void LerpDisplay()
    {
        var campaign = CampaignSentinel.instance;
        var missions = MissionSentinel.instance;
        for (int i = 0; i < missionDisplays.Count; i++)
        {
            if (campaignPlayed)
            {
                missionDisplays[i].FillDisplay(campaign!.GetCurrentObjectiveData(i));
            }
            else
            {
                // A row past either list shows empty: the lists are emptied between runs.
                missionDisplays[i].LerpFillDisplay(At(missions?.prevData, i), At(missions?.lastData, i));
            }
        }
    }

    private static MissionData? At(List<MissionData>? list, int i) => list != null && i < list.Count ? list[i] : null;
}
