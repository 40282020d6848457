/*
 * Paints machine parts and projectiles as filled, inked vector shapes on a canvas measured in
 * metres, with y up and the origin at the part's pivot. Leg, Barrel and Pod take their tones and
 * size from the caller and scale the outline through Outline; the other painters use fixed
 * coordinates, so resizing one means editing its numbers. Each method builds paths with Shapes and
 * hands them to Painter or Features at once, so statement order is layer order and later shapes
 * hide the joins of earlier ones. No state is kept between calls, and `using` releases each native
 * path when its scope ends.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The machine foes' parts, facing left: legs hanging from the hip, guns pointing left from their mount, rocket
/// pods, and the bodies of the laser robot and the mech. The bosses' bodies are in <see cref="RunnerBossPainting"/>.
/// </summary>
internal static class RunnerMachinePainting
{
    /// <summary>A jointed leg of <paramref name="length"/> hanging from its hip at the origin, foot and toes forward (left).</summary>
    public static void Leg(SKCanvas c, MachineTones t, float length, float width)
    {
        // The outline follows the leg's thickness, not its length, so a long thin leg keeps a thin
        // line.
        var ink = Outline(width);
        // Sideways offsets scale with width and heights with length, so stretching a leg does not
        // exaggerate its bend. At length 1 and width 0.2 the knee is at (-0.024, -0.5) and the
        // ankle at (0.01, -0.86).
        var knee = new Vector2(-0.12f * width, -0.5f * length);
        var ankle = new Vector2(0.05f * width, -0.86f * length);
        using var thigh = Shapes.Capsule(Vector2.Zero, 0.5f * width, knee, 0.4f * width);
        Painter.Shape(c, thigh, CelFill.Of(t.plate, 0.34f), ink);
        using var shin = Shapes.Capsule(knee, 0.36f * width, ankle, 0.3f * width);
        Painter.Shape(c, shin, CelFill.Of(t.dark, 0.3f), ink);
        // Painted after both limb segments because it covers the joint where the shin overlaps the
        // thigh. It reaches much further above the knee (0.28 of the length) than below it (0.05).
        using var guard = Shapes.RoundRect(knee.X - 0.4f * width, knee.Y - 0.28f * length, knee.X + 0.25f * width, knee.Y + 0.05f * length, 0.12f * width);
        Painter.Shape(c, guard, CelFill.Glossy(t.plate), ink);
        Features.Rivet(c, knee, 0.16f * width, t.trim);
        // The sole lies exactly at -length, so a hip placed that far above the ground puts the
        // foot on it. The front reaches 1.0 width ahead of the ankle and the heel 0.65 behind,
        // which is what makes the leg face left.
        using var foot = Shapes.Polygon(new(ankle.X - 1.0f * width, -length), new(ankle.X - 0.8f * width, ankle.Y - 0.02f * length), new(ankle.X + 0.5f * width, ankle.Y), new(ankle.X + 0.65f * width, -length));
        Painter.Shape(c, foot, CelFill.Of(t.dark, 0.3f), ink);
        using var toe = Shapes.RoundRect(ankle.X - 1.05f * width, -length, ankle.X - 0.55f * width, -length + 0.06f * length, 0.03f * length);
        Painter.Fill(c, toe, t.trim);
    }

    /// <summary>A gun of <paramref name="length"/> pointing left from its mount at the origin: a housing, a banded barrel and a muzzle brake.</summary>
    public static void Barrel(SKCanvas c, MachineTones t, float length, float radius)
    {
        // Radius is half the barrel's thickness, so it is doubled to give Outline a full width:
        // radius 0.1 gives 0.2 * 0.12 = 0.024.
        var ink = Outline(radius * 2);
        using var housing = Shapes.RoundRect(-0.3f * length, -1.6f * radius, 0.15f * length, 1.6f * radius, 0.5f * radius);
        Painter.Shape(c, housing, CelFill.Glossy(t.plate), ink);
        // Starts inside the housing, at -0.2 against the housing's front edge at -0.3, so no gap
        // can open between them at any length.
        using var barrel = Shapes.RoundRect(-0.92f * length, -radius, -0.2f * length, radius, 0.3f * radius);
        Painter.Shape(c, barrel, CelFill.Glossy(t.dark), ink);
        foreach (float x in new[] { -0.45f, -0.65f })
        {
            // Each band is 0.05 of the length wide, covering -0.45 to -0.40 and -0.65 to -0.60.
            // Both must stay between the housing's edge at -0.3 and the brake at -0.86. At 1.15
            // radii they stand slightly proud of the barrel.
            using var band = Shapes.RoundRect(x * length, -1.15f * radius, (x + 0.05f) * length, 1.15f * radius, 0.2f * radius);
            Painter.Fill(c, band, t.trim);
        }
        // Overlaps the barrel's end at -0.92 and hides it, and its own front edge sets the muzzle
        // at exactly -length.
        using var brake = Shapes.RoundRect(-length, -1.4f * radius, -0.86f * length, 1.4f * radius, 0.3f * radius);
        Painter.Shape(c, brake, CelFill.Of(t.dark, 0.3f), ink);
        Features.Rivet(c, new Vector2(0f, 0f), 0.6f * radius, t.plate);
    }

    /// <summary>A rocket pod (<paramref name="width"/> x <paramref name="height"/>, centred): an armoured box with rows of tubes facing left.</summary>
    public static void Pod(SKCanvas c, MachineTones t, float width, float height, int rows)
    {
        var ink = Outline(height * 0.5f);
        using var box = Shapes.RoundRect(-width / 2, -height / 2, width / 2, height / 2, height * 0.12f);
        Painter.Shape(c, box, CelFill.Glossy(t.plate), ink);
        // Spans -0.5 to -0.32 of the width, so its middle is -0.41, the x used for the tubes
        // below. Change these together.
        using var face = Shapes.RoundRect(-width / 2, -height / 2, -width * 0.32f, height / 2, height * 0.1f);
        Painter.Shape(c, face, CelFill.Of(t.dark, 0.3f), ink);
        // Floating-point division, so zero rows raises no exception; the loop then simply draws no
        // tubes.
        float step = height / rows;
        for (int i = 0; i < rows; i++)
        {
            // The half step centres each tube in its row, counting from the bottom. With height
            // 0.6 and 3 rows the step is 0.2 and the centres are -0.2, 0 and 0.2. Tube size
            // follows the step alone, so more rows means smaller tubes.
            float y = -height / 2 + step * (i + 0.5f);
            using var tube = Shapes.Circle(new Vector2(-width * 0.41f, y), step * 0.32f);
            Painter.Fill(c, tube, RunnerInk.colour);
            using var tip = Shapes.Circle(new Vector2(-width * 0.41f, y), step * 0.16f);
            Painter.Fill(c, tip, t.trim);
        }
        using var stripe = Shapes.RoundRect(-width * 0.2f, -height * 0.12f, width * 0.4f, height * 0.12f, height * 0.05f);
        Painter.Fill(c, stripe, t.trim);
    }

    /// <summary>The laser robot's body (0.8 x 0.85 m above its hips): a box chest, a domed head with one red eye, an antenna.</summary>
    public static void RobotTorso(SKCanvas c)
    {
        var t = MachineTones.robot;
        var ink = RunnerInk.Small;
        // Reaches 0.05 below the hip line and up to 0.1, under the chest's lower edge at 0.08, so
        // the chest covers the seam.
        using var pelvis = Shapes.RoundRect(-0.2f, -0.05f, 0.2f, 0.1f, 0.04f);
        Painter.Shape(c, pelvis, CelFill.Of(t.dark, 0.3f), ink);
        using var chest = Shapes.Polygon(new(-0.3f, 0.08f), new(-0.36f, 0.5f), new(0.3f, 0.52f), new(0.27f, 0.08f));
        Painter.Shape(c, chest, CelFill.Glossy(t.plate), ink);
        using var panel = Shapes.RoundRect(-0.22f, 0.16f, 0.1f, 0.42f, 0.04f);
        Painter.Shape(c, panel, CelFill.Of(t.trim, 0.3f), RunnerInk.Fine);
        foreach (float y in new[] { 0.22f, 0.29f, 0.36f })
        {
            using var vent = Shapes.RoundRect(-0.18f, y, 0.06f, y + 0.025f, 0.01f);
            Painter.Fill(c, vent, t.dark);
        }
        // Merging dome and jaw first gives one outline with no line across the join. Union
        // disposes both inputs, so only the result needs `using`.
        using var head = Shapes.Union(Shapes.Ellipse(new Vector2(-0.02f, 0.6f), 0.2f, 0.15f), Shapes.RoundRect(-0.22f, 0.5f, 0.18f, 0.6f, 0.03f));
        Painter.Shape(c, head, CelFill.Glossy(t.plate), ink);
        using var visor = Shapes.RoundRect(-0.24f, 0.56f, -0.02f, 0.64f, 0.035f);
        Painter.Shape(c, visor, CelFill.Flat(t.dark), RunnerInk.Fine);
        // The glow goes over the visor but under the eye, which shares its centre; painted later
        // it would tint the bright eye.
        Painter.SoftEllipse(c, new Vector2(-0.15f, 0.6f), 0.07f, 0.05f, Tone.WithAlpha(t.glow, 0.7f), 0.03f);
        using var eye = Shapes.Circle(new Vector2(-0.15f, 0.6f), 0.03f);
        Painter.Fill(c, eye, Tone.Lighten(t.glow, 0.5f));
        using var antenna = Shapes.Capsule(new Vector2(0.08f, 0.72f), 0.012f, new Vector2(0.14f, 0.84f), 0.01f);
        Painter.Shape(c, antenna, CelFill.Flat(t.dark), RunnerInk.Fine);
        using var bulb = Shapes.Circle(new Vector2(0.14f, 0.85f), 0.025f);
        Painter.Fill(c, bulb, t.glow);
    }

    /// <summary>The robot's laser arm (0.55 m, pointing left from the shoulder): a shoulder ball and an emitter with a red lens.</summary>
    public static void RobotArm(SKCanvas c)
    {
        var t = MachineTones.robot;
        var ink = RunnerInk.Small;
        using var tube = Shapes.RoundRect(-0.5f, -0.05f, 0.02f, 0.05f, 0.03f);
        Painter.Shape(c, tube, CelFill.Glossy(t.dark), ink);
        using var coil = Shapes.RoundRect(-0.36f, -0.065f, -0.16f, 0.065f, 0.02f);
        Painter.Shape(c, coil, CelFill.Of(t.trim, 0.3f), RunnerInk.Fine);
        using var lens = Shapes.Ellipse(new Vector2(-0.51f, 0f), 0.03f, 0.06f);
        Painter.Shape(c, lens, CelFill.Flat(t.glow), RunnerInk.Fine);
        // Painted last to cover the tube's inner end at 0.02. The ball is centred on the pivot, so
        // its silhouette stays put when the arm turns.
        using var shoulder = Shapes.Circle(Vector2.Zero, 0.09f);
        Painter.Shape(c, shoulder, CelFill.Glossy(t.plate), ink);
    }

    /// <summary>The mech's hull (1.7 x 1.3 m above its hips): an armoured cab with a cockpit window forward and hazard stripes.</summary>
    public static void MechHull(SKCanvas c)
    {
        var t = MachineTones.mech;
        // `with` copies the ink and changes only its width, from 0.03 to 0.045, leaving other
        // sprites' outlines alone.
        var ink = RunnerInk.Small with { width = 0.045f };
        using var hips = Shapes.RoundRect(-0.35f, -0.1f, 0.35f, 0.2f, 0.08f);
        Painter.Shape(c, hips, CelFill.Of(t.dark, 0.3f), ink);
        using var hull = Shapes.Polygon(new(-0.85f, 0.45f), new(-0.62f, 1.15f), new(0.55f, 1.2f), new(0.8f, 0.85f), new(0.7f, 0.15f), new(-0.6f, 0.15f));
        Painter.Shape(c, hull, CelFill.Of(t.plate, 0.36f).WithShift(new Vector2(-0.1f, 0.12f)), ink);
        using var window = Shapes.Polygon(new(-0.78f, 0.62f), new(-0.6f, 1.02f), new(-0.2f, 1.04f), new(-0.26f, 0.62f));
        Painter.Shape(c, window, CelFill.Glossy(Tone.Mix(t.glow, t.dark, 0.45f)), ink);
        using var glint = Shapes.Polygon(new(-0.66f, 0.8f), new(-0.56f, 0.98f), new(-0.48f, 0.98f), new(-0.58f, 0.8f));
        Painter.Fill(c, glint, Tone.WithAlpha(SKColors.White, 0.5f));
        using var stripes = Shapes.RoundRect(-0.55f, 0.2f, 0.65f, 0.36f, 0.02f);
        // The slanted bands start at x = -0.6, left of the strip's edge at -0.55, so they are
        // painted through Inside rather than directly.
        Painter.Inside(c, stripes, () =>
        {
            Painter.Fill(c, stripes, t.trim);
            // Bands are 0.08 wide every 0.18, leaving 0.10 of trim between them, and each leans
            // 0.08 to the right over the strip's height.
            for (float x = -0.6f; x < 0.7f; x += 0.18f)
            {
                using var band = Shapes.Polygon(new(x, 0.2f), new(x + 0.08f, 0.2f), new(x + 0.16f, 0.36f), new(x + 0.08f, 0.36f));
                Painter.Fill(c, band, RunnerInk.colour);
            }
        });
        // Comes after the bands, which would otherwise paint over the strip's edge line.
        Painter.Outline(c, stripes, RunnerInk.Fine);
        using var plate = Shapes.Polygon(new(0.05f, 0.5f), new(0.05f, 1.05f), new(0.5f, 1.08f), new(0.66f, 0.82f), new(0.6f, 0.5f));
        // The three points lie inside the plate's outline but are separate absolute coordinates,
        // so they must be moved along with it.
        Features.Plate(c, plate, t.plate, new Vector2(0.14f, 0.96f), new Vector2(0.5f, 0.6f), new Vector2(0.14f, 0.6f));
        using var exhaust = Shapes.RoundRect(0.56f, 1.0f, 0.7f, 1.32f, 0.04f);
        Painter.Shape(c, exhaust, CelFill.Of(t.dark, 0.3f), ink);
    }

    /// <summary>An artillery shell (0.32 x 0.16 m), nose forward along +x.</summary>
    public static void Shell(SKCanvas c)
    {
        // Box and ellipse are merged so that no outline crosses the shell where the nose begins.
        // The tip is at 0.06 + 0.09 = 0.15, mirroring the tail at -0.15.
        using var body = Shapes.Union(Shapes.RoundRect(-0.15f, -0.06f, 0.06f, 0.06f, 0.02f), Shapes.Ellipse(new Vector2(0.06f, 0f), 0.09f, 0.06f));
        Painter.Shape(c, body, CelFill.Glossy(Tone.Hex(0x6b6f3a)), RunnerInk.Fine);
        using var band = Shapes.RoundRect(-0.06f, -0.065f, -0.02f, 0.065f, 0.01f);
        Painter.Fill(c, band, Tone.Hex(0xf2b13a));
    }

    /// <summary>A homing rocket (0.5 x 0.16 m), nose forward along +x, with fins and a flame.</summary>
    public static void HomingRocket(SKCanvas c)
    {
        // The flame's base at -0.14 lies beneath the body, whose rounded tail reaches -0.13 - 0.03
        // = -0.16, so only the tapering part shows.
        using var flame = Shapes.Polygon(new(-0.25f, 0f), new(-0.14f, 0.04f), new(-0.14f, -0.04f));
        Painter.Fill(c, flame, Tone.Hex(0xffb23a));
        // One polygon makes both fins, and the body painted next covers its middle, leaving the
        // two swept tips visible.
        using var fins = Shapes.Polygon(new(-0.15f, -0.075f), new(-0.08f, 0f), new(-0.15f, 0.075f), new(-0.06f, 0.03f), new(-0.06f, -0.03f));
        Painter.Shape(c, fins, CelFill.Flat(Tone.Hex(0x3a3c2c)), RunnerInk.Fine);
        using var body = Shapes.Capsule(new Vector2(-0.13f, 0f), 0.03f, new Vector2(0.17f, 0f), 0.035f);
        Painter.Shape(c, body, CelFill.Glossy(Tone.Hex(0xe6e8ea)), RunnerInk.Fine);
        using var nose = Shapes.Ellipse(new Vector2(0.19f, 0f), 0.05f, 0.032f);
        Painter.Fill(c, nose, Tone.Hex(0xff3fb4));
    }

    /// <summary>A glowing cannon slug (0.32 m across).</summary>
    public static void CannonBall(SKCanvas c)
    {
        Painter.SoftEllipse(c, Vector2.Zero, 0.15f, 0.15f, Tone.WithAlpha(Tone.Hex(0xffa040), 0.6f), 0.05f);
        using var core = Shapes.Circle(Vector2.Zero, 0.09f);
        Painter.Shape(c, core, CelFill.Glossy(Tone.Hex(0xffe07a)), RunnerInk.Fine);
    }

    /// <summary>A stomp's shock wave (1.2 x 0.6 m, bottom centre): a rolling crest of dust and grit.</summary>
    public static void ShockWave(SKCanvas c)
    {
        // Blob curves the closing segment from the last point to the first as well, so the base
        // bows about 0.03 below y = 0 instead of running flat.
        using var crest = Shapes.Blob(new(-0.6f, 0f), new(-0.45f, 0.35f), new(-0.2f, 0.55f), new(0.1f, 0.42f), new(0.4f, 0.2f), new(0.6f, 0f));
        using var shade = Painter.Linear(new Vector2(0f, 0.55f), new Vector2(0f, 0f), Tone.WithAlpha(Tone.Hex(0xd8c8a8), 0.95f), Tone.WithAlpha(Tone.Hex(0x8a7a5a), 0.6f));
        Painter.Shape(c, crest, shade, Ink.None);
        for (int i = 0; i < 5; i++)
        {
            // Grit steps 0.2 to the right from -0.45 to 0.35 while its height alternates between
            // 0.1 and 0.3, which keeps every grain within the crest.
            using var grit = Shapes.Circle(new Vector2(-0.45f + i * 0.2f, 0.1f + (i % 2) * 0.2f), 0.04f);
            Painter.Fill(c, grit, Tone.Hex(0x5a4a3a));
        }
    }

    /// <summary>
    /// Takes 12% of the part's size, held between 0.02 and 0.09 so tiny parts keep a visible line
    /// and large ones do not get a heavy one. Size 0.4 gives 0.048; the limits take over below
    /// about 0.17 and above 0.75.
    /// </summary>
    private static Ink Outline(float size) => RunnerInk.Small with { width = Math.Clamp(size * 0.12f, 0.02f, 0.09f) };
}
