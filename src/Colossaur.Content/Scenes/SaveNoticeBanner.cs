using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A strip across the top of the screen that shows the save notice, and nothing while saving works. It has a
/// canvas of its own over every screen the scene opens, so a screen never hides it, and it takes no pointer,
/// so it never hides a button either.
/// </summary>
public static class SaveNoticeBanner
{
    public const string ObjectName = "Save Notice";

    /// <summary>Over the scene's screens, under the house ads and the scene fade.</summary>
    public const int CanvasOrder = ControlsScreen.CanvasOrder + 10;

    private const float Height = 44;

    public static SaveNotice Add(Runtime runtime)
    {
        var canvas = runtime.CreateObject(ObjectName + " Canvas");
        canvas.AddComponent<Canvas>(c => c.sortingOrder = CanvasOrder);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var root = Ui.Element(runtime, canvas, ObjectName, Ui.Top, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Height));
        var strip = Ui.Stretched(runtime, root, "Strip");
        Ui.Image(strip, null, UiTheme.Shadow);
        var label = Ui.Label(runtime, strip, "Text", "", UiTheme.Caption, UiTheme.Gold);
        label.raycastTarget = false;
        return root.AddComponent<SaveNotice>(n =>
        {
            n.label = label;
            n.panel = strip;
        });
    }
}
