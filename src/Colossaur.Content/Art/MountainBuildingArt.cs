/*
 * Paints three buildings, each by its own method, from a base line at y 0 upwards in metres. Each
 * lays down a main body, draws its surface lines clipped to that body, then adds parts that
 * overlap it. The overlaps are deliberate: a later part hides the raw edge or foot of an earlier
 * one and keeps the silhouette in one piece, so the painting order cannot be changed freely. The
 * methods are independent and share only the tones and the drawing helpers.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The mountain's buildings, standing on their bottom centre, opaque with clean outlines since they are fractured:
/// a log cabin under a snowy roof, a stone watchtower and a concrete dam wall.
/// </summary>
internal static class MountainBuildingArt
{
    /// <summary>A log cabin (2.6 x 2.4 m): stacked logs, a lit window, a door, a chimney and snow on the roof.</summary>
    public static void Cabin(SKCanvas c)
    {
        using var walls = Shapes.RoundRect(-1.05f, 0f, 1.05f, 1.4f, 0.04f);
        Painter.Shape(c, walls, CelFill.Of(MountainTones.timber, 0.3f), Ink.Bold);
        Painter.Inside(c, walls, () =>
        {
            // Six seams, at 0.18, 0.40 and so on up to 1.28; the next would be 1.50, above the
            // wall.
            for (float y = 0.18f; y < 1.4f; y += 0.22f)
            {
                using var log = Shapes.Curve(new Vector2(-1.05f, y), new Vector2(1.05f, y));
                Painter.Stroke(c, log, Tone.Darken(MountainTones.timber, 0.4f), 0.03f);
            }
        });
        // The log ends use the same 0.22 step as the seams, so each sits between two of them;
        // change both loops together. They are drawn outside the clip because they stick out 0.09
        // m past the walls.
        for (float y = 0.1f; y < 1.4f; y += 0.22f)
        {
            foreach (float x in new[] { -1.05f, 1.05f })
            {
                using var end = Shapes.Circle(new Vector2(x, y), 0.09f);
                Painter.Shape(c, end, CelFill.Of(Tone.Lighten(MountainTones.timber, 0.25f)), Ink.Fine);
            }
        }
        using var door = Shapes.RoundRect(-0.7f, 0f, -0.3f, 0.85f, 0.05f);
        Painter.Shape(c, door, CelFill.Flat(Tone.Darken(MountainTones.timber, 0.55f)), Ink.Fine);
        using var window = Shapes.RoundRect(0.15f, 0.55f, 0.7f, 1.0f, 0.04f);
        Painter.Shape(c, window, CelFill.Flat(Tone.Hex(0xffd27a)), Ink.Fine);
        using var mullion = Shapes.Curve(new Vector2(0.425f, 0.55f), new Vector2(0.425f, 1.0f));
        Painter.Stroke(c, mullion, RunnerInk.colour, 0.03f);
        // The foot at 1.6 is below the roof slope, which is at about 1.88 over the chimney's left
        // side and 1.67 over its right. The roof, painted afterwards, hides the foot so the
        // chimney seems to rise through it.
        using var chimney = Shapes.RoundRect(0.45f, 1.6f, 0.75f, 2.3f, 0.02f);
        Painter.Shape(c, chimney, CelFill.Of(MountainTones.stone, 0.3f), Ink.Bold);
        // The eaves at 1.3 come below the wall top at 1.4, so no gap shows between them.
        using var roof = Shapes.Polygon(new(-1.28f, 1.3f), new(0f, 2.2f), new(1.28f, 1.3f));
        Painter.Shape(c, roof, CelFill.Of(MountainTones.roof, 0.3f), Ink.Bold);
        // The first three points trace a ridge just outside the roof, and the rest return from
        // right to left as an uneven lower edge.
        using var snow = Shapes.Polygon(new(-1.3f, 1.32f), new(0f, 2.25f), new(1.3f, 1.32f), new(1.1f, 1.42f), new(0.6f, 1.62f), new(0.2f, 1.72f), new(-0.3f, 1.68f), new(-0.8f, 1.5f));
        Painter.Shape(c, snow, new CelFill(MountainTones.snow, MountainTones.snowShade, new Vector2(0f, 0.05f)), Ink.Fine);
    }

    /// <summary>A watchtower (1.8 x 5 m): a tapering stone shaft with slit windows, a lit room and battlements.</summary>
    public static void Tower(SKCanvas c)
    {
        using var shaft = Shapes.Polygon(new(-0.78f, 0f), new(-0.6f, 3.9f), new(0.6f, 3.9f), new(0.78f, 0f));
        Painter.Shape(c, shaft, CelFill.Of(MountainTones.stone, 0.32f), Ink.Bold);
        Painter.Inside(c, shaft, () =>
        {
            // Thirteen courses of 0.3 m fill the 3.9 m shaft exactly. Lines are drawn to the full
            // base width and the clip trims them to the taper.
            for (int row = 0; row < 13; row++)
            {
                float y = row * 0.3f;
                using var course = Shapes.Curve(new Vector2(-0.8f, y), new Vector2(0.8f, y));
                Painter.Stroke(c, course, Tone.Darken(MountainTones.stone, 0.35f), 0.025f);
                // Odd rows start 0.2 m further right, half of the 0.4 m stone length, so that
                // joints never line up with those in the next course.
                for (float x = -0.8f + (row % 2) * 0.2f; x < 0.8f; x += 0.4f)
                {
                    using var joint = Shapes.Curve(new Vector2(x, y), new Vector2(x, y + 0.3f));
                    Painter.Stroke(c, joint, Tone.Darken(MountainTones.stone, 0.35f), 0.02f);
                }
            }
        });
        foreach (float y in new[] { 1.1f, 2.3f })
        {
            using var slit = Shapes.RoundRect(-0.07f, y, 0.07f, y + 0.45f, 0.03f);
            Painter.Shape(c, slit, CelFill.Flat(Tone.Hex(0x2a2320)), Ink.Fine);
        }
        // Starts 0.1 m below the shaft's top and is wider than it, covering the join and
        // overhanging on both sides.
        using var room = Shapes.RoundRect(-0.85f, 3.8f, 0.85f, 4.55f, 0.04f);
        Painter.Shape(c, room, CelFill.Of(Tone.Lighten(MountainTones.stone, 0.08f), 0.3f), Ink.Bold);
        using var lit = Shapes.RoundRect(-0.35f, 3.95f, 0.35f, 4.35f, 0.04f);
        Painter.Shape(c, lit, CelFill.Flat(Tone.Hex(0xffd27a)), Ink.Fine);
        for (int i = 0; i < 4; i++)
        {
            // Merlons start at -0.85, -0.36, 0.13 and 0.62, leaving gaps of 0.23 m. Their feet at
            // 4.5 sink into the room, whose top is 4.55, so they stay joined to it.
            float x = -0.85f + i * 0.49f;
            using var merlon = Shapes.RoundRect(x, 4.5f, x + 0.26f, 4.98f, 0.02f);
            Painter.Shape(c, merlon, CelFill.Of(MountainTones.stone, 0.3f), Ink.Bold);
            using var snow = Shapes.RoundRect(x - 0.02f, 4.88f, x + 0.28f, 4.99f, 0.04f);
            Painter.Fill(c, snow, MountainTones.snow);
        }
    }

    /// <summary>A dam wall (5 x 4 m): a battered concrete face in pours, a walkway under a parapet, a sluice with water falling.</summary>
    public static void Dam(SKCanvas c)
    {
        using var wall = Shapes.Polygon(new(-2.5f, 0f), new(-2.05f, 3.5f), new(2.05f, 3.5f), new(2.5f, 0f));
        Painter.Shape(c, wall, CelFill.Of(MountainTones.concrete, 0.3f), Ink.Bold);
        Painter.Inside(c, wall, () =>
        {
            for (float y = 0.7f; y < 3.5f; y += 0.7f)
            {
                using var pour = Shapes.Curve(new Vector2(-2.6f, y), new Vector2(2.6f, y));
                Painter.Stroke(c, pour, Tone.Darken(MountainTones.concrete, 0.25f), 0.03f);
            }
            // Five stains, at -1.6 to 1.6. The middle one runs mostly behind the water, which is
            // painted later and hides it.
            for (float x = -1.6f; x < 2f; x += 0.8f)
            {
                using var stain = Shapes.RoundRect(x, 0f, x + 0.12f, 3.3f, 0.05f);
                Painter.Fill(c, stain, Tone.WithAlpha(Tone.Darken(MountainTones.concrete, 0.4f), 0.35f));
            }
            // The top at 2.6 reaches just behind the sluice, whose lower edge is 2.55 and which is
            // wider, so the water appears to come out of the opening.
            using var water = Shapes.RoundRect(-0.45f, 0f, 0.45f, 2.6f, 0.1f);
            using var fall = Painter.Linear(new Vector2(0, 2.6f), new Vector2(0, 0f), MountainTones.water, Tone.Lighten(MountainTones.water, 0.45f));
            Painter.Shape(c, water, fall, Ink.Fine);
            for (float x = -0.3f; x < 0.4f; x += 0.2f)
            {
                using var streak = Shapes.Curve(new Vector2(x, 2.5f), new Vector2(x + 0.02f, 0.2f));
                Painter.Stroke(c, streak, Tone.WithAlpha(SKColors.White, 0.55f), 0.03f);
            }
        });
        using var sluice = Shapes.RoundRect(-0.6f, 2.55f, 0.6f, 2.95f, 0.05f);
        Painter.Shape(c, sluice, CelFill.Flat(Tone.Hex(0x2d3640)), Ink.Bold);
        // Overlaps the wall's top by 0.05 m and juts 0.15 m beyond it at each end.
        using var deck = Shapes.RoundRect(-2.2f, 3.45f, 2.2f, 3.7f, 0.03f);
        Painter.Shape(c, deck, CelFill.Of(Tone.Darken(MountainTones.concrete, 0.1f), 0.3f), Ink.Bold);
        // A solid parapet rather than open railings: the fracture cuts along the outline, and thin posts would splinter.
        using var parapet = Shapes.RoundRect(-2.2f, 3.7f, 2.2f, 4f, 0.03f);
        Painter.Shape(c, parapet, CelFill.Of(MountainTones.concrete, 0.3f), Ink.Bold);
        using var stripe = Shapes.RoundRect(-2.2f, 3.8f, 2.2f, 3.88f, 0f);
        Painter.Fill(c, stripe, Tone.Hex(0xc9483a));
    }
}
