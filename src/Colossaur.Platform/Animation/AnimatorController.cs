/*
 * Builds and holds the definition that animators read but keep no playback in. The Add methods
 * fill append-only lists, and positions in them serve as identifiers: animators store parameter
 * values by parameter index, and override layers store replacements by clip index. Parameters and
 * states should therefore be complete before an animator or an override layer is set up on the
 * controller, as both size their arrays at that point.
 */
namespace Colossaur.Platform;

/// <summary>
/// An authored state machine: parameters, states (the first added is the entry state) and transitions.
/// Built once and shared by every animator that runs it.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorParameter> parameterList = new();
    /// <summary>
    /// Maps a name to its position in parameterList; AddParameter keeps the two in step.
    /// </summary>
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorTransition> anyStateList = new();
    /// <summary>
    /// Two states that play the same clip share one entry, so an override replaces it for both.
    /// </summary>
    private readonly List<AnimationClip> clipList = new();
    private readonly string controllerName;

    public AnimatorController(string name) => controllerName = name;

    public override string name => controllerName;

    public override AnimatorController stateMachine => this;

    public IReadOnlyList<AnimatorParameter> parameters => parameterList;

    /// <summary>Checked before the current state's own transitions, also during a cross-fade.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => anyStateList;

    /// <summary>The distinct source clips of the states, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> clips => clipList;

    /// <summary>
    /// Null while no state has been added; an animator then has nothing to play and skips its step.
    /// </summary>
    public AnimatorState? entryState => stateList.Count > 0 ? stateList[0] : null;

    /// <summary>
    /// The plain controller replaces nothing; override layers answer differently.
    /// </summary>
    public override AnimationClip Resolve(AnimationClip source) => source;

    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0)
    {
        if (parameterIndex.ContainsKey(parameterName))
        {
            throw new ArgumentException($"Parameter '{parameterName}' is already defined in '{name}'.");
        }
        // The count is taken before the add, so it equals the new parameter's index.
        parameterIndex[parameterName] = parameterList.Count;
        parameterList.Add(new AnimatorParameter(parameterName, type, defaultValue));
        return this;
    }

    public AnimatorController AddBool(string parameterName, bool defaultValue = false) =>
        AddParameter(parameterName, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string parameterName, float defaultValue = 0) =>
        AddParameter(parameterName, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorParameterType.Trigger);

    /// <summary>Index of the parameter, or -1.</summary>
    public int ParameterIndex(string parameterName) => parameterIndex.TryGetValue(parameterName, out int i) ? i : -1;

    /// <summary>
    /// Names must be unique within the controller, as FindState returns the first match.
    /// </summary>
    public AnimatorState AddState(string stateName, AnimationClip clip)
    {
        if (FindState(stateName) != null)
        {
            throw new ArgumentException($"State '{stateName}' is already defined in '{name}'.");
        }
        var state = new AnimatorState(this, stateName, clip);
        stateList.Add(state);
        if (!clipList.Contains(clip))
        {
            clipList.Add(clip);
        }
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwned(destination);
        var transition = new AnimatorTransition(destination);
        anyStateList.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var state in stateList)
        {
            if (state.name == stateName)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps transitions inside one machine: a foreign state's clip and parameter indices would
    /// refer to other lists.
    /// </summary>
    internal void CheckOwned(AnimatorState state)
    {
        if (state.controller != this)
        {
            throw new ArgumentException($"State '{state.name}' belongs to another controller than '{name}'.");
        }
    }
}
