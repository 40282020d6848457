/*
 * Paints the trunk and the tail as layered shapes, back to front. Both methods follow one order:
 * back plates, the outlined hide over their roots, the underside clipped to that hide, then flakes
 * and fissures. The order matters, because each layer hides part of the one before. Coordinates
 * are metres from the part's pivot with y upwards, and neither method keeps state.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Magma's trunk and tail. The trunk is stooped and barrel-heavy, its back hunched under a row of glowing
/// plates; the tail is thick at the root and drags low. Each is drawn around its own pivot, facing right.
/// </summary>
internal static class MagmaTrunkArt
{
    /// <summary>The trunk around its centre (3.2 x 2.2 m).</summary>
    public static void Trunk(SKCanvas c)
    {
        // The sprite spans 1.6 m to each side of the centre and 1.1 m above and below it. The
        // tallest plates reach 1.0, which leaves only a narrow margin for ink and glow.
        var ink = RunnerInk.Bold;
        (Vector2 root, Vector2 tip, float width)[] plates =
        [
            (new(-1.1f, 0.3f), new(-1.28f, 0.72f), 0.3f),
            (new(-0.72f, 0.52f), new(-0.82f, 0.98f), 0.36f),
            (new(-0.28f, 0.62f), new(-0.3f, 1.0f), 0.4f),
            (new(0.18f, 0.62f), new(0.24f, 1.0f), 0.4f),
            (new(0.62f, 0.52f), new(0.78f, 0.92f), 0.36f),
            (new(1.0f, 0.36f), new(1.22f, 0.72f), 0.3f),
        ];
        foreach (var (root, tip, width) in plates)
        {
            // Plates go down first because their roots lie inside the trunk outline; the trunk
            // painted next covers the roots and leaves the tips standing out of the back.
            MagmaHide.Plate(c, root, tip, width, ink);
        }
        using var trunk = Shapes.Blob(
            new(-1.45f, -0.1f), new(-1.32f, 0.3f), new(-0.85f, 0.58f), new(-0.1f, 0.7f), new(0.6f, 0.64f), new(1.12f, 0.45f),
            new(1.45f, 0.14f), new(1.44f, -0.28f), new(1.12f, -0.62f), new(0.42f, -0.88f), new(-0.42f, -0.86f), new(-1.12f, -0.6f));
        Painter.Shape(c, trunk, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f).WithShift(CelFill.wideShift * 1.4f), ink);
        Painter.Inside(c, trunk, () =>
        {
            // Drawn past the trunk on purpose, to x 1.5 against 1.45, so that the clip and not
            // this shape forms the lower edge.
            using var belly = Shapes.Blob(
                new(-1.2f, -0.5f), new(-0.5f, -0.42f), new(0.35f, -0.45f), new(1.1f, -0.2f), new(1.5f, 0.0f), new(1.5f, -0.9f), new(-1.2f, -0.95f));
            Painter.Shape(c, belly, CelFill.Of(MagmaTones.underside, 0.3f, 0.15f), Ink.None);
            for (int i = 0; i < 6; i++)
            {
                // Six creases from x -0.9 to 1.0. Their tops climb from -0.48 to -0.23, roughly
                // following the belly's upper edge as it rises towards the chest.
                float x = -0.9f + 0.38f * i;
                using var band = Shapes.Curve(new Vector2(x, -0.48f + 0.05f * i), new Vector2(x + 0.08f, -0.7f), new Vector2(x + 0.02f, -0.92f));
                Painter.Stroke(c, band, Tone.Darken(MagmaTones.underside, 0.35f), 0.025f);
            }
        });
        MagmaHide.Flakes(c, trunk, 31, 26, 0.09f);
        // Branches start on a point of a longer crack, such as (-0.55, 0.25) and (0.65, 0.2). Move
        // such a point in both lists or the fork comes apart.
        MagmaHide.Fissures(c, trunk, 0.035f,
            [new(-1.2f, 0.1f), new(-0.8f, 0.05f), new(-0.55f, 0.25f), new(-0.2f, 0.18f)],
            [new(-0.55f, 0.25f), new(-0.45f, 0.45f)],
            [new(0.1f, 0.4f), new(0.3f, 0.15f), new(0.65f, 0.2f), new(0.9f, -0.05f), new(1.25f, 0.0f)],
            [new(0.65f, 0.2f), new(0.75f, 0.42f)],
            [new(-0.7f, -0.3f), new(-0.35f, -0.15f), new(0.05f, -0.3f)],
            [new(0.5f, -0.35f), new(0.85f, -0.45f)]);
    }

    /// <summary>The tail around its root at the right end (2.4 x 0.9 m).</summary>
    public static void Tail(SKCanvas c)
    {
        var ink = RunnerInk.Bold;
        // The plates shrink towards the tip, from 0.22 to 0.14 wide, along with the tapering tail.
        MagmaHide.Plate(c, new(-0.35f, 0.22f), new(-0.5f, 0.38f), 0.22f, ink);
        MagmaHide.Plate(c, new(-0.85f, 0.15f), new(-1.0f, 0.3f), 0.18f, ink);
        MagmaHide.Plate(c, new(-1.32f, 0.07f), new(-1.46f, 0.2f), 0.14f, ink);
        using var tail = Shapes.Blob(
            new(0.06f, 0.3f), new(-0.5f, 0.26f), new(-1.2f, 0.12f), new(-1.8f, -0.02f), new(-2.18f, -0.12f),
            new(-1.75f, -0.2f), new(-1.1f, -0.24f), new(-0.5f, -0.3f), new(0.06f, -0.3f));
        Painter.Shape(c, tail, CelFill.Of(MagmaTones.crust, 0.34f, 0.1f).WithShift(CelFill.wideShift), ink);
        Painter.Inside(c, tail, () =>
        {
            using var under = Shapes.Blob(new(0.2f, -0.16f), new(-0.6f, -0.17f), new(-1.4f, -0.12f), new(-2.2f, -0.16f), new(-1.4f, -0.4f), new(0.2f, -0.4f));
            Painter.Shape(c, under, CelFill.Of(MagmaTones.underside, 0.3f, 0.15f), Ink.None);
        });
        MagmaHide.Flakes(c, tail, 37, 12, 0.07f);
        // The second crack forks from the first at (-0.8, 0.06), so the two must keep that point
        // in common.
        MagmaHide.Fissures(c, tail, 0.03f,
            [new(0.0f, 0.05f), new(-0.45f, 0.0f), new(-0.8f, 0.06f), new(-1.3f, -0.02f), new(-1.75f, -0.07f)],
            [new(-0.8f, 0.06f), new(-0.95f, 0.17f)]);
    }
}
