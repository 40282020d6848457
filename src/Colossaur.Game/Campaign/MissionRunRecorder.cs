using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Carries a finished endless run into the player's missions, once, when the run ends.</summary>
public sealed class MissionRunRecorder : Component
{
    public GameMaster? master;
    private bool recorded;

    protected override void OnStart()
    {
        master ??= GameMaster.instance;
        master?.OnGameOver.AddListener(Record);
    }

    private void Record(bool success)
    {
        // Campaign runs measure their stage's objectives instead.
        if (recorded || master == null || master.campaignMode)
        {
            return;
        }
        recorded = true;
        if (MissionSentinel.instance is { } missions)
        {
            missions.RecordRun();
        }
        else
        {
            Log.Warning("No missions service: the run's missions are not updated");
        }
    }
}
