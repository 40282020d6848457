using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The title screen's pictures: Rex standing tall (jaw at rest or roaring) and a dusk sky over
/// volcanoes. Rex faces right with the pivot between its feet; metres, y up.
/// </summary>
public static class TitleArt
{
    public const string RexCalm = "title_rex_calm";
    public const string RexRoar = "title_rex_roar";
    public const string Sky = "title_sky";
    public const string Button = "title_button";

    // Painted large so the title stays crisp on big windows.
    private const float CreaturePixelsPerUnit = 192f;
    private const float SkyPixelsPerUnit = 96f;

    private static readonly SKColor Scales = Tone.Hex(0x4FA83D);
    private static readonly SKColor FarScales = Tone.Darken(Tone.Hex(0x4FA83D), 0.25f);
    private static readonly SKColor Belly = Tone.Hex(0xF1D38A);
    private static readonly SKColor Ridge = Tone.Hex(0xF07A1E);
    private static readonly SKColor Stripe = Tone.Hex(0x2F6E2A);
    private static readonly SKColor Mouth = Tone.Hex(0x8E1F2B);
    private static readonly SKColor Tooth = Tone.Hex(0xFFF8E8);
    private static readonly SKColor InkColour = new(24, 16, 22);

    private static readonly PaintFrame CreatureFrame = new(-2.75f, -0.3f, 2.75f, 4.6f);

    public static SpriteAtlas Paint()
    {
        var atlas = new SpriteAtlas("title");
        atlas.Add(SpritePainter.Paint(RexCalm, CreatureFrame, c => PaintRex(c, 6f, 0f), CreaturePixelsPerUnit));
        atlas.Add(SpritePainter.Paint(RexRoar, CreatureFrame, c => PaintRex(c, 30f, 9f), CreaturePixelsPerUnit));
        atlas.Add(SpritePainter.Paint(Sky, new PaintFrame(-7.5f, -4.2f, 7.5f, 4.2f), PaintSky, SkyPixelsPerUnit));
        atlas.Add(SpritePainter.Paint(Button, new PaintFrame(-1.3f, -0.42f, 1.3f, 0.42f), PaintButton, 256f));
        return atlas;
    }

    private static void PaintRex(SKCanvas canvas, float jawDegrees, float headLiftDegrees)
    {
        Painter.SoftEllipse(canvas, new Vector2(0.1f, 0.02f), 2.1f, 0.2f, new SKColor(0, 0, 0, 90), 0.09f);

        PaintLeg(canvas, new Vector2(-0.35f, 1.95f), new Vector2(-0.6f, 0.95f), new Vector2(-0.42f, 0.18f), CelFill.Of(FarScales));
        PaintTail(canvas);
        PaintRidges(canvas);
        PaintBody(canvas);
        PaintArm(canvas, new Vector2(0.95f, 2.3f), CelFill.Of(FarScales), -12f);
        PaintHead(canvas, jawDegrees, headLiftDegrees);
        PaintLeg(canvas, new Vector2(0.1f, 2.0f), new Vector2(0.28f, 0.95f), new Vector2(0.5f, 0.18f), CelFill.Of(Scales));
        PaintArm(canvas, new Vector2(1.1f, 2.45f), CelFill.Of(Scales), 0f);
    }

    private static void PaintTail(SKCanvas canvas)
    {
        using var tail = Shapes.Blob(
            new Vector2(-0.2f, 2.75f), new Vector2(-1.1f, 2.35f), new Vector2(-1.9f, 1.65f),
            new Vector2(-2.65f, 0.75f), new Vector2(-1.95f, 1.15f), new Vector2(-1.05f, 1.55f), new Vector2(-0.25f, 1.65f));
        Painter.Shape(canvas, tail, CelFill.Of(Scales), Ink.Bold);
        Painter.Inside(canvas, tail, () =>
        {
            for (int i = 0; i < 4; i++)
            {
                float x = -0.7f - i * 0.45f;
                using var stripe = Shapes.Curve(new Vector2(x + 0.15f, 2.6f - i * 0.35f), new Vector2(x, 2.05f - i * 0.38f), new Vector2(x - 0.12f, 1.7f - i * 0.4f));
                Painter.Stroke(canvas, stripe, Stripe, 0.09f);
            }
        });
    }

    private static void PaintRidges(SKCanvas canvas)
    {
        ReadOnlySpan<Vector2> roots =
        [
            new(-2.1f, 1.5f), new(-1.65f, 1.9f), new(-1.15f, 2.25f), new(-0.6f, 2.6f),
            new(-0.05f, 2.95f), new(0.45f, 3.2f), new(0.85f, 3.5f),
        ];
        var fill = CelFill.Of(Ridge);
        foreach (var root in roots)
        {
            var up = Vector2.Normalize(new Vector2(-0.35f, 1f));
            using var spike = Shapes.Spike(root, root + up * 0.42f, 0.38f, 0.05f);
            Painter.Shape(canvas, spike, fill, Ink.Fine);
        }
    }

    private static void PaintBody(SKCanvas canvas)
    {
        using var body = Shapes.Blob(
            new Vector2(-0.7f, 2.55f), new Vector2(0.1f, 3.15f), new Vector2(0.85f, 3.35f), new Vector2(1.3f, 3.05f),
            new Vector2(1.35f, 2.35f), new Vector2(1.0f, 1.65f), new Vector2(0.3f, 1.35f), new Vector2(-0.5f, 1.6f));
        Painter.Shape(canvas, body, CelFill.Of(Scales), Ink.Bold);
        Painter.Inside(canvas, body, () =>
        {
            using var belly = Shapes.Blob(
                new Vector2(0.1f, 1.3f), new Vector2(0.95f, 1.55f), new Vector2(1.45f, 2.3f), new Vector2(1.45f, 3.1f),
                new Vector2(1.05f, 2.9f), new Vector2(0.75f, 2.1f), new Vector2(0.05f, 1.75f));
            Painter.Shape(canvas, belly, CelFill.Of(Belly, 0.18f), Ink.Fine);
            for (int i = 0; i < 5; i++)
            {
                float t = i / 4f;
                var a = Vector2.Lerp(new Vector2(0.25f, 1.6f), new Vector2(1.15f, 2.85f), t);
                using var crease = Shapes.Curve(a, a + new Vector2(0.22f, -0.12f));
                Painter.Stroke(canvas, crease, Tone.Darken(Belly, 0.3f), 0.035f);
            }
            for (int i = 0; i < 3; i++)
            {
                float x = -0.2f + i * 0.42f;
                using var stripe = Shapes.Curve(new Vector2(x, 3.05f), new Vector2(x - 0.1f, 2.6f), new Vector2(x - 0.25f, 2.25f));
                Painter.Stroke(canvas, stripe, Stripe, 0.09f);
            }
        });
    }

    private static void PaintHead(SKCanvas canvas, float jawDegrees, float headLiftDegrees)
    {
        var neckBase = new Vector2(1.0f, 3.0f);
        canvas.Save();
        canvas.RotateDegrees(headLiftDegrees, neckBase.X, neckBase.Y);

        using var neck = Shapes.Capsule(new Vector2(0.8f, 2.85f), 0.52f, new Vector2(1.3f, 3.55f), 0.42f);
        Painter.Shape(canvas, neck, CelFill.Of(Scales), Ink.Bold);

        var hinge = new Vector2(1.25f, 3.5f);
        var upperTip = new Vector2(2.45f, 3.55f);
        var lowerTip = Rotate(new Vector2(2.2f, 3.42f), hinge, -jawDegrees);

        using var mouth = Shapes.Polygon(hinge, upperTip, lowerTip, Rotate(new Vector2(1.5f, 3.2f), hinge, -jawDegrees));
        Painter.Shape(canvas, mouth, CelFill.Flat(Mouth), Ink.Fine);

        canvas.Save();
        canvas.RotateDegrees(-jawDegrees, hinge.X, hinge.Y);
        using var jaw = Shapes.Blob(
            new Vector2(1.15f, 3.5f), new Vector2(1.7f, 3.44f), new Vector2(2.25f, 3.44f),
            new Vector2(2.2f, 3.28f), new Vector2(1.6f, 3.12f), new Vector2(1.15f, 3.22f));
        PaintTeeth(canvas, 1.6f, 2.15f, 3.43f, 1f);
        Painter.Shape(canvas, jaw, CelFill.Of(Scales), Ink.Bold);
        canvas.Restore();

        PaintTeeth(canvas, 1.55f, 2.35f, 3.55f, -1f);
        using var skull = Shapes.Blob(
            new Vector2(0.95f, 3.7f), new Vector2(1.25f, 4.15f), new Vector2(1.8f, 4.28f), new Vector2(2.35f, 4.05f),
            new Vector2(2.55f, 3.75f), new Vector2(2.4f, 3.55f), new Vector2(1.6f, 3.5f), new Vector2(1.05f, 3.45f));
        Painter.Shape(canvas, skull, CelFill.Of(Scales), Ink.Bold);

        using var eye = Shapes.Ellipse(new Vector2(1.62f, 3.9f), 0.14f, 0.12f);
        using var pupil = Shapes.Circle(new Vector2(1.68f, 3.89f), 0.065f);
        using var glint = Shapes.Circle(new Vector2(1.65f, 3.92f), 0.022f);
        Painter.Fill(canvas, eye, Tooth);
        Painter.Fill(canvas, pupil, InkColour);
        Painter.Fill(canvas, glint, SKColors.White);
        using var brow = Shapes.Curve(new Vector2(1.38f, 4.06f), new Vector2(1.6f, 4.06f), new Vector2(1.85f, 3.98f));
        Painter.Stroke(canvas, brow, InkColour, 0.07f);
        using var nostril = Shapes.Ellipse(new Vector2(2.32f, 3.88f), 0.045f, 0.03f);
        Painter.Fill(canvas, nostril, InkColour);
        using var cheek = Shapes.Curve(new Vector2(1.2f, 3.62f), new Vector2(1.3f, 3.78f));
        Painter.Stroke(canvas, cheek, Tone.Darken(Scales, 0.4f), 0.035f);

        canvas.Restore();
    }

    private static void PaintTeeth(SKCanvas canvas, float fromX, float toX, float y, float direction)
    {
        const int count = 6;
        for (int i = 0; i < count; i++)
        {
            float x = fromX + (toX - fromX) * i / (count - 1);
            using var tooth = Shapes.Spike(new Vector2(x, y), new Vector2(x + 0.02f, y + direction * 0.14f), 0.09f);
            Painter.Shape(canvas, tooth, CelFill.Flat(Tooth), Ink.Fine);
        }
    }

    private static void PaintLeg(SKCanvas canvas, Vector2 hip, Vector2 knee, Vector2 ankle, CelFill fill)
    {
        using var shin = Shapes.Capsule(knee, 0.3f, ankle, 0.2f);
        Painter.Shape(canvas, shin, fill, Ink.Bold);
        using var foot = Shapes.Blob(
            ankle + new Vector2(-0.32f, -0.18f), ankle + new Vector2(0.55f, -0.18f),
            ankle + new Vector2(0.62f, 0.0f), ankle + new Vector2(0.1f, 0.16f), ankle + new Vector2(-0.3f, 0.08f));
        for (int i = 0; i < 3; i++)
        {
            var root = ankle + new Vector2(0.38f + i * 0.09f, -0.12f + i * 0.03f);
            using var claw = Shapes.Spike(root, root + new Vector2(0.2f, -0.06f), 0.1f, -0.02f);
            Painter.Shape(canvas, claw, CelFill.Flat(Tooth), Ink.Fine);
        }
        Painter.Shape(canvas, foot, fill, Ink.Bold);
        using var thigh = Shapes.Capsule(hip, 0.62f, knee, 0.36f);
        Painter.Shape(canvas, thigh, fill, Ink.Bold);
    }

    private static void PaintArm(SKCanvas canvas, Vector2 shoulder, CelFill fill, float degrees)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, shoulder.X, shoulder.Y);
        var elbow = shoulder + new Vector2(0.32f, -0.3f);
        var wrist = elbow + new Vector2(0.3f, 0.12f);
        for (int i = 0; i < 2; i++)
        {
            var root = wrist + new Vector2(0.05f, -0.04f * i);
            using var claw = Shapes.Spike(root, root + new Vector2(0.18f, -0.1f - 0.06f * i), 0.08f, -0.03f);
            Painter.Shape(canvas, claw, CelFill.Flat(Tooth), Ink.Fine);
        }
        using var arm = Shapes.Union(Shapes.Capsule(shoulder, 0.17f, elbow, 0.12f), Shapes.Capsule(elbow, 0.12f, wrist, 0.1f));
        Painter.Shape(canvas, arm, fill, Ink.Bold);
        canvas.Restore();
    }

    private static void PaintButton(SKCanvas canvas)
    {
        using var plate = Shapes.RoundRect(-1.25f, -0.37f, 1.25f, 0.37f, 0.2f);
        Painter.Shape(canvas, plate, CelFill.Glossy(Tone.Hex(0xFFA634)), new Ink(InkColour, 0.045f));
    }

    private static void PaintSky(SKCanvas canvas)
    {
        using var sky = Shapes.RoundRect(-7.5f, -4.2f, 7.5f, 4.2f, 0f);
        using var gradient = Painter.Linear(new Vector2(0, 4.2f), new Vector2(0, -4.2f),
            Tone.Hex(0x2B1E4F), Tone.Hex(0x8A3B5C), Tone.Hex(0xF08A3C), Tone.Hex(0xFFC86B));
        Painter.Shape(canvas, sky, gradient, Ink.None);

        Painter.SoftEllipse(canvas, new Vector2(3.6f, 0.4f), 1.3f, 1.3f, Tone.WithAlpha(Tone.Hex(0xFFE3A0), 0.55f), 0.35f);

        PaintVolcano(canvas, new Vector2(4.2f, -2.9f), 3.8f, 4.2f, Tone.Hex(0x5A2D4E));
        PaintVolcano(canvas, new Vector2(-4.6f, -2.9f), 3.4f, 3.3f, Tone.Hex(0x4A2544));
        PaintVolcano(canvas, new Vector2(0.6f, -2.9f), 5.0f, 2.6f, Tone.Hex(0x3B1D3A));

        using var ground = Shapes.Blob(
            new Vector2(-8f, -2.6f), new Vector2(-3f, -2.35f), new Vector2(2f, -2.5f), new Vector2(8f, -2.3f),
            new Vector2(8f, -4.4f), new Vector2(-8f, -4.4f));
        using var soil = Painter.Linear(new Vector2(0, -2.3f), new Vector2(0, -4.2f), Tone.Hex(0x6B4A2E), Tone.Hex(0x3A2617));
        Painter.Shape(canvas, ground, soil, new Ink(InkColour, 0.04f));
    }

    private static void PaintVolcano(SKCanvas canvas, Vector2 baseCentre, float halfWidth, float height, SKColor colour)
    {
        float craterHalf = halfWidth * 0.16f;
        using var cone = Shapes.Polygon(
            baseCentre + new Vector2(-halfWidth, 0), baseCentre + new Vector2(-craterHalf, height),
            baseCentre + new Vector2(craterHalf, height), baseCentre + new Vector2(halfWidth, 0));
        Painter.Shape(canvas, cone, CelFill.Flat(colour), Ink.None);
        Painter.SoftEllipse(canvas, baseCentre + new Vector2(0, height + 0.05f), craterHalf * 1.3f, 0.12f, Tone.WithAlpha(Tone.Hex(0xFF7A2A), 0.8f), 0.08f);
        Painter.SoftEllipse(canvas, baseCentre + new Vector2(0.2f, height + 0.7f), craterHalf * 2.2f, 0.5f, Tone.WithAlpha(Tone.Hex(0x2B1E2F), 0.35f), 0.25f);
    }

    private static Vector2 Rotate(Vector2 point, Vector2 around, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = point - around;
        return around + new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }
}
