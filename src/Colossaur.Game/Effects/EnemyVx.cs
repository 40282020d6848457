using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Voices a unit: a random hurt sound for every hit it takes, deflected ones too, and a random death sound.</summary>
public class EnemyVx : Component
{
    public UnitBase? target;
    public List<AudioClip> hurtSounds = new();
    public List<AudioClip> deathSounds = new();
    public AudioSource? soundPlayer;

    /// <summary>Optional: re-rolls the source's pitch before each sound, so that repeats do not ring identical.</summary>
    public PitchRandomizer? pitchRandomizer;

    protected override void OnCreate() => target ??= GetComponent<UnitBase>();

    protected override void OnStart()
    {
        soundPlayer ??= GetComponentInParent<AudioSource>();
        if (target == null)
        {
            Log.Warning("EnemyVx not attached to unit!");
            return;
        }
        target.OnTakeDamage.AddListener(HurtSounds);
        target.OnDeath.AddListener(DeathSound);
    }

    public void HurtSounds(Damage damage) => UnitVoice.PlayRandom(soundPlayer, pitchRandomizer, hurtSounds, Random);

    public void DeathSound() => UnitVoice.PlayRandom(soundPlayer, pitchRandomizer, deathSounds, Random);
}
