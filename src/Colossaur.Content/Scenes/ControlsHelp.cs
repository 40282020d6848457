using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The controls for the device in use: every action and its keys or pad buttons. The pause panel opens it
/// as a screen of its own; duels show it as a card over the countdown, without taking the keys or stopping
/// anything, until the player dismisses it once (remembered in the store).
/// </summary>
public static class ControlsHelp
{
    public const string ObjectName = "ControlsHelp";
    public const string FirstDuelName = "FirstDuelHelp";

    /// <summary>Set to 1 once the player has dismissed the first-duel card.</summary>
    public const string SeenKey = "controls_help_seen";

    private const string Title = "HOW TO FIGHT";
    private const float TitleSize = UiTheme.Heading + 8;

    private static readonly Vector2 CardSize = new(700, 600);
    private const float LineTop = 118;
    private const float LineStep = 34;

    /// <summary>The help as a screen over the pause panel; back closes it.</summary>
    public static SceneObject Open(Runtime runtime)
    {
        var screen = OverlayScreen.Open(runtime, ObjectName, SettingsScreen.CanvasOrder, CardSize, Title, TitleSize);
        Fill(runtime, screen.card);
        screen.scope.firstFocus = Ui.TextButton(runtime, screen.card, "Back", "BACK", screen.Close, position: BottomButton());
        return screen.root;
    }

    /// <summary>Over each duel's countdown until the player has once dismissed it: by its button, F1 or the pad's Back.</summary>
    public static void ShowOnFirstDuel(Runtime runtime, SceneObject hud, FighterGameMaster master)
    {
        if (runtime.Store.GetInt(SeenKey, 0) != 0)
        {
            return;
        }
        var holder = Ui.Stretched(runtime, hud, FirstDuelName);
        Ui.Group(holder, 0.94f);
        var card = Card(runtime, holder, new Vector2(0, 20));
        var dismiss = holder.AddComponent<HelpDismissal>(d =>
        {
            d.master = master;
            d.card = card;
        });
        Ui.TextButton(runtime, card, "GotIt", "GOT IT", dismiss.Dismiss, UiTheme.Go, position: BottomButton());
        var hint = Ui.Element(runtime, card, "Hint", Ui.BottomRight, new Vector2(-UiTheme.PanelMargin - 10, UiTheme.PanelMargin + 22), new Vector2(170, 40));
        Ui.Label(runtime, hint, "Text", "F1  /  Back", UiTheme.Caption, UiTheme.Cream.WithAlpha(0.7f));
    }

    private static Vector2 BottomButton() => new(0, -CardSize.Y / 2 + UiTheme.PanelMargin + UiTheme.WideButton.Y / 2);

    private static SceneObject Card(Runtime runtime, SceneObject parent, Vector2 position)
    {
        var card = Ui.Panel(runtime, parent, "Card", Ui.Centre, position, CardSize);
        var title = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin), new Vector2(600, TitleSize + 16));
        Ui.ShadowedLabel(runtime, title, Title, TitleSize, UiTheme.Gold);
        Fill(runtime, card);
        return card;
    }

    /// <summary>The device line and one line per action, kept up to date by a <see cref="ControlsHelpView"/>.</summary>
    private static void Fill(Runtime runtime, SceneObject card)
    {
        var deviceLine = Ui.Element(runtime, card, "Device", Ui.Top, new Vector2(0, -UiTheme.PanelMargin - 56), new Vector2(600, 30));
        var view = card.AddComponent<ControlsHelpView>();
        view.device = Ui.Label(runtime, deviceLine, "Text", "", UiTheme.Caption, UiTheme.Cream.WithAlpha(0.75f));
        int line = 0;
        foreach (var action in RebindableAction.all)
        {
            view.lines.Add((action, Line(runtime, card, line++, action.name)));
        }
        view.pauseGlyphs = Line(runtime, card, line, "Pause");
    }

    private static Label Line(Runtime runtime, SceneObject card, int line, string name)
    {
        float y = -(LineTop + line * LineStep);
        var left = Ui.Element(runtime, card, name, Ui.TopLeft, new Vector2(UiTheme.PanelMargin + 40, y), new Vector2(240, LineStep));
        Ui.Label(runtime, left, "Text", name.ToUpperInvariant(), UiTheme.Caption + 2, UiTheme.Cream, TextAlignment.MiddleLeft);
        var right = Ui.Element(runtime, card, name + " Glyphs", Ui.TopRight, new Vector2(-UiTheme.PanelMargin - 40, y), new Vector2(340, LineStep));
        return Ui.Label(runtime, right, "Text", "", UiTheme.Caption + 2, UiTheme.Gold, TextAlignment.MiddleRight);
    }
}
