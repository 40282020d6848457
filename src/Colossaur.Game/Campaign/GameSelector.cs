using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The area selector's progress: completed stages per area for bar displays (stat 0 Swamp, 1 Mountain, 2 City),
/// and the covers of locked areas, taken away once the area before is done.
/// </summary>
public sealed class GameSelector : Component, LinkableStat
{
    public const int StagesPerArea = 5;

    public float swampProgress;
    public float mountainProgress;
    public float cityProgress;
    public SceneObject? mountainBlocker;
    public SceneObject? cityBlocker;

    protected override void OnStart() => LoadData();

    public void LoadData()
    {
        var campaign = CampaignSentinel.instance;
        if (campaign == null)
        {
            Log.Warning("No campaign service: the areas show no progress");
            return;
        }
        swampProgress = campaign.GetCampaignProgress(Area.Swamp);
        mountainProgress = campaign.GetCampaignProgress(Area.Mountain);
        cityProgress = campaign.GetCampaignProgress(Area.City);
        if (campaign.IsAreaOpen(Area.Mountain))
        {
            mountainBlocker?.SetActive(false);
        }
        if (campaign.IsAreaOpen(Area.City))
        {
            cityBlocker?.SetActive(false);
        }
    }

    public float GetStat(int statId) => statId switch
    {
        0 => swampProgress,
        1 => mountainProgress,
        2 => cityProgress,
        _ => -1,
    };

    /// <summary>The area's number of stages; five for an id the selector does not know.</summary>
    public float GetMaxStat(int statId) =>
        statId is >= 0 and <= 2 && CampaignSentinel.instance is { } campaign ? campaign.StageCount((Area)statId) : StagesPerArea;
}
