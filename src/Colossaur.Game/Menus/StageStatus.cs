using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>The marker of one ladder stage's button: its colour tells won, next or locked; locked stages refuse presses.</summary>
public sealed class StageStatus : Component
{
    public Image? status;
    public StageStatusState state;
    public Color lockedColor = new(0.35f, 0.35f, 0.4f, 1);
    public Color unlockedColor = new(1f, 0.8f, 0.2f, 1);
    public Color completedColor = new(0.35f, 0.8f, 0.35f, 1);
    public Button? button;

    public void SetStatus(StageStatusState stageStatusState)
    {
        state = stageStatusState;
        if (status != null)
        {
            status.color = state switch
            {
                StageStatusState.Locked => lockedColor,
                StageStatusState.Unlocked => unlockedColor,
                _ => completedColor,
            };
        }
        if (button != null)
        {
            button.interactable = state != StageStatusState.Locked;
        }
    }
}
