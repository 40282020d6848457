namespace Colossaur.Game;

/// <summary>A kind of mission in the pool: what it measures, its base target and reward at tier 1, and its texts.</summary>
public sealed class MissionInfo
{
    /// <summary>The kind's name in the save.</summary>
    public string missionId = "";
    public int missionTypeId;
    public MissionType missionType;
    public EnemyType killType;
    public string killName = "";
    public string missionDesc1 = "";
    public float missionBaseCount;
    public string missionDesc2 = "";
    /// <summary>Credits at tier 1; a higher tier pays as many times more.</summary>
    public float missionReward;
    public bool cumulative = true;

    /// <summary>A fresh mission of this kind at the given tier.</summary>
    public MissionData At(int tier) => new()
    {
        missionId = missionId,
        missionTypeId = missionTypeId,
        missionType = missionType,
        killType = killType,
        killName = killName,
        missionDesc1 = missionDesc1,
        missionDesc2 = missionDesc2,
        missionBaseCount = missionBaseCount,
        missionTier = tier,
        missionReward = missionReward * tier,
        cumulative = cumulative,
    };
}
