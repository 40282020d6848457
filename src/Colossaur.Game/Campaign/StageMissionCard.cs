using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>The card of one campaign stage: a star coloured by completion, and its reward or a completed label.</summary>
public sealed class StageMissionCard : Component
{
    public Area area;
    /// <summary>The stage's index within its area.</summary>
    public int campaignId;
    public Image? star;
    public Color completeColor = new(1, 0.83f, 0.35f, 1);
    public Color incompleteColor = new(0.35f, 0.3f, 0.35f, 1);
    public SceneObject? rewardIcon;
    public SceneObject? rewardText;
    public SceneObject? completedText;

    public void Complete()
    {
        if (star != null)
        {
            star.color = completeColor;
        }
        rewardText?.SetActive(false);
        rewardIcon?.SetActive(false);
        completedText?.SetActive(true);
    }

    public void Incomplete()
    {
        if (star != null)
        {
            star.color = incompleteColor;
        }
        rewardText?.SetActive(true);
        rewardIcon?.SetActive(true);
        completedText?.SetActive(false);
    }
}
