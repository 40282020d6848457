using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The game-over screen's mission panel: after an endless run each mission's bar climbs from before the run to after
/// it; after a campaign run the stage's objectives, with what clearing it paid and opened.
/// </summary>
internal static class RunMissions
{
    private static readonly Vector2 PanelSize = new(560, 460);

    public static void Build(Runtime runtime, SceneObject screen, GameOverServant servant, Vector2 position)
    {
        var panel = Ui.Panel(runtime, screen, "Missions", Ui.Centre, position, PanelSize);
        var rows = new Vector2(PanelSize.X, PanelSize.Y - 90);
        var area = Ui.Element(runtime, panel, "Rows", Ui.Top, Vector2.Zero, rows);
        var displayer = MissionPanel.Fill(runtime, area, rows, compact: false);
        panel.AddComponent<MissionPanelShow>(s =>
        {
            s.displayer = displayer;
            s.afterRun = true;
            s.servant = servant;
        });
        var resultBox = Ui.Element(runtime, panel, "Result", Ui.Bottom, new Vector2(0, UiTheme.PanelMargin), new Vector2(PanelSize.X - 2 * UiTheme.PanelMargin, 80));
        var result = Ui.Label(runtime, resultBox, "Text", "", UiTheme.Body, UiTheme.Go);
        panel.AddComponent<CampaignResult>(c =>
        {
            c.title = servant.winText;
            c.result = result;
        });
    }
}
