/*
 * Polls the skill every frame and uses the button's own interactable flag as the remembered state,
 * so button and symbol are written only when readiness changes.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Greys out and disables a skill's button while the skill cannot be used.</summary>
public sealed class EnableButtonWhenSkillReady : Component, IFrameUpdate
{
    private const float UnreadyAlpha = 0.3f;

    public Button? button;
    public Image? symbol;
    public Skill? skill;

    public void OnUpdate()
    {
        if (button == null || skill == null)
        {
            return;
        }
        bool ready = skill.CanUse();
        // When flag and readiness already agree, neither branch runs, so a symbol keeps its
        // initial alpha until the first change.
        if (button.interactable && !ready)
        {
            button.interactable = false;
            SetSymbolAlpha(UnreadyAlpha);
        }
        else if (!button.interactable && ready)
        {
            button.interactable = true;
            SetSymbolAlpha(1f);
        }
    }

    private void SetSymbolAlpha(float alpha)
    {
        if (symbol != null)
        {
            // Only alpha is replaced, so the symbol's tint survives.
            symbol.color = symbol.color with { a = alpha };
        }
    }
}
