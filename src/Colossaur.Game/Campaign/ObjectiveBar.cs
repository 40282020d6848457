using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One campaign objective on the run's display: a fill for its progress and what is still missing, or "Complete!".</summary>
public sealed class ObjectiveBar : Component
{
    public const string CompleteText = "Complete!";

    public Label? desc;
    public string desc1 = "";
    public string desc2 = "";
    public Image? fill;
    public float currentValue;
    public float maxValue;
    // The remaining amount last written, so a steady run writes no new text.
    private float shownRemaining = float.NaN;

    public void UpdateBar(float newValue)
    {
        currentValue = newValue;
        if (fill != null)
        {
            fill.fillAmount = maxValue > 0 ? newValue / maxValue : 1;
        }
        float remaining = currentValue < maxValue ? MathF.Round(maxValue - currentValue, MidpointRounding.AwayFromZero) : -1;
        if (remaining == shownRemaining || desc == null)
        {
            return;
        }
        shownRemaining = remaining;
        desc.text = remaining < 0 ? CompleteText : $"{desc1} {NumberText.Whole(remaining)} {desc2}";
    }

    public void SetMax(float max) => maxValue = max;

    public void SetDesc(string desc1, string desc2)
    {
        this.desc1 = desc1;
        this.desc2 = desc2;
        shownRemaining = float.NaN;
        if (desc != null)
        {
            desc.text = $"{desc1} {NumberText.General(maxValue)} {desc2}";
        }
    }
}
