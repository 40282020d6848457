using System.Numerics;
using Colossaur.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>Canvas UI drawn over the world in the real window.</summary>
public class UiDrawingTests
{
    [WindowTheory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.5f, 0.75f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f, 0.5f, 0.25f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0.75f, 0.5f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.5f, 0.75f, 0.5f)]
    public void Image_at_fill_one_half_draws_half_of_its_rect(FillMethod method, int origin, float shownU, float shownV, float hiddenU, float hiddenV)
    {
        using var harness = new WindowHarness(1000, 1000);
        var canvas = harness.AddCanvas();
        var centre = new Vector2(640, 360);
        var size = new Vector2(400, 200);
        harness.AddElement(canvas, centre, size).AddComponent<Image>(i =>
        {
            i.color = Color.red;
            i.fillMethod = method;
            i.fillOrigin = origin;
            i.fillAmount = 0.5f;
        });
        harness.Frame();

        // u runs right, v runs down the canvas.
        var topLeft = centre - size / 2;
        Assert.Equal(XnaColor.Red, harness.PixelAtCanvas(topLeft + size * new Vector2(shownU, shownV)));
        Assert.NotEqual(XnaColor.Red, harness.PixelAtCanvas(topLeft + size * new Vector2(hiddenU, hiddenV)));
    }

    [WindowTheory]
    [InlineData("Colossaur", 200)]
    [InlineData("胜利!", 70)]
    public void Label_draws_latin_and_chinese_text(string text, int minimumInkColumns)
    {
        using var harness = new WindowHarness();
        var canvas = harness.AddCanvas();
        harness.AddElement(canvas, new Vector2(640, 360), new Vector2(800, 120)).AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = 64;
            l.color = Color.white;
        });
        harness.Frame();

        int inkColumns = 0;
        for (int x = 240; x < 1040; x++)
        {
            for (int y = 300; y < 420; y++)
            {
                if (harness.Pixel(x, y).R > 200)
                {
                    inkColumns++;
                    break;
                }
            }
        }
        Assert.InRange(inkColumns, minimumInkColumns, 600);
        var measured = harness.runtime.UI.textMeasurer.Measure(text, 64);
        Assert.InRange(measured.X, minimumInkColumns, 600);
    }

    [WindowFact]
    public void Canvas_group_at_half_alpha_halves_a_colour()
    {
        using var harness = new WindowHarness();
        var canvas = harness.AddCanvas();
        harness.AddElement(canvas, new Vector2(640, 360), new Vector2(1280, 720)).AddComponent<Image>(i => i.color = Color.black);
        var group = harness.AddElement(canvas, new Vector2(640, 360), new Vector2(300, 300));
        group.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        harness.AddCentred(group, new Vector2(300, 300)).AddComponent<Image>(i => i.color = new Color(1, 0.6f, 0.2f));
        harness.Frame();

        var c = harness.PixelAtCanvas(new Vector2(640, 360));
        Assert.InRange(c.R, 126, 129);
        Assert.InRange(c.G, 75, 78);
        Assert.InRange(c.B, 24, 27);
    }
}
