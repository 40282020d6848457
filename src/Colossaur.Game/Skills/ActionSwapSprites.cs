using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Changes a character's look for a skill: each renderer of the list shows its replacement sprite.</summary>
public class ActionSwapSprites : SkillAction
{
    public List<SpriteRendererSprite> sprites = new();
    /// <summary>Seconds between the swap and completion; 0 or less completes at once.</summary>
    public float waitTime;
    public AudioSource? soundPlayer;
    public AudioClip? soundClip;
    public ParticleSystem? particle;

    public override void Execute()
    {
        foreach (var record in sprites)
        {
            record.Swap();
        }
        particle?.Play();
        OneShot.Play(soundPlayer, soundClip);
        if (waitTime > 0)
        {
            Invoke(Complete, waitTime);
        }
        else
        {
            Complete();
        }
    }

    public override void Complete() => OnComplete.Raise();

    public void Revert()
    {
        foreach (var record in sprites)
        {
            record.Revert();
        }
    }
}
