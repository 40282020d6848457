using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Details shared by both fighters: eyes, teeth, claws, metal bands and plates, rivets, fur tufts.</summary>
internal static class Features
{
    public static readonly SKColor ink = Ink.Bold.color;

    /// <summary>An eye with an angry lid cut across its top; <paramref name="lidTilt"/> lowers the front.</summary>
    public static void Eye(SKCanvas c, Vector2 centre, float radius, SKColor iris, float lidTilt = 0.35f)
    {
        using var ball = Shapes.Ellipse(centre, radius * 1.15f, radius);
        Painter.Shape(c, ball, CelFill.Flat(new SKColor(250, 244, 225)), Ink.Fine);
        Painter.Inside(c, ball, () =>
        {
            using var irisPath = Shapes.Circle(centre + new Vector2(radius * 0.25f, -radius * 0.05f), radius * 0.72f);
            Painter.Fill(c, irisPath, iris);
            using var pupil = Shapes.Ellipse(centre + new Vector2(radius * 0.3f, -radius * 0.05f), radius * 0.22f, radius * 0.45f);
            Painter.Fill(c, pupil, ink);
            using var lid = Shapes.Polygon(
                centre + new Vector2(-radius * 2f, radius * 0.6f),
                centre + new Vector2(radius * 2f, radius * (0.6f - 2f * lidTilt)),
                centre + new Vector2(radius * 2f, radius * 2f),
                centre + new Vector2(-radius * 2f, radius * 2f));
            Painter.Fill(c, lid, Tone.WithAlpha(ink, 0.85f));
        });
        using var glint = Shapes.Circle(centre + new Vector2(radius * 0.05f, -radius * 0.1f), radius * 0.16f);
        Painter.Fill(c, glint, SKColors.White);
    }

    /// <summary>A row of fangs between <paramref name="from"/> and <paramref name="to"/>, pointing along <paramref name="direction"/>.</summary>
    public static void Teeth(SKCanvas c, Vector2 from, Vector2 to, int count, float length, Vector2 direction, SKColor bone, float growth = 0f)
    {
        Vector2 dir = Vector2.Normalize(direction);
        float spacing = Vector2.Distance(from, to) / count;
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count;
            Vector2 root = Vector2.Lerp(from, to, t);
            float size = length * (1f + growth * (t - 0.5f) * 2f);
            using var tooth = Shapes.Spike(root - dir * 0.02f, root + dir * size, spacing * 0.85f);
            Painter.Shape(c, tooth, CelFill.Of(bone, 0.25f, 0f), Ink.Fine);
        }
    }

    /// <summary>
    /// The inside of a mouth, painted on the jaw behind everything else: hidden behind the skull while the
    /// mouth is shut, it fills the gap when the jaw swings open.
    /// </summary>
    public static void MouthInside(SKCanvas c, Vector2[] outline, Vector2 tongueFrom, Vector2 tongueTo)
    {
        using var mouth = Shapes.Polygon(outline);
        Painter.Shape(c, mouth, CelFill.Of(Tone.Hex(0x5c1820), 0.35f, 0f), Ink.None);
        using var tongue = Shapes.Capsule(tongueFrom, 0.05f, tongueTo, 0.07f);
        Painter.Fill(c, tongue, Tone.Hex(0xc24a5a));
    }

    /// <summary>A curved claw from <paramref name="root"/> to <paramref name="tip"/>.</summary>
    public static void Claw(SKCanvas c, Vector2 root, Vector2 tip, float width, SKColor bone, float bend)
    {
        using var claw = Shapes.Spike(root, tip, width, bend);
        Painter.Shape(c, claw, CelFill.Of(bone, 0.35f, 0.1f), Ink.Fine);
    }

    /// <summary>A metal ring around a limb at <paramref name="at"/>, across the limb axis <paramref name="axis"/>.</summary>
    public static void Band(SKCanvas c, Vector2 at, Vector2 axis, float halfWidth, float thickness, SKColor metal, bool rivets = true)
    {
        Vector2 along = Vector2.Normalize(axis) * (thickness * 0.5f);
        Vector2 across = Vector2.Normalize(new Vector2(-axis.Y, axis.X)) * halfWidth;
        using var band = Shapes.Blob(
            at - across - along, at - across * 0.3f - along * 1.25f, at + across * 0.3f - along * 1.25f, at + across - along,
            at + across + along, at + across * 0.3f + along * 0.75f, at - across * 0.3f + along * 0.75f, at - across + along);
        Painter.Shape(c, band, CelFill.Glossy(metal), Ink.Fine);
        if (rivets)
        {
            Rivet(c, at - across * 0.45f, thickness * 0.16f, metal);
            Rivet(c, at + across * 0.35f, thickness * 0.16f, metal);
        }
    }

    public static void Rivet(SKCanvas c, Vector2 at, float radius, SKColor metal)
    {
        using var rivet = Shapes.Circle(at, radius);
        Painter.Shape(c, rivet, CelFill.Of(Tone.Lighten(metal, 0.25f), 0.45f, 0f), Ink.None);
        Painter.Outline(c, rivet, new Ink(Tone.Darken(metal, 0.6f), radius * 0.35f));
    }

    /// <summary>A plate of armour with a rim and rivets.</summary>
    public static void Plate(SKCanvas c, SKPath outline, SKColor metal, params Vector2[] rivets)
    {
        Painter.Shape(c, outline, CelFill.Glossy(metal), Ink.Bold);
        using var rim = new SKPath(outline);
        SKRect b = outline.Bounds;
        rim.Transform(SKMatrix.CreateScale(0.82f, 0.82f, b.MidX, b.MidY));
        Painter.Outline(c, rim, new Ink(Tone.WithAlpha(Tone.Darken(metal, 0.45f), 0.7f), 0.018f));
        foreach (Vector2 r in rivets)
        {
            Rivet(c, r, 0.03f, metal);
        }
    }

    /// <summary>Short strokes of a darker tone in the direction of the hair, inside <paramref name="clip"/>.</summary>
    public static void FurStrokes(SKCanvas c, SKPath clip, SKColor tone, Vector2 flow, float length, int seed, int count)
    {
        var random = new Random(seed);
        SKRect b = clip.Bounds;
        Vector2 dir = Vector2.Normalize(flow) * length;
        Painter.Inside(c, clip, () =>
        {
            for (int i = 0; i < count; i++)
            {
                var start = new Vector2(
                    b.Left + (float)random.NextDouble() * b.Width,
                    b.Top + (float)random.NextDouble() * b.Height);
                if (!clip.Contains(start.X, start.Y))
                {
                    continue;
                }
                Vector2 bend = new Vector2(-dir.Y, dir.X) * 0.25f * ((float)random.NextDouble() - 0.5f);
                using var strand = Shapes.Curve(start, start + dir * 0.5f + bend, start + dir);
                Painter.Stroke(c, strand, tone, 0.018f);
            }
        });
    }

    /// <summary>A ragged fringe of pointed tufts hanging from a line between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static SKPath Tufts(Vector2 from, Vector2 to, int count, float length, Vector2 hang)
    {
        Vector2 dir = Vector2.Normalize(hang);
        var points = new List<Vector2> { from };
        for (int i = 0; i < count; i++)
        {
            float t0 = (i + 0.5f) / count;
            float t1 = (i + 1f) / count;
            float size = length * (0.75f + 0.5f * ((i * 7) % 5) / 4f);
            points.Add(Vector2.Lerp(from, to, t0) + dir * size);
            points.Add(Vector2.Lerp(from, to, t1) + dir * (length * 0.15f));
        }
        points.Add(to);
        Vector2 back = -dir * (length * 0.35f);
        points.Add(to + back);
        points.Add(from + back);
        return Shapes.Polygon(points.ToArray());
    }

    /// <summary>Small scale arcs scattered inside <paramref name="clip"/>.</summary>
    public static void Scales(SKCanvas c, SKPath clip, SKColor tone, float size, int seed, int count)
    {
        var random = new Random(seed);
        SKRect b = clip.Bounds;
        Painter.Inside(c, clip, () =>
        {
            for (int i = 0; i < count; i++)
            {
                var at = new Vector2(b.Left + (float)random.NextDouble() * b.Width, b.Top + (float)random.NextDouble() * b.Height);
                float s = size * (0.7f + 0.6f * (float)random.NextDouble());
                using var arc = Shapes.Curve(at + new Vector2(-s, 0f), at + new Vector2(0f, -s * 0.8f), at + new Vector2(s, 0f));
                Painter.Stroke(c, arc, tone, 0.016f);
            }
        });
    }

    /// <summary>Tapered stripes, each from a root on the skin's edge to a tip inside it, kept inside <paramref name="clip"/>.</summary>
    public static void Stripes(SKCanvas c, SKPath clip, SKColor tone, float width, params (Vector2 root, Vector2 tip)[] stripes)
    {
        Painter.Inside(c, clip, () =>
        {
            foreach (var (root, tip) in stripes)
            {
                using var stripe = Shapes.Spike(root, tip, width, width * 0.3f);
                Painter.Fill(c, stripe, tone);
            }
        });
    }
}
