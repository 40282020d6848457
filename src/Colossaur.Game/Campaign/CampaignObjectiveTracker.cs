using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The objective bars of a campaign run, bar i for the current stage's objective i; bars beyond the stage's
/// objectives are hidden, and the whole display hides itself in an endless run.
/// </summary>
public sealed class CampaignObjectiveTracker : Component, IFrameUpdate
{
    public List<ObjectiveBar> objectiveBars = new();
    private readonly List<MissionData?> objectives = new();

    protected override void OnStart()
    {
        var master = GameMaster.instance;
        var campaign = CampaignSentinel.instance;
        if (master == null || !master.campaignMode || campaign == null)
        {
            sceneObject.SetActive(false);
            return;
        }
        for (int i = 0; i < objectiveBars.Count; i++)
        {
            var objective = campaign.GetCurrentObjectiveData(i);
            objectives.Add(objective);
            var bar = objectiveBars[i];
            bar.sceneObject.SetActive(objective != null);
            if (objective != null)
            {
                bar.SetMax(objective.target);
                bar.SetDesc(objective.missionDesc1, objective.missionDesc2);
            }
        }
    }

    public void OnUpdate()
    {
        for (int i = 0; i < objectives.Count; i++)
        {
            if (objectives[i] is { } objective)
            {
                objectiveBars[i].UpdateBar(objective.missionProgress);
            }
        }
    }
}
