/*
 * Places sprites, masks, lines, trails and particles in a fresh runtime, draws them through an
 * orthographic camera and compares single pixels with positions and colours worked out by hand.
 * Every test follows the same path: open a harness, add the camera, build the objects, call Frame,
 * then read with PixelAtWorld, which maps a world point through the main camera and the letterbox
 * to a window pixel. The camera must therefore exist before any read. Its default view is 10 units
 * high on black, so black at a sample means nothing was drawn there.
 */
using System.Numerics;
using Colossaur.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

/// <summary>The world drawn through the camera into the real window, read back from the GPU.</summary>
[Collection(WindowCollection.Name)]
public class WorldDrawingTests
{
    /// <summary>
    /// The second size is square, so the canvas no longer matches the window's shape and the
    /// letterbox has to be applied to both the drawing and the samples.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 960)]
    public void Rotated_scaled_flipped_sprite_lands_where_the_camera_puts_it(int width, int height)
    {
        using var harness = new WindowHarness(width, height);
        harness.AddCamera(5f);
        // 2 × 1 units, left half red, right half blue, pivot in the middle.
        var sprite = WindowHarness.PaintedSprite(20, 10, 10, (x, _) => x < 10 ? XnaColor.Red : XnaColor.Blue);
        var obj = harness.runtime.CreateObject("Tile");
        obj.transform.localPosition = new Vector3(3, -1, 0);
        obj.transform.localRotation = 90;
        obj.transform.localScale = new Vector3(2, 1, 1);
        obj.AddComponent<SpriteRenderer>(r => { r.sprite = sprite; r.flipX = true; });
        harness.Frame();

        // Flipped, red sits on local +x; scaled ×2 its centre is at (1, 0); turned 90° it is at (0, 1).
        Assert.Equal(XnaColor.Red, harness.PixelAtWorld(new(3, 0)));
        // Blue takes the mirrored path: centre (-1, 0) after the flip and scale, (0, -1) after the
        // turn, and (3, -2) in the world.
        Assert.Equal(XnaColor.Blue, harness.PixelAtWorld(new(3, -2)));
        // The turned tile spans x 2.5 to 3.5 and y -3 to 1, so both black samples lie just off it.
        // Without the rotation it would span x 1 to 5 and cover (4.5, -1).
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(4.5f, -1)));
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(3, 1.5f)));
        // World (3, 0) in window pixels, worked out by hand: 72 canvas units per metre, canvas centre (640, 360).
        var expected = harness.CanvasToWindow(new Vector2(640 + 3 * 72, 360));
        Assert.Equal(expected, harness.WorldToWindow(new(3, 0)));
    }

    /// <summary>
    /// Rows one and two vary only the order within one layer; rows three and four set the layer
    /// against the order, and there Front at -5 must still beat Default at 5. Red is created first
    /// in every row, so creation order alone cannot explain the results.
    /// </summary>
    [WindowTheory]
    [InlineData("Default", 1, "Default", 0, true)]
    [InlineData("Default", 0, "Default", 1, false)]
    [InlineData("Front", -5, "Default", 5, true)]
    [InlineData("Default", 5, "Front", -5, false)]
    public void Sorting_layer_then_order_decides_which_sprite_is_on_top(string redLayer, int redOrder, string blueLayer, int blueOrder, bool redOnTop)
    {
        using var harness = new WindowHarness();
        // Layers are listed from back to front, so Front draws over Default.
        harness.runtime.Drawing.sortingLayers.Define("Default", "Front");
        harness.AddCamera();
        AddTile(harness, XnaColor.Red, new Vector2(0, 0), redLayer, redOrder);
        // Tiles are 1 unit wide, so red covers x -0.5 to 0.5 and blue 0 to 1. They overlap from 0
        // to 0.5, where 0.25 is sampled; -0.4 and 0.9 each lie on one tile only and show that both
        // were drawn.
        AddTile(harness, XnaColor.Blue, new Vector2(0.5f, 0), blueLayer, blueOrder);
        harness.Frame();

        Assert.Equal(redOnTop ? XnaColor.Red : XnaColor.Blue, harness.PixelAtWorld(new(0.25f, 0)));
        Assert.Equal(XnaColor.Red, harness.PixelAtWorld(new(-0.4f, 0)));
        Assert.Equal(XnaColor.Blue, harness.PixelAtWorld(new(0.9f, 0)));
    }

    [WindowTheory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, true)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, false)]
    public void Sprite_mask_clips_the_sprites_that_ask_for_it(SpriteMaskInteraction interaction, bool showsInside)
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        // A round mask 2 units across: opaque inside the circle, clear outside it.
        var disc = WindowHarness.PaintedSprite(32, 32, 16, (x, y) =>
            (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) < 16 * 16 ? XnaColor.White : XnaColor.Transparent);
        harness.runtime.CreateObject("Mask").AddComponent<SpriteMask>(m => m.sprite = disc);
        var big = harness.runtime.CreateObject("Wall");
        big.transform.localScale = new Vector3(6, 6, 1);
        big.AddComponent<SpriteRenderer>(r => { r.sprite = WindowHarness.SolidSprite(XnaColor.Green); r.maskInteraction = interaction; });
        var free = harness.runtime.CreateObject("Free");
        // The wall reaches x -3 and this tile spans -4.5 to -3.5, so the two never touch. It sets
        // no mask interaction and must show in both cases.
        free.transform.localPosition = new Vector3(-4, 0, 0);
        free.AddComponent<SpriteRenderer>(r => r.sprite = WindowHarness.SolidSprite(XnaColor.Red));
        harness.Frame();

        var inside = harness.PixelAtWorld(new(0.2f, 0.2f));
        // (0.9, 0.9) is about 1.27 from the centre: outside the circle of radius 1, yet inside the
        // mask sprite's square. A mask that clipped by its rect and ignored its clear pixels would
        // fail here.
        var outsideCircle = harness.PixelAtWorld(new(0.9f, 0.9f));
        Assert.Equal(showsInside ? XnaColor.Green : XnaColor.Black, inside);
        Assert.Equal(showsInside ? XnaColor.Black : XnaColor.Green, outsideCircle);
        Assert.Equal(XnaColor.Red, harness.PixelAtWorld(new(-4, 0)));
    }

    [WindowFact]
    public void Line_draws_as_a_strip_of_its_width_and_colours()
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        harness.runtime.CreateObject("Line").AddComponent<LineRenderer>(l =>
        {
            // The points make a right-angled bend, so one horizontal and one vertical stretch are
            // tested.
            l.SetPositions([new Vector3(-4, 0, 0), new Vector3(0, 0, 0), new Vector3(0, 3, 0)]);
            l.startWidth = 0.5f;
            l.endWidth = 0.5f;
            l.startColor = Color.green;
            l.endColor = Color.green;
        });
        harness.Frame();

        // Half the width is 0.25, so 0.15 off the axis is on the strip and 0.4 is off it. Full
        // green is named Lime in XNA, where Green has only 128 in its channel.
        Assert.Equal(XnaColor.Lime, harness.PixelAtWorld(new(-3, 0.15f)));
        Assert.Equal(XnaColor.Lime, harness.PixelAtWorld(new(0.15f, 2)));
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(-3, 0.4f)));
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(1, 1)));
    }

    [WindowFact]
    public void Sprite_without_pixels_draws_nothing_and_the_rest_still_draws()
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        // A sprite of zero size with an empty pixel array. The tile sorts above it, so drawing has
        // to get past the empty one to reach the tile.
        harness.runtime.CreateObject("Empty").AddComponent<SpriteRenderer>(r => r.sprite = new Sprite("empty", 0, 0, [], new Vector2(0.5f, 0.5f), 100));
        harness.runtime.CreateObject("Tile").AddComponent<SpriteRenderer>(r => { r.sprite = WindowHarness.SolidSprite(XnaColor.Red); r.sortingOrder = 1; });
        harness.Frame();

        Assert.Equal(XnaColor.Red, harness.PixelAtWorld(new(0.2f, 0.2f)));
        Assert.DoesNotContain(harness.runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    [WindowFact]
    public void Line_longer_than_one_batch_draws_to_its_end()
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        var points = new Vector3[6000];
        for (int i = 0; i < points.Length; i++)
        {
            // Spreads the points evenly from x -8 to 8, with divisor Length - 1 so that the last
            // lands exactly on 8. The sine keeps y within 1 of the axis, well inside the view.
            points[i] = new Vector3(-8 + 16f * i / (points.Length - 1), MathF.Sin(i * 0.01f), 0);
        }
        harness.runtime.CreateObject("Line").AddComponent<LineRenderer>(l =>
        {
            l.SetPositions(points);
            l.startWidth = 0.3f;
            l.endWidth = 0.3f;
        });
        harness.Frame();

        // The samples sit on the line's own points near its start, around the middle and near its
        // end: index 3000 is about (0, -0.99) and 5990 is at x 7.98. A batch lost along the way
        // would leave a later one black. No colour is set, so the line's default white is
        // expected.
        foreach (int i in new[] { 10, 3000, 4100, 5990 })
        {
            Assert.Equal(XnaColor.White, harness.PixelAtWorld(new(points[i].X, points[i].Y)));
        }
    }

    [WindowFact]
    public void Trail_draws_behind_a_moving_object()
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        var comet = harness.runtime.CreateObject("Comet");
        comet.transform.localPosition = new Vector3(-4, 0, 0);
        comet.AddComponent<TrailRenderer>(t =>
        {
            t.time = 10f;
            t.startWidth = 0.6f;
            t.endWidth = 0.6f;
            t.startColor = Color.yellow;
            t.endColor = Color.yellow;
            t.minVertexDistance = 0.05f;
        });
        // Seventeen frames carry the object from x -4 to 4 in steps of 0.5, far above the minimum
        // vertex distance. They take under 0.3 seconds, so with a time of 10 no part of the trail
        // has expired when it is read.
        for (int i = 0; i <= 16; i++)
        {
            comet.transform.localPosition = new Vector3(-4 + i * 0.5f, 0, 0);
            harness.Frame();
        }

        var trail = harness.PixelAtWorld(new(-1, 0));
        // Thresholds stand in for an exact match, so any clear yellow passes.
        Assert.True(trail.R > 200 && trail.G > 200 && trail.B < 60, $"trail pixel {trail}");
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(-1, 1)));
        // The trail must not reach back beyond its starting point at x -4.
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(-4.8f, 0)));
    }

    [WindowFact]
    public void Particles_draw_where_they_were_emitted_in_their_start_colour()
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        var sparks = harness.runtime.CreateObject("Sparks");
        sparks.transform.localPosition = new Vector3(2, -1, 0);
        var system = sparks.AddComponent<ParticleSystem>(p =>
        {
            // With automatic play off, the particles come from the Emit call alone. Zero speed and
            // a long lifetime keep them on the emitter at (2, -1).
            p.playOnStart = false;
            p.startSpeed = 0;
            p.startSize = 1f;
            p.startLifetime = 10f;
            p.startColor = Color.cyan;
        });
        system.Emit(3);
        harness.Frame();

        // A particle of size 1 reaches 0.5 from its centre. The first sample is about 0.42 away,
        // so it is covered whether the particle is round or square; the second is 0.8 away and
        // stays black.
        Assert.Equal(XnaColor.Cyan, harness.PixelAtWorld(new(2.3f, -0.7f)));
        Assert.Equal(XnaColor.Black, harness.PixelAtWorld(new(2.8f, -1)));
    }

    /// <summary>
    /// Hex 80 is 128/255, about 0.502. In row three, normal blending gives red 128 and leaves blue
    /// 255 × 0.498 = 127; in row five, adding the same red leaves the green below whole at 128. In
    /// the first two rows the lower sprite is fully clear, so the top one mixes with the black
    /// background.
    /// </summary>
    [WindowTheory]
    [InlineData(BlendMode.Normal, "#00000000", "#FF8000FF", 255, 128, 0)]
    [InlineData(BlendMode.Normal, "#00000000", "#FFFFFF80", 128, 128, 128)]
    [InlineData(BlendMode.Normal, "#0000FFFF", "#FF000080", 128, 0, 127)]
    [InlineData(BlendMode.Additive, "#008000FF", "#FF0000FF", 255, 128, 0)]
    [InlineData(BlendMode.Additive, "#008000FF", "#FF000080", 128, 128, 0)]
    public void Colour_tints_and_blend_modes_mix_over_what_is_below(BlendMode mode, string under, string top, int r, int g, int b)
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        harness.runtime.CreateObject("Under").AddComponent<SpriteRenderer>(s =>
        {
            // White pixels leave the tint alone to decide the colour, here and on the sprite
            // above.
            s.sprite = WindowHarness.SolidSprite(XnaColor.White);
            s.color = Color.FromHex(under);
        });
        harness.runtime.CreateObject("Top").AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = WindowHarness.SolidSprite(XnaColor.White);
            s.color = Color.FromHex(top);
            s.sortingOrder = 1;
            s.material = new Material("blend") { blendMode = mode };
        });
        harness.Frame();

        var c = harness.PixelAtWorld(new(0.2f, 0.2f));
        Assert.True(Math.Abs(c.R - r) <= 2 && Math.Abs(c.G - g) <= 2 && Math.Abs(c.B - b) <= 2, $"got {c}");
    }

    /// <summary>
    /// The top sprite's own pixels are opaque in each row and only the tint's alpha changes. If the
    /// lower tile were skipped on the strength of those pixels alone, the last two rows would lose
    /// their blue. At 0.5 both channels come to 127.5, within the tolerance of 2.
    /// </summary>
    [WindowTheory]
    [InlineData(1f, 255, 0)]
    [InlineData(0.5f, 128, 128)]
    [InlineData(0f, 0, 255)]
    public void A_solid_sprite_covers_what_is_under_it_only_while_its_tint_is_opaque(float alpha, int red, int blue)
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        AddTile(harness, XnaColor.Blue, Vector2.Zero, "Default", 0);
        var top = harness.runtime.CreateObject("Top");
        top.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = WindowHarness.SolidSprite(XnaColor.Red);
            r.sortingOrder = 1;
            r.color = new Color(1, 1, 1, alpha);
        });
        harness.Frame();

        var pixel = harness.PixelAtWorld(Vector2.Zero);
        Assert.InRange(pixel.R, red - 2, red + 2);
        Assert.InRange(pixel.B, blue - 2, blue + 2);
    }

    /// <summary>
    /// Adds a one-unit square of a single colour, centred on the position. A layer other than the
    /// default should be defined on the runtime before the frame is drawn, as the sorting test
    /// does.
    /// </summary>
    private static void AddTile(WindowHarness harness, XnaColor colour, Vector2 position, string layer, int order)
    {
        var obj = harness.runtime.CreateObject("Tile");
        obj.transform.localPosition = new Vector3(position, 0);
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = WindowHarness.SolidSprite(colour);
            r.sortingLayerName = layer;
            r.sortingOrder = order;
        });
    }
}
