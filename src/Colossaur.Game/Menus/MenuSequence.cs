/*
 * Holds the canvas groups of one fade step with its alpha range and timing; MenuSequenceDisplayer
 * resets it, then drives SetAlpha on each pass of the fade.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One step of a menu sequence: groups faded together.</summary>
public sealed class MenuSequence
{
    public List<CanvasGroup> cGroups = new();
    public float startAlpha;
    public float endAlpha = 1;
    public float currentAlpha;
    public float time;
    /// <summary>
    /// Real seconds from this step's start, not its end, until the next step starts.
    /// </summary>
    public float startNext;

    public void Reset(bool reverse)
    {
        float alpha = reverse ? endAlpha : startAlpha;
        foreach (var group in cGroups)
        {
            group.alpha = alpha;
        }
    }

    public void SetAlpha(float alpha)
    {
        currentAlpha = alpha;
        foreach (var group in cGroups)
        {
            group.alpha = alpha;
        }
    }
}
