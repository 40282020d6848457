namespace Colossaur.Platform;

/// <summary>A state of a controller: it plays one clip (or its override) and has transitions out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitionList = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip)
    {
        this.controller = controller;
        this.name = name;
        this.clip = clip;
    }

    public AnimatorController controller { get; }

    public string name { get; }

    /// <summary>The source clip; an override layer may play another in its place.</summary>
    public AnimationClip clip { get; }

    /// <summary>Checked in the order they were added; the first that holds is taken.</summary>
    public IReadOnlyList<AnimatorTransition> transitions => transitionList;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.CheckOwned(destination);
        var transition = new AnimatorTransition(destination);
        transitionList.Add(transition);
        return transition;
    }

    public override string ToString() => name;
}
