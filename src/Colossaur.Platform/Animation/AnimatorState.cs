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

    /// <summary>A float parameter the clip's playback rate is multiplied by (below 0 counts as 0); null plays at 1.</summary>
    public string? speedParameter { get; private set; }

    internal int speedParameterIndex = -1;

    /// <summary>Plays the clip at the rate the float parameter <paramref name="parameter"/> holds each frame.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        speedParameter = parameter;
        speedParameterIndex = -1;
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.CheckOwned(destination);
        var transition = new AnimatorTransition(destination);
        transitionList.Add(transition);
        return transition;
    }

    public override string ToString() => name;
}
