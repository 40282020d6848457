using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// An ability: gates that must all be open and take their cost on use, and actions run in series,
/// in parallel or paced by animation events, followed by a wind-down. A failsafe timer stops any
/// activation that runs too long; a continuous skill pays its gates every physics step while in use.
/// </summary>
public class Skill : Component, IFrameUpdate, IPhysicsUpdate, IPoolable
{
    public string abilityName = "";
    public string abilityClass = "";
    public List<SkillAction> actions = new();
    public List<SkillCondition> conditions = new();
    public ActionExecution actionExecution;
    public bool continuous;
    public bool inUse;
    public float skillWindDownTime;
    public bool autoUse;
    public float failsafeStopTime = 3;
    public UnitBase? user;
    public Affinity affinity;
    public StatusEffectControl? statusControl;
    public SimpleEvent OnUse = new();
    public NumberParamEvent OnDamageDealt = new();
    public SimpleEvent OnComplete = new();
    private bool animReady;
    private readonly List<SkillAction> forwarded = new();

    // The actions of the running activation, taken when it starts: rage or outfitting may change the list
    // while a run walks it across frames, and the change counts from the next use.
    private readonly List<SkillAction> runActions = new();
    private readonly List<SkillAction> stopActions = new();
    private bool actionCompleted;
    private SkillAction? awaitedAction;
    private readonly Action markActionCompleted;
    private readonly Func<bool> isActionCompleted;
    private readonly Func<bool> isAnimReady;
    private readonly Action failsafeStopCall;

    public Skill()
    {
        markActionCompleted = () => actionCompleted = true;
        isActionCompleted = () => actionCompleted;
        isAnimReady = () => animReady;
        failsafeStopCall = FailsafeStop;
    }

    protected override void OnStart()
    {
        user = GetComponentInParent<UnitBase>();
        if (user != null)
        {
            affinity = user.affinity;
            statusControl = user.statusControl;
        }
        ForwardDamageReports();
    }

    /// <summary>
    /// Passes on the damage of every action in the list; an action swapped or added in after the start (an
    /// alternate set, a launcher that rage adds) is taken up at the next use.
    /// </summary>
    private void ForwardDamageReports()
    {
        foreach (var action in actions)
        {
            if (!forwarded.Contains(action))
            {
                forwarded.Add(action);
                action.OnDamageDealt.AddListener(OnDamageDealt.Raise);
            }
        }
    }

    public void OnSpawn()
    {
    }

    /// <summary>An activation cut off by the despawn ends quietly: its routine is gone and nothing waits for an action.</summary>
    public void OnDespawn()
    {
        if (awaitedAction != null)
        {
            awaitedAction.OnComplete.RemoveListener(markActionCompleted);
            awaitedAction = null;
        }
        inUse = false;
        animReady = false;
        actionCompleted = false;
    }

    public virtual bool Use()
    {
        if (inUse || !CanUse())
        {
            return false;
        }
        inUse = true;
        ForwardDamageReports();
        StartRoutine(RentRoutine<SkillRun>().Walking(this));
        // The gates pay after the first action has been started.
        UseConditions();
        OnUse.Raise();
        return true;
    }

    /// <summary>Ends the current activation at once; every action is completed, run or not.</summary>
    public void Stop()
    {
        if (!inUse)
        {
            return;
        }
        inUse = false;
        StopAllRoutines();
        CancelInvoke(nameof(FailsafeStop));
        if (awaitedAction != null)
        {
            awaitedAction.OnComplete.RemoveListener(markActionCompleted);
            awaitedAction = null;
        }
        // A completion may change the list; each action present when the stop began is completed once.
        stopActions.Clear();
        stopActions.AddRange(actions);
        for (int i = 0; i < stopActions.Count; i++)
        {
            stopActions[i].Complete();
        }
        OnComplete.Raise();
    }

    /// <summary>The animation has reached the point where the next action runs.</summary>
    public void AnimationNext() => animReady = true;

    public void UseConditions()
    {
        foreach (var condition in conditions)
        {
            condition.Use();
        }
    }

    /// <summary>Whether a use would be accepted now, ignoring <see cref="inUse"/>.</summary>
    public virtual bool CanUse()
    {
        bool result = statusControl == null || !statusControl.HasStatus(StatusType.Stun);
        // Every gate is asked; NaN (a zero cooldown) does not count as closed.
        foreach (var condition in conditions)
        {
            if (condition.CheckCondition() < 1)
            {
                result = false;
            }
        }
        return result;
    }

    /// <summary>Readiness for displays: the least open gate, at most 1; stun is not considered.</summary>
    public virtual float CanUseState()
    {
        float state = 1;
        foreach (var condition in conditions)
        {
            float value = condition.CheckCondition();
            if (value < state)
            {
                state = value;
            }
        }
        return state;
    }

    public void OnUpdate()
    {
        if (autoUse && CanUse())
        {
            Use();
        }
    }

    public void OnPhysicsStep()
    {
        if (!continuous || !inUse)
        {
            return;
        }
        if (CanUse())
        {
            UseConditions();
        }
        else
        {
            Stop();
        }
    }

    internal int runLength => runActions.Count;

    internal Wait untilActionCompleted => Wait.Until(isActionCompleted);

    internal Wait untilAnimReady => Wait.Until(isAnimReady);

    internal SkillAction RunAction(int index) => runActions[index];

    /// <summary>Takes this run's actions and arms the failsafe.</summary>
    internal void BeginRun()
    {
        animReady = false;
        runActions.Clear();
        runActions.AddRange(actions);
        // A timed call rather than a second routine: nothing more to schedule on every use.
        Invoke(failsafeStopCall, failsafeStopTime);
    }

    /// <summary>Starts an action the run waits on until it completes.</summary>
    internal void ExecuteAwaited(SkillAction action)
    {
        actionCompleted = false;
        awaitedAction = action;
        action.OnComplete.AddListener(markActionCompleted);
        action.Execute();
    }

    internal void ReleaseAwaited(SkillAction action)
    {
        action.OnComplete.RemoveListener(markActionCompleted);
        awaitedAction = null;
    }

    /// <summary>Starts an action on the animation's beat; the next action waits for the next beat.</summary>
    internal void ExecuteOnBeat(SkillAction action)
    {
        action.Execute();
        animReady = false;
    }

    internal void FinishRun()
    {
        inUse = false;
        CancelInvoke(nameof(FailsafeStop));
        OnComplete.Raise();
    }

    private void FailsafeStop() => Stop();
}
