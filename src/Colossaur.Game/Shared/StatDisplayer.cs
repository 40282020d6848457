namespace Colossaur.Game;

/// <summary>A display that can be bound to a <see cref="LinkableStat"/>.</summary>
public interface StatDisplayer
{
    void DisplayStat(float value);

    void Setup();
}
