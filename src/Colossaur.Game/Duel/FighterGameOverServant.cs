/*
 * Turns the master's result into the end screen. GameOver stores the outcome and schedules
 * DelayedGameOver, which pauses through FighterGameMaster, fills in the victory or defeat parts
 * and opens the menu sequence last. A ladder win goes through DataSaveSentinel, whose answer
 * decides whether an unlock is announced.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The duel's result screen: after its delay it pauses the game, shows victory or defeat, records a newly
/// won ladder stage and announces what that stage unlocked.
/// </summary>
public sealed class FighterGameOverServant : Component
{
    public const string VictoryText = "胜利!";
    public const string DefeatText = "Defeat";

    /// <summary>Ladder stages whose first win unlocks something, in the order of the unlock lists.</summary>
    private static readonly int[] unlockStages = [1, 3, 5, 7];

    public float gameOverDelay = 1;
    public Label? winText;
    public Color winColor = new(1f, 0.84f, 0.25f, 1f);
    public Color loseColor = new(0.85f, 0.2f, 0.18f, 1f);
    public SceneObject? unlockScreen;
    public Image? unlockedItem;
    public Label? unlockedText;
    /// <summary>
    /// The four unlock lists run parallel to unlockStages: entry 2 belongs to stage 5. A picture
    /// and its text must share the same index.
    /// </summary>
    public List<Sprite?> character1Unlocks = new();
    public List<Sprite?> character2Unlocks = new();
    public List<string> character1UnlocksText = new();
    public List<string> character2UnlocksText = new();
    public MenuSequenceDisplayer? GOSeq;
    public SceneObject? nextButton;
    public SceneObject? quickUpgradeButton;
    public Image? unlockBgImage;
    private bool isWin;

    public void GameOver(bool isVictory)
    {
        isWin = isVictory;
        Invoke(DelayedGameOver, gameOverDelay);
    }

    public void DelayedGameOver()
    {
        sceneObject.SetActive(true);
        runtime.Ads.ShowBanner();
        FighterGameMaster.instance?.PauseGame(true);
        if (isWin)
        {
            ShowVictory();
        }
        else
        {
            SetResult(DefeatText, loseColor);
            nextButton?.SetActive(false);
        }
        GOSeq?.Open();
    }

    private void ShowVictory()
    {
        SetResult(VictoryText, winColor);
        var battle = BattleSentinel.instance;
        // A quick duel has no ladder, so there is no next stage to offer and nothing to record.
        if (battle == null || !battle.campaignMode)
        {
            nextButton?.SetActive(false);
            return;
        }
        var save = DataSaveSentinel.instance;
        if (save == null)
        {
            Log.Warning("No save data to record the won stage in");
            return;
        }
        int stage = battle.selectedStage;
        // Each character's ladder has its own record. When SetHigh returns false the win is
        // nothing new, and the method ends before announcing anything.
        if (!save.SetHigh(battle.character1Chosen ? "campaign1" : "campaign2", stage))
        {
            return;
        }
        // Stage 7 gives entry 3, while stage 4 is not in the list and gives -1, so ShowUnlock is
        // skipped.
        int unlock = Array.IndexOf(unlockStages, stage);
        if (unlock >= 0)
        {
            ShowUnlock(unlock, battle.character1Chosen);
        }
        unlockScreen?.SetActive(true);
    }

    private void ShowUnlock(int unlock, bool character1)
    {
        var sprites = character1 ? character1Unlocks : character2Unlocks;
        var texts = character1 ? character1UnlocksText : character2UnlocksText;
        quickUpgradeButton?.SetActive(true);
        if (unlockBgImage != null)
        {
            unlockBgImage.enabled = true;
        }
        // Both lists must reach the entry, or neither picture nor text is changed. With three
        // sprites and four texts, entry 3 logs the warning; the upgrade button and background are
        // already on by then.
        if (unlock >= sprites.Count || unlock >= texts.Count)
        {
            Log.Warning($"No unlock picture or text for entry {unlock}");
            return;
        }
        if (unlockedItem != null)
        {
            unlockedItem.sprite = sprites[unlock];
        }
        if (unlockedText != null)
        {
            unlockedText.text = texts[unlock];
        }
    }

    private void SetResult(string text, Color color)
    {
        if (winText != null)
        {
            winText.text = text;
            winText.color = color;
        }
    }
}
