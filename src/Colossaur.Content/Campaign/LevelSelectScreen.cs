/*
 * Builds the level select once, as a closed screen, and hands its parts to the components that run
 * it. Build makes an area card and a column of stage cards for each area, filling
 * RunnerLevelSelect's lists in area order, then adds the missions panel and the two bottom
 * buttons. All three stage columns sit in the same place, and RunnerLevelSelect.ShowArea is called
 * with the index of the area wanted. Clicks go to RunnerLevelSelect, while GameSelector,
 * StageSelector, StageMissionCard and MissionPanelShow are given the pieces that depend on the
 * player's progress.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The runner's level select: the three areas on the left with their completed stages as blocks and a padlock
/// over those still shut, the player's missions below them, the chosen area's five stages as cards on the right
/// (star, objectives, reward or "COMPLETED", a play button), and the endless run.
/// </summary>
internal static class LevelSelectScreen
{
    public const string ScreenName = "Level Select";

    /// <summary>
    /// Indexed by the numeric value of Area, as are the tints below and the loop in Build, so the
    /// order has to stay swamp, mountain, city.
    /// </summary>
    private static readonly string[] AreaNames = ["SWAMP", "MOUNTAIN", "CITY"];
    private static readonly Color[] AreaTints = [Color.FromHex("#8FCB7A"), Color.FromHex("#B9C6D6"), Color.FromHex("#E79BE0")];
    private static readonly Vector2 AreaSize = new(360, 100);
    private static readonly Vector2 StageSize = new(800, 84);
    private static readonly Vector2 PlaySize = new(150, 58);
    /// <summary>
    /// Both columns start at this height: area cards on the left, stage cards on the right.
    /// </summary>
    private const float ColumnTop = -104;
    private const float Gap = 12;

    /// <summary>Builds the screen closed; <paramref name="covered"/> is hidden while it is open.</summary>
    public static (SceneObject screen, RunnerLevelSelect select) Build(Runtime runtime, SceneObject canvas, SceneObject? covered = null)
    {
        var scope = Ui.Screen(runtime, canvas, ScreenName);
        var screen = scope.sceneObject;
        var select = screen.AddComponent<RunnerLevelSelect>();
        var title = Ui.Element(runtime, screen, "Title", Ui.Top, new Vector2(0, -18), new Vector2(900, 80));
        Ui.ShadowedLabel(runtime, title, "RUNNER CAMPAIGN", UiTheme.Title, UiTheme.Gold);

        // Slot 0 stays null, since the swamp has no lock.
        var blockers = new SceneObject?[3];
        var bars = new List<ObjectBarDisplay>();
        for (int area = 0; area < 3; area++)
        {
            var (button, blocker, bar) = AreaCard(runtime, screen, select, area);
            blockers[area] = blocker;
            bars.Add(bar);
            // Keeps the first button it is given, the swamp's, which no blocker can cover.
            scope.firstFocus ??= button;
            // Tall enough for five cards and the four gaps between them: 5 * 84 + 4 * 12 = 468. A
            // sixth stage would run past it.
            var stages = Ui.Element(runtime, screen, AreaNames[area] + " Stages", Ui.TopRight, new Vector2(-40, ColumnTop), new Vector2(StageSize.X, 5 * StageSize.Y + 4 * Gap));
            var cards = new List<StageMissionCard>();
            var plays = new List<Button>();
            // The cards show the authored stages; whether each is done comes from the campaign when the screen opens.
            var list = CampaignStages.Of((Area)area);
            // Counts the cards placed, not the list entries, so stage 1 gets row 0 although it is
            // entry 1 of the list. The same shift holds for the cards and play buttons: index 0 is
            // stage 1.
            int row = 0;
            foreach (var stage in list)
            {
                if (stage.stageId <= 0)
                {
                    continue;
                }
                var (card, play) = StageCard(runtime, stages, select, stage, row++);
                cards.Add(card);
                plays.Add(play);
            }
            stages.AddComponent<StageSelector>(s => s.missions = cards);
            select.areaStages.Add(stages);
            select.playButtons.Add(plays);
        }
        var selector = screen.AddComponent<GameSelector>(g =>
        {
            g.mountainBlocker = blockers[1];
            g.cityBlocker = blockers[2];
        });
        // The bars are made with their area cards, before the selector exists, so they can be
        // linked to it only now.
        foreach (var bar in bars)
        {
            bar.linkTarget = selector;
        }
        Missions(runtime, screen);

        var buttons = Ui.List(runtime, screen, "Buttons", Ui.BottomRight, new Vector2(-40, 60), new Vector2(2 * UiTheme.WideButton.X + UiTheme.ListSpacing, UiTheme.WideButton.Y), vertical: false);
        Ui.TextButton(runtime, buttons, "Endless", "ENDLESS RUN", select.PlayEndless, UiTheme.Go);
        Ui.TextButton(runtime, buttons, "Back", "BACK", select.Close, UiTheme.Cream);
        // Runs after both buttons are added, so that the layout has both to place.
        buttons.GetComponent<StackLayout>()!.Arrange();
        scope.onCancel.AddListener(select.Close);
        // Comes after the loop, once the area buttons, marks, stage columns and play buttons of
        // all areas are in the select's lists.
        select.ShowArea((int)Area.Swamp);
        select.covered = covered;
        select.scope = scope;
        screen.SetActive(false);
        return (screen, select);
    }

    private static (Button button, SceneObject? blocker, ObjectBarDisplay bar) AreaCard(Runtime runtime, SceneObject screen, RunnerLevelSelect select, int area)
    {
        // The holder is placed by its centre, hence the half sizes. The centres lie at x 220 and y
        // -154, -266 and -378, one card and one gap (112) apart.
        var at = new Vector2(40 + AreaSize.X / 2, ColumnTop - AreaSize.Y / 2 - area * (AreaSize.Y + Gap));
        var holder = Ui.Element(runtime, screen, AreaNames[area], Ui.TopLeft, at, AreaSize, Ui.Centre);
        // The click captures this method's own parameter, so each button keeps its area. Written
        // straight in Build's for loop, the lambdas would share one variable and all see 3 after
        // it ended.
        var button = Ui.TextButton(runtime, holder, "Button", "", () => select.ShowArea(area), AreaTints[area], AreaSize);
        select.areaButtons.Add(button);
        var mark = Ui.Element(runtime, holder, "Chosen", Ui.Left, new Vector2(-10, 0), new Vector2(14, AreaSize.Y - 30), Ui.Centre);
        Ui.Image(mark, null, UiTheme.Gold);
        select.areaMarks.Add(mark);
        var name = Ui.Element(runtime, holder, "Name", Ui.TopLeft, new Vector2(30, -10), new Vector2(220, 40));
        Ui.Label(runtime, name, "Text", AreaNames[area], UiTheme.Name, UiTheme.Ink, TextAlignment.MiddleLeft);
        var bar = Ui.BlockBar(runtime, holder, "Progress", Ui.BottomLeft, new Vector2(30, 18), new Vector2(300, 30), 4, false, Ui.BarBlock("StageBlock", UiTheme.Gold), 1);
        bar.linkId = area;
        // The swamp is open from the start and has no area before it to name, so it returns ahead
        // of the lock text, which reads AreaNames[area - 1].
        if (area == 0)
        {
            return (button, null, bar);
        }
        // Stretched over the whole card and set to block the pointer, so a shut area's button
        // beneath it does not get the click.
        var blocker = Ui.Stretched(runtime, holder, "Locked");
        Ui.Image(blocker, Ui.Art(runtime)?.GetSprite(ArenaUiArt.WideButton), new Color(0.12f, 0.08f, 0.14f, 1), blocksPointer: true);
        var padlock = Ui.Element(runtime, blocker, "Padlock", Ui.Left, new Vector2(50, 0), new Vector2(60, 60), Ui.Centre);
        Ui.Image(padlock, runtime.Assets.GetAtlas(CampaignUiArt.AtlasName)?.GetSprite(CampaignUiArt.Padlock), Color.white);
        var text = Ui.Element(runtime, blocker, "Text", Ui.Left, new Vector2(90, 0), new Vector2(250, 70));
        Ui.Label(runtime, text, "Text", $"{AreaNames[area]}\nFinish the {AreaNames[area - 1].ToLowerInvariant()} first", UiTheme.Caption, UiTheme.Cream, TextAlignment.MiddleLeft);
        return (button, blocker, bar);
    }

    private static (StageMissionCard card, Button play) StageCard(Runtime runtime, SceneObject stages, RunnerLevelSelect select, StageData stage, int row)
    {
        var marks = runtime.Assets.GetAtlas(CampaignUiArt.AtlasName);
        var panel = Ui.Panel(runtime, stages, $"Stage {stage.stageId}", Ui.Top, new Vector2(0, -row * (StageSize.Y + Gap)), StageSize);
        // Cards hang from the top of the column, 96 units apart: row 0 at 0, row 4 at -384.
        var starBox = Ui.Element(runtime, panel, "Star", Ui.Left, new Vector2(52, 0), new Vector2(58, 58), Ui.Centre);
        var star = Ui.Image(starBox, marks?.GetSprite(CampaignUiArt.Star), Color.white);
        var number = Ui.Element(runtime, starBox, "Number", Ui.Centre, new Vector2(0, -2), new Vector2(40, 30), Ui.Centre);
        Ui.Label(runtime, number, "Text", stage.stageId.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Caption, UiTheme.Ink);

        // Top line: the name, then the reward or "COMPLETED" beside the play button; below, the objectives.
        var name = Ui.Element(runtime, panel, "Name", Ui.TopLeft, new Vector2(96, -10), new Vector2(400, 36));
        Ui.Label(runtime, name, "Text", stage.stageName, UiTheme.Name, UiTheme.Gold, TextAlignment.MiddleLeft);
        var goals = Ui.Element(runtime, panel, "Objectives", Ui.BottomLeft, new Vector2(96, 10), new Vector2(520, 30));
        Ui.Label(runtime, goals, "Text", Objectives(stage), UiTheme.Caption, UiTheme.Cream, TextAlignment.MiddleLeft);

        var icon = Ui.Element(runtime, panel, "Reward Icon", Ui.Right, new Vector2(-290, 14), new Vector2(30, 30), Ui.Centre);
        Ui.Image(icon, marks?.GetSprite(CampaignUiArt.Coin), Color.white);
        var reward = Ui.Element(runtime, panel, "Reward", Ui.Right, new Vector2(-180, 14), new Vector2(90, 36));
        Ui.Label(runtime, reward, "Text", "+" + NumberText.Digits(stage.reward), UiTheme.Body, UiTheme.Gold, TextAlignment.MiddleRight);
        // Takes the same place as the reward, its right edge 180 from the card's edge, so the two
        // would overlap if shown together; the card component gets both, and the coin, to choose
        // from. The play button covers 22 to 172 from that edge, which leaves 8 between them.
        var done = Ui.Element(runtime, panel, "Completed", Ui.Right, new Vector2(-180, 14), new Vector2(150, 36));
        Ui.Label(runtime, done, "Text", "COMPLETED", UiTheme.Caption, UiTheme.Go, TextAlignment.MiddleRight);

        int id = stage.stageId;
        // Passes the stage number alone, so the area is not part of the call. The x offset is 400
        // - 75 - 22 = 303 from the card's centre.
        var play = Ui.TextButton(runtime, panel, "Play", "PLAY", () => select.StartCampaign(id), UiTheme.Go, PlaySize, new Vector2(StageSize.X / 2 - PlaySize.X / 2 - 22, 0));
        var card = panel.AddComponent<StageMissionCard>(c =>
        {
            c.area = stage.area;
            c.campaignId = stage.stageId;
            c.star = star;
            c.completeColor = UiTheme.Gold;
            // Pale enough that the stage number in ink reads on it, and plainly not the gold of a cleared stage.
            c.incompleteColor = new Color(0.66f, 0.6f, 0.7f, 1);
            c.rewardIcon = icon;
            c.rewardText = reward;
            c.completedText = done;
        });
        return (card, play);
    }

    /// <summary>
    /// Joins one phrase per objective with a dot, so a stage with two goals reads like "Survive 180
    /// s  ·  Score 10000 points". The number comes from the objective's target, not from
    /// missionBaseCount.
    /// </summary>
    private static string Objectives(StageData stage)
    {
        var parts = new List<string>();
        foreach (var objective in stage.objectives)
        {
            parts.Add($"{objective.missionDesc1} {NumberText.General(objective.target)} {objective.missionDesc2}");
        }
        return string.Join("  ·  ", parts);
    }

    /// <summary>The player's missions as they stand, under the areas.</summary>
    private static void Missions(Runtime runtime, SceneObject screen)
    {
        var size = new Vector2(AreaSize.X, 236);
        // Starts 6 units below the space of the three area cards: -104 - 3 * 112 - 6 = -446.
        var panel = Ui.Panel(runtime, screen, "Missions", Ui.TopLeft, new Vector2(40, ColumnTop - 3 * (AreaSize.Y + Gap) - 6), size);
        var displayer = MissionPanel.Fill(runtime, panel, size, compact: true);
        // With afterRun false, the panel refills each time it is enabled, so it needs no servant.
        panel.AddComponent<MissionPanelShow>(s =>
        {
            s.displayer = displayer;
            s.afterRun = false;
        });
    }
}
