namespace Colossaur.Game;

/// <summary>One runner campaign stage: its objectives for a single run and the credits its first completion pays.</summary>
public sealed class StageData
{
    public string stageName = "";
    public Area area;
    /// <summary>The stage's index in its area's list; 0 stands for the endless run.</summary>
    public int stageId;
    public SpawnData? spawnData;
    public List<MissionData> objectives = new();
    public int reward;
    public bool completed;
}
