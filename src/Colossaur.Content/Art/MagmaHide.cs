/*
 * Paints three kinds of surface mark for Magma's body parts, in the same metres the calling art
 * uses. Fissures and Flakes draw inside an outline handed in by the caller, so they belong after
 * that hide has been filled. Plate builds its own leaf and is called before the hide, which then
 * covers its root. No state is kept between calls.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The marks of Magma's hide: glowing fissures in the crust and the lit-from-within rock plates on its back.</summary>
internal static class MagmaHide
{
    /// <summary>The crust's cracks: a soft glow, an orange seam and a yellow-hot core line, kept inside <paramref name="skin"/>.</summary>
    public static void Fissures(SKCanvas c, SKPath skin, float width, params Vector2[][] cracks)
    {
        Painter.Inside(c, skin, () =>
        {
            foreach (Vector2[] crack in cracks)
            {
                using var line = Shapes.Curve(crack);
                using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.4f);
                // Three strokes share one curve, widest first so each leaves the last showing at
                // its sides. A width of 0.025 gives a 0.075 glow before blurring, a 0.025 seam and
                // a 0.01 core.
                using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 3f, StrokeCap = SKStrokeCap.Round, Color = Tone.WithAlpha(MagmaTones.lava, 0.45f), MaskFilter = mask })
                {
                    c.DrawPath(line, glow);
                }
                Painter.Stroke(c, line, MagmaTones.lava, width);
                Painter.Stroke(c, line, MagmaTones.lavaHot, width * 0.4f);
            }
        });
    }

    /// <summary>Scattered crust flakes: darker patches of cooled rock with a pale edge.</summary>
    public static void Flakes(SKCanvas c, SKPath skin, int seed, int count, float size)
    {
        // The fixed seed repeats the same scatter on each paint. Every flake takes three draws (x,
        // y, size), so a further draw in the loop would move the flakes after it.
        var random = new Random(seed);
        SKRect b = skin.Bounds;
        Painter.Inside(c, skin, () =>
        {
            for (int i = 0; i < count; i++)
            {
                // Positions come from the bounding box, not the outline, so some flakes fall
                // partly or wholly outside the skin and fewer than count may show.
                var at = new Vector2(b.Left + (float)random.NextDouble() * b.Width, b.Top + (float)random.NextDouble() * b.Height);
                float s = size * (0.6f + 0.8f * (float)random.NextDouble());
                using var flake = Shapes.Polygon(
                    at + new Vector2(-s, -s * 0.3f), at + new Vector2(-s * 0.2f, s * 0.6f), at + new Vector2(s, s * 0.2f), at + new Vector2(s * 0.4f, -s * 0.6f));
                Painter.Fill(c, flake, Tone.WithAlpha(MagmaTones.crustDark, 0.7f));
                using var edge = Shapes.Curve(at + new Vector2(-s, -s * 0.3f), at + new Vector2(-s * 0.2f, s * 0.6f), at + new Vector2(s, s * 0.2f));
                Painter.Stroke(c, edge, Tone.WithAlpha(Tone.Lighten(MagmaTones.crust, 0.3f), 0.6f), 0.012f);
            }
        });
    }

    /// <summary>A back plate: a leaf of black rock from <paramref name="root"/> to <paramref name="tip"/>, its core glowing.</summary>
    public static void Plate(SKCanvas c, Vector2 root, Vector2 tip, float width, Ink ink)
    {
        Vector2 along = tip - root;
        // The unit normal scaled to half the width. Root and tip must differ, since normalizing a
        // zero vector gives NaN.
        Vector2 side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width * 0.5f);
        Painter.SoftEllipse(c, root + along * 0.55f, width * 0.9f, along.Length() * 0.6f, Tone.WithAlpha(MagmaTones.lava, 0.35f), width * 0.35f);
        using var leaf = Shapes.Blob(root - side, root + along * 0.45f - side * 1.1f, tip, root + along * 0.45f + side * 1.1f, root + side);
        Painter.Shape(c, leaf, new CelFill(Tone.Lighten(MagmaTones.plate, 0.12f), MagmaTones.plate, CelFill.defaultShift * (width * 3f)), ink);
        Painter.Inside(c, leaf, () =>
        {
            // Starts a tenth of the length behind the root, so the glow has no visible base inside
            // the leaf.
            using var core = Shapes.Spike(root - along * 0.1f, root + along * 0.8f, width * 0.55f);
            using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.12f);
            using var glow = new SKPaint { IsAntialias = true, Color = MagmaTones.lava, MaskFilter = mask };
            c.DrawPath(core, glow);
            using var heart = Shapes.Spike(root, root + along * 0.6f, width * 0.22f);
            Painter.Fill(c, heart, MagmaTones.lavaHot);
        });
    }
}
