namespace Colossaur.Game;

/// <summary>What a mission or a stage objective measures in a run.</summary>
public enum MissionType
{
    Score = 0,
    Distance = 1,
    Time = 2,
    Kill = 3,
}
