/*
 * Builds the fighter selection screen and leaves it switched off. Build makes one card for each of
 * the first two registered fighters, with the text from Stats and a button that reports the choice
 * to the menu. The heading, buttons and scope are handed to the menu, while the card pictures wait
 * in the caller's icons list until the art is painted.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The selection screen: both fighters side by side with their stats, each with its button.</summary>
internal static class EntranceSelection
{
    private static readonly Vector2 CardSize = new(600, 330);
    /// <summary>
    /// Measured from the middle to each card's centre: at -320 and 320, cards 600 wide leave a gap
    /// of 40.
    /// </summary>
    private const float CardsApart = 320;

    /// <param name="icons">Gets the pictures to fill in once the fighters' art is there.</param>
    public static SceneObject Build(Runtime runtime, SceneObject canvas, MainMenuMaster menu, List<(Image image, string sprite)> icons)
    {
        var scope = Ui.Screen(runtime, canvas, "Select Screen");
        var screen = scope.sceneObject;
        var heading = Ui.Element(runtime, screen, "Heading", Ui.Top, new Vector2(0, -70), new Vector2(1000, 90));
        menu.selectHeading = Ui.ShadowedLabel(runtime, heading, MainMenuMaster.FighterHeading, UiTheme.Title, UiTheme.Gold);

        // Must keep the registry's order, since the same index picks the fighter and its action.
        var choices = new Action[] { menu.ChooseCharacter1, menu.ChooseCharacter2 };
        for (int i = 0; i < 2; i++)
        {
            var fighter = FighterRegistry.all[i];
            var card = Ui.Card(runtime, screen, "Card " + fighter.name, Ui.Centre, new Vector2((2 * i - 1) * CardsApart, 20), CardSize, fighter.name.ToUpperInvariant(), Stats(fighter));
            card.backdrop.enabled = true;
            // The first head item serves as the portrait, so a fighter needs at least one.
            icons.Add((card.picture, FighterArt.ItemsOf(fighter.prefix, BodyRegion.Head)[0]));
            menu.characterButtons.Add(Ui.TextButton(runtime, card.actions, "Choose " + fighter.name, "PLAY", choices[i], UiTheme.Go));
            card.actions.GetComponent<StackLayout>()!.Arrange();
        }
        Ui.TextButton(runtime, screen, "Back", "BACK", menu.ChooseBack, UiTheme.Cream, position: new Vector2(0, -200));
        scope.onCancel.AddListener(menu.ChooseBack);
        menu.selectScope = scope;
        screen.SetActive(false);
        return screen;
    }

    private static string Stats(FighterDefinition fighter)
    {
        var n = fighter.numbers;
        // The format rounds to whole numbers, so 12.6 shows as 13.
        return $"Health {n.baseHp:0}\nArmour {n.baseArmor:0}\nEnergy {n.baseEnergy:0}";
    }
}
