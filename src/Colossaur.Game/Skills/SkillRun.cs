using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// One activation of a skill, as a pooled routine so a use allocates nothing: its actions in series (each awaited),
/// in parallel or one per animation beat, then the wind-down. The skill does each step; this keeps the place.
/// </summary>
internal sealed class SkillRun : Routine
{
    private enum Step
    {
        Begin,
        AwaitingAction,
        AwaitingBeat,
        WindingDown,
    }

    private Skill? skill;
    private ActionExecution execution;
    private Step step;
    private int index;
    private SkillAction? action;

    public SkillRun Walking(Skill skill)
    {
        this.skill = skill;
        step = Step.Begin;
        index = 0;
        action = null;
        return this;
    }

    protected override Wait? Resume()
    {
        var skill = this.skill!;
        switch (step)
        {
            case Step.Begin:
                // The mode is the one the run started with.
                execution = skill.actionExecution;
                skill.BeginRun();
                break;
            case Step.AwaitingAction:
                skill.ReleaseAwaited(action!);
                index++;
                break;
            case Step.AwaitingBeat:
                skill.ExecuteOnBeat(action!);
                if (action!.endsRun)
                {
                    return null;
                }
                index++;
                break;
            case Step.WindingDown:
                skill.FinishRun();
                return null;
        }
        return RunOn(skill);
    }

    protected override void OnEnd()
    {
        skill = null;
        action = null;
    }

    /// <summary>Goes down the run's actions to the next wait; an action that ends the run ends it with no wind-down.</summary>
    private Wait? RunOn(Skill skill)
    {
        for (; index < skill.runLength && skill.inUse; index++)
        {
            action = skill.RunAction(index);
            switch (execution)
            {
                case ActionExecution.Series:
                    skill.ExecuteAwaited(action);
                    if (action.endsRun)
                    {
                        return null;
                    }
                    step = Step.AwaitingAction;
                    return skill.untilActionCompleted;
                case ActionExecution.Parallel:
                    action.Execute();
                    if (action.endsRun)
                    {
                        return null;
                    }
                    break;
                case ActionExecution.Animation:
                    step = Step.AwaitingBeat;
                    return skill.untilAnimReady;
            }
        }
        step = Step.WindingDown;
        return Wait.Seconds(skill.skillWindDownTime);
    }
}
