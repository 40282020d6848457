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
        StartRoutine(LaunchProjectiles());
        if (soundPlayer != null && launchSound != null)
        {
            soundPlayer.PlayOneShot(launchSound);
        }
    }

    public IEnumerator<Wait> LaunchProjectiles()
    {
        for (int i = 0; ; i++)
        {
            if (i >= projectileAmount)
            {
                Complete();
                yield break;
            }
            if (singleLaunch != null)
            {
                if (directionalRefs.Count > 0)
                {
                    singleLaunch.directionReference = directionalRefs[i % directionalRefs.Count];
                }
                singleLaunch.Execute();
            }
            yield return Wait.Seconds(launchInterval);
        }
    }

    /// <summary>Raises OnComplete only: a running burst goes on.</summary>
    public override void Complete() => OnComplete.Raise();
}
