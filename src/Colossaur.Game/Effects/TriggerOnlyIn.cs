using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Drops a trigger raised while the animator plays a state that does not take it, so that it does not fire
/// late: a flinch from a blow taken mid-beam would otherwise play the moment the beam ends.
/// </summary>
public sealed class TriggerOnlyIn : Component, IFrameUpdate
{
    public Animator? anim;
    public string trigger = "";
    /// <summary>The states whose transitions take the trigger.</summary>
    public string[] states = [];

    protected override void OnStart() => anim ??= GetComponent<Animator>();

    public void OnUpdate()
    {
        if (anim == null || anim.isInTransition || Array.IndexOf(states, anim.currentStateName) >= 0)
        {
            return;
        }
        anim.ResetTrigger(trigger);
    }
}
