using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A stand-in for the runner's master that writes down what dying units report.</summary>
internal sealed class RecordingRunMaster : Component, IRunMaster
{
    public readonly List<string> calls = new();

    public void ReportKill(bool isKill, float kPoints, EnemyType type, string enemyName) =>
        calls.Add($"kill {isKill} {kPoints} {type} {enemyName}");

    public void AddCredits(int amount) => calls.Add($"credits {amount}");
}
