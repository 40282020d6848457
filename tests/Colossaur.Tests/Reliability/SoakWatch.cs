using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using nkast.Aether.Physics2D.Collision;

namespace Colossaur.Tests;

/// <summary>
/// What a soak looks for after each frame: positions that are not numbers, live units that left the ground
/// and walls of their scene, pools below zero, and stretches where the game offers no way on. Each kind of
/// finding is kept once with the frame it was first seen in.
/// </summary>
internal sealed class SoakWatch
{
    // A unit may jump, be knocked or fly this far past the scene's solid geometry before it counts as gone.
    private const float SideMargin = 12;
    private const float BelowMargin = 20;
    private const float AboveMargin = 60;

    /// <summary>Game seconds in which nothing can move on: paused with nothing to press, or a fade that never lifts.</summary>
    public const float StuckSeconds = 10;

    private readonly Runtime runtime;
    private float stuckFor;

    public SoakWatch(Runtime runtime) => this.runtime = runtime;

    public List<string> findings { get; } = new();

    /// <summary>Checks made on each scene and screen: where the soak spent its time.</summary>
    public Dictionary<string, int> screensSeen { get; } = new();

    public void Check(int frame, float frameSeconds)
    {
        var screen = runtime.ActiveSceneName + ": " + ScreenName();
        screensSeen[screen] = screensSeen.GetValueOrDefault(screen) + 1;
        CheckPositions(frame);
        CheckUnits(frame);
        CheckPools(frame);
        CheckProgress(frame, frameSeconds);
    }

    private string ScreenName()
    {
        if (runtime.UI.navigator.activeScope is { } scope)
        {
            return scope.sceneObject.name;
        }
        return runtime.TimeScale == 0 ? "paused, no screen" : "play";
    }

    private void CheckPositions(int frame)
    {
        foreach (var root in runtime.Roots)
        {
            CheckTree(root, frame);
        }
    }

    private void CheckTree(SceneObject obj, int frame)
    {
        if (obj.isDestroyed || !obj.activeSelf)
        {
            return;
        }
        var p = obj.transform.position;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
        {
            Note(frame, $"'{PathOf(obj)}' is at {p}");
        }
        foreach (var child in obj.children)
        {
            CheckTree(child, frame);
        }
    }

    private void CheckUnits(int frame)
    {
        if (!StageBounds(out var stage))
        {
            return;
        }
        foreach (var unit in runtime.FindComponents<UnitBase>())
        {
            // A broken piece is debris with a clock of its own: it may fall into a gap until its life runs out.
            if (unit.isDead || !unit.isActiveAndEnabled || unit.GetComponent<Fragment>() != null)
            {
                continue;
            }
            var p = unit.transform.position;
            if (p.X < stage.LowerBound.X - SideMargin || p.X > stage.UpperBound.X + SideMargin ||
                p.Y < stage.LowerBound.Y - BelowMargin || p.Y > stage.UpperBound.Y + AboveMargin)
            {
                Note(frame, $"live unit '{PathOf(unit.sceneObject)}' at ({p.X:0.0}, {p.Y:0.0}) is outside the stage " +
                    $"({stage.LowerBound.X:0.0}, {stage.LowerBound.Y:0.0})..({stage.UpperBound.X:0.0}, {stage.UpperBound.Y:0.0})");
            }
            if (unit.hp < 0 || !float.IsFinite(unit.hp))
            {
                Note(frame, $"unit '{PathOf(unit.sceneObject)}' has {unit.hp} hit points");
            }
        }
    }

    /// <summary>The box around every solid collider that no moving body carries: the scene's ground and walls.</summary>
    private bool StageBounds(out AABB stage)
    {
        stage = default;
        bool any = false;
        foreach (var collider in runtime.FindComponents<Collider2D>())
        {
            if (collider.isTrigger || !collider.isSimulated)
            {
                continue;
            }
            var body = collider.attachedRigidbody;
            if (body != null && body.bodyType != RigidBodyType2D.Static)
            {
                continue;
            }
            foreach (var fixture in collider.fixtureList)
            {
                fixture.Body.GetTransform(out var pose);
                for (int child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    fixture.Shape.ComputeAABB(out var box, ref pose, child);
                    if (any)
                    {
                        stage.Combine(ref box);
                    }
                    else
                    {
                        stage = box;
                    }
                    any = true;
                }
            }
        }
        return any;
    }

    private void CheckPools(int frame)
    {
        foreach (var energy in runtime.FindComponents<UnitEnergy>())
        {
            if (energy.amount < 0 || !float.IsFinite(energy.amount))
            {
                Note(frame, $"{energy.energyName} pool of '{PathOf(energy.sceneObject)}' holds {energy.amount}");
            }
        }
        foreach (var pool in runtime.Pools.all)
        {
            if (pool.CountActive < 0)
            {
                Note(frame, $"object pool of {pool.template.name} has {pool.CountActive} trees out");
            }
        }
        if (DataSaveSentinel.instance is { } save)
        {
            foreach (var entry in save.currencies)
            {
                if (entry.data < 0)
                {
                    Note(frame, $"currency {entry.name} is {entry.data}");
                }
            }
        }
    }

    private void CheckProgress(int frame, float frameSeconds)
    {
        bool covered = runtime.FindObject(GameServices.ChangerName)?.GetComponent<CanvasGroup>() is { alpha: >= 0.99f };
        bool paused = runtime.TimeScale == 0 && runtime.UI.navigator.activeScope == null && !AnyLiveButton();
        stuckFor = covered || paused ? stuckFor + frameSeconds : 0;
        if (stuckFor >= StuckSeconds)
        {
            Note(frame, covered ? "the scene fade has covered the screen for 10 s" : "paused for 10 s with nothing to press");
            stuckFor = 0;
        }
    }

    private bool AnyLiveButton()
    {
        foreach (var button in runtime.FindComponents<Button>())
        {
            if (button.isInteractable)
            {
                return true;
            }
        }
        return false;
    }

    private void Note(int frame, string what)
    {
        string finding = $"{runtime.ActiveSceneName}, frame {frame}: {what}";
        // One line per kind of fault: the frame and the numbers after the first differ, the fault does not.
        string kind = what.Split(" at ")[0].Split(" holds ")[0];
        if (!findings.Exists(f => f.Contains(kind)) && findings.Count < 50)
        {
            findings.Add(finding);
        }
    }

    private static string PathOf(SceneObject obj) => obj.parent == null ? obj.name : PathOf(obj.parent) + "/" + obj.name;
}
