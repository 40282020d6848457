using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Fills a cover image with the remaining share of a cooldown: full right after use, empty when ready.</summary>
public sealed class UICooldownCover : Component, IFrameUpdate
{
    public Image? cooldownCover;
    public ConditionCooldown? cooldown;

    protected override void OnStart()
    {
        cooldownCover ??= GetComponent<Image>();
        if (cooldown == null)
        {
            Log.Warning("Cooldown Cover has no Condition Cooldown attached!");
        }
    }

    public void OnUpdate()
    {
        if (cooldownCover == null || cooldown == null)
        {
            return;
        }
        // The image holds the share to 0..1, which also covers the 0/0 of a zero-length cooldown.
        cooldownCover.fillAmount = 1f - cooldown.CheckCondition();
    }
}
