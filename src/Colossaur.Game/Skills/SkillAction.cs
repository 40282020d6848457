using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// One step of a skill. <see cref="Execute"/> starts the work; <see cref="Complete"/> raises OnComplete
/// and is also called on actions that are not running when their skill is stopped.
/// </summary>
public abstract class SkillAction : Component
{
    public SimpleEvent OnExecute = new();
    public SimpleEvent OnComplete = new();
    public NumberParamEvent OnDamageDealt = new();

    /// <summary>
    /// True when the skill's run of actions must stop right after this action's Execute returns:
    /// no later action, no wind-down; only the skill's Stop ends the activation.
    /// </summary>
    public virtual bool endsRun => false;

    public abstract void Execute();

    public abstract void Complete();
}
