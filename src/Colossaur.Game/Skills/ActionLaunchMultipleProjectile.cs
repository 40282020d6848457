using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// A burst: drives one single launcher <see cref="projectileAmount"/> times, <see cref="launchInterval"/> apart,
/// aiming each shot at the next of <see cref="directionalRefs"/> in turn. A second Execute starts a second burst.
/// </summary>
public class ActionLaunchMultipleProjectile : SkillAction
{
    public ActionLaunchProjectile? singleLaunch;
    public int projectileAmount;
    public float launchInterval;
    public List<Transform> directionalRefs = new();
    public AudioSource? soundPlayer;
    public AudioClip? launchSound;

    public override void Execute()
    {
        StartRoutine(RentRoutine<ProjectileBurst>().Firing(this));
        if (soundPlayer != null && launchSound != null)
        {
            soundPlayer.PlayOneShot(launchSound);
        }
    }

    /// <summary>Fires the burst's shot of this number, aimed at its reference in turn.</summary>
    internal void LaunchShot(int shot)
    {
        if (singleLaunch == null)
        {
            return;
        }
        if (directionalRefs.Count > 0)
        {
            singleLaunch.directionReference = directionalRefs[shot % directionalRefs.Count];
        }
        singleLaunch.Execute();
    }

    /// <summary>Raises OnComplete only: a running burst goes on.</summary>
    public override void Complete() => OnComplete.Raise();
}
