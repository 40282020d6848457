using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Swamp dwellings on their bottom centre: a thatched mud hut and a plank house on stilts. They break into
/// fragments when struck, so every piece is solid paint inside a clean outline, with no haze or soft shadow.
/// </summary>
internal static class RunnerBuildingPainting
{
    private static readonly SKColor thatch = Tone.Hex(0xc9a24a);
    private static readonly SKColor mudWall = Tone.Hex(0x9a6e44);
    private static readonly SKColor plank = Tone.Hex(0x7d5533);
    private static readonly SKColor pole = Tone.Hex(0x5b3f28);
    private static readonly SKColor window = Tone.Hex(0xffd46a);
    private static readonly SKColor doorway = Tone.Hex(0x2a1c14);

    /// <summary>The hut (2.4 x 2.0 m): a round mud wall under a shaggy thatch cone, a dark doorway and a lit window.</summary>
    public static void Hut(SKCanvas c)
    {
        var ink = RunnerInk.Small with { width = 0.04f };
        using var wall = Shapes.Blob(new(-0.95f, 0.03f), new(-0.98f, 0.6f), new(-0.9f, 1.05f), new(0.9f, 1.05f), new(0.98f, 0.6f), new(0.95f, 0.03f));
        Painter.Shape(c, wall, CelFill.Of(mudWall, 0.3f, 0.1f).WithShift(new Vector2(-0.12f, 0.05f)), ink);
        Painter.Inside(c, wall, () =>
        {
            var random = new Random(3);
            for (int i = 0; i < 10; i++)
            {
                var at = new Vector2(-0.8f + 1.6f * (float)random.NextDouble(), 0.15f + 0.8f * (float)random.NextDouble());
                using var daub = Shapes.Curve(at, at + new Vector2(0.12f, 0.02f));
                Painter.Stroke(c, daub, Tone.Darken(mudWall, 0.3f), 0.03f);
            }
        });
        using var door = Shapes.Union(Shapes.RoundRect(-0.55f, 0.03f, -0.15f, 0.6f, 0f), Shapes.Circle(new Vector2(-0.35f, 0.6f), 0.2f));
        Painter.Shape(c, door, CelFill.Flat(doorway), ink);
        using var pane = Shapes.RoundRect(0.3f, 0.45f, 0.65f, 0.75f, 0.04f);
        Painter.Shape(c, pane, CelFill.Flat(window), ink);
        using (var bar = Shapes.Curve(new Vector2(0.475f, 0.45f), new Vector2(0.475f, 0.75f)))
        {
            Painter.Stroke(c, bar, RunnerInk.colour, 0.03f);
        }
        using var roof = Shapes.Polygon(
            new(-1.15f, 0.85f), new(-1.0f, 0.95f), new(-0.1f, 1.9f), new(0.1f, 1.9f), new(1.0f, 0.95f), new(1.15f, 0.85f),
            new(0.9f, 0.78f), new(0.6f, 0.86f), new(0.3f, 0.76f), new(0.0f, 0.86f), new(-0.3f, 0.76f), new(-0.6f, 0.86f), new(-0.9f, 0.78f));
        Painter.Shape(c, roof, CelFill.Of(thatch, 0.32f, 0.12f).WithShift(new Vector2(-0.15f, 0.1f)), ink);
        Painter.Inside(c, roof, () =>
        {
            for (int i = -6; i <= 6; i++)
            {
                float x = i * 0.16f;
                using var straw = Shapes.Curve(new Vector2(x * 0.1f, 1.85f), new Vector2(x * 0.6f, 1.3f), new Vector2(x * 1.05f, 0.8f));
                Painter.Stroke(c, straw, Tone.Darken(thatch, 0.35f), 0.025f);
            }
            using var tie = Shapes.Curve(new Vector2(-0.75f, 1.1f), new Vector2(0f, 1.14f), new Vector2(0.75f, 1.1f));
            Painter.Stroke(c, tie, Tone.Darken(thatch, 0.55f), 0.05f);
        });
    }

    /// <summary>The stilt house (2.6 x 3.6 m): a plank cabin with a tin roof on four poles, a ladder and a porch.</summary>
    public static void StiltHouse(SKCanvas c)
    {
        var ink = RunnerInk.Small with { width = 0.04f };
        foreach (float x in new[] { -0.95f, -0.35f, 0.35f, 0.95f })
        {
            using var post = Shapes.RoundRect(x - 0.07f, 0.03f, x + 0.07f, 1.5f, 0.02f);
            Painter.Shape(c, post, CelFill.Of(pole, 0.3f), ink);
        }
        using var brace = Shapes.Union(
            Shapes.Capsule(new Vector2(-0.95f, 0.3f), 0.035f, new Vector2(-0.35f, 1.2f), 0.035f),
            Shapes.Capsule(new Vector2(0.95f, 0.3f), 0.035f, new Vector2(0.35f, 1.2f), 0.035f));
        Painter.Shape(c, brace, CelFill.Of(pole, 0.3f), ink);
        // The ladder up to the porch.
        foreach (float x in new[] { -0.7f, -0.5f })
        {
            using var rail = Shapes.Capsule(new Vector2(x - 0.15f, 0.03f), 0.025f, new Vector2(x, 1.45f), 0.025f);
            Painter.Shape(c, rail, CelFill.Of(Tone.Lighten(pole, 0.15f), 0.3f), ink with { width = 0.025f });
        }
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            using var rung = Shapes.Capsule(new Vector2(-0.85f + 0.15f * t, 1.42f * t), 0.018f, new Vector2(-0.65f + 0.15f * t, 1.42f * t), 0.018f);
            Painter.Fill(c, rung, Tone.Lighten(pole, 0.15f));
        }
        using var deck = Shapes.RoundRect(-1.22f, 1.45f, 1.22f, 1.62f, 0.03f);
        Painter.Shape(c, deck, CelFill.Of(plank, 0.3f), ink);
        using var cabin = Shapes.RoundRect(-0.9f, 1.6f, 0.95f, 2.85f, 0.02f);
        Painter.Shape(c, cabin, CelFill.Of(plank, 0.3f, 0.1f).WithShift(new Vector2(-0.14f, 0.06f)), ink);
        Painter.Inside(c, cabin, () =>
        {
            for (float y = 1.78f; y < 2.85f; y += 0.18f)
            {
                using var seam = Shapes.Curve(new Vector2(-0.95f, y), new Vector2(1f, y + 0.01f));
                Painter.Stroke(c, seam, Tone.Darken(plank, 0.4f), 0.02f);
            }
        });
        using var door = Shapes.RoundRect(-0.7f, 1.62f, -0.3f, 2.35f, 0.03f);
        Painter.Shape(c, door, CelFill.Of(Tone.Darken(plank, 0.3f), 0.3f), ink);
        using var pane = Shapes.RoundRect(0.15f, 2.05f, 0.65f, 2.5f, 0.03f);
        Painter.Shape(c, pane, CelFill.Flat(window), ink);
        using (var cross = Shapes.Union(Shapes.RoundRect(0.385f, 2.05f, 0.415f, 2.5f, 0f), Shapes.RoundRect(0.15f, 2.26f, 0.65f, 2.29f, 0f)))
        {
            Painter.Fill(c, cross, RunnerInk.colour);
        }
        using var roof = Shapes.Polygon(new(-1.25f, 2.72f), new(0f, 3.5f), new(1.25f, 2.72f), new(1.1f, 2.66f), new(-1.1f, 2.66f));
        Painter.Shape(c, roof, CelFill.Of(Tone.Hex(0x8a9aa0), 0.3f, 0.12f).WithShift(new Vector2(-0.12f, 0.08f)), ink);
        Painter.Inside(c, roof, () =>
        {
            for (float x = -1.1f; x <= 1.1f; x += 0.22f)
            {
                using var ridge = Shapes.Curve(new Vector2(x, 2.66f), new Vector2(x * 0.1f, 3.45f));
                Painter.Stroke(c, ridge, Tone.Darken(Tone.Hex(0x8a9aa0), 0.35f), 0.02f);
            }
            using var rust = Shapes.Ellipse(new Vector2(0.5f, 2.9f), 0.22f, 0.1f);
            Painter.Fill(c, rust, Tone.WithAlpha(Tone.Hex(0xa8532a), 0.8f));
        });
    }
}
