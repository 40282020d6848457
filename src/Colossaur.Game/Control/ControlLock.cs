using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Holds a brain (a player controller or an AI) off while any named reason stands: the countdown, a pause,
/// the game over, a stun. Each owner takes and gives back only its own reason, so control returns only when
/// every reason is gone. It sits on the brain's own object; <see cref="For"/> finds or adds it.
/// </summary>
public sealed class ControlLock : Component
{
    public const string Countdown = "countdown";
    public const string Paused = "paused";
    public const string MatchOver = "game over";
    public const string Stunned = "stunned";

    public Component? brain;

    private readonly List<string> reasons = new();

    public bool isLocked => reasons.Count > 0;

    public IReadOnlyList<string> heldReasons => reasons;

    /// <summary>The lock of this brain, added beside it on first use.</summary>
    public static ControlLock For(Component brain)
    {
        foreach (var found in brain.sceneObject.GetComponents<ControlLock>())
        {
            if (found.brain == brain)
            {
                return found;
            }
        }
        return brain.sceneObject.AddComponent<ControlLock>(l => l.brain = brain);
    }

    /// <summary>Taking a reason that is already held changes nothing: one release gives it back.</summary>
    public void Lock(string reason)
    {
        if (!reasons.Contains(reason))
        {
            reasons.Add(reason);
        }
        Apply();
    }

    public void Release(string reason)
    {
        reasons.Remove(reason);
        Apply();
    }

    public bool IsHeldBy(string reason) => reasons.Contains(reason);

    private void Apply()
    {
        if (brain != null)
        {
            brain.enabled = reasons.Count == 0;
        }
    }
}
