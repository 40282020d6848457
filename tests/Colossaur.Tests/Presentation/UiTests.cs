/*
 * Tests the UI layer from component settings through to the draw list. Most tests build a runtime
 * and a canvas, place elements on it, step one frame and then read the commands from
 * BuildDrawList; geometry, opacity, order and text are judged from those commands. Layout
 * rectangles, label sizes and the fill range are read straight from the components without a step.
 * Positions are in canvas units with y running down.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class UiTests
{
    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so an ordinary clamp would let
    /// it through. Here it has to read back as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsHeldToZeroToOne(float set, float expected)
    {
        using var runtime = Scene.NewRuntime();
        var image = runtime.CreateObject("Bar").AddComponent<Image>();

        image.fillAmount = set;

        Assert.Equal(expected, image.fillAmount);
    }

    /// <summary>
    /// The full image spans x 100 to 200 and y 140 to 160. Origin 0 keeps the left half when
    /// horizontal and the lower half when vertical, where lower means the larger y, 150 to 160.
    /// Origin 1 keeps the opposite half.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100, 140, 150, 160)]
    [InlineData(FillMethod.Horizontal, 1, 150, 140, 200, 160)]
    [InlineData(FillMethod.Vertical, 0, 100, 150, 200, 160)]
    [InlineData(FillMethod.Vertical, 1, 100, 140, 200, 150)]
    public void HalfFilledImageCoversHalfItsRect(FillMethod method, int origin, float left, float top, float right, float bottom)
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        Scene.Element(canvas.sceneObject, "Bar", new Vector2(150, 150), new Vector2(100, 20)).AddComponent<Image>(i =>
        {
            i.fillMethod = method;
            i.fillOrigin = origin;
            i.fillAmount = 0.5f;
        });
        runtime.Step(1f / 60);

        // A partly filled image must still be one command, a shrunken quad, so its matrix alone
        // tells which part is covered.
        var command = Assert.Single(runtime.Drawing.BuildDrawList().ui.ToArray());

        // Unit square (0, 1) is the image's top left, (1, 0) its bottom right; the canvas runs y down.
        DrawListTests.AssertNear(new Vector2(left, top), Vector2.Transform(new Vector2(0, 1), command.matrix));
        DrawListTests.AssertNear(new Vector2(right, bottom), Vector2.Transform(new Vector2(1, 0), command.matrix));
        // The texture is cropped to the same half.
        Assert.Equal(0.5f, (command.uvMax - command.uvMin).X * (command.uvMax - command.uvMin).Y);
    }

    /// <summary>
    /// A quarter of the 40 by 40 image is 400 square units. The total area and the quadrant check
    /// are both needed: area alone would accept a wrong direction, and position alone would accept
    /// a wrong angle.
    /// </summary>
    [Fact]
    public void RadialFillSweepsClockwiseFromTheTop()
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        Scene.Element(canvas.sceneObject, "Cooldown", new Vector2(100, 100), new Vector2(40, 40)).AddComponent<Image>(i =>
        {
            i.fillMethod = FillMethod.Radial360;
            // With Radial360, origin 2 starts the sweep at the top edge.
            i.fillOrigin = 2;
            i.fillAmount = 0.25f;
        });
        runtime.Step(1f / 60);

        var list = runtime.Drawing.BuildDrawList();
        var command = Assert.Single(list.ui.ToArray());
        Assert.Equal(DrawCommandKind.Triangles, command.kind);
        float area = 0;
        // The command points into a vertex buffer held by the list, so its own range is cut out
        // before the vertices are read as triangles, three at a time.
        var v = list.vertices.Slice(command.vertexStart, command.vertexCount);
        for (int i = 0; i < v.Length; i += 3)
        {
            var a = v[i + 1].position - v[i].position;
            var b = v[i + 2].position - v[i].position;
            // Half the cross product of two edges is the triangle's area. The absolute value makes
            // the winding order irrelevant.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
            // A clockwise quarter from twelve o'clock stays in the top right quadrant.
            Assert.True(v[i + 1].position.X >= 100 - 1e-3f && v[i + 2].position.Y <= 100 + 1e-3f);
        }
        Assert.Equal(400, area, 2);
    }

    /// <summary>
    /// Each sweep covers 270 degrees and so crosses three corners, where the outline has to bend. A
    /// fan that cut a corner would lose area against the expected 1200, which is three quarters of
    /// 40 times 40.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void RadialFillPassesEveryCornerFromAnyOrigin(int origin, bool clockwise)
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        Scene.Element(canvas.sceneObject, "Cooldown", new Vector2(100, 100), new Vector2(40, 40)).AddComponent<Image>(i =>
        {
            i.fillMethod = FillMethod.Radial360;
            i.fillOrigin = origin;
            i.fillClockwise = clockwise;
            i.fillAmount = 0.75f;
        });
        runtime.Step(1f / 60);

        var list = runtime.Drawing.BuildDrawList();
        var command = Assert.Single(list.ui.ToArray());
        float area = 0;
        var v = list.vertices.Slice(command.vertexStart, command.vertexCount);
        for (int i = 0; i < v.Length; i += 3)
        {
            var a = v[i + 1].position - v[i].position;
            var b = v[i + 2].position - v[i].position;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        // Three quarters of a turn from the middle of a side: half a side, two whole sides, half a side.
        Assert.Equal(12, v.Length);
        Assert.Equal(0.75f * 1600, area, 1);
    }

    /// <summary>
    /// The image's own 0.8 is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. Red stays at 1, so
    /// the groups fade alpha without darkening the colour.
    /// </summary>
    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        var outer = Scene.Element(canvas.sceneObject, "Outer", new Vector2(640, 360), new Vector2(400, 400));
        outer.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        var inner = Scene.Element(outer, "Inner", new Vector2(200, 200), new Vector2(100, 100));
        inner.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        inner.AddComponent<Image>(i => i.color = new Color(1, 0, 0, 0.8f));
        // This group sits beside the nested pair and not inside it, so its 1.6 is clamped on its
        // own. Its label comes second in the draw list because it was added to the canvas later.
        var overshoot = Scene.Element(canvas.sceneObject, "Reddening", new Vector2(640, 360), new Vector2(10, 10));
        overshoot.AddComponent<CanvasGroup>(g => g.alpha = 1.6f);
        overshoot.AddComponent<Label>(l => l.text = "!");
        runtime.Step(1f / 60);

        var ui = runtime.Drawing.BuildDrawList().ui;

        Assert.Equal(0.2f, ui[0].color.a, 4);
        Assert.Equal(1f, ui[0].color.r);
        // Above 1 shows as fully opaque, never brighter.
        Assert.Equal(1f, ui[1].color.a);
    }

    /// <summary>
    /// The panel spans x 440 to 840 and y 260 to 460. The anchors pick x 640 to 840, the offset of
    /// 5 moves that to 645, and the height is 200 - 20 = 180, centred to start at y 270. No frame
    /// is stepped, so the rectangles must be resolved when they are read.
    /// </summary>
    [Fact]
    public void NestedRectsResolveThroughTheirParents()
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        var panel = Scene.Element(canvas.sceneObject, "Panel", new Vector2(640, 360), new Vector2(400, 200));
        var strip = runtime.CreateObject("Strip", panel).AddComponent<RectTransform>(r =>
        {
            // Right half of the panel, 10 units in from its top and bottom.
            r.anchorMin = new Vector2(0.5f, 0);
            r.anchorMax = new Vector2(1, 1);
            r.sizeDelta = new Vector2(0, -20);
            r.anchoredPosition = new Vector2(5, 0);
        });

        Assert.Equal(new Rect(645, 270, 200, 180), strip.canvasRect);
        // The local rectangle has the same size but is measured from the element's own centre,
        // hence -100 and -90.
        Assert.Equal(new Rect(-100, -90, 200, 180), strip.rect);

        // Setting a canvas position has to work back through the parent's anchors, so the centre
        // lands on the given point despite the stretched layout.
        strip.SetCanvasPosition(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), strip.canvasRect.center);
    }

    /// <summary>
    /// The front canvas is created first and the labels are added alternately, so neither creation
    /// order gives the expected list. Canvas order decides first, -1 before 5, and hierarchy order
    /// settles the rest within a canvas.
    /// </summary>
    [Fact]
    public void UiFollowsCanvasOrderThenHierarchyOrder()
    {
        using var runtime = Scene.NewRuntime();
        var front = Scene.AddCanvas(runtime, order: 5, "Front");
        var back = Scene.AddCanvas(runtime, order: -1, "Back");
        void Text(Canvas canvas, string text) =>
            Scene.Element(canvas.sceneObject, text, new Vector2(100, 100), new Vector2(50, 50)).AddComponent<Label>(l => l.text = text);
        Text(front, "front1");
        Text(back, "back1");
        Text(front, "front2");
        Text(back, "back2");
        runtime.Step(1f / 60);

        var texts = new List<string>();
        foreach (var command in runtime.Drawing.BuildDrawList().ui)
        {
            texts.Add(command.text!);
        }

        Assert.Equal(new[] { "back1", "back2", "front1", "front2" }, texts);
    }

    /// <summary>
    /// The fallback counts each of the two Chinese characters as a full font size and "!" as 0.55
    /// of it: 40 + 11 = 51 wide, and 1.2 * 20 = 24 high.
    /// </summary>
    [Fact]
    public void LabelsMeasureThroughTheHostsMeasurerOrTheFallback()
    {
        using var runtime = Scene.NewRuntime();
        var label = runtime.CreateObject("Win").AddComponent<Label>(l =>
        {
            l.text = "胜利!";
            l.fontSize = 20;
        });

        Assert.Equal(new Vector2(2 * 20 + 0.55f * 20, 24), label.preferredSize);
        // The text does not change here, so the new size shows that a measurer set later takes
        // effect on a label already measured.
        runtime.UI.textMeasurer = new FixedMeasurer();
        Assert.Equal(new Vector2(7, 3), label.preferredSize);
    }

    /// <summary>
    /// Ignores its input, so a size of (7, 3) can come from nowhere but this measurer.
    /// </summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize) => new(7, 3);
    }
}
