namespace Colossaur.Game;

/// <summary>A source of a current and a maximum value by stat id, for bars and labels.</summary>
public interface LinkableStat
{
    float GetStat(int statId);

    float GetMaxStat(int statId);
}
