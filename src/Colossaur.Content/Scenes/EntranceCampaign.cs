/*
 * Builds the campaign screen once, with both fighters' ladders in it, and leaves it switched off.
 * Build makes the shared stage card, then for each of the two ladders a path holding a heading,
 * the stage buttons from Stage and the item row from BuildLocks. What it makes is handed to the
 * menu through its lists and fields, and a stage button calls back with its own number. Item
 * pictures start empty: they go into the caller's icons list, which EntranceScene fills from the
 * menu's preparing callback.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The campaign screen: for the chosen fighter its ten ladder stages as a path of markers (won, next,
/// locked), the focused stage's opponent with its portrait and AI level, and the items the ladder still locks.
/// </summary>
internal static class EntranceCampaign
{
    public const string ScreenName = "Campaign Screen";

    private static readonly Vector2 StageSize = new(92, 84);
    private static readonly Vector2 InfoSize = new(660, 236);
    private static readonly Vector2 LockSize = new(96, 96);
    /// <summary>
    /// Centre to centre: with buttons 92 wide, neighbours on the path are 26 apart sideways.
    /// </summary>
    private const float StagesApart = 118;

    /// <param name="icons">Gets the pictures to fill in once the fighters' art is there.</param>
    public static SceneObject Build(Runtime runtime, SceneObject canvas, MainMenuMaster menu, List<(Image image, string sprite)> icons)
    {
        var scope = Ui.Screen(runtime, canvas, ScreenName);
        var screen = scope.sceneObject;
        var info = Ui.Card(runtime, screen, "Stage Info", Ui.Centre, new Vector2(-250, -122), InfoSize, "", "");
        info.backdrop.enabled = true;
        var stageInfo = screen.AddComponent<CampaignStageInfo>(s => s.card = info);

        // The ladder number is the fighter's index in the registry and also picks the menu's
        // lists, so 0 must stay the menu's first character.
        for (int ladder = 0; ladder < 2; ladder++)
        {
            var fighter = FighterRegistry.all[ladder];
            var path = Ui.Stretched(runtime, screen, "Ladder " + fighter.name);
            var heading = Ui.Element(runtime, path, "Heading", Ui.Top, new Vector2(0, -60), new Vector2(1100, 90));
            Ui.ShadowedLabel(runtime, heading, "CAMPAIGN · " + fighter.name.ToUpperInvariant(), UiTheme.Title, UiTheme.Gold);
            var statuses = ladder == 0 ? menu.campaign1Statuses : menu.campaign2Statuses;
            var locks = ladder == 0 ? menu.part1Locks : menu.part2Locks;
            for (int stage = 0; stage <= BattleSentinel.LastStage; stage++)
            {
                statuses.Add(Stage(runtime, path, menu, stage));
                // Reads back the status just added by its stage number, which holds only if the
                // menu's list was empty before this loop.
                stageInfo.stages.Add((statuses[stage].button!, ladder, stage));
            }
            BuildLocks(runtime, path, fighter, locks, icons);
            if (ladder == 0)
            {
                menu.campaignCharacter1 = path;
            }
            else
            {
                menu.campaignCharacter2 = path;
            }
        }

        Ui.TextButton(runtime, screen, "Back", "BACK", menu.ChooseBack, UiTheme.Cream, position: new Vector2(480, -290));
        scope.onCancel.AddListener(menu.ChooseBack);
        menu.campaignScope = scope;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>One stage's button on the winding path, with its marker strip below the number.</summary>
    private static StageStatus Stage(Runtime runtime, SceneObject path, MainMenuMaster menu, int stage)
    {
        // Centres the row on the screen: with ten stages the factor runs from -4.5 to 4.5, so x
        // goes from -531 to 531. Even indices sit at 160 and odd ones at 70, which makes the path
        // wind.
        float x = (stage - BattleSentinel.LastStage / 2f) * StagesApart;
        float y = stage % 2 == 0 ? 160 : 70;
        // The click handler captures this method's parameter, so each button keeps its own stage;
        // capturing the caller's loop variable would start the same stage from all of them. The
        // index counts from 0, the caption from 1.
        var button = Ui.TextButton(runtime, path, "Stage " + (stage + 1), (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), () => menu.StartCampaign(stage), UiTheme.Primary, StageSize, new Vector2(x, y));
        var marker = Ui.Element(runtime, button.sceneObject, "Marker", Ui.Bottom, new Vector2(0, 8), new Vector2(StageSize.X - 26, 14));
        var image = Ui.Image(marker, Ui.Art(runtime)?.GetSprite(ArenaUiArt.Block), Color.white);
        return button.sceneObject.AddComponent<StageStatus>(s =>
        {
            s.status = image;
            s.button = button;
        });
    }

    /// <summary>The four ladder items, each under a lock that the menu hides once its stage is won.</summary>
    private static void BuildLocks(Runtime runtime, SceneObject path, FighterDefinition fighter, List<SceneObject> locks, List<(Image image, string sprite)> icons)
    {
        // The width is reckoned for exactly four slots and the gaps between them; a fifth unlock
        // would run past the row's right end.
        var row = Ui.Element(runtime, path, "Ladder Items", Ui.Centre, new Vector2(330, -125), new Vector2(4 * LockSize.X + 3 * UiTheme.ListSpacing, LockSize.Y + 40));
        var caption = Ui.Element(runtime, row, "Caption", Ui.Top, Vector2.Zero, new Vector2(500, 36));
        Ui.Label(runtime, caption, "Text", "LADDER ITEMS", UiTheme.Caption, UiTheme.Cream);
        var unlocks = fighter.content.campaignUnlocks;
        for (int i = 0; i < unlocks.Count; i++)
        {
            var slot = Ui.Element(runtime, row, "Item " + unlocks[i], Ui.BottomLeft, new Vector2(i * (LockSize.X + UiTheme.ListSpacing), 0), LockSize);
            Ui.Image(slot, Ui.Art(runtime)?.GetSprite(ArenaUiArt.Burst), Color.white);
            icons.Add((Ui.Image(Ui.Stretched(runtime, slot, "Icon", 12), null, Color.white), unlocks[i]));
            var shut = Ui.Stretched(runtime, slot, "Lock");
            Ui.Image(shut, null, UiTheme.Dim);
            // Items come at every second stage: index 0 reads STAGE 2 and index 3 reads STAGE 8.
            // Locks are added in the order of the unlocks, so a lock's place in the list tells its
            // stage.
            Ui.Label(runtime, shut, "Text", "STAGE " + (2 * i + 2), UiTheme.Caption, UiTheme.Cream);
            locks.Add(shut);
        }
    }
}
