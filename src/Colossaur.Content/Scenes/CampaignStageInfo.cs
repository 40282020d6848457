/*
 * Fills one card with details of whichever campaign stage button has the focus. OnUpdate watches
 * the focus each frame and calls Show only when it reaches another listed button.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Tells about the focused stage of the campaign path: the opponent's portrait, name and AI level, and what a win lifts.</summary>
internal sealed class CampaignStageInfo : Component, IFrameUpdate
{
    public UiCard? card;
    public List<(Button button, int ladder, int stage)> stages = new();

    /// <summary>
    /// Changes only when a listed button is matched, so moving to any other button leaves the last
    /// stage on the card.
    /// </summary>
    private Button? shown;

    public void OnUpdate()
    {
        var focused = runtime.UI.navigator.focused;
        if (focused == shown || card == null)
        {
            return;
        }
        foreach (var (button, ladder, stage) in stages)
        {
            if (button == focused)
            {
                shown = focused;
                Show(ladder, stage);
                return;
            }
        }
    }

    private void Show(int ladder, int stage)
    {
        var player = FighterRegistry.all[ladder];
        var opponent = FighterRegistry.OpponentOf(player);
        var battle = BattleSentinel.instance;
        var ladderData = ladder == 0 ? battle?.campaignOpponents1 : battle?.campaignOpponents2;
        // A missing ladder or a stage past its end gives null, which shows no portrait and the
        // Easy level.
        var data = ladderData != null && stage < ladderData.Count ? ladderData[stage] : null;
        card!.heading.text = opponent.name.ToUpperInvariant();
        card.picture.sprite = data?.headPart?.itemIcon;
        string text = "Stage " + (stage + 1) + "  ·  AI " + (data?.aiLevel ?? AILevel.Easy);
        // Stages count from 0 and only odd ones unlock: stage 1 gives reward 0, stage 3 gives 1,
        // stage 5 gives 2.
        int unlock = (stage - 1) / 2;
        if (stage % 2 == 1 && unlock < player.content.campaignUnlockTexts.Count)
        {
            // Keeps the item's name, the part before the first exclamation mark.
            text += "\nA win unlocks: " + player.content.campaignUnlockTexts[unlock].Split('!')[0];
        }
        card.text.text = text;
    }
}
