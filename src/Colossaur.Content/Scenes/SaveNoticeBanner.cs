using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A strip across the top of a canvas that shows the save notice, and nothing while saving works.</summary>
public static class SaveNoticeBanner
{
    public const string ObjectName = "Save Notice";

    private const float Height = 44;

    public static SaveNotice Add(Runtime runtime, SceneObject canvas)
    {
        var root = Ui.Element(runtime, canvas, ObjectName, Ui.Top, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Height));
        var strip = Ui.Stretched(runtime, root, "Strip");
        Ui.Image(strip, null, UiTheme.Shadow);
        var label = Ui.Label(runtime, strip, "Text", "", UiTheme.Caption, UiTheme.Gold);
        return root.AddComponent<SaveNotice>(n =>
        {
            n.label = label;
            n.panel = strip;
        });
    }
}
