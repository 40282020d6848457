/*
 * Polls GameMaster every frame and copies its numbers into labels. OnStart looks up the run
 * master, the player and the saved best score, hides the score object in campaign mode and draws
 * once; OnUpdate then lifts the best during an endless run before calling Refresh. Refresh passes
 * each number but the time through Show, which compares it with the matching shown field.
 */
using System.Globalization;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The run's heads-up numbers: score, best endless score, time, credits and distance, refreshed only when the
/// shown value changes so a steady run writes no new text.
/// </summary>
public sealed class UIDisplayUpdater : Component, IFrameUpdate
{
    public const string HighName = "endless";
    public const string HeadSlot = "head";

    public SceneObject? score;
    public Label? scoreText;
    public Label? highScoreText;
    public Label? timeText;
    public Label? creditsText;
    public Label? distanceText;
    public UnitBase? player;
    public Image? powerIcon;
    public Image? face;
    private GameMaster? overseer;
    public float currentHigh;
    /// <summary>
    /// Starting at long.MinValue makes the first real value, even 0, differ and so get written.
    /// </summary>
    private long shownScore = long.MinValue;
    private long shownHigh = long.MinValue;
    private long shownTime = long.MinValue;
    private long shownCredits = long.MinValue;
    private long shownDistance = long.MinValue;

    protected override void OnStart()
    {
        overseer = GameMaster.instance;
        if (overseer == null)
        {
            Log.Warning("Primary overseer not present");
        }
        if (player == null)
        {
            player = FindObject("Player")?.GetComponent<UnitBase>();
            if (player == null)
            {
                Log.Warning("Cannot find Player");
            }
        }
        // Without a saved entry currentHigh keeps its field value.
        var save = DataSaveSentinel.instance;
        if (save != null && save.highsD.TryGetValue(HighName, out var high))
        {
            currentHigh = high.data;
        }
        if (overseer != null && overseer.campaignMode)
        {
            score?.SetActive(false);
        }
        ShowFace(save);
        Refresh();
    }

    public void OnUpdate()
    {
        // Runs before Refresh so a new best appears in the same frame; it changes only this field,
        // not the save.
        if (overseer != null && overseer.gameType == GameType.Endless && currentHigh < overseer.score)
        {
            currentHigh = overseer.score;
        }
        Refresh();
    }

    private void ShowFace(DataSaveSentinel? save)
    {
        if (face == null || save == null || !save.equippedD.TryGetValue(HeadSlot, out var head))
        {
            return;
        }
        var icon = DataStorageSentinel.instance?.GetUpgrade(head.data)?.itemIcon;
        if (icon != null)
        {
            face.sprite = icon;
        }
    }

    private void Refresh()
    {
        // Drawn ahead of the null check, so the saved best still appears when there is no
        // GameMaster.
        Show(highScoreText, (long)currentHigh, ref shownHigh);
        if (overseer == null)
        {
            return;
        }
        Show(scoreText, (long)MathF.Round(overseer.score), ref shownScore);
        Show(creditsText, overseer.credits, ref shownCredits);
        // Negative distance shows as 0, and the cast drops the fraction: 12.9 gives "12 m".
        Show(distanceText, (long)MathF.Max(0, overseer.distanceRan), ref shownDistance, " m");
        if (timeText != null)
        {
            // Compared in hundredths of gameTime: 12.344 becomes 1234, so smaller changes leave
            // the text alone.
            long hundredths = (long)MathF.Round(overseer.gameTime * 100);
            if (hundredths != shownTime)
            {
                shownTime = hundredths;
                timeText.text = FloatToTimeString.Convert(overseer.gameTime);
            }
        }
    }

    private static void Show(Label? label, long value, ref long shown, string unit = "")
    {
        if (label == null || value == shown)
        {
            return;
        }
        // Recorded only once a label exists, so a label assigned later is filled on the next
        // Refresh.
        shown = value;
        label.text = value.ToString(CultureInfo.InvariantCulture) + unit;
    }
}
