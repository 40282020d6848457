using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Grows a shield object for a fixed time and shrinks it away again. Completes at once, so the skill goes on
/// while the shield stands; stopping the skill does not lower it.
/// </summary>
public class ActionShield : SkillAction
{
    private const float ScaleStep = 0.02f;

    public SceneObject? shield;
    public AudioSource? soundPlayer;
    public AudioClip? activationSound;
    public ParticleSystem? activationEffect;
    /// <summary>Seconds from Execute until the shield starts shrinking.</summary>
    public float duration;
    public Vector3 initialScale;
    public Vector3 activeScale;
    public float scaleDuration;

    public override void Execute()
    {
        StartRoutine(ScaleUpShield());
        activationEffect?.Play();
        OneShot.Play(soundPlayer, activationSound);
        // An earlier deadline stands: a second raise does not push back the first one's shrinking.
        Invoke(Deactivate, duration);
        Complete();
    }

    public override void Complete() => OnComplete.Raise();

    public void Deactivate() => StartRoutine(ScaleDownShield());

    public IEnumerator<Wait> ScaleUpShield()
    {
        if (shield == null)
        {
            yield break;
        }
        shield.SetActive(true);
        float t = 0;
        while (t < scaleDuration)
        {
            t += ScaleStep;
            shield.transform.localScale = initialScale + ((activeScale - initialScale) * Math.Clamp(t / scaleDuration, 0, 1));
            yield return Wait.Seconds(ScaleStep);
        }
    }

    public IEnumerator<Wait> ScaleDownShield()
    {
        if (shield == null)
        {
            yield break;
        }
        float t = 0;
        while (t < scaleDuration)
        {
            t += ScaleStep;
            shield.transform.localScale = activeScale + ((initialScale - activeScale) * Math.Clamp(t / scaleDuration, 0, 1));
            yield return Wait.Seconds(ScaleStep);
        }
        shield.SetActive(false);
    }
}
