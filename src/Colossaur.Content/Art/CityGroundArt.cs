/*
 * Paints the city's flat and sloping ground tiles through one shared method, Tile, which takes the
 * surface height at both ends, the depth of the flat bottom and a random seed. Nearly all detail
 * is placed by its distance below the surface, so it follows the slope and meets the next tile at
 * the same depth. Buried things are painted first, clipped to the ground shape, and the road and
 * kerb go over them.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The city's ground tiles, 8 m wide, their surface starting at the origin: a pavement kerb over the road's
/// asphalt, and under it the ground's fill with a sewer pipe, cables and footings. Joints fall at whole metres, so
/// tiles meet without a seam.
/// </summary>
internal static class CityGroundArt
{
    public const float width = 8f;

    public static void Flat(SKCanvas c) => Tile(c, 0f, 0f, 6f, 21);

    public static void SlopeUp(SKCanvas c) => Tile(c, 0f, 1f, 6f, 23);

    /// <summary>
    /// The extra metre of depth makes up for the drop: the right end runs from -1 to -7 and still
    /// has 6 m of ground.
    /// </summary>
    public static void SlopeDown(SKCanvas c) => Tile(c, 0f, -1f, 7f, 27);

    private static void Tile(SKCanvas c, float leftTop, float rightTop, float depth, int seed)
    {
        // Also extends the slope past the tile's ends, which the overshooting curves below need:
        // on SlopeUp, x = -0.1 gives -0.0125.
        float Surface(float x) => leftTop + (rightTop - leftTop) * x / width;
        // A negative distance lies above the surface. On SlopeUp, At(4, 0.25) is (4, 0.25), since
        // the surface there is at 0.5.
        Vector2 At(float x, float below) => new(x, Surface(x) - below);
        using var ground = Shapes.Polygon(new(0f, leftTop), new(width, rightTop), new(width, -depth), new(0f, -depth));
        using var tone = Painter.Linear(new Vector2(0, -0.8f), new Vector2(0, -depth), CityTones.fill, CityTones.fillDeep);
        // No ink here, nor on the asphalt and kerb: an outline would also run down the tile's
        // sides and show as a seam.
        Painter.Shape(c, ground, tone, Ink.None);
        // One generator serves the gravel and then the footings, so changing the number of pebbles
        // also moves the footings.
        var random = new Random(seed);
        Painter.Inside(c, ground, () =>
        {
            // Gravel in the fill.
            for (int i = 0; i < 40; i++)
            {
                float x = 0.2f + 7.6f * (float)random.NextDouble();
                using var pebble = Shapes.Circle(At(x, 1.1f + (depth - 1.2f) * (float)random.NextDouble()), 0.03f + 0.05f * (float)random.NextDouble());
                Painter.Fill(c, pebble, Tone.WithAlpha(Tone.Lighten(CityTones.fill, 0.25f), 0.7f));
            }
            // A sewer pipe running the tile's length at a steady depth, with a flange at each metre joint.
            var pipeTop = new[] { At(-0.1f, 2.3f), At(width + 0.1f, 2.3f) };
            // Listed right to left, so that the four corners go round the pipe without crossing.
            // The 0.1 overshoot puts the pipe's inked ends outside the clip.
            var pipeBottom = new[] { At(width + 0.1f, 3.1f), At(-0.1f, 3.1f) };
            using var pipe = Shapes.Polygon(pipeTop[0], pipeTop[1], pipeBottom[0], pipeBottom[1]);
            Painter.Shape(c, pipe, new CelFill(Tone.Lighten(CityTones.steel, 0.1f), Tone.Darken(CityTones.steel, 0.35f), new Vector2(0f, 0.2f)), new Ink(RunnerInk.colour, 0.04f));
            // Stands at 1, 3, 5 and 7 m, so the 2 m spacing carries on from 7 into the next tile's
            // 1.
            for (int k = 1; k < 8; k += 2)
            {
                using var flange = Shapes.Polygon(At(k - 0.08f, 2.22f), At(k + 0.08f, 2.22f), At(k + 0.08f, 3.18f), At(k - 0.08f, 3.18f));
                Painter.Shape(c, flange, CelFill.Of(Tone.Darken(CityTones.steel, 0.2f)), new Ink(RunnerInk.colour, 0.03f));
            }
            using var cable = Shapes.Curve(At(-0.1f, 1.5f), At(2f, 1.6f), At(4f, 1.5f), At(6f, 1.6f), At(width + 0.1f, 1.5f));
            Painter.Stroke(c, cable, RunnerInk.colour, 0.09f);
            // Narrower than the dark stroke under it, which leaves a rim of 0.02 on either side.
            Painter.Stroke(c, cable, Tone.Hex(0xc0603a), 0.05f);
            for (int k = 0; k < 2; k++)
            {
                // Centres fall in 1.5 to 2.5 and 5.5 to 6.5, so the 1 m wide footings never touch
                // each other or the tile's ends.
                float x = 1.5f + k * 4f + (float)random.NextDouble();
                using var footing = Shapes.Polygon(At(x - 0.5f, 3.7f), At(x + 0.5f, 3.7f), At(x + 0.5f, 4.6f), At(x - 0.5f, 4.6f));
                Painter.Shape(c, footing, CelFill.Of(Tone.Darken(CityTones.concrete, 0.25f), 0.3f, 0.08f), new Ink(Tone.WithAlpha(RunnerInk.colour, 0.7f), 0.03f));
            }
        });
        // Asphalt, then the kerb on top with its joints and a lane line painted along the road's edge.
        using var asphalt = Shapes.Polygon(At(0f, 0.25f), At(width, 0.25f), At(width, 0.85f), At(0f, 0.85f));
        Painter.Shape(c, asphalt, CelFill.Flat(CityTones.asphalt), Ink.None);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = CityTones.lane })
        {
            for (int k = 0; k < 8; k++)
            {
                // Each metre holds a 0.6 stripe with 0.2 free at both ends, so the 0.4 gap is the
                // same across a tile border.
                using var stripe = Shapes.Polygon(At(k + 0.2f, 0.5f), At(k + 0.8f, 0.5f), At(k + 0.8f, 0.56f), At(k + 0.2f, 0.56f));
                c.DrawPath(stripe, paint);
            }
        }
        using var kerb = Shapes.Polygon(At(0f, -0.04f), At(width, -0.04f), At(width, 0.25f), At(0f, 0.25f));
        Painter.Shape(c, kerb, new CelFill(Tone.Lighten(CityTones.concrete, 0.1f), Tone.Darken(CityTones.concrete, 0.15f), new Vector2(0f, 0.1f)), Ink.None);
        // Skips 0 and 8, the borders shared with the neighbouring tiles.
        for (int k = 1; k < 8; k++)
        {
            using var joint = Shapes.Curve(At(k, 0f), At(k, 0.25f));
            Painter.Stroke(c, joint, Tone.Darken(CityTones.concrete, 0.4f), 0.025f);
        }
        // Overshoots both ends so the line's caps fall beyond the tile, and inks just the top
        // edge.
        using var edge = Shapes.Curve(new Vector2(-0.1f, Surface(-0.1f) + 0.02f), new Vector2(width + 0.1f, Surface(width + 0.1f) + 0.02f));
        Painter.Stroke(c, edge, RunnerInk.colour, 0.06f);
        using var under = Shapes.Curve(At(-0.1f, 0.85f), At(width + 0.1f, 0.85f));
        Painter.Stroke(c, under, Tone.WithAlpha(RunnerInk.colour, 0.7f), 0.04f);
    }
}
