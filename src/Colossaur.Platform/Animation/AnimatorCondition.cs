/*
 * Tests one parameter value of a state machine; an animator resolves the index, then passes its
 * own value to Holds.
 */
namespace Colossaur.Platform;

public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, ConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    public string parameter { get; }

    public ConditionMode mode { get; }

    public float threshold { get; }

    // Looked up on first use and kept: conditions are checked every frame.
    internal int parameterIndex = -1;

    /// <summary>
    /// Both comparisons are strict: at threshold 0.5, a value of 0.5 satisfies neither.
    /// </summary>
    public bool Holds(float value) => mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > threshold,
        _ => value < threshold,
    };
}
