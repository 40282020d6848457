namespace Colossaur.Game;

/// <summary>What a run's master takes from dying units: kills with their score, and credits.</summary>
public interface IRunMaster
{
    void ReportKill(bool isKill, float kPoints, EnemyType type, string enemyName);

    void AddCredits(int amount);
}
