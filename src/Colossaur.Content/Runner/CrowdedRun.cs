using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Crowds a running Swamp run for measuring its drawing: 300 foes around the titan, the pieces of 56 huts lying
/// about for good and 200 rifle shots hanging in the air. The titan stands still and cannot be hurt, and the
/// spawners rest, so the crowd stays the same from frame to frame. The host's timing probe and the frame
/// benchmark measure the same crowd.
/// </summary>
public static class CrowdedRun
{
    public const int Foes = 300;
    public const int Huts = 56;
    public const int Shots = 200;

    private const float Frame = 1f / 60;

    /// <summary>The foes, spawned in turn.</summary>
    public static IReadOnlyList<Template> foeKinds { get; } = [RunnerEnemies.soldier, RunnerEnemies.guard, RunnerEnemies.brute];

    /// <summary>Fills the loaded "Endless" scene; steps the runtime once per hut so each breaks in its own frame.</summary>
    public static void Fill(Runtime runtime)
    {
        var titan = runtime.FindObject(RunnerNames.Player)!;
        titan.GetComponent<UnitBase>()!.isInvulnerable = true;
        titan.GetComponent<ContinuousMovement>()!.enabled = false;
        foreach (var spawner in runtime.FindComponents<EnemySpawnerServant>())
        {
            spawner.enabled = false;
        }
        var enemies = runtime.FindObject("Enemies")!;
        for (int i = 0; i < Foes; i++)
        {
            runtime.Pools.For(foeKinds[i % foeKinds.Count]).Spawn(new Vector3(6 + (i % 60) * 0.35f, 2 + i / 60, 0), 0, enemies);
        }
        for (int i = 0; i < Huts; i++)
        {
            var hut = runtime.Pools.For(RunnerBuildings.hut).Spawn(new Vector3(-10 + (i % 14) * 2.5f, 12 + i / 14 * 3, 0));
            runtime.Step(Frame);
            hut.GetComponent<UnitBase>()!.Die();
        }
        foreach (var fragment in runtime.FindComponents<Fragment>())
        {
            fragment.lifetime = 0;
        }
        for (int i = 0; i < Shots; i++)
        {
            var shot = runtime.Pools.For(RunnerEnemies.bullet).Spawn(new Vector3(-12 + (i % 50) * 0.6f, 18 + i / 50, 0));
            shot.GetComponent<ObjectRemover>()!.autoDestroy = 0;
        }
    }
}
