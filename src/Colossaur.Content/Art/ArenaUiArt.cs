/*
 * Draws the arena screen's interface sprites with Skia and gathers them into one atlas. Paint
 * lists a painter for each sprite with the half width and half height of its frame; UiSprite turns
 * that entry into a sprite, and AtlasPainter runs the entries in parallel, then adds the results
 * in list order. Painters can therefore run at the same time on different threads: they share
 * nothing but constants and readonly fields, and a new one must not write to shared state. Within
 * a painter, y points up and later shapes cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The arena screen's widgets: round and wide buttons, bar blocks, panels, the stick and the portrait frame.
/// Painted light so that an image's colour tints them; one unit is 100 canvas units, painted at twice that.
/// </summary>
public static class ArenaUiArt
{
    public const string AtlasName = "arena_ui";
    public const string RoundButton = "ui_round_button";
    public const string Disc = "ui_disc";
    public const string WideButton = "ui_wide_button";
    public const string Block = "ui_block";
    public const string BarFrame = "ui_bar_frame";
    public const string Panel = "ui_panel";
    public const string PortraitFrame = "ui_portrait_frame";
    public const string StickBase = "ui_stick_base";
    public const string StickKnob = "ui_stick_knob";
    public const string PauseIcon = "ui_pause";
    public const string Burst = "ui_burst";
    public const string FocusRing = "ui_focus_ring";

    /// <summary>How much larger than its wide button the focus ring is painted, so the ring sits just outside it.</summary>
    public static readonly Vector2 FocusRingScale = new(1.42f / 1.3f, 0.52f / 0.4f);

    /// <summary>
    /// Passed explicitly to SpritePainter, so these sprites don't use its default density. A half
    /// width of 0.5 makes a frame 1 unit wide, which is 200 pixels here.
    /// </summary>
    private const float PixelsPerUnit = 200f;

    private static readonly SKColor InkColour = new(24, 16, 22);
    private static readonly SKColor Light = Tone.Hex(0xF4EEE6);

    // Every screen waits for the kit: its parts are painted side by side.
    public static SpriteAtlas Paint() => AtlasPainter.Gather(AtlasName, AtlasPainter.PaintAll(
    [
        () => UiSprite(RoundButton, 0.5f, 0.5f, PaintRoundButton),
        () => UiSprite(Disc, 0.5f, 0.5f, PaintDisc),
        () => UiSprite(WideButton, 1.3f, 0.4f, PaintWideButton),
        () => UiSprite(Block, 0.2f, 0.14f, PaintBlock),
        () => UiSprite(BarFrame, 2.3f, 0.2f, PaintBarFrame),
        () => UiSprite(Panel, 2.6f, 2.1f, PaintPanel),
        () => UiSprite(PortraitFrame, 0.55f, 0.55f, PaintPortraitFrame),
        () => UiSprite(StickBase, 1.1f, 1.1f, PaintStickBase),
        () => UiSprite(StickKnob, 0.5f, 0.5f, PaintStickKnob),
        () => UiSprite(PauseIcon, 0.36f, 0.36f, PaintPause),
        () => UiSprite(Burst, 1.2f, 1.2f, PaintBurst),
        () => UiSprite(FocusRing, 1.42f, 0.52f, PaintFocusRing),
    ]));

    /// <summary>
    /// Takes half extents, not full sizes: the wide button's 1.3 by 0.4 gives a frame of 2.6 by 0.8
    /// units, or 520 by 160 pixels. Shapes must stay a little inside these extents to leave room
    /// for their ink.
    /// </summary>
    private static Sprite UiSprite(string name, float halfWidth, float halfHeight, Action<SKCanvas> draw) =>
        SpritePainter.Paint(name, PaintFrame.Around(Vector2.Zero, halfWidth, halfHeight), draw, PixelsPerUnit);

    private static void PaintDisc(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(Vector2.Zero, 0.49f);
        Painter.Fill(canvas, disc, SKColors.White);
    }

    private static void PaintRoundButton(SKCanvas canvas)
    {
        using var rim = Shapes.Circle(Vector2.Zero, 0.47f);
        // The shift is under half of CelFill's default, which keeps the shade crescent thin enough
        // for a narrow rim.
        Painter.Shape(canvas, rim, CelFill.Of(Tone.Hex(0xC9C0B8), 0.3f, 0.2f).WithShift(new Vector2(-0.03f, 0.04f)), new Ink(InkColour, 0.045f));
        // Raised by 0.01, so the rim shows 0.09 wide above the face and 0.11 below it, which makes
        // the button look thicker at the bottom.
        using var face = Shapes.Circle(new Vector2(0, 0.01f), 0.37f);
        using var shade = Painter.Radial(new Vector2(-0.1f, 0.14f), 0.5f, SKColors.White, Light, Tone.Darken(Light, 0.25f));
        Painter.Shape(canvas, face, shade, new Ink(Tone.WithAlpha(InkColour, 0.5f), 0.02f));
    }

    private static void PaintWideButton(SKCanvas canvas)
    {
        using var body = Shapes.RoundRect(-1.26f, -0.36f, 1.26f, 0.36f, 0.2f);
        // Runs from the top edge to the bottom edge, white first; the end points repeat the body's
        // 0.36 half height and must change with it.
        using var shade = Painter.Linear(new Vector2(0, 0.36f), new Vector2(0, -0.36f), SKColors.White, Light, Tone.Darken(Light, 0.28f));
        Painter.Shape(canvas, body, shade, new Ink(InkColour, 0.05f));
        using var gloss = Shapes.RoundRect(-1.1f, 0.08f, 1.1f, 0.26f, 0.09f);
        Painter.Fill(canvas, gloss, Tone.WithAlpha(SKColors.White, 0.45f));
    }

    private static void PaintBlock(SKCanvas canvas)
    {
        using var block = Shapes.RoundRect(-0.19f, -0.13f, 0.19f, 0.13f, 0.04f);
        using var shade = Painter.Linear(new Vector2(0, 0.13f), new Vector2(0, -0.13f), SKColors.White, Light, Tone.Darken(Light, 0.35f));
        // Has no ink, so blocks set side by side in a bar show no dark line between them.
        Painter.Shape(canvas, block, shade, Ink.None);
        using var gloss = Shapes.RoundRect(-0.16f, 0.03f, 0.16f, 0.09f, 0.03f);
        Painter.Fill(canvas, gloss, Tone.WithAlpha(SKColors.White, 0.6f));
    }

    private static void PaintBarFrame(SKCanvas canvas)
    {
        using var frame = Shapes.RoundRect(-2.27f, -0.17f, 2.27f, 0.17f, 0.08f);
        Painter.Shape(canvas, frame, CelFill.Flat(Tone.WithAlpha(Tone.Hex(0x1A1020), 0.8f)), new Ink(Tone.Hex(0xF2D9A0), 0.03f));
    }

    private static void PaintPanel(SKCanvas canvas)
    {
        // Leaves 0.1 to the frame on each side for the shadow. Shifted by 0.04 and -0.06, the
        // shadow's shape reaches 2.54 on the right and -2.06 at the bottom, which leaves 0.06 and
        // 0.04 for its blur.
        using var panel = Shapes.RoundRect(-2.5f, -2f, 2.5f, 2f, 0.25f);
        using var fill = Painter.Linear(new Vector2(0, 2f), new Vector2(0, -2f), Tone.Hex(0x4A2C52), Tone.Hex(0x2A1830));
        Painter.WithDropShadow(canvas, new Vector2(0.04f, -0.06f), 0.06f, new SKColor(0, 0, 0, 140), () =>
            Painter.Shape(canvas, panel, fill, new Ink(Tone.Hex(0xF2D9A0), 0.05f)));
        // Inset by 0.12 on all sides and drawn after the shadow callback, so this thin line casts
        // no shadow of its own.
        using var inner = Shapes.RoundRect(-2.38f, -1.88f, 2.38f, 1.88f, 0.19f);
        Painter.Outline(canvas, inner, new Ink(Tone.WithAlpha(Tone.Hex(0xF2D9A0), 0.35f), 0.02f));
    }

    private static void PaintPortraitFrame(SKCanvas canvas)
    {
        using var outer = Shapes.RoundRect(-0.53f, -0.53f, 0.53f, 0.53f, 0.12f);
        using var inner = Shapes.RoundRect(-0.45f, -0.45f, 0.45f, 0.45f, 0.08f);
        // Cutting the inner square out leaves a band 0.08 wide and a transparent middle, through
        // which a portrait drawn behind the frame stays visible.
        using var ring = Shapes.Subtract(outer, inner);
        Painter.Shape(canvas, ring, CelFill.Glossy(Tone.Hex(0xE8B84A)), new Ink(InkColour, 0.04f));
    }

    private static void PaintStickBase(SKCanvas canvas)
    {
        using var pad = Shapes.Circle(Vector2.Zero, 1.05f);
        Painter.Shape(canvas, pad, CelFill.Flat(Tone.WithAlpha(Tone.Hex(0x1A1020), 0.35f)), new Ink(Tone.WithAlpha(Light, 0.7f), 0.05f));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns clockwise from the top, because sine feeds x and cosine feeds y: i = 0
            // gives (0, 1), up, and i = 1 gives (1, 0), right.
            float a = i * MathF.PI / 2;
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Perpendicular to dir, to spread the arrow's base. For the top arrow the tip is (0,
            // 0.95) and the base corners are (0.12, 0.78) and (-0.12, 0.78), all within the pad's
            // radius of 1.05.
            var side = new Vector2(dir.Y, -dir.X);
            using var arrow = Shapes.Polygon(dir * 0.95f, dir * 0.78f + side * 0.12f, dir * 0.78f - side * 0.12f);
            Painter.Fill(canvas, arrow, Tone.WithAlpha(Light, 0.75f));
        }
    }

    private static void PaintStickKnob(SKCanvas canvas)
    {
        using var knob = Shapes.Circle(Vector2.Zero, 0.46f);
        using var shade = Painter.Radial(new Vector2(-0.12f, 0.15f), 0.6f, SKColors.White, Light, Tone.Darken(Light, 0.35f));
        Painter.Shape(canvas, knob, shade, new Ink(InkColour, 0.045f));
    }

    private static void PaintPause(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(Vector2.Zero, 0.34f);
        Painter.Shape(canvas, disc, CelFill.Flat(Tone.WithAlpha(Tone.Hex(0x1A1020), 0.6f)), new Ink(Tone.Hex(0xF2D9A0), 0.03f));
        // Mirrors the right bar about x = 0: both are 0.09 wide, with a gap of 0.08 between them.
        using var left = Shapes.RoundRect(-0.13f, -0.15f, -0.04f, 0.15f, 0.02f);
        using var right = Shapes.RoundRect(0.04f, -0.15f, 0.13f, 0.15f, 0.02f);
        Painter.Fill(canvas, left, Light);
        Painter.Fill(canvas, right, Light);
    }

    private static void PaintBurst(SKCanvas canvas)
    {
        Painter.SoftEllipse(canvas, Vector2.Zero, 0.8f, 0.8f, Tone.WithAlpha(Tone.Hex(0xFFE08A), 0.8f), 0.2f);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            // Makes a ray 9 degrees wide, while rays start 22.5 degrees apart. The 13.5 degree
            // gaps keep the translucent rays from overlapping and building up brighter wedges.
            float b = a + MathF.Tau / 40;
            using var ray = Shapes.Polygon(Vector2.Zero, new Vector2(MathF.Sin(a), MathF.Cos(a)) * 1.15f, new Vector2(MathF.Sin(b), MathF.Cos(b)) * 1.15f);
            Painter.Fill(canvas, ray, Tone.WithAlpha(Tone.Hex(0xFFD45A), 0.35f));
        }
    }

    // A bright rim with a soft glow outside it, painted white so the theme's focus colour tints it.
    private static void PaintFocusRing(SKCanvas canvas)
    {
        // Lies 0.06 inside the frame, so half of the 0.1 wide glow line still fits. Both rings are
        // outlines without a fill, which leaves the button visible through the middle.
        using var glow = Shapes.RoundRect(-1.36f, -0.46f, 1.36f, 0.46f, 0.3f);
        Painter.Outline(canvas, glow, new Ink(Tone.WithAlpha(SKColors.White, 0.35f), 0.1f));
        // Stands 0.07 outside the wide button's 1.26 by 0.36 body. If either sprite's half extents
        // change in Paint, FocusRingScale has to follow, or the ring no longer fits round the
        // button.
        using var rim = Shapes.RoundRect(-1.33f, -0.43f, 1.33f, 0.43f, 0.27f);
        Painter.Outline(canvas, rim, new Ink(SKColors.White, 0.05f));
    }
}
