/*
 * Draws one leg as three overlapping pictures, thigh, shin and foot, from joints supplied by
 * RexDesign, so the same code serves the back and the front leg. Thigh and shin take their shape
 * from both of their joints, while the foot is tied to the ground and uses only the ankle's
 * horizontal place. Plated adds metal to all three; taloned changes the shin and foot and leaves
 * the thigh plain.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Rex's powerful drumstick thighs, lean shins and long three-toed feet.</summary>
internal static class RexLegs
{
    /// <summary>
    /// Upper points hang from the hip and lower ones from the knee, so the outline stretches when
    /// the joints move apart. Keep new details relative to one of the two, or they will sit right
    /// on one leg only.
    /// </summary>
    public static void Thigh(SKCanvas c, string variant, FighterPalette p, Vector2 hip, Vector2 knee)
    {
        using var thigh = Shapes.Blob(
            hip + new Vector2(-0.42f, 0.1f), hip + new Vector2(-0.1f, 0.42f), hip + new Vector2(0.38f, 0.15f), knee + new Vector2(0.18f, 0.12f),
            knee + new Vector2(0.1f, -0.16f), knee + new Vector2(-0.16f, -0.05f), hip + new Vector2(-0.3f, -0.42f));
        Painter.Shape(c, thigh, CelFill.Of(p.main, 0.32f).WithShift(CelFill.wideShift), Ink.Bold);
        Features.Stripes(c, thigh, p.marking, 0.11f, (hip + new Vector2(-0.45f, 0.1f), hip + new Vector2(-0.05f, -0.1f)), (hip + new Vector2(-0.4f, -0.3f), hip + new Vector2(-0.05f, -0.38f)));
        Features.Scales(c, thigh, Tone.Darken(p.main, 0.3f), 0.04f, 111, 14);
        using (var muscle = Shapes.Curve(hip + new Vector2(0.2f, 0.05f), hip + new Vector2(0.18f, -0.35f), knee + new Vector2(0.05f, 0.15f)))
        {
            Painter.Stroke(c, muscle, Tone.Darken(p.main, 0.4f), 0.022f);
        }
        // Drawn after the stripes, scales and muscle line, so the metal covers them.
        if (variant == "plated")
        {
            using var plate = Shapes.Blob(hip + new Vector2(-0.25f, 0.28f), hip + new Vector2(0.3f, 0.15f), hip + new Vector2(0.28f, -0.32f), hip + new Vector2(-0.15f, -0.3f));
            Features.Plate(c, plate, p.metal, hip + new Vector2(-0.1f, 0.15f), hip + new Vector2(0.15f, 0.1f), hip + new Vector2(0.12f, -0.2f));
        }
    }

    public static void Shin(SKCanvas c, string variant, FighterPalette p, Vector2 knee, Vector2 ankle)
    {
        // Tapers from 0.2 at the knee to 0.12 at the ankle. The round ends reach past both joints
        // and overlap the thigh and foot, which keeps the leg closed as it bends.
        using var shin = Shapes.Capsule(knee, 0.2f, ankle, 0.12f);
        Painter.Shape(c, shin, CelFill.Of(p.main, 0.32f), Ink.Bold);
        Features.Scales(c, shin, Tone.Darken(p.main, 0.3f), 0.035f, 121, 10);
        // Basic matches no case and keeps the bare shin.
        switch (variant)
        {
            case "plated":
                using (var greave = Shapes.Blob(knee + new Vector2(-0.05f, -0.05f), knee + new Vector2(0.16f, -0.1f), ankle + new Vector2(0.1f, 0.12f), ankle + new Vector2(-0.08f, 0.16f)))
                {
                    Features.Plate(c, greave, p.metal, knee + new Vector2(0.04f, -0.18f), ankle + new Vector2(0.02f, 0.25f));
                }
                break;
            case "taloned":
                Features.Claw(c, knee + new Vector2(-0.12f, -0.15f), knee + new Vector2(-0.38f, -0.3f), 0.1f, p.bone, 0.03f);
                break;
        }
    }

    /// <summary>
    /// Heights are measured from the ground, with the sole at y = 0, and ankle.Y is not read.
    /// Raising an ankle joint in RexDesign would therefore pull the shin away from the foot and not
    /// lift the foot with it.
    /// </summary>
    public static void Foot(SKCanvas c, string variant, FighterPalette p, Vector2 ankle)
    {
        Vector2 a = ankle;
        bool taloned = variant == "taloned";
        // Sets claw length and, through it, how far the tips dip. With 0.2 the front claw ends at
        // 0.08 - 0.11 = -0.03 and the second at -0.04, just inside the foot frame's bottom of
        // -0.05; with 0.11 both stay above the ground.
        float talon = taloned ? 0.2f : 0.11f;
        SKColor clawTone = taloned ? Tone.Mix(p.bone, p.marking, 0.55f) : p.bone;
        // The two toe claws precede the foot, whose outline then hides their roots.
        Features.Claw(c, new Vector2(a.X + 0.6f, 0.08f), new Vector2(a.X + 0.6f + talon, 0.08f - talon * 0.55f), taloned ? 0.1f : 0.08f, clawTone, -0.03f);
        Features.Claw(c, new Vector2(a.X + 0.45f, 0.06f), new Vector2(a.X + 0.45f + talon * 0.9f, 0.06f - talon * 0.5f), taloned ? 0.09f : 0.07f, clawTone, -0.03f);
        using var foot = Shapes.Blob(
            new(a.X - 0.12f, 0.42f), new(a.X + 0.1f, 0.38f), new(a.X + 0.35f, 0.2f), new(a.X + 0.62f, 0.16f), new(a.X + 0.7f, 0.06f),
            new(a.X + 0.4f, 0.0f), new(a.X + 0.0f, 0.0f), new(a.X - 0.2f, 0.1f));
        Painter.Shape(c, foot, CelFill.Of(p.main, 0.32f), Ink.Bold);
        Painter.Inside(c, foot, () =>
        {
            for (int i = 0; i < 2; i++)
            {
                // Two toe lines, 0.38 and 0.52 ahead of the ankle.
                float x = a.X + 0.38f + 0.14f * i;
                using var toe = Shapes.Curve(new Vector2(x - 0.05f, 0.16f), new Vector2(x, 0.02f));
                Painter.Stroke(c, toe, Tone.Darken(p.main, 0.4f), 0.02f);
            }
        });
        // The heel spur goes over the finished foot and points back and up, to 0.3 behind the
        // ankle; on the back leg that is x = -0.46, close to the frame's edge at -0.5.
        if (taloned)
        {
            Features.Claw(c, new Vector2(a.X - 0.12f, 0.12f), new Vector2(a.X - 0.3f, 0.3f), 0.1f, clawTone, 0.04f);
        }
        if (variant == "plated")
        {
            using var cap = Shapes.Blob(new(a.X - 0.05f, 0.3f), new(a.X + 0.15f, 0.36f), new(a.X + 0.4f, 0.2f), new(a.X + 0.25f, 0.1f), new(a.X - 0.05f, 0.15f));
            Features.Plate(c, cap, p.metal, new Vector2(a.X + 0.12f, 0.23f));
        }
    }
}
