namespace Colossaur.Platform;

/// <summary>What an animator runs: a state machine, possibly under an override layer that swaps its clips.</summary>
public abstract class RuntimeAnimatorController
{
    public abstract string name { get; }

    /// <summary>The state machine underneath every layer.</summary>
    public abstract AnimatorController stateMachine { get; }

    /// <summary>The clip to play for a source clip of the state machine.</summary>
    public abstract AnimationClip Resolve(AnimationClip source);

    public override string ToString() => name;
}
