using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>
/// A runtime with the save data, the real campaign stages and a run master tracking a walker that the test moves.
/// <see cref="Restart"/> opens a new runtime over the same store, as a new launch of the game would.
/// </summary>
internal sealed class CampaignRig
{
    public const float Frame = 1f / 60;

    public readonly MemoryKeyValueStore store;
    public Runtime runtime = null!;
    public DataSaveSentinel save = null!;
    public CampaignSentinel campaign = null!;
    public GameMaster master = null!;
    public SceneObject walker = null!;
    public int gameOvers;

    public CampaignRig(MemoryKeyValueStore? store = null, Action<IKeyValueStore>? beforeLaunch = null)
    {
        this.store = store ?? new MemoryKeyValueStore();
        beforeLaunch?.Invoke(this.store);
        Launch();
    }

    public int credits => save.currencyD[CampaignSentinel.CreditsName].data;

    public void Restart() => Launch();

    /// <summary>Picks a stage and starts a fresh run of it: a new master, at distance 0.</summary>
    public void Play(Area area, int stageId)
    {
        campaign.SetArea(area);
        campaign.SetCampaignStage(stageId);
        if (master != null)
        {
            runtime.Destroy(master.sceneObject);
            runtime.Destroy(walker);
            runtime.Step(Frame);
        }
        walker = runtime.CreateObject("Player");
        var masterObject = runtime.CreateObject("GameMaster");
        master = masterObject.AddComponent<GameMaster>(m =>
        {
            m.trackerPosition = walker.transform;
            m.campaignMode = stageId != 0;
        });
        gameOvers = 0;
        master.OnGameOver.AddListener(_ => gameOvers++);
        runtime.Step(Frame);
    }

    /// <summary>Moves the walker so the next frame's distance is exactly <paramref name="distance"/>.</summary>
    public void WalkTo(float distance) => walker.transform.position = new Vector3(distance, 0, 0);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>Meets every objective of the stage in one frame and lets the completion check run.</summary>
    public void Win(Area area, int stageId)
    {
        Play(area, stageId);
        foreach (var objective in campaign.GetCurrentStage()!.objectives)
        {
            Meet(objective);
        }
        Step();
    }

    public void Meet(MissionData objective)
    {
        switch (objective.missionType)
        {
            case MissionType.Score:
                master.ReportKill(false, objective.target, EnemyType.Any, "points");
                break;
            case MissionType.Distance:
                WalkTo(MathF.Max(walker.transform.position.X, objective.target));
                break;
            case MissionType.Time:
                master.gameTime = MathF.Max(master.gameTime, objective.target);
                break;
            case MissionType.Kill:
                for (int i = 0; i < objective.target; i++)
                {
                    master.ReportKill(true, 0, objective.killType, objective.killName.Length > 0 ? objective.killName : objective.killType.ToString());
                }
                break;
        }
    }

    private void Launch()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = store });
        var services = runtime.CreateObject("Services");
        save = services.AddComponent<DataSaveSentinel>(s => s.currencies = [new(CampaignSentinel.CreditsName, 0)]);
        CampaignServices.Install(runtime, services);
        campaign = services.GetComponent<CampaignSentinel>()!;
        master = null!;
        runtime.Step(Frame);
    }
}
