/*
 * Checks UI drawing by reading colours back from rendered frames. Each test opens its own
 * WindowHarness, adds a canvas, places elements in canvas units with y running down, and calls
 * Frame, which steps the runtime and stores the pixels that the later reads use. Anything changed
 * after Frame stays unseen until the next one. Samples are taken well inside or outside an
 * expected edge, so they do not depend on how the edge itself is smoothed.
 */
using System.Numerics;
using Colossaur.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>Canvas UI drawn over the world in the real window.</summary>
[Collection(WindowCollection.Name)]
public class UiDrawingTests
{
    /// <summary>
    /// Each row names one point that must be filled and one that must not. With the rect's top left
    /// at (440, 260), row one expects red at (540, 360) and not at (740, 360); origin 1 swaps the
    /// two. Vertical fill from origin 0 starts at the bottom, so y 410 is red and y 310 is not. The
    /// square window does not share the canvas's shape, so the samples also depend on the letterbox
    /// mapping.
    /// </summary>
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

    [WindowFact]
    public void Partly_clear_sprite_at_part_fill_keeps_its_ink_where_it_was()
    {
        using var harness = new WindowHarness();
        var canvas = harness.AddCanvas();
        // Left quarter clear, the rest red: drawing trims the clear part away, filling crops the right half.
        var sprite = WindowHarness.PaintedSprite(40, 20, 10, (x, _) => x < 10 ? XnaColor.Transparent : XnaColor.Red);
        var centre = new Vector2(640, 360);
        var size = new Vector2(400, 200);
        harness.AddElement(canvas, centre, size).AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.fillAmount = 0.5f;
        });
        harness.Frame();

        // The rect starts at x 440, the ink at 540 and the fill ends at 640, so the samples at
        // 520, 560, 620 and 680 fall before the ink, twice in it, and past the crop. Were the fill
        // taken from the trimmed ink alone, it would end at 0.625 of the width and the last sample
        // would be red.
        var left = centre.X - size.X / 2;
        Assert.NotEqual(XnaColor.Red, harness.PixelAtCanvas(new Vector2(left + 0.2f * size.X, centre.Y)));
        Assert.Equal(XnaColor.Red, harness.PixelAtCanvas(new Vector2(left + 0.3f * size.X, centre.Y)));
        Assert.Equal(XnaColor.Red, harness.PixelAtCanvas(new Vector2(left + 0.45f * size.X, centre.Y)));
        Assert.NotEqual(XnaColor.Red, harness.PixelAtCanvas(new Vector2(left + 0.6f * size.X, centre.Y)));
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

        // Counts the columns of the label's 800 by 120 rect that hold at least one bright pixel;
        // the break counts a column once. Pixel takes window pixels, so these bounds match the
        // canvas only at the default 1280 by 720 window.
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
        // Measuring must land in the same range as the drawn ink, so layout and drawing cannot
        // drift far apart.
        var measured = harness.runtime.UI.textMeasurer.Measure(text, 64);
        Assert.InRange(measured.X, minimumInkColumns, 600);
    }

    [WindowFact]
    public void Label_far_larger_than_the_glyph_atlas_still_draws_at_its_size()
    {
        using var harness = new WindowHarness();
        var canvas = harness.AddCanvas();
        harness.AddElement(canvas, new Vector2(640, 360), new Vector2(1280, 720)).AddComponent<Label>(l =>
        {
            l.text = "I";
            l.fontSize = 1500;
            l.color = Color.white;
        });
        harness.Frame();

        Assert.Equal(XnaColor.White, harness.PixelAtCanvas(new Vector2(640, 360)));
        var measurer = harness.runtime.UI.textMeasurer;
        // Ten times the font size must measure ten times as high, within 5%, so a glyph held to a
        // smaller size would fail.
        Assert.InRange(measurer.Measure("I", 1500).Y / measurer.Measure("I", 150).Y, 9.5f, 10.5f);
    }

    [WindowFact]
    public void Canvas_group_at_half_alpha_halves_a_colour()
    {
        using var harness = new WindowHarness();
        var canvas = harness.AddCanvas();
        // The black backdrop gives the half-clear image a known colour to mix with.
        harness.AddElement(canvas, new Vector2(640, 360), new Vector2(1280, 720)).AddComponent<Image>(i => i.color = Color.black);
        var group = harness.AddElement(canvas, new Vector2(640, 360), new Vector2(300, 300));
        group.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        harness.AddCentred(group, new Vector2(300, 300)).AddComponent<Image>(i => i.color = new Color(1, 0.6f, 0.2f));
        harness.Frame();

        var c = harness.PixelAtCanvas(new Vector2(640, 360));
        // Over black, each channel is halved: 255 gives 127.5, 0.6 × 255 gives 76.5 and 0.2 × 255
        // gives 25.5. The ranges allow rounding either way.
        Assert.InRange(c.R, 126, 129);
        Assert.InRange(c.G, 75, 78);
        Assert.InRange(c.B, 24, 27);
    }
}
