/*
 * Writes out the runner campaign's stages as data. Each area's method makes its list from Endless
 * and Stage, and the small goal helpers all build their objectives through Goal. Nothing is
 * cached, so the lists CampaignServices gives to CampaignSentinel and the ones LevelSelectScreen
 * draws its cards from are separate objects. What ties a card to its stage is therefore the pair
 * of area and stageId, not a shared reference.
 */
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// The fifteen runner campaign stages, five per area, each area harder than the last and each stage within
/// it asking more: a score, a distance, a time, kills of one type, then the area's boss by name.
/// Entry 0 of every list stands for the endless run.
/// </summary>
public static class CampaignStages
{
    /// <summary>The bosses' enemy names, as their death reports them.</summary>
    public const string SwampBoss = RunnerFoeNames.HoverFortress;
    public const string MountainBoss = RunnerFoeNames.MountainWalker;
    public const string CityBoss = RunnerFoeNames.MegaMech;

    /// <summary>A fresh copy of the area's stage list.</summary>
    public static List<StageData> Of(Area area) => area switch
    {
        Area.Mountain => Mountain(),
        Area.City => City(),
        _ => Swamp(),
    };

    /// <summary>
    /// A stage's id is also its index in the list, because the endless entry takes 0 and the rest
    /// follow in order. No stage has more than two objectives, which fits the three bars
    /// ObjectiveHud builds.
    /// </summary>
    public static List<StageData> Swamp() =>
    [
        Endless(Area.Swamp),
        Stage(Area.Swamp, 1, "Muddy Footing", 200, Score(1500)),
        Stage(Area.Swamp, 2, "The Long Wade", 300, Distance(250)),
        Stage(Area.Swamp, 3, "Hold the Bog", 400, Time(75)),
        Stage(Area.Swamp, 4, "Rifles in the Reeds", 500, Kills(EnemyType.Soldier, 20, "soldiers")),
        Stage(Area.Swamp, 5, "Fortress Falls", 800, Boss(SwampBoss), Distance(150)),
    ];

    public static List<StageData> Mountain() =>
    [
        Endless(Area.Mountain),
        Stage(Area.Mountain, 1, "Rockslide", 600, Score(4000)),
        Stage(Area.Mountain, 2, "The High Pass", 750, Distance(500)),
        Stage(Area.Mountain, 3, "Thin Air", 900, Time(120), Kills(EnemyType.Any, 40, "foes")),
        Stage(Area.Mountain, 4, "Iron on the Ridge", 1050, Kills(EnemyType.Robot, 8, "robots")),
        Stage(Area.Mountain, 5, "Walker's Summit", 1300, Boss(MountainBoss), Score(6000)),
    ];

    public static List<StageData> City() =>
    [
        Endless(Area.City),
        Stage(Area.City, 1, "Downtown Stomp", 1100, Score(8000)),
        Stage(Area.City, 2, "Down the Avenue", 1300, Distance(800)),
        Stage(Area.City, 3, "Rush Hour", 1500, Time(180), Score(10000)),
        Stage(Area.City, 4, "Scrap Yard", 1700, Kills(EnemyType.Robot, 15, "robots"), Kills(EnemyType.Brute, 6, "brutes")),
        Stage(Area.City, 5, "Mega Mech Down", 2000, Boss(CityBoss), Distance(600)),
    ];

    /// <summary>
    /// Sets no reward and no objectives; the level select passes over it by its stageId of 0.
    /// </summary>
    private static StageData Endless(Area area) => new() { stageName = "Endless", area = area, stageId = 0 };

    /// <summary>
    /// CampaignResult calls a stage cleared when all its objectives are complete, so listing two
    /// means both are needed: "Rush Hour" asks for 180 seconds and 10000 points.
    /// </summary>
    private static StageData Stage(Area area, int id, string name, int reward, params MissionData[] objectives) => new()
    {
        stageName = name,
        area = area,
        stageId = id,
        reward = reward,
        objectives = [.. objectives],
    };

    private static MissionData Score(float points) => Goal(MissionType.Score, "Score", points, "points");

    private static MissionData Distance(float metres) => Goal(MissionType.Distance, "Walk", metres, "m");

    private static MissionData Time(float seconds) => Goal(MissionType.Time, "Survive", seconds, "s");

    private static MissionData Kills(EnemyType type, float count, string what)
    {
        // The wording in "what" is just shown to the player, while killType holds the kind of
        // enemy, so change the two together.
        var goal = Goal(MissionType.Kill, "Defeat", count, what);
        goal.killType = type;
        return goal;
    }

    private static MissionData Boss(string name)
    {
        // The name does two jobs, as the text shown and as the stored killName, so rewording it
        // for display changes the kill name too.
        var goal = Goal(MissionType.Kill, "Defeat", 1, name);
        goal.killType = EnemyType.Boss;
        goal.killName = name;
        return goal;
    }

    /// <summary>
    /// The id joins type and count, so 20 soldiers give "Kill-20"; the enemy type is not part of
    /// it.
    /// </summary>
    private static MissionData Goal(MissionType type, string desc1, float count, string desc2) => new()
    {
        missionId = $"{type}-{count}",
        missionType = type,
        missionTypeId = (int)type,
        missionDesc1 = desc1,
        missionDesc2 = desc2,
        missionBaseCount = count,
        missionTier = 1,
    };
}
