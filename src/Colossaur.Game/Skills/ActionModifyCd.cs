using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Scales another skill's cooldown for a while, showing an effect meanwhile. Runs may overlap: the cooldown
/// as it was before the first of them comes back when the last one ends.
/// </summary>
public class ActionModifyCd : SkillAction, IPoolable
{
    public ConditionCooldown? target;
    public AudioSource? soundPlayer;
    public AudioClip? activationSound;
    public ParticleSystem? activationEffect;
    public SceneObject? modEffect;
    public float modifier = 1;
    /// <summary>Seconds each run lasts.</summary>
    public float duration;
    private float originalValue;
    private int runs;

    public void OnSpawn()
    {
    }

    public void OnDespawn()
    {
        if (runs > 0)
        {
            CancelInvoke();
            Restore();
        }
    }

    public override void Execute()
    {
        modEffect?.SetActive(true);
        if (target != null)
        {
            if (runs == 0)
            {
                originalValue = target.cooldown;
            }
            target.cooldown *= modifier;
        }
        runs++;
        activationEffect?.Play();
        OneShot.Play(soundPlayer, activationSound);
        Invoke(Deactivate, duration);
        Complete();
    }

    public override void Complete() => OnComplete.Raise();

    /// <summary>Ends one run; the last one to end puts the cooldown back.</summary>
    public void Deactivate()
    {
        if (runs == 0)
        {
            return;
        }
        runs--;
        if (runs == 0)
        {
            Restore();
        }
    }

    private void Restore()
    {
        runs = 0;
        modEffect?.SetActive(false);
        if (target != null)
        {
            target.cooldown = originalValue;
        }
    }
}
