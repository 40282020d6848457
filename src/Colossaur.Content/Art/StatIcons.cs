/*
 * Turns each UpgradeStat value into a paint job for a shaded disc with a pale symbol on it. Jobs
 * pairs a name with one shared frame and a callback, and nothing is drawn until that callback runs
 * Paint. Paint works from back to front, the disc, then the symbol chosen by stat, then a plus for
 * the two regeneration stats, so a later step covers an earlier one. Coordinates are centred on
 * the disc, with y pointing up.
 */
using System.Numerics;
using Colossaur.Game;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Small round badges for the shop's stat rows, named "stat_" + the stat in lower case ("stat_health",
/// "stat_armor", ...): a heart, a bolt, a shield, a fang, a winged arrow, a fist, swap arrows and a star.
/// </summary>
internal static class StatIcons
{
    private const float radius = 0.38f;
    private static readonly PaintFrame frame = PaintFrame.Around(Vector2.Zero, radius + 0.04f, radius + 0.04f);

    /// <summary>
    /// Words run together, so HealthRegen gives "stat_healthregen"; the invariant form keeps the
    /// key the same under any system culture.
    /// </summary>
    public static string NameOf(UpgradeStat stat) => "stat_" + stat.ToString().ToLowerInvariant();

    /// <summary>
    /// Lazy: each enumeration builds new jobs. A value added to the enum gets a badge without a
    /// change here, an orange one with a star, from the fallback cases in Paint.
    /// </summary>
    public static IEnumerable<PaintJob> Jobs() =>
        Enum.GetValues<UpgradeStat>().Select(stat => new PaintJob(NameOf(stat), frame, c => Paint(c, stat)));

    private static void Paint(SKCanvas c, UpgradeStat stat)
    {
        SKColor colour = stat switch
        {
            UpgradeStat.Health or UpgradeStat.HealthRegen => Tone.Hex(0xe0413a),
            UpgradeStat.Energy or UpgradeStat.EnergyRegen => Tone.Hex(0x3f8ee8),
            UpgradeStat.Armor => Tone.Hex(0x8a96a6),
            UpgradeStat.Lifesteal => Tone.Hex(0x9b2fb0),
            UpgradeStat.Speed => Tone.Hex(0x3fbf6a),
            UpgradeStat.Special => Tone.Hex(0xf0b830),
            _ => Tone.Hex(0xe8803a),
        };
        // The gradient's centre lies 0.156 up and left of the disc's. The farthest rim is then
        // 0.38 + 0.156 = 0.536 away, within the gradient's 0.57, so the shading spans the whole
        // disc.
        using (var badge = Shapes.Circle(Vector2.Zero, radius))
        using (var fill = Painter.Radial(new Vector2(-0.1f, 0.12f), radius * 1.5f, Tone.Lighten(colour, 0.3f), colour, Tone.Darken(colour, 0.3f)))
        {
            Painter.Shape(c, badge, fill, Ink.Fine);
        }
        var white = CelFill.Of(new SKColor(250, 248, 240), 0.18f, 0f);
        switch (stat)
        {
            case UpgradeStat.Health:
            case UpgradeStat.HealthRegen:
                // The regeneration heart moves 0.04 left, so that the plus, which starts at x =
                // 0.1, hides less of it.
                using (var heart = Heart(stat == UpgradeStat.HealthRegen ? new Vector2(-0.04f, 0f) : Vector2.Zero))
                {
                    Painter.Shape(c, heart, white, Ink.Fine);
                }
                break;
            case UpgradeStat.Energy:
            case UpgradeStat.EnergyRegen:
                using (var bolt = Shapes.Polygon(new(0.06f, 0.26f), new(-0.14f, -0.02f), new(0.0f, -0.02f), new(-0.07f, -0.26f), new(0.15f, 0.06f), new(0.01f, 0.06f)))
                {
                    Painter.Shape(c, bolt, white, Ink.Fine);
                }
                break;
            case UpgradeStat.Armor:
                using (var shield = Shapes.Blob(new(0f, 0.24f), new(0.19f, 0.17f), new(0.16f, -0.06f), new(0f, -0.25f), new(-0.16f, -0.06f), new(-0.19f, 0.17f)))
                {
                    Painter.Shape(c, shield, white, Ink.Fine);
                }
                break;
            case UpgradeStat.Lifesteal:
                // The claw takes a plain colour, not a CelFill, so the cream of the other symbols
                // is repeated here and has to be changed along with it.
                Features.Claw(c, new Vector2(-0.02f, 0.24f), new Vector2(0.05f, -0.18f), 0.18f, new SKColor(250, 248, 240), 0.04f);
                using (var drop = Shapes.Blob(new(0.15f, -0.05f), new(0.2f, -0.17f), new(0.15f, -0.24f), new(0.1f, -0.17f)))
                {
                    Painter.Shape(c, drop, CelFill.Of(Tone.Hex(0xd0202a)), Ink.Fine);
                }
                break;
            case UpgradeStat.Speed:
                for (int i = 0; i < 2; i++)
                {
                    // The chevrons start at x = -0.12 and 0.02. Each is at most 0.08 thick along
                    // x, so the 0.14 step leaves a gap between them.
                    float x = -0.12f + 0.14f * i;
                    using var chevron = Shapes.Polygon(new(x, 0.2f), new(x + 0.16f, 0f), new(x, -0.2f), new(x - 0.07f, -0.2f), new(x + 0.08f, 0f), new(x - 0.07f, 0.2f));
                    Painter.Shape(c, chevron, white, Ink.Fine);
                }
                break;
            case UpgradeStat.BasicSkill:
                using (var fist = Shapes.Blob(new(-0.18f, 0.12f), new(0.1f, 0.18f), new(0.2f, 0.05f), new(0.18f, -0.14f), new(-0.05f, -0.18f), new(-0.2f, -0.08f)))
                {
                    Painter.Shape(c, fist, white, Ink.Fine);
                    for (int i = 0; i < 3; i++)
                    {
                        using var knuckle = Shapes.Curve(new Vector2(0.02f + 0.06f * i - 0.1f, 0.15f), new Vector2(0.04f + 0.06f * i - 0.1f, 0.0f));
                        Painter.Stroke(c, knuckle, Features.ink, 0.02f);
                    }
                }
                break;
            case UpgradeStat.AltSkill:
                // The lower arrow is the upper one turned by half a circle: every point has both
                // signs flipped, so a change to one must be mirrored in the other.
                using (var upper = Shapes.Polygon(new(-0.2f, 0.06f), new(0.08f, 0.06f), new(0.08f, 0.16f), new(0.22f, 0.0f), new(0.08f, -0.04f), new(0.08f, 0.02f), new(-0.2f, 0.02f)))
                using (var lower = Shapes.Polygon(new(0.2f, -0.06f), new(-0.08f, -0.06f), new(-0.08f, -0.16f), new(-0.22f, 0.0f), new(-0.08f, 0.04f), new(-0.08f, -0.02f), new(0.2f, -0.02f)))
                {
                    // Unmoved, the upper arrowhead reaches down to y = -0.04, into the lower shaft
                    // (-0.06 to -0.02). Moved 0.06 each way, the head ends at 0.02 and the shaft's
                    // top at -0.08.
                    using var up = new SKPath(upper);
                    up.Transform(SKMatrix.CreateTranslation(0f, 0.06f));
                    using var down = new SKPath(lower);
                    down.Transform(SKMatrix.CreateTranslation(0f, -0.06f));
                    Painter.Shape(c, up, white, Ink.Fine);
                    Painter.Shape(c, down, white, Ink.Fine);
                }
                break;
            default:
                using (var star = Star(0.25f, 0.11f))
                {
                    Painter.Shape(c, star, white, Ink.Fine);
                }
                break;
        }
        // Drawn last to lie over the symbol. Its outermost corner, (0.28, 0.19), is about 0.34
        // from the centre, still on the disc of 0.38.
        if (stat is UpgradeStat.HealthRegen or UpgradeStat.EnergyRegen)
        {
            using var plus = Shapes.Union(Shapes.RoundRect(0.1f, 0.13f, 0.28f, 0.19f, 0.02f), Shapes.RoundRect(0.16f, 0.07f, 0.22f, 0.25f, 0.02f));
            Painter.Shape(c, plus, CelFill.Flat(new SKColor(250, 248, 240)), Ink.Fine);
        }
    }

    private static SKPath Heart(Vector2 at) => Shapes.Blob(
        at + new Vector2(0f, 0.1f), at + new Vector2(0.12f, 0.2f), at + new Vector2(0.22f, 0.08f), at + new Vector2(0f, -0.2f),
        at + new Vector2(-0.22f, 0.08f), at + new Vector2(-0.12f, 0.2f));

    private static SKPath Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees per point, even points on the outer radius
            // and odd ones on the inner. With 0.25 and 0.11, point 0 is (0, 0.25) and point 1
            // about (-0.065, 0.089).
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Shapes.Polygon(points);
    }
}
