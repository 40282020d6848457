namespace Colossaur.Game;

/// <summary>
/// One goal measured in the runner: a stage's objective or one of the player's missions. The target is
/// <see cref="missionBaseCount"/> times <see cref="missionTier"/>.
/// </summary>
public sealed class MissionData
{
    public string missionId = "";
    public int missionTypeId;
    public string missionDesc1 = "";
    public string missionDesc2 = "";
    public MissionType missionType;
    public EnemyType killType;
    /// <summary>With a kill type other than Any: when set, only kills of this enemy name count.</summary>
    public string killName = "";
    public int missionTier = 1;
    public float missionBaseCount;
    public float missionProgress;
    public float missionReward;
    public bool complete;
    public bool cumulative;

    public MissionData()
    {
    }

    /// <summary>A copy of everything but the identity, which the copy leaves unset.</summary>
    public MissionData(MissionData other)
    {
        missionTypeId = other.missionTypeId;
        missionDesc1 = other.missionDesc1;
        missionDesc2 = other.missionDesc2;
        missionType = other.missionType;
        killType = other.killType;
        killName = other.killName;
        missionTier = other.missionTier;
        missionBaseCount = other.missionBaseCount;
        missionProgress = other.missionProgress;
        missionReward = other.missionReward;
        complete = other.complete;
        cumulative = other.cumulative;
    }

    public float target => missionBaseCount * missionTier;

    /// <summary>What this goal reads from a run: its score, distance, time or the kills it counts; false for a kind it does not know.</summary>
    public bool TryReadRun(GameMaster master, out float value)
    {
        switch (missionType)
        {
            case MissionType.Score:
                value = master.score;
                return true;
            case MissionType.Distance:
                value = master.distanceRan;
                return true;
            case MissionType.Time:
                value = master.gameTime;
                return true;
            case MissionType.Kill:
                value = killType == EnemyType.Any ? master.totalKills
                    : killName.Length == 0 ? master.GetKills(killType)
                    : master.GetKills(killName);
                return true;
            default:
                value = 0;
                return false;
        }
    }
}
