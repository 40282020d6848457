using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Drives a playable character: runs at most one of its skills at a time on request, relays walking
/// and jumping, and staggers on heavy hits, which stops every skill and locks out actions for a time
/// that grows with the stagger.
/// </summary>
public class HeroController : Component
{
    private const float MinStaggerValue = 100;

    public UnitBase? user;
    public Movement? movement;
    /// <summary>Indexed by <see cref="SkillSlot"/>.</summary>
    public List<Skill> skills = new();
    public bool isPerformingAction;
    public float maxStaggerValue = 300;
    public float maxStaggerDuration = 0.75f;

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

    public void UseSkill(int skillId)
    {
        if (isPerformingAction || skillId < 0 || skillId >= skills.Count)
        {
            return;
        }
        isPerformingAction = skills[skillId].Use();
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
