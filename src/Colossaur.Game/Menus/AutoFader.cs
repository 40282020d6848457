/*
 * A routine started with the component waits, then steps the group's alpha down to 0.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Hides an element after a delay by fading its group out, on real time.</summary>
public sealed class AutoFader : Component
{
    private const float StepSeconds = 0.01f;

    public CanvasGroup? grp;
    public float waitTime;
    public float dissapearTime = 1;

    protected override void OnStart() => StartRoutine(Fade());

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.RealSeconds(waitTime);
        float t = 0;
        while (t < 1)
        {
            SetAlpha(1 - t);
            // With dissapearTime 1 each step adds 0.01, about 100 steps; a time of 0 makes t
            // infinite, ending the loop after one step.
            t += StepSeconds / dissapearTime;
            yield return Wait.RealSeconds(StepSeconds);
        }
        // The loop's last alpha is still above 0.
        SetAlpha(0);
    }

    private void SetAlpha(float alpha)
    {
        if (grp != null)
        {
            grp.alpha = alpha;
        }
    }
}
