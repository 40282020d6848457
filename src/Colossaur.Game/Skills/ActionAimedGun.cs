using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps another skill, a gun, firing every physics step while on; the gun's own gates pace the shots and its
/// damage is reported through this action. It never stops by itself: its skill's stop does.
/// </summary>
public class ActionAimedGun : AimedAction, IPhysicsUpdate
{
    public Skill? weapon;
    public bool resetAngleOnEnd;
    private bool weaponActive;

    public bool isFiring => weaponActive;

    public override bool endsRun => true;

    protected override bool aiming => weaponActive;

    protected override void OnStart() => weapon?.OnDamageDealt.AddListener(DamageDealt);

    public override void Execute()
    {
        weaponActive = true;
        OnExecute.Raise();
    }

    public override void Complete()
    {
        weaponActive = false;
        if (resetAngleOnEnd)
        {
            aim.Reset();
        }
        OnComplete.Raise();
    }

    public void OnPhysicsStep()
    {
        if (weaponActive)
        {
            weapon?.Use();
        }
    }
}
