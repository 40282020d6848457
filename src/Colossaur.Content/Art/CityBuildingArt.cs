/*
 * Paints two city buildings in metres, with y up and the ground at y = 0. Both methods work from
 * back to front: an inked main body, surface detail held inside it by Painter.Inside, then the
 * parts that stand in front or on top. Those later parts overlap the body slightly to hide its
 * edges and leave no gap, so moving a body means moving them too.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The city's buildings, standing on their bottom centre, opaque with clean outlines since they are fractured: a
/// brick town house and a glass skyscraper.
/// </summary>
internal static class CityBuildingArt
{
    /// <summary>A town house (2.6 x 3 m): brick front, lit windows with sills, a door under an awning, a flat roof with a water tank.</summary>
    public static void House(SKCanvas c)
    {
        using var front = Shapes.RoundRect(-1.2f, 0f, 1.2f, 2.55f, 0.03f);
        Painter.Shape(c, front, CelFill.Of(CityTones.brick, 0.3f), Ink.Bold);
        Painter.Inside(c, front, () =>
        {
            // Courses lie at 0, 0.2 and so on up to 2.4; a fourteenth at 2.6 would be above the
            // 2.55 m front.
            for (int row = 0; row < 13; row++)
            {
                float y = row * 0.2f;
                using var course = Shapes.Curve(new Vector2(-1.2f, y), new Vector2(1.2f, y));
                Painter.Stroke(c, course, Tone.WithAlpha(Tone.Darken(CityTones.brick, 0.4f), 0.6f), 0.02f);
            }
        });
        // Lower left corners of the windows. The fourth place, at the lower left, is taken by the
        // door and its awning.
        foreach (var (x, y) in new[] { (-0.75f, 1.65f), (0.15f, 1.65f), (0.15f, 0.75f) })
        {
            using var window = Shapes.RoundRect(x, y, x + 0.55f, y + 0.6f, 0.03f);
            Painter.Shape(c, window, CelFill.Flat(CityTones.window), Ink.Fine);
            using var cross = Shapes.Curve(new Vector2(x + 0.275f, y), new Vector2(x + 0.275f, y + 0.6f));
            Painter.Stroke(c, cross, RunnerInk.colour, 0.03f);
            // Sticks out 0.05 beyond the window on both sides: the window from x = 0.15 to 0.70
            // gets a sill from 0.10 to 0.75.
            using var sill = Shapes.RoundRect(x - 0.05f, y - 0.07f, x + 0.6f, y, 0.01f);
            Painter.Shape(c, sill, CelFill.Of(CityTones.concrete), Ink.Fine);
        }
        using var door = Shapes.RoundRect(-0.7f, 0f, -0.25f, 0.95f, 0.04f);
        Painter.Shape(c, door, CelFill.Of(Tone.Hex(0x2f4a6a)), Ink.Fine);
        using var awning = Shapes.Polygon(new(-0.85f, 1.15f), new(-0.1f, 1.15f), new(-0.18f, 1.0f), new(-0.77f, 1.0f));
        Painter.Shape(c, awning, CelFill.Of(CityTones.neonPink, 0.35f), Ink.Fine);
        // Starts at 2.5, which covers the top 0.05 of the brick front and its outline.
        using var cornice = Shapes.RoundRect(-1.3f, 2.5f, 1.3f, 2.68f, 0.02f);
        Painter.Shape(c, cornice, CelFill.Of(CityTones.concrete), Ink.Bold);
        using var tank = Shapes.RoundRect(0.35f, 2.68f, 0.95f, 3f, 0.06f);
        Painter.Shape(c, tank, CelFill.Of(Tone.Hex(0x8a6a4a)), Ink.Bold);
    }

    /// <summary>A skyscraper (3 x 8 m): a blue glass shaft in a steel frame, floors of windows, a crown and a mast light.</summary>
    public static void Skyscraper(SKCanvas c)
    {
        using var shaft = Shapes.RoundRect(-1.35f, 0f, 1.35f, 7.1f, 0.02f);
        using var glass = Painter.Linear(new Vector2(-1.35f, 7f), new Vector2(1.35f, 0f), Tone.Lighten(CityTones.glass, 0.25f), CityTones.glass, Tone.Darken(CityTones.glass, 0.35f));
        Painter.Shape(c, shaft, glass, Ink.Bold);
        // The fixed seed lights the same windows at every paint. One number is drawn per pane, so
        // changing the loops' bounds or order changes the pattern.
        var random = new Random(67);
        Painter.Inside(c, shaft, () =>
        {
            // Starts at the lobby's roof and gives 16 floors, the last at 6.9. Its panes would
            // reach 7.22, above the shaft's top at 7.1, and are cut there by Painter.Inside.
            for (float y = 0.9f; y < 7f; y += 0.4f)
            {
                using var floor = Shapes.Curve(new Vector2(-1.4f, y), new Vector2(1.4f, y));
                Painter.Stroke(c, floor, CityTones.steel, 0.06f);
                for (float x = -1.2f; x < 1.2f; x += 0.4f)
                {
                    if (random.NextDouble() < 0.35)
                    {
                        using var lit = Shapes.RoundRect(x + 0.04f, y + 0.06f, x + 0.36f, y + 0.32f, 0f);
                        Painter.Fill(c, lit, Tone.WithAlpha(CityTones.window, 0.85f));
                    }
                }
            }
            // Five bars, from -0.9 to 0.9, split the 2.7 m shaft into six equal bays. They come
            // after the lit panes, so they run over them.
            for (float x = -0.9f; x < 1.3f; x += 0.45f)
            {
                using var mullion = Shapes.Curve(new Vector2(x, 0.9f), new Vector2(x, 7.1f));
                Painter.Stroke(c, mullion, Tone.Darken(CityTones.steel, 0.2f), 0.04f);
            }
            using var streak = Shapes.Polygon(new(-1.0f, 7.1f), new(-0.6f, 7.1f), new(0.4f, 0f), new(0f, 0f));
            Painter.Fill(c, streak, Tone.WithAlpha(SKColors.White, 0.12f));
        });
        // Must follow the glass: it hides the foot of the light streak, which runs down to y = 0.
        using var lobby = Shapes.RoundRect(-1.35f, 0f, 1.35f, 0.9f, 0.02f);
        Painter.Shape(c, lobby, CelFill.Of(Tone.Darken(CityTones.concrete, 0.1f), 0.3f), Ink.Bold);
        using var doors = Shapes.RoundRect(-0.4f, 0f, 0.4f, 0.7f, 0.02f);
        // The slight transparency shows the lobby behind, so the building itself remains opaque
        // here.
        Painter.Shape(c, doors, CelFill.Flat(Tone.WithAlpha(CityTones.window, 0.9f)), Ink.Fine);
        using var crown = Shapes.Polygon(new(-1.45f, 7.05f), new(1.45f, 7.05f), new(0.9f, 7.6f), new(-0.9f, 7.6f));
        Painter.Shape(c, crown, CelFill.Of(CityTones.steel, 0.3f), Ink.Bold);
        // A stout mast: a thin one would splinter when the fracture cuts along the outline.
        using var mast = Shapes.Polygon(new(-0.12f, 7.6f), new(0.12f, 7.6f), new(0.04f, 7.98f), new(-0.04f, 7.98f));
        Painter.Shape(c, mast, CelFill.Of(CityTones.steel), Ink.Fine);
        // Tops out at 7.97, just under the mast's tip and within the 8 m height.
        using var beacon = Shapes.Circle(new Vector2(0f, 7.9f), 0.07f);
        Painter.Fill(c, beacon, Tone.Hex(0xff4040));
    }
}
