/*
 * Finds the owning unit once at start; each Execute then plays the effects, heals that unit and
 * completes within the same call.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Restores hit points to the unit it belongs to, at once.</summary>
public class ActionHeal : SkillAction
{
    public float healAmount;
    public ParticleSystem? healParticles;
    public UnitBase? target;
    public AudioSource? soundPlayer;
    public AudioClip? healSound;

    protected override void OnStart()
    {
        // Replaces any target set earlier; if none is found, Execute still plays its effects and
        // completes.
        target = GetComponentInParent<UnitBase>();
        if (target == null)
        {
            Log.Warning($"{name} has no owner!");
        }
    }

    public override void Execute()
    {
        healParticles?.Play();
        OneShot.Play(soundPlayer, healSound);
        target?.GainHealth(healAmount);
        Complete();
    }

    public override void Complete() => OnComplete.Raise();
}
