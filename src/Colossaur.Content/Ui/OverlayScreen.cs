using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A screen opened over whatever is showing (the title, the pause panel): its own canvas at an order above
/// the screen below, a dimmed focus scope that back closes, and a titled card in the middle.
/// </summary>
public readonly record struct OverlayScreen(SceneObject root, FocusScope scope, SceneObject card)
{
    public static OverlayScreen Open(Runtime runtime, string name, int canvasOrder, Vector2 cardSize, string title, float titleSize = UiTheme.Title)
    {
        var root = runtime.CreateObject(name);
        root.AddComponent<Canvas>(c => c.sortingOrder = canvasOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        // The card stands in the middle, tall enough to reach into the banner's strip.
        root.AddComponent<BannerHold>();
        var scope = Ui.Screen(runtime, root, name + " Scope");
        scope.onCancel.AddListener(() => runtime.Destroy(root));
        var card = Ui.Panel(runtime, scope.sceneObject, "Card", Ui.Centre, Vector2.Zero, cardSize);
        var heading = Ui.Element(runtime, card, "Title", Ui.Top, new Vector2(0, -UiTheme.PanelMargin), new Vector2(600, titleSize + 16));
        Ui.ShadowedLabel(runtime, heading, title, titleSize, UiTheme.Gold);
        return new OverlayScreen(root, scope, card);
    }

    public void Close() => root.runtime.Destroy(root);
}
