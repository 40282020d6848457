/*
 * Lays out a mission panel and returns the MissionDisplayer that fills it. Fill places the title
 * and calls Row for each mission, and Row wires its labels, coin and bar into a MissionDisplay.
 * The name, count and reward labels start empty, so the caller passes the displayer to a
 * MissionPanelShow, which decides when it shows the missions. The level select uses the compact
 * sizes and the game-over screen the larger ones.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The rows of a mission panel: a title and three missions, each its text, a bar with its count and its reward.</summary>
internal static class MissionPanel
{
    public const int Rows = 3;

    /// <summary>Fills <paramref name="panel"/> (of <paramref name="size"/>) with the title and the rows.</summary>
    public static MissionDisplayer Fill(Runtime runtime, SceneObject panel, Vector2 size, bool compact)
    {
        float inner = size.X - 2 * UiTheme.PanelMargin;
        float titleHeight = compact ? 34 : 50;
        var titleBox = Ui.Element(runtime, panel, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin + 8), new Vector2(inner, titleHeight));
        var title = Ui.ShadowedLabel(runtime, titleBox, MissionDisplayer.MissionsTitle, compact ? UiTheme.Name : UiTheme.Heading, UiTheme.Gold);
        // Shares out evenly what the title and both margins leave.
        float rowHeight = (size.Y - 2 * UiTheme.PanelMargin - titleHeight) / Rows;
        var rows = new List<MissionDisplay>();
        for (int i = 0; i < Rows; i++)
        {
            // Offsets go down from the panel's top. The title and rows are all raised by 8, so the
            // last row ends at the margin plus 8 above the bottom edge.
            float y = -UiTheme.PanelMargin + 8 - titleHeight - i * rowHeight;
            rows.Add(Row(runtime, panel, i, new Vector2(0, y), new Vector2(inner, rowHeight), compact));
        }
        return panel.AddComponent<MissionDisplayer>(d =>
        {
            d.title = title;
            d.missionDisplays = rows;
        });
    }

    /// <summary>
    /// Only the width of "size" shapes the contents; heights follow from the text size. A row needs
    /// about text + 16 + barHeight, so in a panel that is too low the rows run into each other.
    /// </summary>
    private static MissionDisplay Row(Runtime runtime, SceneObject panel, int index, Vector2 at, Vector2 size, bool compact)
    {
        var row = Ui.Element(runtime, panel, "Mission " + (index + 1), Ui.Top, at, size);
        float text = compact ? UiTheme.Caption : UiTheme.Body;
        float rewardWidth = compact ? 70 : 100;
        // Keeps the reward's width and 34 more free on the right. The coin takes text + 6 of those
        // 34, so text above 28 would push it into the name's box.
        var nameBox = Ui.Element(runtime, row, "Name", Ui.TopLeft, new Vector2(0, -2), new Vector2(size.X - rewardWidth - 34, text + 8));
        var name = Ui.Label(runtime, nameBox, "Text", "", text, UiTheme.Cream, TextAlignment.MiddleLeft);

        var icon = Ui.Element(runtime, row, "Credit", Ui.TopRight, new Vector2(-rewardWidth - 2, -4), new Vector2(text + 4, text + 4));
        var credIcon = Ui.Image(icon, runtime.Assets.GetAtlas(CampaignUiArt.AtlasName)?.GetSprite(CampaignUiArt.Coin), Color.white);
        var rewardBox = Ui.Element(runtime, row, "Reward", Ui.TopRight, new Vector2(0, -2), new Vector2(rewardWidth, text + 8));
        var reward = Ui.Label(runtime, rewardBox, "Text", "", text, Color.white, TextAlignment.MiddleRight);

        float barHeight = compact ? 12 : 18;
        float countWidth = compact ? 110 : 150;
        var bar = Ui.Element(runtime, row, "Bar", Ui.TopLeft, new Vector2(0, -text - 16), new Vector2(size.X - countWidth - 12, barHeight));
        Ui.Image(bar, null, UiTheme.EmptyBlock);
        // Set to fill horizontally, so progress can show as a filled share of the image while its
        // box keeps its size.
        var fill = Ui.Image(Ui.Stretched(runtime, bar, "Fill", 2), null, UiTheme.Gold);
        fill.fillMethod = FillMethod.Horizontal;
        // The box is taller than the bar, so it is shifted to line up with it: its middle ends up
        // 2 units above the bar's middle at either text size.
        var countBox = Ui.Element(runtime, row, "Count", Ui.TopRight, new Vector2(0, -text - 16 + (text - barHeight) / 2 + 4), new Vector2(countWidth, text + 4));
        var count = Ui.Label(runtime, countBox, "Text", "", text, UiTheme.Cream, TextAlignment.MiddleRight);
        return row.AddComponent<MissionDisplay>(d =>
        {
            d.missionName = name;
            d.missionProgress = count;
            d.barFill = fill;
            d.credIcon = credIcon;
            d.missionReward = reward;
        });
    }
}
