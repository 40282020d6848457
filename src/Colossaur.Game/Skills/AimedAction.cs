using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// An action that aims while it is on: each frame its angle turns towards the requested one at
/// <see cref="lerpSpeed"/> degrees a second, and the damage it deals is passed on as its own.
/// </summary>
public abstract class AimedAction : SkillAction, IFrameUpdate
{
    public float lerpSpeed;
    protected readonly WeaponAim aim = new();

    /// <summary>Whether the action is on, so its aim turns.</summary>
    protected abstract bool aiming { get; }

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
        if (aiming)
        {
            aim.Step(lerpSpeed * Time.deltaTime);
        }
    }
}
