using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A pause in a skill, with an optional sound and particles. The wait runs on the action itself, so a stop
/// of the skill does not end it: it still completes when its time is up.
/// </summary>
public class ActionNothing : SkillAction
{
    public float nothingTime;
    public AudioSource? soundPlayer;
    public AudioClip? soundClip;
    public ParticleSystem? particles;

    public override void Execute()
    {
        StartRoutine(RentRoutine<PauseRun>().Pausing(this));
        OneShot.Play(soundPlayer, soundClip);
        particles?.Play();
        OnExecute.Raise();
    }

    public override void Complete() => OnComplete.Raise();
}
