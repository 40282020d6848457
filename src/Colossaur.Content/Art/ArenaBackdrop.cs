/*
 * Paints the arena's layers as vector shapes and gathers the resulting sprites into one atlas.
 * Paint pairs each sprite name with a frame in metres and a painter method; the painters build
 * their scenes from shared helpers for clouds, volcanoes, ruins, a skull and ferns. Within a
 * painter the order of calls is the depth order, since later shapes cover earlier ones, and haze
 * is laid on last. Scattered details come from random generators with fixed seeds, so each run
 * paints the same picture, but adding or removing a draw shifts everything drawn from that
 * generator afterwards.
 */
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The arena's world art: a dusk sky, a volcano range in haze, two rows of prehistoric ruins, the stone
/// floor and the rock pillars that close the stage. Metres, y up, every layer's pivot at its ground line.
/// </summary>
public static class ArenaBackdrop
{
    public const string AtlasName = "arena";
    public const string Sky = "arena_sky";
    public const string Volcanoes = "arena_volcanoes";
    public const string FarRuins = "arena_ruins_far";
    public const string NearRuins = "arena_ruins_near";
    public const string Floor = "arena_floor";
    public const string Wall = "arena_wall";

    /// <summary>Half the width of the floor between the walls.</summary>
    public const float StageHalfWidth = 15f;

    /// <summary>
    /// Outlines use it whole; seams, flutes, ledges and doorways use it at lower alpha. A change
    /// here shows in the ruins, the floor and the wall, but not in the sky or the volcanoes.
    /// </summary>
    private static readonly SKColor InkColour = new(24, 16, 22);
    /// <summary>
    /// Fades over the foot of the volcanoes and far ruins, and is mixed into the far plain, so the
    /// distant layers share one tint.
    /// </summary>
    private static readonly SKColor Haze = Tone.Hex(0xF29A52);
    private static readonly SKColor Stone = Tone.Hex(0xA88B74);
    private static readonly SKColor DarkStone = Tone.Hex(0x6E5566);
    private static readonly SKColor Moss = Tone.Hex(0x5E8C3A);
    private static readonly SKColor Lava = Tone.Hex(0xFF7A2A);

    /// <summary>
    /// A frame and its painter must change together: PaintSky fills x -11 to 11 and y -6.4 to 6.4,
    /// the very numbers of its frame. Layers that stand on the ground reach a little below y 0, so
    /// their shapes can run past the ground line.
    /// </summary>
    public static SpriteAtlas Paint() => AtlasPainter.Gather(AtlasName,
    [
        SpritePainter.Paint(Sky, new PaintFrame(-11f, -6.4f, 11f, 6.4f), PaintSky, 40f),
        SpritePainter.Paint(Volcanoes, new PaintFrame(-14f, -0.5f, 14f, 8.5f), PaintVolcanoes, 40f),
        SpritePainter.Paint(FarRuins, new PaintFrame(-16f, -0.5f, 16f, 6.5f), PaintFarRuins, 48f),
        SpritePainter.Paint(NearRuins, new PaintFrame(-18f, -0.3f, 18f, 6f), PaintNearRuins, 56f),
        SpritePainter.Paint(Floor, new PaintFrame(-19f, -3.2f, 19f, 0.45f), PaintFloor, 64f),
        SpritePainter.Paint(Wall, new PaintFrame(-1.6f, -3.2f, 1.6f, 13f), PaintWall, 48f),
    ]);

    private static void PaintSky(SKCanvas canvas)
    {
        using var sky = Shapes.RoundRect(-11f, -6.4f, 11f, 6.4f, 0f);
        // The gradient runs from the top edge down, so the first colour is the zenith and the last
        // the horizon.
        using var gradient = Painter.Linear(new Vector2(0, 6.4f), new Vector2(0, -6.4f),
            Tone.Hex(0x231845), Tone.Hex(0x5B2A5E), Tone.Hex(0xB8475A), Tone.Hex(0xF08A3C), Tone.Hex(0xFFC46B));
        Painter.Shape(canvas, sky, gradient, Ink.None);
        // The sun is two ellipses on one centre, a wide faint glow and then a small bright disc
        // over it; move both together.
        Painter.SoftEllipse(canvas, new Vector2(-4.5f, -1.2f), 2.4f, 2.4f, Tone.WithAlpha(Tone.Hex(0xFFE3A0), 0.35f), 0.8f);
        Painter.SoftEllipse(canvas, new Vector2(-4.5f, -1.2f), 1.1f, 1.1f, Tone.WithAlpha(Tone.Hex(0xFFF1C8), 0.9f), 0.08f);

        var rng = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            // Stars keep to the upper sky, y 2.5 to 6.3. Each takes three draws, in the order x,
            // y, alpha, and the alpha lies between 0.4 and 0.9.
            var star = new Vector2(-11f + 22f * (float)rng.NextDouble(), 2.5f + 3.8f * (float)rng.NextDouble());
            Painter.SoftEllipse(canvas, star, 0.035f, 0.035f, Tone.WithAlpha(SKColors.White, 0.4f + 0.5f * (float)rng.NextDouble()), 0.01f);
        }
        // Clouds come after the stars so that they hide those behind them.
        Cloud(canvas, new Vector2(3.5f, 2.6f), 3.2f, Tone.Hex(0x7A3A63));
        Cloud(canvas, new Vector2(-7.5f, 3.4f), 2.4f, Tone.Hex(0x5E2E5C));
        Cloud(canvas, new Vector2(7.8f, 0.6f), 2.0f, Tone.Hex(0xC0586A));
    }

    /// <summary>
    /// The size is half the cloud's width, and all offsets and the shading shift scale with it: 3.2
    /// at x 3.5 places the end points at x 0.3 and 6.7.
    /// </summary>
    private static void Cloud(SKCanvas canvas, Vector2 centre, float size, SKColor colour)
    {
        using var cloud = Shapes.Blob(
            centre + new Vector2(-size, 0), centre + new Vector2(-size * 0.55f, size * 0.22f),
            centre + new Vector2(-size * 0.1f, size * 0.34f), centre + new Vector2(size * 0.45f, size * 0.24f),
            centre + new Vector2(size, 0.02f), centre + new Vector2(size * 0.3f, -size * 0.08f),
            centre + new Vector2(-size * 0.5f, -size * 0.07f));
        Painter.Shape(canvas, cloud, CelFill.Of(colour, 0.18f, 0.2f).WithShift(new Vector2(0, size * 0.06f)), Ink.None);
    }

    private static void PaintVolcanoes(SKCanvas canvas)
    {
        // The two tall cones come first, and the low, wide one is painted over their inner slopes.
        Volcano(canvas, new Vector2(-6.5f, 0), 6.5f, 6.8f, Tone.Hex(0x5A2D55));
        Volcano(canvas, new Vector2(7f, 0), 5.5f, 5.2f, Tone.Hex(0x4E2850));
        Volcano(canvas, new Vector2(0.5f, 0), 7.5f, 3.6f, Tone.Hex(0x43234A));
        // Strongest at the bottom edge and clear at y 3.2, so the feet of the cones sink into haze
        // while the peaks stay sharp.
        using var haze = Shapes.RoundRect(-14f, -0.5f, 14f, 3.2f, 0f);
        using var fade = Painter.Linear(new Vector2(0, -0.5f), new Vector2(0, 3.2f), Tone.WithAlpha(Haze, 0.75f), Tone.WithAlpha(Haze, 0f));
        Painter.Shape(canvas, haze, fade, Ink.None);
    }

    /// <summary>
    /// The foot is the middle of the base at ground level; the outer points go 0.5 below it to meet
    /// the bottom of the layer's frame.
    /// </summary>
    private static void Volcano(SKCanvas canvas, Vector2 foot, float halfWidth, float height, SKColor colour)
    {
        // Half the width of the crater, from which the glow and smoke also take their size: a half
        // width of 6.5 gives 0.91.
        float crater = halfWidth * 0.14f;
        using var cone = Shapes.Blob(
            foot + new Vector2(-halfWidth, -0.5f), foot + new Vector2(-halfWidth * 0.45f, height * 0.55f),
            foot + new Vector2(-crater, height), foot + new Vector2(crater, height * 0.98f),
            foot + new Vector2(halfWidth * 0.5f, height * 0.5f), foot + new Vector2(halfWidth, -0.5f));
        Painter.Shape(canvas, cone, CelFill.Of(colour, 0.25f, 0.1f).WithShift(new Vector2(-halfWidth * 0.12f, 0)), Ink.None);
        // Clipped to the cone, so the lava's stroke cannot spill over the slope. It ends 80% of
        // the way down, at 1.36 above the foot for a height of 6.8.
        Painter.Inside(canvas, cone, () =>
        {
            var top = foot + new Vector2(0, height);
            using var flow = Shapes.Curve(top, top + new Vector2(0.35f, -height * 0.3f), top + new Vector2(0.1f, -height * 0.55f), top + new Vector2(0.6f, -height * 0.8f));
            Painter.Stroke(canvas, flow, Tone.WithAlpha(Lava, 0.8f), 0.16f);
        });
        var craterTop = foot + new Vector2(0, height);
        // Drawn outside the clip, so the glow can spread past the crater's rim.
        Painter.SoftEllipse(canvas, craterTop, crater * 1.6f, 0.25f, Tone.WithAlpha(Lava, 0.9f), 0.12f);
        for (int i = 0; i < 4; i++)
        {
            // Each puff is further right, higher, wider and fainter than the one before: the alpha
            // falls from 0.5 to 0.26 over the four.
            var puff = craterTop + new Vector2(0.3f + i * 0.45f, 0.5f + i * 0.45f);
            Painter.SoftEllipse(canvas, puff, crater * (1.6f + i * 0.55f), 0.4f + i * 0.12f, Tone.WithAlpha(Tone.Hex(0x3A2238), 0.5f - i * 0.08f), 0.22f);
        }
    }

    private static void PaintFarRuins(SKCanvas canvas)
    {
        var fill = CelFill.Of(DarkStone, 0.28f, 0.1f);
        // Thinner and more transparent than the near ruins' ink, which makes this row look further
        // away.
        var ink = new Ink(Tone.WithAlpha(InkColour, 0.55f), 0.05f);
        using var plain = Shapes.Blob(
            new Vector2(-16f, -0.5f), new Vector2(-16f, 0.7f), new Vector2(-9f, 1.1f), new Vector2(-2f, 0.7f),
            new Vector2(5f, 1.2f), new Vector2(12f, 0.8f), new Vector2(16f, 1f), new Vector2(16f, -0.5f));
        // The plain goes first, so the ruins, whose feet are at y 0, stand in front of its crest
        // at about y 1.
        Painter.Shape(canvas, plain, CelFill.Of(Tone.Mix(DarkStone, Haze, 0.25f), 0.2f, 0.1f), Ink.None);
        Ziggurat(canvas, new Vector2(-7f, 0), 4.2f, 5, 0.95f, fill, ink);
        Ziggurat(canvas, new Vector2(9.5f, 0), 3.2f, 4, 0.85f, fill, ink);
        Obelisk(canvas, new Vector2(2.5f, 0), 0.55f, 5.2f, fill, ink);
        Obelisk(canvas, new Vector2(-13.5f, 0), 0.45f, 3.8f, fill, ink);
        Column(canvas, new Vector2(-2.5f, 0), 0.45f, 3.4f, fill, ink, broken: true);
        Column(canvas, new Vector2(5.2f, 0), 0.45f, 2.6f, fill, ink, broken: true);
        Column(canvas, new Vector2(13.5f, 0), 0.45f, 4.1f, fill, ink, broken: false);
        // Laid over the finished row, so it veils plain and ruins alike up to y 2.5.
        using var haze = Shapes.RoundRect(-16f, -0.5f, 16f, 2.5f, 0f);
        using var fade = Painter.Linear(new Vector2(0, -0.5f), new Vector2(0, 2.5f), Tone.WithAlpha(Haze, 0.55f), Tone.WithAlpha(Haze, 0f));
        Painter.Shape(canvas, haze, fade, Ink.None);
    }

    /// <summary>
    /// Stacks the steps from the bottom up, each narrower than the last, then paints one doorway
    /// over them.
    /// </summary>
    private static void Ziggurat(SKCanvas canvas, Vector2 foot, float halfWidth, int steps, float stepHeight, CelFill fill, Ink ink)
    {
        for (int i = 0; i < steps; i++)
        {
            // The cast keeps the division from truncating to 0, which would make all steps equally
            // wide. With 5 steps and a half width of 4.2, the lowest is 4.2 and the top one 4.2 *
            // (1 - 4 / 6) = 1.4.
            float w = halfWidth * (1 - i / (float)(steps + 1));
            // Only the lowest step reaches 0.5 below the foot, to the bottom of the frame; the
            // others start exactly where the one beneath ends.
            using var step = Shapes.RoundRect(foot.X - w, foot.Y + i * stepHeight - 0.5f * (i == 0 ? 1 : 0), foot.X + w, foot.Y + (i + 1) * stepHeight, 0.06f);
            Painter.Shape(canvas, step, fill, ink);
        }
        // At 1.7 steps the doorway cuts through the first ledge and stops within the second step.
        float doorTop = foot.Y + stepHeight * 1.7f;
        using var door = Shapes.RoundRect(foot.X - 0.45f, foot.Y, foot.X + 0.45f, doorTop, 0.3f);
        Painter.Fill(canvas, door, Tone.WithAlpha(InkColour, 0.55f));
    }

    /// <summary>
    /// The tip rises above the given height by 1.2 half widths: 5.2 with 0.55 peaks at 5.86, which
    /// must still fit under the frame's top of 6.5.
    /// </summary>
    private static void Obelisk(SKCanvas canvas, Vector2 foot, float halfWidth, float height, CelFill fill, Ink ink)
    {
        using var shaft = Shapes.Polygon(
            foot + new Vector2(-halfWidth, -0.5f), foot + new Vector2(-halfWidth * 0.7f, height),
            foot + new Vector2(0, height + halfWidth * 1.2f), foot + new Vector2(halfWidth * 0.7f, height),
            foot + new Vector2(halfWidth, -0.5f));
        Painter.Shape(canvas, shaft, fill, ink);
    }

    /// <summary>
    /// A broken column gets a jagged top and no capital. Its highest splinter stands 0.2 above the
    /// given height, while the capital of a whole one adds 0.4.
    /// </summary>
    private static void Column(SKCanvas canvas, Vector2 foot, float radius, float height, CelFill fill, Ink ink, bool broken)
    {
        using var plinth = Shapes.RoundRect(foot.X - radius * 1.5f, foot.Y - 0.3f, foot.X + radius * 1.5f, foot.Y + 0.35f, 0.05f);
        SKPath shaft = broken
            ? Shapes.Polygon(
                foot + new Vector2(-radius, 0.3f), foot + new Vector2(-radius, height),
                foot + new Vector2(-radius * 0.2f, height - 0.35f), foot + new Vector2(radius * 0.35f, height + 0.2f),
                foot + new Vector2(radius, height - 0.5f), foot + new Vector2(radius, 0.3f))
            : Shapes.RoundRect(foot.X - radius, foot.Y + 0.3f, foot.X + radius, foot.Y + height, 0.02f);
        // Either branch makes a new path, disposed here once the shaft and its flutes are painted.
        using (shaft)
        {
            Painter.Shape(canvas, shaft, fill, ink);
            Painter.Inside(canvas, shaft, () =>
            {
                // Gives three flutes, at -0.5, 0 and 0.5 radii; the next value equals the radius
                // and ends the loop. They run past the top, and the clip trims them to the shaft,
                // jagged or not.
                for (float x = -radius * 0.5f; x < radius; x += radius * 0.5f)
                {
                    using var flute = Shapes.Curve(foot + new Vector2(x, 0.3f), foot + new Vector2(x, height + 0.3f));
                    Painter.Stroke(canvas, flute, Tone.WithAlpha(InkColour, 0.25f), 0.04f);
                }
            });
        }
        if (!broken)
        {
            using var capital = Shapes.RoundRect(foot.X - radius * 1.5f, foot.Y + height - 0.05f, foot.X + radius * 1.5f, foot.Y + height + 0.4f, 0.08f);
            Painter.Shape(canvas, capital, fill, ink);
        }
        // Painted last so that it covers the foot of the shaft, which starts 0.05 below the
        // plinth's top.
        Painter.Shape(canvas, plinth, fill, ink);
    }

    private static void PaintNearRuins(SKCanvas canvas)
    {
        var fill = CelFill.Of(Stone, 0.32f, 0.12f);
        var ink = new Ink(InkColour, 0.06f);
        Arch(canvas, new Vector2(-9f, 0), 2.4f, 4.6f, fill, ink);
        Column(canvas, new Vector2(-15.5f, 0), 0.6f, 4.8f, fill, ink, broken: false);
        Column(canvas, new Vector2(-3.5f, 0), 0.6f, 3.1f, fill, ink, broken: true);
        Column(canvas, new Vector2(4.5f, 0), 0.6f, 4.4f, fill, ink, broken: false);
        Arch(canvas, new Vector2(11f, 0), 2.0f, 3.8f, fill, ink);
        Column(canvas, new Vector2(16.5f, 0), 0.6f, 2.6f, fill, ink, broken: true);
        Skull(canvas, new Vector2(1f, 0));
        // Ferns and rocks share this generator. A fern takes three draws and a rock two, so
        // changing the number of ferns moves all the rocks as well.
        var rng = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            float x = -17.5f + 35f * (float)rng.NextDouble();
            Fern(canvas, new Vector2(x, 0), 0.6f + 0.7f * (float)rng.NextDouble(), rng.Next(2) == 0);
        }
        for (int i = 0; i < 9; i++)
        {
            float x = -17f + 34f * (float)rng.NextDouble();
            // At most 0.6, so a rock at x 17 ends at 17 + 0.6 * 1.5 = 17.9, just inside the
            // frame's edge at 18.
            float r = 0.25f + 0.35f * (float)rng.NextDouble();
            using var rock = Shapes.Blob(
                new Vector2(x - r * 1.4f, -0.2f), new Vector2(x - r, r * 0.8f), new Vector2(x + r * 0.3f, r * 1.1f),
                new Vector2(x + r * 1.3f, r * 0.5f), new Vector2(x + r * 1.5f, -0.2f));
            Painter.Shape(canvas, rock, CelFill.Of(DarkStone, 0.3f, 0.1f), ink);
        }
    }

    /// <summary>
    /// Cuts a round-headed opening out of a block, then a crack out of its upper right corner, and
    /// decorates only the stone that is left.
    /// </summary>
    private static void Arch(SKCanvas canvas, Vector2 foot, float halfWidth, float height, CelFill fill, Ink ink)
    {
        float pillar = halfWidth * 0.32f;
        using var outer = Shapes.RoundRect(foot.X - halfWidth, foot.Y - 0.3f, foot.X + halfWidth, foot.Y + height, 0.1f);
        // The round head needs 0.68 * halfWidth to stay below 0.4 * height, or it breaks through
        // the top. For 2.4 and 4.6 that is 1.632 against 1.84, leaving 0.208 of stone. The opening
        // starts 0.1 below the block, so no sliver remains at its foot.
        using var opening = Shapes.Union(
            Shapes.RoundRect(foot.X - halfWidth + pillar, foot.Y - 0.4f, foot.X + halfWidth - pillar, foot.Y + height * 0.6f, 0f),
            Shapes.Circle(new Vector2(foot.X, foot.Y + height * 0.6f), halfWidth - pillar));
        using var arch = Shapes.Subtract(outer, opening);
        // Reaches 0.1 beyond the block's top and right side, so the corner comes away cleanly.
        using var crack = Shapes.Polygon(
            new Vector2(foot.X + halfWidth * 0.2f, foot.Y + height + 0.1f), new Vector2(foot.X + halfWidth * 0.45f, foot.Y + height * 0.82f),
            new Vector2(foot.X + halfWidth * 0.7f, foot.Y + height * 0.9f), new Vector2(foot.X + halfWidth + 0.1f, foot.Y + height * 0.7f),
            new Vector2(foot.X + halfWidth + 0.1f, foot.Y + height + 0.1f));
        using var broken = Shapes.Subtract(arch, crack);
        Painter.Shape(canvas, broken, fill, ink);
        Painter.Inside(canvas, broken, () =>
        {
            // Seams run the full width, and the clip removes them from the opening and the crack.
            // A height of 4.6 gets five, from 0.8 to 4.0 above the foot.
            for (float y = foot.Y + 0.8f; y < foot.Y + height; y += 0.8f)
            {
                using var seam = Shapes.Curve(new Vector2(foot.X - halfWidth, y), new Vector2(foot.X + halfWidth, y));
                Painter.Stroke(canvas, seam, Tone.WithAlpha(InkColour, 0.3f), 0.035f);
            }
            // Follows the left pillar, whose inner edge is at -0.68 half widths; where the vine
            // swings out to -0.6, the clip cuts it off.
            using var vine = Shapes.Curve(
                new Vector2(foot.X - halfWidth * 0.8f, foot.Y + height), new Vector2(foot.X - halfWidth * 0.6f, foot.Y + height * 0.6f),
                new Vector2(foot.X - halfWidth * 0.85f, foot.Y + height * 0.3f), new Vector2(foot.X - halfWidth * 0.7f, foot.Y));
            Painter.Stroke(canvas, vine, Moss, 0.12f);
        });
    }

    /// <summary>
    /// A skull facing right, with the snout at the largest x. All offsets are fixed in metres from
    /// the foot, so it has no size to scale by.
    /// </summary>
    private static void Skull(SKCanvas canvas, Vector2 foot)
    {
        var bone = CelFill.Of(Tone.Hex(0xE9DCC0), 0.3f, 0.15f);
        var ink = new Ink(InkColour, 0.06f);
        using var cranium = Shapes.Blob(
            foot + new Vector2(-1.6f, 0), foot + new Vector2(-1.7f, 0.9f), foot + new Vector2(-0.9f, 1.7f),
            foot + new Vector2(0.4f, 1.6f), foot + new Vector2(1.6f, 1.0f), foot + new Vector2(2.3f, 0.3f), foot + new Vector2(2.2f, 0));
        Painter.Shape(canvas, cranium, bone, ink);
        using var socket = Shapes.Ellipse(foot + new Vector2(-0.5f, 1.0f), 0.32f, 0.26f);
        Painter.Fill(canvas, socket, Tone.Hex(0x3A2230));
        using var nostril = Shapes.Ellipse(foot + new Vector2(1.5f, 0.6f), 0.14f, 0.09f);
        Painter.Fill(canvas, nostril, Tone.Hex(0x3A2230));
        // Teeth come last to lie over the jaw, and their tips hang 0.05 below the ground line.
        // They are 0.38 apart and 0.16 wide, which leaves gaps between them.
        for (int i = 0; i < 5; i++)
        {
            using var tooth = Shapes.Spike(foot + new Vector2(0.2f + i * 0.38f, 0.25f), foot + new Vector2(0.24f + i * 0.38f, -0.05f), 0.16f);
            Painter.Shape(canvas, tooth, bone, Ink.Fine);
        }
    }

    private static void Fern(SKCanvas canvas, Vector2 root, float size, bool leansRight)
    {
        float lean = leansRight ? 1 : -1;
        for (int i = -2; i <= 2; i++)
        {
            // The lean shifts all five tips to one side, and the outer fronds are shorter. For
            // size 1 leaning right, the tips lie at x -0.5, -0.15, 0.2, 0.55 and 0.9, with heights
            // 0.7, 0.9, 1.1, 0.9 and 0.7.
            var tip = root + new Vector2((i * 0.35f + lean * 0.2f) * size, size * (1.1f - MathF.Abs(i) * 0.2f));
            // The last argument changes sign with i, so the two sides mirror each other and the
            // middle frond gets 0.
            using var frond = Shapes.Spike(root, tip, 0.14f * size, 0.15f * i);
            Painter.Shape(canvas, frond, CelFill.Of(Moss, 0.35f, 0.15f), Ink.Fine);
        }
    }

    private static void PaintFloor(SKCanvas canvas)
    {
        using var earth = Shapes.RoundRect(-19f, -3.2f, 19f, 0f, 0f);
        using var soil = Painter.Linear(new Vector2(0, 0), new Vector2(0, -3.2f), Tone.Hex(0x7A5A3C), Tone.Hex(0x3A2617));
        Painter.Shape(canvas, earth, soil, Ink.None);
        var rng = new Random(3);
        // The step is the random width of the slab, added at the end of the body. It is at least
        // 1.2, so the loop ends after 32 slabs at most; the last one may run past the right edge.
        for (float x = -19f; x < 19f;)
        {
            float w = 1.2f + 1.4f * (float)rng.NextDouble();
            // Trimming 0.04 from both sides leaves a joint of 0.08 between neighbours, through
            // which the soil shows.
            using var slab = Shapes.RoundRect(x + 0.04f, -0.55f, x + w - 0.04f, 0.02f, 0.1f);
            var tone = Tone.Mix(Stone, DarkStone, 0.2f + 0.35f * (float)rng.NextDouble());
            Painter.Shape(canvas, slab, CelFill.Of(tone, 0.3f, 0.1f).WithShift(new Vector2(0, 0.08f)), new Ink(InkColour, 0.045f));
            x += w;
        }
        for (int i = 0; i < 70; i++)
        {
            // Centres lie between y -0.9 and -3.0. With a radius of at most 0.26, a pebble tops
            // out at -0.64 and stays clear of the slabs, which end at -0.55.
            var at = new Vector2(-19f + 38f * (float)rng.NextDouble(), -0.9f - 2.1f * (float)rng.NextDouble());
            float r = 0.08f + 0.18f * (float)rng.NextDouble();
            using var pebble = Shapes.Ellipse(at, r * 1.4f, r);
            Painter.Shape(canvas, pebble, CelFill.Of(Tone.Hex(0x5C4330), 0.3f, 0f), Ink.None);
        }
        for (int i = 0; i < 60; i++)
        {
            float x = -19f + 38f * (float)rng.NextDouble();
            // Blades are at most 0.4 high, which fits under the frame's top of 0.45; taller grass
            // would need a taller frame.
            float h = 0.15f + 0.25f * (float)rng.NextDouble();
            using var blade = Shapes.Spike(new Vector2(x, -0.02f), new Vector2(x + 0.1f, h), 0.1f, 0.05f);
            Painter.Shape(canvas, blade, CelFill.Of(Moss, 0.3f, 0.1f), Ink.None);
        }
    }

    private static void PaintWall(SKCanvas canvas)
    {
        // The outline keeps just inside its frame, from x -1.55 to 1.5 and up to y 12.9, and its
        // foot shares y -3.2 with the bottom of the floor.
        using var rock = Shapes.Blob(
            new Vector2(-1.5f, -3.2f), new Vector2(-1.3f, 3f), new Vector2(-1.55f, 7f), new Vector2(-1.1f, 12.8f),
            new Vector2(0.6f, 12.9f), new Vector2(1.45f, 9f), new Vector2(1.2f, 4.5f), new Vector2(1.5f, -3.2f));
        Painter.Shape(canvas, rock, CelFill.Of(Tone.Hex(0x7D6070), 0.35f, 0.12f).WithShift(new Vector2(0.25f, 0)), new Ink(InkColour, 0.07f));
        Painter.Inside(canvas, rock, () =>
        {
            // Fifteen ledges from y -2.5 to 12.9, each drawn across the whole frame and cut to the
            // rock's uneven edge by the clip.
            for (float y = -2.5f; y < 13f; y += 1.1f)
            {
                using var ledge = Shapes.Curve(new Vector2(-1.6f, y), new Vector2(-0.2f, y + 0.25f), new Vector2(1.6f, y - 0.1f));
                Painter.Stroke(canvas, ledge, Tone.WithAlpha(InkColour, 0.35f), 0.05f);
            }
            // The ring and the dot below share the centre (0, 5.5) and must be moved together.
            using var glyph = Shapes.Circle(new Vector2(0, 5.5f), 0.55f);
            Painter.Outline(canvas, glyph, new Ink(Tone.WithAlpha(Lava, 0.7f), 0.09f));
            using var eye = Shapes.Circle(new Vector2(0, 5.5f), 0.14f);
            Painter.Fill(canvas, eye, Tone.WithAlpha(Lava, 0.8f));
            // Passes to the right of the ring, at about x 1 where the ring reaches only 0.55, so
            // it does not cover the glyph.
            using var vine = Shapes.Curve(new Vector2(0.9f, 12f), new Vector2(0.5f, 9f), new Vector2(1f, 6f), new Vector2(0.6f, 2.5f));
            Painter.Stroke(canvas, vine, Moss, 0.14f);
        });
    }
}
