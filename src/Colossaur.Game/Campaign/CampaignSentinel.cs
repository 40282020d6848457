using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The runner campaign: the stages of the three areas and which of them are done, the chosen area and stage,
/// the per-frame objective check of a campaign run with its one-time reward, the area unlocks, and each area's
/// ground, backdrop and hazard sprites and music for the scenes that dress themselves by area.
/// Completion lives in the save, so it survives restarts.
/// </summary>
public sealed class CampaignSentinel : Component
{
    public const string CreditsName = "credits";
    public const string EndlessObjectiveError = "Calling Campaign Objective in Endless run";
    public const string EndlessCompletionError = "Calling Campaign Completion Check in Endless run";
    public const string MountainUnlockText = "Mountain Campaign unlocked!\nDilophosaurus Upgrades Unlocked!";
    public const string CityUnlockText = "City Campaign unlocked!\nArchaeopteryx Upgrades Unlocked!";

    private static readonly Area[] areas = [Area.Swamp, Area.Mountain, Area.City];

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static CampaignSentinel? instance => ServiceInstance.Current<CampaignSentinel>();

    /// <summary>Index = stage id; entry 0 stands for the endless run.</summary>
    public List<StageData> swampStages = new();
    public List<StageData> mountainStages = new();
    public List<StageData> cityStages = new();
    public Area currentArea;
    /// <summary>The chosen stage id; 0 = the endless run.</summary>
    public int currentCampaignStage;
    public Sprite? swampGroundSprite;
    public Sprite? swampBackgroundSprite;
    public Sprite? swampDangerSprite;
    public Sprite? mountainGroundSprite;
    public Sprite? mountainBackgroundSprite;
    public Sprite? mountainDangerSprite;
    public Sprite? cityGroundSprite;
    public Sprite? cityBackgroundSprite;
    public AudioClip? swampMainBgm;
    public AudioClip? swampBattleBgm;
    public AudioClip? mountainMainBgm;
    public AudioClip? mountainBattleBgm;
    public AudioClip? cityMainBgm;
    public AudioClip? cityBattleBgm;
    public bool mountainUnlocked;
    public bool cityUnlocked;
    /// <summary>Credits paid by the last completion check; 0 when it paid nothing.</summary>
    public float rewardMoney;
    /// <summary>The unlock message of the last completion check; empty when none.</summary>
    public string unlockString = "";
    /// <summary>Asks the menus to open the campaign screen at <see cref="openAreaTarget"/>.</summary>
    public bool openCampaign;
    public Area openAreaTarget;

    public bool isCampaignRun => currentCampaignStage != 0;

    // Claimed and loaded at creation, so screens starting beside it in the first scene already see the progress.
    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        runtime.KeepAlive(sceneObject);
        LoadData();
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>Restores every stage's completion from the save and opens the areas whose stages are all done.</summary>
    public void LoadData()
    {
        var save = DataSaveSentinel.instance;
        if (save == null)
        {
            Log.Warning("No save data: runner campaign progress starts empty");
            return;
        }
        foreach (var area in areas)
        {
            foreach (var stage in StagesOf(area)!)
            {
                if (stage.stageId > 0)
                {
                    stage.completed = save.GetCampaignCompletion(area, stage.stageId);
                }
            }
        }
        foreach (var (area, stageId) in save.campaignCompletions)
        {
            if (FindStage(area, stageId) == null)
            {
                Log.Warning($"Saved runner stage \"{DataSaveSentinel.StageKey(area, stageId)}\" is not in the campaign; it is kept and ignored.");
            }
        }
        mountainUnlocked = IsAreaDone(Area.Swamp);
        cityUnlocked = IsAreaDone(Area.Mountain);
    }

    public bool GetStageCompletion(Area area, int stageId) =>
        stageId != 0 && FindStage(area, stageId) is { completed: true };

    /// <summary>Completed stages of the area; the endless entry never counts.</summary>
    public int GetCampaignProgress(Area area)
    {
        int done = 0;
        foreach (var stage in StagesOf(area) ?? [])
        {
            if (stage.stageId > 0 && stage.completed)
            {
                done++;
            }
        }
        return done;
    }

    /// <summary>How many campaign stages the area has (the endless entry not counted).</summary>
    public int StageCount(Area area)
    {
        int count = 0;
        foreach (var stage in StagesOf(area) ?? [])
        {
            if (stage.stageId > 0)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Swamp is always open; the others once the area before them is done.</summary>
    public bool IsAreaOpen(Area area) => area switch
    {
        Area.Swamp => true,
        Area.Mountain => mountainUnlocked,
        Area.City => cityUnlocked,
        _ => false,
    };

    public void SetArea(Area area) => currentArea = area;

    public void SetCampaignStage(int stageId) => currentCampaignStage = stageId;

    public StageData? GetCurrentStage()
    {
        var stages = StagesOf(currentArea);
        return stages != null && currentCampaignStage >= 0 && currentCampaignStage < stages.Count ? stages[currentCampaignStage] : null;
    }

    public MissionData? GetCurrentObjectiveData(int objectiveId)
    {
        if (currentCampaignStage == 0)
        {
            Log.Error(EndlessObjectiveError);
        }
        var stage = GetCurrentStage();
        return stage != null && objectiveId >= 0 && objectiveId < stage.objectives.Count ? stage.objectives[objectiveId] : null;
    }

    /// <summary>
    /// Reads the run into the current stage's objectives; when all are met, pays the reward and records the
    /// stage on its first completion, opens the next area once all of this one's stages are done, and ends the
    /// run as a success.
    /// </summary>
    public void CheckCompletion()
    {
        if (currentCampaignStage == 0)
        {
            Log.Error(EndlessCompletionError);
        }
        var master = GameMaster.instance;
        var stage = GetCurrentStage();
        if (master == null || stage == null)
        {
            return;
        }
        bool allMet = true;
        foreach (var objective in stage.objectives)
        {
            if (objective.TryReadRun(master, out float value))
            {
                objective.missionProgress = value;
            }
            objective.complete = objective.missionProgress >= objective.target;
            allMet &= objective.complete;
        }
        rewardMoney = 0;
        unlockString = "";
        if (!allMet)
        {
            return;
        }
        if (!stage.completed)
        {
            Complete(stage);
        }
        master.GameOver(true);
    }

    public Sprite? GetGroundSprite() => GetGroundSprite(currentArea);

    public Sprite? GetBackgroundSprite() => GetBackgroundSprite(currentArea);

    public Sprite? GetGroundSprite(Area area) => area switch
    {
        Area.Swamp => swampGroundSprite,
        Area.Mountain => mountainGroundSprite,
        Area.City => cityGroundSprite,
        _ => null,
    };

    public Sprite? GetBackgroundSprite(Area area) => area switch
    {
        Area.Swamp => swampBackgroundSprite,
        Area.Mountain => mountainBackgroundSprite,
        Area.City => cityBackgroundSprite,
        _ => null,
    };

    /// <summary>The current area's hazard; the City has none.</summary>
    public Sprite? GetDangerSprite() => currentArea switch
    {
        Area.Swamp => swampDangerSprite,
        Area.Mountain => mountainDangerSprite,
        _ => null,
    };

    public AudioClip? GetBackgroundMusic(Area area, bool main) => area switch
    {
        Area.Swamp => main ? swampMainBgm : swampBattleBgm,
        Area.Mountain => main ? mountainMainBgm : mountainBattleBgm,
        Area.City => main ? cityMainBgm : cityBattleBgm,
        _ => null,
    };

    public List<StageData>? StagesOf(Area area) => area switch
    {
        Area.Swamp => swampStages,
        Area.Mountain => mountainStages,
        Area.City => cityStages,
        _ => null,
    };

    private void Complete(StageData stage)
    {
        rewardMoney = stage.reward;
        stage.completed = true;
        // The reward and the completion land in one save: a crash between them neither loses nor repeats the reward.
        if (DataSaveSentinel.instance is { } save)
        {
            save.CompleteCampaign(stage.area, stage.stageId, stage.reward);
        }
        else
        {
            Log.Warning($"No save data: stage \"{stage.stageName}\" and its reward are not kept");
        }
        if (stage.area == Area.Swamp && !mountainUnlocked && IsAreaDone(Area.Swamp))
        {
            unlockString = MountainUnlockText;
            mountainUnlocked = true;
        }
        if (stage.area == Area.Mountain && !cityUnlocked && IsAreaDone(Area.Mountain))
        {
            unlockString = CityUnlockText;
            cityUnlocked = true;
        }
    }

    private bool IsAreaDone(Area area)
    {
        int count = StageCount(area);
        return count > 0 && GetCampaignProgress(area) >= count;
    }

    private StageData? FindStage(Area area, int stageId)
    {
        var stages = StagesOf(area);
        return stages != null && stageId >= 0 && stageId < stages.Count ? stages[stageId] : null;
    }
}
