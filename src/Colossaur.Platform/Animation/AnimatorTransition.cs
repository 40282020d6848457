namespace Colossaur.Platform;

/// <summary>
/// A way out of a state (or out of any state). It is taken when every condition holds and, with an exit time,
/// once the source has played that far (normalised: 1 is one full pass).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorTransition(AnimatorState destination) => this.destination = destination;

    public AnimatorState destination { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public bool hasExitTime { get; private set; }

    public float exitTime { get; private set; }

    /// <summary>Cross-fade seconds.</summary>
    public float duration { get; private set; }

    /// <summary>Any-state transitions only: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0)
    {
        conditionList.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition If(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition IfNot(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, ConditionMode.Greater, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, ConditionMode.Less, threshold);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = MathF.Max(0, normalizedTime);
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        duration = MathF.Max(0, seconds);
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        canTransitionToSelf = allowed;
        return this;
    }
}
