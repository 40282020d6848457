using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The game's own ads for the advertising stand-in, on the kit's painted panels: a banner in the strip kept
/// free at the bottom of every screen, and a card that tells what the game holds, closed by its button,
/// Enter, Escape or the pad's B. By default the card comes at most once in three matches.
/// </summary>
internal sealed class HouseAdArt : IHouseAdArt
{
    public const int MatchesPerInterstitial = 3;

    public const string BannerHeading = "COLOSSAUR";
    public const string BannerLine = "Gorgo and Rex settle it in the ring. Who stands last?";
    public const string CardHeading = "COLOSSAUR";
    public const string CardLine = "Dress Gorgo and Rex in new heads,\nhides, arms and legs, then climb\na ladder of ten rivals each.";

    private static readonly Vector2 CardSize = new(900, 320);
    private static readonly Vector2 CloseSize = new(220, 64);

    /// <summary>Gives the runtime's ad service this art, once.</summary>
    public static void Install(Runtime runtime)
    {
        if (runtime.Ads.art != null)
        {
            return;
        }
        runtime.Ads.art = new HouseAdArt();
        runtime.Ads.requestsPerInterstitial = MatchesPerInterstitial;
    }

    public SceneObject BuildBanner(Runtime runtime, SceneObject canvas)
    {
        var banner = Ui.Panel(runtime, canvas, "Banner", Ui.Bottom, Vector2.Zero, UiTheme.BannerSize);
        float side = UiTheme.BannerSize.Y - 16;
        Portrait(runtime, banner, "Left", FighterRegistry.all[0].prefix, Ui.Left, new Vector2(12 + side / 2, 0), side, mirrored: false);
        Portrait(runtime, banner, "Right", FighterRegistry.all[^1].prefix, new Vector2(1, 0.5f), new Vector2(-12 - side / 2, 0), side, mirrored: true);
        float textWidth = UiTheme.BannerSize.X - 2 * (side + 24);
        var heading = Ui.Element(runtime, banner, "Name", Ui.Top, new Vector2(0, -6), new Vector2(textWidth, 34));
        Ui.ShadowedLabel(runtime, heading, BannerHeading, UiTheme.Name * 0.85f, UiTheme.Gold);
        var line = Ui.Element(runtime, banner, "Line", Ui.Bottom, new Vector2(0, 8), new Vector2(textWidth, 28));
        Ui.Label(runtime, line, "Text", BannerLine, UiTheme.Caption * 0.85f, UiTheme.Cream);
        return banner;
    }

    public SceneObject BuildInterstitial(Runtime runtime, SceneObject canvas, Action close)
    {
        var scope = Ui.Screen(runtime, canvas, "Interstitial");
        var card = Ui.Card(runtime, scope.sceneObject, "Card", Ui.Centre, Vector2.Zero, CardSize, CardHeading, CardLine);
        card.picture.sprite = PortraitOf(runtime, FighterRegistry.all[^1].prefix);
        card.backdrop.enabled = true;
        scope.firstFocus = Ui.TextButton(runtime, card.actions, "Close", "CLOSE", close, UiTheme.Primary, CloseSize);
        card.actions.GetComponent<StackLayout>()!.Arrange();
        return scope.sceneObject;
    }

    private static void Portrait(Runtime runtime, SceneObject banner, string name, string prefix, Vector2 anchor, Vector2 position, float side, bool mirrored)
    {
        var frame = Ui.Element(runtime, banner, name, anchor, position, new Vector2(side, side), Ui.Centre);
        Ui.Image(frame, Ui.Art(runtime)?.GetSprite(ArenaUiArt.Disc), UiTheme.PortraitBack);
        var face = Ui.Image(Ui.Stretched(runtime, frame, "Portrait", side * 0.08f), PortraitOf(runtime, prefix), Color.white);
        face.hidesWithoutSprite = true;
        // Both look in towards the words.
        face.transform.localScale = new Vector3(mirrored ? -1 : 1, 1, 1);
    }

    private static Sprite? PortraitOf(Runtime runtime, string prefix) =>
        runtime.Assets.GetAtlas(FighterArt.iconAtlasName)?.GetSprite(prefix + "_portrait");
}
