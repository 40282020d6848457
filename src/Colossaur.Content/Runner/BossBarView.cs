/*
 * Lays out a name label above a framed bar, then hands the panel, fill and label to a component on
 * the display object, which works them during the run. If the art atlas is missing, the images are
 * built without sprites.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The boss's name and hit points across the top of the run's display, under the pause button, shown while a boss lives.</summary>
internal static class BossBarView
{
    private static readonly Color bossRed = Color.FromHex("#E8432E");

    public static BossBar Build(Runtime runtime, SceneObject hud)
    {
        var ui = Ui.Art(runtime);
        var panel = Ui.Element(runtime, hud, "BossBar", Ui.Top, new Vector2(0, -100), new Vector2(620, 84));
        var name = Ui.Element(runtime, panel, "BossName", Ui.Top, Vector2.Zero, new Vector2(620, 40));
        var label = Ui.ShadowedLabel(runtime, name, "", UiTheme.Body, UiTheme.Cream);
        var frame = Ui.Element(runtime, panel, "BossHitPoints", Ui.Bottom, new Vector2(0, 6), new Vector2(600, 34));
        Ui.Image(frame, ui?.GetSprite(ArenaUiArt.BarFrame), Color.white);
        // Backing and fill share an inset of 5, which leaves the frame's rim visible; the fill is
        // created last so it lies over the backing.
        var back = Ui.Stretched(runtime, frame, "Empty", 5);
        Ui.Image(back, ui?.GetSprite(ArenaUiArt.Block), UiTheme.EmptyBlock);
        var fill = Ui.Image(Ui.Stretched(runtime, frame, "Fill", 5), ui?.GetSprite(ArenaUiArt.Block), bossRed);
        fill.fillMethod = FillMethod.Horizontal;
        return hud.AddComponent<BossBar>(b =>
        {
            b.panel = panel;
            b.fill = fill;
            b.nameLabel = label;
        });
    }
}
