using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Swamp dwellings standing on their bottom centre: a thatched hut of mud and planks, and a plank house up on
/// stilts. They shatter when struck, so every part is solid paint inside one clean outline, without haze, soft
/// shadows or gaps a fragment could fall through; stilts are stout and braced so no piece is a sliver.
/// </summary>
internal static class RunnerBuildingPainting
{
    private static readonly SKColor thatch = Tone.Hex(0xC9A24A);
    private static readonly SKColor mud = Tone.Hex(0x8F6A44);
    private static readonly SKColor plank = Tone.Hex(0x7D5533);
    private static readonly SKColor pole = Tone.Hex(0x5B3F28);
    private static readonly SKColor lamp = Tone.Hex(0xFFD46A);
    private static readonly SKColor lampHot = Tone.Hex(0xFFF1BE);
    private static readonly SKColor doorway = Tone.Hex(0x2A1C14);
    private static readonly SKColor moss = Tone.Hex(0x5E7A34);

    private static Ink ink => RunnerInk.Small with { width = 0.045f };

    /// <summary>The hut (2.4 x 2.0 m): a mud-and-plank wall under a shaggy thatch, a dark doorway and a lit window.</summary>
    public static void Hut(SKCanvas c)
    {
        using var wall = Shapes.Polygon(new(-0.98f, 0.02f), new(-0.92f, 1.05f), new(0.92f, 1.05f), new(0.98f, 0.02f));
        Painter.Shape(c, wall, CelFill.Of(mud, 0.3f, 0.08f).WithShift(new Vector2(-0.12f, 0.05f)), ink);
        Painter.Inside(c, wall, () =>
        {
            // Planks nailed across the lower wall, mud daubed above them.
            for (int i = 0; i < 3; i++)
            {
                float y = 0.08f + 0.16f * i;
                using var board = Shapes.RoundRect(-1f, y, 1f, y + 0.13f, 0.02f);
                Painter.Shape(c, board, CelFill.Of(Tone.Mix(plank, mud, 0.25f), 0.3f, 0.05f), RunnerInk.Fine);
            }
            var random = new Random(3);
            for (int i = 0; i < 9; i++)
            {
                var at = new Vector2(-0.8f + 1.6f * (float)random.NextDouble(), 0.6f + 0.38f * (float)random.NextDouble());
                using var daub = Shapes.Curve(at, at + new Vector2(0.13f, 0.015f));
                Painter.Stroke(c, daub, Tone.Darken(mud, 0.3f), 0.03f);
            }
            using var growth = Shapes.Blob(new(-1f, 0f), new(-0.85f, 0.2f), new(-0.55f, 0.12f), new(-0.3f, 0.05f), new(-0.6f, -0.05f));
            Painter.Fill(c, growth, moss);
        });
        using var door = Shapes.Union(Shapes.RoundRect(-0.58f, 0.02f, -0.16f, 0.62f, 0f), Shapes.Circle(new Vector2(-0.37f, 0.62f), 0.21f));
        Painter.Shape(c, door, CelFill.Flat(doorway), ink);
        Window(c, 0.28f, 0.48f, 0.66f, 0.8f);
        using var roof = Shapes.Polygon(
            new(-1.18f, 0.86f), new(-1.02f, 0.98f), new(-0.12f, 1.92f), new(0.12f, 1.92f), new(1.02f, 0.98f), new(1.18f, 0.86f),
            new(0.9f, 0.78f), new(0.6f, 0.87f), new(0.3f, 0.77f), new(0f, 0.87f), new(-0.3f, 0.77f), new(-0.6f, 0.87f), new(-0.9f, 0.78f));
        Painter.Shape(c, roof, CelFill.Of(thatch, 0.32f, 0.1f).WithShift(new Vector2(-0.15f, 0.1f)), ink);
        Straw(c, roof, 1.88f, 0.8f);
        using var tie = Shapes.Curve(new Vector2(-0.72f, 1.12f), new Vector2(0f, 1.17f), new Vector2(0.72f, 1.12f));
        Painter.Stroke(c, tie, Tone.Darken(thatch, 0.55f), 0.05f);
    }

    /// <summary>The stilt house (2.6 x 3.6 m): a plank cabin with a thatched roof on braced stilts over the water, a porch and a lit window.</summary>
    public static void StiltHouse(SKCanvas c)
    {
        // Stilts and their braces as one frame, so the whole house is one outline.
        using var frame = Shapes.Union(
            Shapes.RoundRect(-1.0f, 0.02f, -0.8f, 1.5f, 0.03f),
            Shapes.RoundRect(-0.1f, 0.02f, 0.1f, 1.5f, 0.03f),
            Shapes.RoundRect(0.8f, 0.02f, 1.0f, 1.5f, 0.03f),
            Shapes.Capsule(new Vector2(-0.9f, 0.35f), 0.06f, new Vector2(0f, 1.25f), 0.06f),
            Shapes.Capsule(new Vector2(0.9f, 0.35f), 0.06f, new Vector2(0f, 1.25f), 0.06f),
            Shapes.RoundRect(-1.0f, 0.62f, 1.0f, 0.74f, 0.03f));
        Painter.Shape(c, frame, CelFill.Of(pole, 0.3f, 0.05f), ink);
        Painter.Inside(c, frame, () =>
        {
            // The waterline: the stilts' feet stained dark and mossy.
            using var stain = Shapes.RoundRect(-1.1f, 0f, 1.1f, 0.22f, 0f);
            Painter.Fill(c, stain, Tone.Mix(pole, moss, 0.45f));
        });
        using var deck = Shapes.RoundRect(-1.24f, 1.44f, 1.24f, 1.62f, 0.03f);
        Painter.Shape(c, deck, CelFill.Of(plank, 0.3f, 0.05f), ink);
        using var cabin = Shapes.RoundRect(-0.92f, 1.6f, 0.95f, 2.8f, 0.02f);
        Painter.Shape(c, cabin, CelFill.Of(plank, 0.3f, 0.08f).WithShift(new Vector2(-0.14f, 0.06f)), ink);
        Painter.Inside(c, cabin, () =>
        {
            for (float x = -0.78f; x < 0.95f; x += 0.2f)
            {
                using var seam = Shapes.Curve(new Vector2(x, 1.6f), new Vector2(x + 0.01f, 2.8f));
                Painter.Stroke(c, seam, Tone.Darken(plank, 0.4f), 0.02f);
            }
            using var patch = Shapes.RoundRect(0.5f, 1.7f, 0.85f, 1.95f, 0.02f);
            Painter.Shape(c, patch, CelFill.Of(Tone.Lighten(plank, 0.15f), 0.3f, 0f), RunnerInk.Fine);
        });
        using var door = Shapes.RoundRect(-0.72f, 1.62f, -0.3f, 2.36f, 0.03f);
        Painter.Shape(c, door, CelFill.Of(Tone.Darken(plank, 0.35f), 0.3f, 0f), ink);
        Window(c, 0.08f, 2.02f, 0.62f, 2.5f);
        using var roof = Shapes.Polygon(
            new(-1.3f, 2.62f), new(-1.12f, 2.74f), new(-0.1f, 3.56f), new(0.1f, 3.56f), new(1.12f, 2.74f), new(1.3f, 2.62f),
            new(1.0f, 2.55f), new(0.65f, 2.64f), new(0.32f, 2.54f), new(0f, 2.64f), new(-0.32f, 2.54f), new(-0.65f, 2.64f), new(-1.0f, 2.55f));
        Painter.Shape(c, roof, CelFill.Of(thatch, 0.32f, 0.1f).WithShift(new Vector2(-0.15f, 0.1f)), ink);
        Straw(c, roof, 3.5f, 2.58f);
    }

    /// <summary>A window lit from inside: warm glass with a hot centre, crossed by its frame.</summary>
    private static void Window(SKCanvas c, float left, float bottom, float right, float top)
    {
        using var pane = Shapes.RoundRect(left, bottom, right, top, 0.03f);
        var centre = new Vector2((left + right) / 2, (bottom + top) / 2);
        using var light = Painter.Radial(centre, MathF.Max(right - left, top - bottom) * 0.6f, lampHot, lamp);
        Painter.Shape(c, pane, light, ink);
        using var cross = Shapes.Union(
            Shapes.RoundRect(centre.X - 0.018f, bottom, centre.X + 0.018f, top, 0f),
            Shapes.RoundRect(left, centre.Y - 0.018f, right, centre.Y + 0.018f, 0f));
        Painter.Fill(c, cross, RunnerInk.colour);
    }

    /// <summary>Straw strands fanning down a thatch from its peak at <paramref name="peak"/> to its eave at <paramref name="eave"/>.</summary>
    private static void Straw(SKCanvas c, SKPath roof, float peak, float eave)
    {
        Painter.Inside(c, roof, () =>
        {
            float mid = (peak + eave) / 2;
            for (int i = -7; i <= 7; i++)
            {
                float x = i * 0.16f;
                using var strand = Shapes.Curve(new Vector2(x * 0.1f, peak), new Vector2(x * 0.6f, mid), new Vector2(x * 1.05f, eave));
                Painter.Stroke(c, strand, Tone.Darken(thatch, 0.35f), 0.025f);
            }
        });
    }
}
