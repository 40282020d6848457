using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A campaign run's objective bars, top right where an endless run shows its score: each objective's text
/// (what is still missing, or "Complete!") over a bar of its progress. An endless run hides them.
/// </summary>
internal static class ObjectiveHud
{
    public const int Bars = 3;

    private static readonly Vector2 BarSize = new(400, 58);

    public static CampaignObjectiveTracker Build(Runtime runtime, SceneObject canvas)
    {
        var holder = Ui.Element(runtime, canvas, "Objectives", Ui.TopRight, new Vector2(-24, -18), new Vector2(BarSize.X, Bars * BarSize.Y));
        var bars = new List<ObjectiveBar>();
        for (int i = 0; i < Bars; i++)
        {
            var row = Ui.Element(runtime, holder, "Objective " + (i + 1), Ui.TopRight, new Vector2(0, -i * BarSize.Y), BarSize);
            var textBox = Ui.Element(runtime, row, "Text", Ui.TopRight, Vector2.Zero, new Vector2(BarSize.X, 32));
            var text = Ui.ShadowedLabel(runtime, textBox, "", UiTheme.Body, UiTheme.Cream, TextAlignment.MiddleRight, new Vector2(2, -2));
            var frame = Ui.Element(runtime, row, "Bar", Ui.TopRight, new Vector2(0, -34), new Vector2(BarSize.X - 60, 16));
            Ui.Image(frame, null, UiTheme.EmptyBlock);
            var fill = Ui.Image(Ui.Stretched(runtime, frame, "Fill", 2), null, UiTheme.Gold);
            fill.fillMethod = FillMethod.Horizontal;
            bars.Add(row.AddComponent<ObjectiveBar>(b =>
            {
                b.desc = text;
                b.fill = fill;
            }));
        }
        return holder.AddComponent<CampaignObjectiveTracker>(t => t.objectiveBars = bars);
    }
}
