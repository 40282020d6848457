using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps another skill, a gun, firing every physics step while on; the gun's own gates pace the shots and its
/// damage is reported through this action. It never stops by itself: its skill's stop does.
/// </summary>
public class ActionAimedGun : SkillAction, IFrameUpdate, IPhysicsUpdate
{
    public Skill? weapon;
    public float lerpSpeed;
    public bool resetAngleOnEnd;
    private bool weaponActive;
    private readonly WeaponAim aim = new();

    public bool isFiring => weaponActive;

    public override bool endsRun => true;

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

    public float GetWeaponAngle() => aim.weaponAngle;

    public void SetWeaponAngle(float value) => aim.Request(value);

    public void DamageDealt(float num)
    {
        if (OnDamageDealt.listenerCount > 0)
        {
            OnDamageDealt.Raise(num);
        }
    }

    public void OnUpdate()
    {
        if (weaponActive)
        {
            aim.Step(lerpSpeed * Time.deltaTime);
        }
    }

    public void OnPhysicsStep()
    {
        if (weaponActive)
        {
            weapon?.Use();
        }
    }
}
