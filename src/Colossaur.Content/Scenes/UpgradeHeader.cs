/*
 * Lays out the strip along the top of an upgrade screen at fixed offsets from its two upper
 * corners. The fighter's Build only makes the title and passes on to the general one, which works
 * for any shop. Back and the title run from the left; the credits sit at the right, with the extra
 * buttons filling leftwards from them. The returned back button lets the caller focus something
 * when there are no tabs.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The upgrade screens' top row: back, the screen's title, the screen's extra buttons and the credits.</summary>
internal static class UpgradeHeader
{
    private static readonly Vector2 ButtonSize = new(150, 60);
    private const float Top = -14;

    /// <summary>Builds the row; returns the back button.</summary>
    public static Button Build(Runtime runtime, SceneObject screen, FighterDefinition fighter, SubShopServant servant, IReadOnlyList<(string caption, Action action)>? extraButtons) =>
        Build(runtime, screen, fighter.name.ToUpperInvariant() + " UPGRADES", servant, extraButtons);

    /// <summary>Builds the row under <paramref name="titleText"/>; returns the back button.</summary>
    public static Button Build(Runtime runtime, SceneObject screen, string titleText, ShopController shop, IReadOnlyList<(string caption, Action action)>? extraButtons)
    {
        var back = Ui.TextButton(runtime, screen, "Back", "BACK", shop.Back, size: ButtonSize);
        Place(back.sceneObject, Ui.TopLeft, new Vector2(20, Top));

        var title = Ui.Element(runtime, screen, "Title", Ui.TopLeft, new Vector2(190, Top + 4), new Vector2(480, 70));
        Ui.ShadowedLabel(runtime, title, titleText, 44, UiTheme.Gold, TextAlignment.MiddleLeft, new Vector2(4, -4));

        // Takes the 280 from 20 to 300 off the right edge; the label starts empty and
        // CurrencyDisplay is given it to write the balance.
        var credits = Ui.Element(runtime, screen, "Credits", Ui.TopRight, new Vector2(-20, Top), new Vector2(280, 60));
        Ui.Image(credits, Ui.Art(runtime)?.GetSprite(ArenaUiArt.Panel), Color.white);
        var coin = Ui.Element(runtime, credits, "Coin", Ui.Left, new Vector2(22, 0), new Vector2(30, 30));
        Ui.Image(coin, Ui.Art(runtime)?.GetSprite(ArenaUiArt.Disc), UiTheme.Gold);
        var balance = Ui.Label(runtime, Ui.Element(runtime, credits, "Balance", Ui.Left, new Vector2(62, 0), new Vector2(200, 50)), "Label", "", UiTheme.Name, UiTheme.Cream, TextAlignment.MiddleLeft);
        credits.AddComponent<CurrencyDisplay>(c => c.text = balance);

        // Right edge of the last extra button: 20 left of the credits, whose left edge is at -300.
        float x = -320;
        if (extraButtons != null)
        {
            // Goes backwards because the buttons are placed from right to left, so the list still
            // reads left to right. With two, the second sits at -320 and the first at -470 -
            // ListSpacing. The list must be short enough to clear the title, which ends 670 from
            // the left.
            for (int i = extraButtons.Count - 1; i >= 0; i--)
            {
                var (caption, action) = extraButtons[i];
                var button = Ui.TextButton(runtime, screen, caption, caption, action, UiTheme.Go, ButtonSize);
                Place(button.sceneObject, Ui.TopRight, new Vector2(x, Top));
                x -= ButtonSize.X + UiTheme.ListSpacing;
            }
        }
        return back;
    }

    /// <summary>
    /// Moves both anchors and the pivot to the same corner, replacing what the button was built
    /// with, so position is the gap between matching corners. The size stays as it was.
    /// </summary>
    private static void Place(SceneObject element, Vector2 anchor, Vector2 position)
    {
        var rect = element.GetComponent<RectTransform>()!;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
    }
}
