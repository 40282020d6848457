/*
 * Checks the draw list that the runtime builds from its renderers, and the camera's mapping
 * between world and canvas. Most tests add a camera and some renderers, run one step and then read
 * the commands from BuildDrawList: their order, matrices, mask brackets or strip vertices. The
 * objects are set up with simple numbers so that the expected positions can be worked out by hand.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DrawListTests
{
    [Fact]
    public void WorldDrawsBySortingLayerThenOrderThenDepth()
    {
        using var runtime = Scene.NewRuntime();
        runtime.Drawing.sortingLayers.Define("Background", "Default", "Front");
        Scene.AddCamera(runtime);
        // Names the sprite after the object, so the draw order can be read from the commands.
        SpriteRenderer Add(string name, string layer, int order, float z = 0)
        {
            var obj = runtime.CreateObject(name);
            obj.transform.localPosition = new Vector3(0, 0, z);
            return obj.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = Scene.Square(name);
                r.sortingLayerName = layer;
                r.sortingOrder = order;
            });
        }
        // Added out of order on purpose. The layer outranks the order, so "front" comes last in
        // spite of -5 and "sky" first in spite of 100. With equal layer and order the larger z is
        // drawn first, which puts "far" under "near".
        Add("front", "Front", -5);
        Add("high", "Default", 3);
        Add("near", "Default", 1, z: -1);
        Add("far", "Default", 1, z: 2);
        Add("sky", "Background", 100);
        var hidden = Add("hidden", "Default", 0);
        hidden.sceneObject.SetActive(false);
        // Neither an inactive object nor a renderer without a sprite may produce a command.
        Add("noSprite", "Default", 0).sprite = null;

        runtime.Step(1f / 60);
        var names = new List<string>();
        foreach (var command in runtime.Drawing.BuildDrawList().world)
        {
            names.Add(command.sprite!.name);
        }

        Assert.Equal(new[] { "sky", "far", "near", "high", "front" }, names);
    }

    [Fact]
    public void OnlyEnabledRenderersOnActiveObjectsAreDrawn()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var parent = runtime.CreateObject("Group");
        var renderers = new List<SpriteRenderer>();
        for (int i = 0; i < 4; i++)
        {
            renderers.Add(runtime.CreateObject("r" + i, parent).AddComponent<SpriteRenderer>(r => r.sprite = Scene.Square("r" + i)));
        }
        // Steps before reading, so that each list reflects the changes made just before the call.
        string Drawn()
        {
            runtime.Step(1f / 60);
            var names = new List<string>();
            foreach (var command in runtime.Drawing.BuildDrawList().world)
            {
                names.Add(command.sprite!.name);
            }
            return string.Join(",", names);
        }

        Assert.Equal("r0,r1,r2,r3", Drawn());
        renderers[1].enabled = false;
        runtime.Destroy(renderers[2].sceneObject);
        Assert.Equal("r0,r3", Drawn());
        parent.SetActive(false);
        Assert.Equal("", Drawn());
        parent.SetActive(true);
        renderers[1].enabled = true;
        // All of these share layer, order and depth, so the order in which they became active
        // decides. The group brought back r0 and r3 first, and r1 was enabled after them.
        Assert.Equal("r0,r3,r1", Drawn());
        Assert.Equal(3, runtime.Drawing.activeRenderers.Count);
    }

    [Fact]
    public void ManyRenderersComeOutInOrder()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var rolls = new SeededRandom(5);
        var sprite = Scene.Square();
        for (int i = 0; i < 300; i++)
        {
            runtime.CreateObject("r" + i).AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                // With 300 renderers on about 40 order values there are many ties, so the check
                // below accepts equal neighbours.
                r.sortingOrder = rolls.Range(-20, 20);
            });
        }
        runtime.Step(1f / 60);

        var world = runtime.Drawing.BuildDrawList().world;

        Assert.Equal(300, world.Length);
        for (int i = 1; i < world.Length; i++)
        {
            // The sprites are all the same, so the order is read from the renderer each command
            // came from.
            Assert.True(((Renderer)world[i - 1].source!).sortingOrder <= ((Renderer)world[i].source!).sortingOrder);
        }
    }

    [Fact]
    public void FlippedRotatedScaledSpriteLandsWhereItsTransformSays()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var obj = runtime.CreateObject("Rex");
        obj.transform.localPosition = new Vector3(3, 1, 0);
        obj.transform.localRotation = 90;
        obj.transform.localScale = new Vector3(2, 2, 1);
        // 4×2 pixels at 2 per unit: 2 units wide, 1 high, pivot at the bottom left.
        var sprite = new Sprite("wide", 4, 2, new byte[32], Vector2.Zero, 2);
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.flipX = true;
        });
        runtime.Step(1f / 60);

        // The matrix maps a unit square onto the sprite. Corner (1, 0) becomes -2 by width and
        // flip, -4 by scale, then (0, -4) by the quarter turn, and lands at (3, -3). Corner (0, 1)
        // becomes 2 by scale, then (-2, 0), and lands at (1, 1).
        var matrix = runtime.Drawing.BuildDrawList().world[0].matrix;

        // Mirrored about the pivot, so the image's right edge lies to the pivot's left before rotation;
        // rotated a quarter turn that is below the pivot, twice as far for the scale.
        AssertNear(new Vector2(3, 1), Vector2.Transform(new Vector2(0, 0), matrix));
        AssertNear(new Vector2(3, -3), Vector2.Transform(new Vector2(1, 0), matrix));
        AssertNear(new Vector2(1, 1), Vector2.Transform(new Vector2(0, 1), matrix));
    }

    [Fact]
    public void MasksBracketTheSortPositionsTheyCover()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        void Sprite(string name, int order) =>
            runtime.CreateObject(name).AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = Scene.Square(name);
                r.sortingOrder = order;
                r.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            });
        Sprite("below", 0);
        Sprite("inside", 1);
        Sprite("top", 2);
        Sprite("above", 3);
        runtime.CreateObject("mask").AddComponent<SpriteMask>(m =>
        {
            m.sprite = Scene.Square("shape");
            m.isCustomRangeActive = true;
            // The back order is left out of the range and the front order is included: order 0 is
            // drawn before the mask begins, while 1 and 2 lie inside it.
            m.backSortingOrder = 0;
            m.frontSortingOrder = 2;
        });
        runtime.Step(1f / 60);

        var sequence = new List<string>();
        foreach (var command in runtime.Drawing.BuildDrawList().world)
        {
            // Mask commands are listed by kind, so the brackets appear among the sprite names.
            sequence.Add(command.kind == DrawCommandKind.Sprite ? command.sprite!.name : command.kind.ToString());
        }

        Assert.Equal(new[] { "below", "MaskBegin", "inside", "top", "MaskEnd", "above" }, sequence);
    }

    [Fact]
    public void LineBecomesAStripAlongItsPointsWithBlendedWidthAndColour()
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var holder = runtime.CreateObject("Beam");
        holder.transform.localPosition = new Vector3(10, 0, 0);
        // The material itself says which of its properties scale the width and which tint the
        // colour, and the line has to look them up by these names.
        var material = new Material("beam") { widthScaleProperty = "Vector1_CD9B1736", tintColorProperty = "Color_F33DC7D6" };
        material.SetFloat("Vector1_CD9B1736", 2);
        material.SetColor("Color_F33DC7D6", new Color(1, 0, 0, 1));
        holder.AddComponent<LineRenderer>(l =>
        {
            l.useWorldSpace = false;
            l.SetPositions(new[] { Vector3.Zero, new Vector3(4, 0, 0) });
            l.startWidth = 1;
            l.endWidth = 0.5f;
            l.startColor = Color.white;
            l.endColor = new Color(1, 1, 1, 0);
            l.material = material;
        });
        runtime.Step(1f / 60);

        var list = runtime.Drawing.BuildDrawList();
        var strip = Assert.Single(list.world.ToArray());
        Assert.Equal(DrawCommandKind.Strip, strip.kind);
        // The draw list keeps vertices in one shared buffer, and each strip points to its own
        // range in it.
        var v = list.vertices.Slice(strip.vertexStart, strip.vertexCount).ToArray();
        // Each point gives two vertices, one on either side of the line.
        Assert.Equal(4, v.Length);
        // Local points moved to the object; widths doubled by the material, colour tinted red.
        AssertNear(new Vector2(10, 1), v[0].position);
        // The start width of 1 doubles to 2, so the edges lie 1 from the line; the end width of
        // 0.5 doubles to 1, so they lie 0.5 from it.
        AssertNear(new Vector2(10, -1), v[1].position);
        AssertNear(new Vector2(14, 0.5f), v[2].position);
        Assert.Equal(new Color(1, 0, 0, 1), v[0].color);
        // The tint multiplies the line's colour and leaves its alpha alone, so the end is red but
        // fully transparent.
        Assert.Equal(new Color(1, 0, 0, 0), v[3].color);
    }

    /// <summary>
    /// The texture coordinate is the distance along the line divided by the texture length, at most
    /// 1. For length 8 the points at 2 and 4 give 0.25 and 0.5, and scaling the object by 2 changes
    /// nothing because distances are local. For length 2 they give 1 and 2, which is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 1f)]
    [InlineData(8f, 1f, 0.25f, 0.5f)]
    [InlineData(8f, 2f, 0.25f, 0.5f)]
    [InlineData(2f, 1f, 1f, 1f)]
    public void A_strip_lays_its_texture_over_its_texture_length_in_its_own_units(float textureLength, float scale, float middleU, float endU)
    {
        using var runtime = Scene.NewRuntime();
        Scene.AddCamera(runtime);
        var holder = runtime.CreateObject("Beam");
        holder.transform.localScale = new Vector3(scale, scale, 1);
        holder.AddComponent<LineRenderer>(l =>
        {
            l.useWorldSpace = false;
            l.SetPositions(new[] { Vector3.Zero, new Vector3(2, 0, 0), new Vector3(4, 0, 0) });
            l.textureLength = textureLength;
        });
        runtime.Step(1f / 60);

        var list = runtime.Drawing.BuildDrawList();
        var strip = Assert.Single(list.world.ToArray());
        var v = list.vertices.Slice(strip.vertexStart, strip.vertexCount).ToArray();
        // 0 stretches the texture end to end; a length covers that much of the line and holds its last column beyond.
        Assert.Equal([0f, 0f, middleU, middleU, endU, endU], v.Select(x => x.uv.X).ToArray());
    }

    [Fact]
    public void CameraMapsItsViewOntoTheReferenceCanvas()
    {
        using var runtime = Scene.NewRuntime();
        // Size 5 shows 10 units over a canvas 720 high, so one unit is 72 canvas units.
        var camera = Scene.AddCamera(runtime, orthographicSize: 5);
        camera.transform.localPosition = new Vector3(2, 1, -10);

        // The camera's own position falls on the middle of the canvas.
        AssertNear(new Vector2(640, 360), camera.WorldToCanvas(new Vector2(2, 1)));
        // Five units up is the top edge; y grows downwards on the canvas.
        AssertNear(new Vector2(640, 0), camera.WorldToCanvas(new Vector2(2, 6)));
        // One unit right of the camera and one below it, so both coordinates grow by 72.
        AssertNear(new Vector2(640 + 72, 360 + 72), camera.WorldToCanvas(new Vector2(3, 0)));
        // Mapping there and back must return the same point, also for one far from the camera.
        AssertNear(new Vector2(-7.5f, 3.5f), camera.CanvasToWorld(camera.WorldToCanvas(new Vector2(-7.5f, 3.5f))));
        Assert.Same(camera, runtime.Drawing.mainCamera);
    }

    /// <summary>
    /// Compares by distance, because rotation and scaling leave small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
