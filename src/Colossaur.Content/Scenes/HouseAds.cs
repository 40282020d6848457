/*
 * Builds the two house adverts as trees of scene objects under a canvas the caller supplies, and
 * hands back the root of each tree. Both builders are put together from the same two helpers:
 * Panel makes a coloured box, and Text makes a white label that fills a share of its parent.
 * Nothing built is remembered here, so showing, hiding and removing an advert is up to whoever
 * holds the returned root.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The game's own house ads for the advertising stand-in: a banner at the bottom and a card with a close button.</summary>
public sealed class HouseAds : IHouseAdViews
{
    public const string GameName = "Colossaur";
    public const string BannerText = "Giants clash. Be the last one standing.";
    public const string InterstitialText = "Dress your creature, climb the ladder, smash the city.";

    private static readonly Color BannerColour = new(0.86f, 0.42f, 0.12f, 1f);
    private static readonly Color CardColour = new(0.16f, 0.2f, 0.3f, 1f);

    /// <summary>
    /// The constructor is private and the class has no instance state, so one shared object is
    /// enough.
    /// </summary>
    public static readonly HouseAds instance = new();

    private HouseAds()
    {
    }

    public SceneObject BuildBanner(Runtime runtime, SceneObject canvas)
    {
        var panel = Panel(runtime, canvas, "Banner", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(728, 90), BannerColour);
        Text(runtime, panel, "Name", GameName, 34, new Vector2(0, 0.45f), new Vector2(1, 1));
        Text(runtime, panel, "Line", BannerText, 20, new Vector2(0, 0), new Vector2(1, 0.5f));
        return panel;
    }

    public SceneObject BuildInterstitial(Runtime runtime, SceneObject canvas, Action close)
    {
        // Anchors at opposite corners with a zero size make the shade cover its whole parent; the
        // card is its child, so the returned root holds the entire advert.
        var shade = Panel(runtime, canvas, "Interstitial", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Color(0, 0, 0, 0.7f));
        var card = Panel(runtime, shade, "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(720, 420), CardColour);
        Text(runtime, card, "Name", GameName, 72, new Vector2(0, 0.6f), new Vector2(1, 0.95f));
        Text(runtime, card, "Line", InterstitialText, 26, new Vector2(0.05f, 0.35f), new Vector2(0.95f, 0.6f));
        var closeButton = Panel(runtime, card, "Close", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(220, 64), BannerColour);
        // The pivot is the bottom edge, so the button spans 30 to 94 above the card's bottom,
        // below the text that starts at 0.35 * 420 = 147.
        closeButton.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 30);
        // A click only calls close; taking the advert down is left to that callback.
        closeButton.AddComponent<Button>().onClick.AddListener(close);
        Text(runtime, closeButton, "Label", "Close", 30, Vector2.Zero, Vector2.One);
        return shade;
    }

    /// <summary>
    /// With equal anchors the size is the box's own; with stretched anchors it is added to the
    /// parent's span, so zero means an exact fill.
    /// </summary>
    private static SceneObject Panel(Runtime runtime, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var panel = runtime.CreateObject(name, parent);
        panel.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = anchorMin;
            r.anchorMax = anchorMax;
            r.pivot = pivot;
            r.sizeDelta = size;
        });
        panel.AddComponent<Image>(i => i.color = colour);
        return panel;
    }

    private static void Text(Runtime runtime, SceneObject parent, string name, string text, float size, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = runtime.CreateObject(name, parent);
        obj.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = anchorMin;
            r.anchorMax = anchorMax;
            r.sizeDelta = Vector2.Zero;
        });
        obj.AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = size;
            l.color = Color.white;
        });
    }
}
