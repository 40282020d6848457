using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Drives a playable character: runs at most one of its skills at a time on request, relays walking
/// and jumping, and staggers on heavy hits, which stops every skill and locks out actions for a time
/// that grows with the stagger. A press the controller or the skill refuses is kept for
/// <see cref="pressBufferTime"/> and used the moment the skill can be, so a press made during
/// another attack is not lost.
/// </summary>
public class HeroController : Component, IFrameUpdate
{
    private const float MinStaggerValue = 100;

    public UnitBase? user;
    public Movement? movement;
    /// <summary>Indexed by <see cref="SkillSlot"/>.</summary>
    public List<Skill> skills = new();
    public bool isPerformingAction;
    public float maxStaggerValue = 300;
    public float maxStaggerDuration = 0.75f;

    /// <summary>Seconds of game time a refused skill press is kept and retried; 0 drops it at once.</summary>
    public float pressBufferTime;
    private int bufferedSkill = NoPress;
    private float bufferLeft;
    private int lastPressSkill = NoPress;
    private int lastPressFrame;
    private const int NoPress = -1;

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        movement ??= GetComponentInParent<Movement>();
        if (user == null)
        {
            Log.Warning("HeroController not attached to unit!");
        }
        user?.OnDeath.AddListener(Disable);
        foreach (var skill in skills)
        {
            skill.OnComplete.AddListener(CompleteAction);
        }
        user?.OnStaggerValue.AddListener(Stagger);
    }

    public void UseSkill(SkillSlot slot) => UseSkill((int)slot);

    /// <summary>The skill in <paramref name="slot"/>, or null when the list is shorter.</summary>
    public Skill? SkillIn(SkillSlot slot) => (int)slot < skills.Count ? skills[(int)slot] : null;

    /// <summary>Whether the skill in <paramref name="slot"/> was asked for this frame or the last: its key or button is held.</summary>
    public bool IsHeld(SkillSlot slot) => lastPressSkill == (int)slot && Time.frameCount - lastPressFrame <= 1;

    public void UseSkill(int skillId)
    {
        if (skillId < 0 || skillId >= skills.Count)
        {
            return;
        }
        // A held key asks again every frame: that is one press, from when the key went down.
        int frame = Time.frameCount;
        bool held = skillId == lastPressSkill && frame - lastPressFrame <= 1;
        lastPressSkill = skillId;
        lastPressFrame = frame;

        bool accepted = false;
        if (!isPerformingAction)
        {
            accepted = skills[skillId].Use();
            isPerformingAction = accepted;
        }
        if (accepted)
        {
            bufferedSkill = NoPress;
        }
        else if (pressBufferTime > 0 && !held)
        {
            // The latest press wins: it is what the player wants next.
            bufferedSkill = skillId;
            bufferLeft = pressBufferTime;
        }
    }

    /// <summary>Forgets a kept press, for when whoever made it is no longer in control.</summary>
    public void DropPressBuffer() => bufferedSkill = NoPress;

    /// <summary>Tries the kept press again until it is used or its time runs out.</summary>
    public void OnUpdate()
    {
        if (bufferedSkill == NoPress)
        {
            return;
        }
        if (bufferedSkill < skills.Count && !isPerformingAction && skills[bufferedSkill].Use())
        {
            isPerformingAction = true;
            bufferedSkill = NoPress;
            return;
        }
        bufferLeft -= Time.deltaTime;
        if (bufferLeft <= 0)
        {
            bufferedSkill = NoPress;
        }
    }

    public void Jump()
    {
        if (!isPerformingAction)
        {
            movement?.Jump();
        }
    }

    /// <summary>Walks also while acting or staggered.</summary>
    public void MoveForward() => movement?.Forward();

    public void MoveReverse() => movement?.Reverse();

    /// <summary>Accepted and ignored: this controller has no down command.</summary>
    public void MoveDown()
    {
    }

    public void CancelSkills()
    {
        foreach (var skill in skills)
        {
            skill.Stop();
        }
    }

    private void CompleteAction() => isPerformingAction = false;

    private void Stagger(float staggerValue)
    {
        if (staggerValue < MinStaggerValue)
        {
            return;
        }
        CancelSkills();
        isPerformingAction = true;
        // An earlier pending release is kept: it may end a later stagger early.
        Invoke(CompleteAction, maxStaggerDuration * MathF.Min(maxStaggerValue, staggerValue) / maxStaggerValue);
    }

    private void Disable() => enabled = false;
}
