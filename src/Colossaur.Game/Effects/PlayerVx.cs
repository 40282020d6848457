using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Voices the player's character: boosters and their sound at each jump, a random hurt sound for a hit that
/// carries more than <see cref="hurtSoundThreshold"/> damage, and its death sound.
/// </summary>
public class PlayerVx : Component
{
    public UnitBase? player;
    public Movement? motor;
    public List<ParticleSystem> boosters = new();
    public AudioClip? boosterSound;
    public AudioSource? soundPlayer;
    public List<AudioClip> hurtSounds = new();
    public AudioClip? deathSound;
    public float hurtSoundThreshold;

    /// <summary>Optional: re-rolls the source's pitch before each sound, so that repeats do not ring identical.</summary>
    public PitchRandomizer? pitchRandomizer;

    protected override void OnStart()
    {
        player ??= GetComponentInParent<UnitBase>();
        motor ??= GetComponentInParent<Movement>();
        soundPlayer ??= GetComponentInParent<AudioSource>();
        motor?.OnJump.AddListener(JumpSparks);
        if (player == null)
        {
            Log.Warning("PlayerVx not attached to unit!");
            return;
        }
        player.OnTakeDamage.AddListener(HurtSounds);
        player.OnDeath.AddListener(DeathSound);
    }

    public void JumpSparks()
    {
        for (int i = 0; i < boosters.Count; i++)
        {
            boosters[i].Play();
        }
        UnitVoice.Play(soundPlayer, pitchRandomizer, boosterSound);
    }

    public void HurtSounds(Damage damage)
    {
        if (damage.damage > hurtSoundThreshold)
        {
            UnitVoice.PlayRandom(soundPlayer, pitchRandomizer, hurtSounds, Random);
        }
    }

    public void DeathSound() => UnitVoice.Play(soundPlayer, pitchRandomizer, deathSound);
}
