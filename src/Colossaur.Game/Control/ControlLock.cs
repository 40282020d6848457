using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Holds a brain (a player controller or an AI) off while any named reason stands: the countdown, a pause,
/// the game over, a stun. Each owner takes and gives back only its own reason, so control returns only when
/// every reason is gone. One lock per brain, found through <see cref="For"/>; it is not a component, so a
/// pooled fighter's tree stays as its template built it.
/// </summary>
public sealed class ControlLock
{
    public const string Countdown = "countdown";
    public const string Paused = "paused";
    public const string MatchOver = "game over";
    public const string Stunned = "stunned";

    private static readonly ConditionalWeakTable<Component, ControlLock> locks = new();

    private readonly Component brain;
    private readonly List<string> reasons = new();

    private ControlLock(Component brain) => this.brain = brain;

    public bool isLocked => reasons.Count > 0;

    public IReadOnlyList<string> heldReasons => reasons;

    /// <summary>The lock of this brain, made on first use.</summary>
    public static ControlLock For(Component brain) => locks.GetValue(brain, static b => new ControlLock(b));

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

    private void Apply() => brain.enabled = reasons.Count == 0;
}
