using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// The kinds of mission the player is given, three at a time, in the order they are offered. Each adds up over
/// endless runs; its target and reward grow with the tier it is given at.
/// </summary>
public static class MissionPool
{
    public static List<MissionInfo> Build() =>
    [
        Kind("walk-far", MissionType.Distance, "Walk", 400, "m", 100),
        Kind("score-points", MissionType.Score, "Score", 5000, "points", 100),
        Kind("kill-soldiers", MissionType.Kill, "Defeat", 40, "soldiers", 120, EnemyType.Soldier),
        Kind("stay-alive", MissionType.Time, "Play for", 180, "seconds", 100),
        Kind("kill-any", MissionType.Kill, "Defeat", 60, "foes", 120, EnemyType.Any),
        Kind("kill-guards", MissionType.Kill, "Defeat", 15, "bazooka guards", 150, EnemyType.Guard),
        Kind("walk-marathon", MissionType.Distance, "Walk", 1500, "m", 200),
        Kind("kill-brutes", MissionType.Kill, "Defeat", 8, "brutes", 180, EnemyType.Brute),
        Kind("score-lots", MissionType.Score, "Score", 20000, "points", 250),
        Kind("kill-robots", MissionType.Kill, "Defeat", 10, "robots", 200, EnemyType.Robot),
        Kind("play-long", MissionType.Time, "Play for", 600, "seconds", 200),
        Kind("kill-bosses", MissionType.Kill, "Defeat", 1, "bosses", 400, EnemyType.Boss),
        Kind("kill-fortress", MissionType.Kill, "Bring down", 1, CampaignStages.SwampBoss, 400, EnemyType.Boss, CampaignStages.SwampBoss),
    ];

    private static MissionInfo Kind(string id, MissionType type, string desc1, float baseCount, string desc2, float reward,
        EnemyType killType = EnemyType.Any, string killName = "") => new()
    {
        missionId = id,
        missionTypeId = (int)type,
        missionType = type,
        killType = killType,
        killName = killName,
        missionDesc1 = desc1,
        missionBaseCount = baseCount,
        missionDesc2 = desc2,
        missionReward = reward,
    };
}
