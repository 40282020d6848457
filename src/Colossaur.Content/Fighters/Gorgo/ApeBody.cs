/*
 * Paints the torso as one part, in fixed fighter-space coordinates rather than from joints passed
 * in. Torso works from back to front: spikes and fringe behind the body, then the body with its
 * saddle and fur, then bare belly and chest, and last the gear of the variant. The helpers rely on
 * that order, since shapes painted earlier have their roots or edges covered by later ones.
 * "basic" matches no case and gets no gear.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>Gorgo's torso: a barrel chest under a high furry hump, a bare chest, a lighter saddle on the back.</summary>
internal static class ApeBody
{
    /// <summary>
    /// Each entry is one strip of fringe down the back, from the top of the hump to the waist, with
    /// the direction its hair hangs. The order matters: Torso colours the first entry differently
    /// from the rest.
    /// </summary>
    private static readonly (Vector2 from, Vector2 to, Vector2 hang)[] backFur =
    [
        (new(0.0f, 3.44f), new(-0.62f, 3.18f), new(-0.5f, 0.8f)),
        (new(-0.66f, 3.12f), new(-0.8f, 2.3f), new(-1f, 0.05f)),
        (new(-0.72f, 2.35f), new(-0.5f, 1.6f), new(-1f, -0.5f)),
    ];

    public static void Torso(SKCanvas c, string variant, FighterPalette p)
    {
        // The spiked variant is painted in two places: its spikes here, behind everything, and its
        // harness at the end, over the chest.
        if (variant == "spiked")
        {
            BackSpikes(c, p);
        }
        // Shaggy hair along the back breaks the outline, drawn first so the body covers its roots.
        foreach (var (i, (from, to, hang)) in backFur.Index())
        {
            // Below the hump the fringe grows from the saddle and takes its colour.
            using var fringe = Features.Tufts(from, to, 4, 0.16f, hang);
            Painter.Shape(c, fringe, CelFill.Of(i == 0 ? p.main : p.mainAccent, 0.35f), Ink.Bold);
        }
        using var body = Shapes.Blob(
            new(-0.35f, 1.35f), new(0.1f, 1.3f), new(0.45f, 1.42f), new(0.64f, 1.8f), new(0.8f, 2.3f), new(0.86f, 2.7f),
            new(0.72f, 3.0f), new(0.45f, 3.24f), new(0.08f, 3.45f), new(-0.35f, 3.4f), new(-0.7f, 3.1f), new(-0.8f, 2.65f),
            new(-0.66f, 2.1f), new(-0.52f, 1.68f));
        Painter.Shape(c, body, CelFill.Of(p.main, 0.35f).WithShift(CelFill.wideShift), Ink.Bold);
        // The saddle's points go past the body, up to y 3.55 where the body's highest point is
        // 3.45, so that it fills right to the edge. Painter.Inside keeps the surplus from showing.
        Painter.Inside(c, body, () =>
        {
            using var saddle = Shapes.Blob(
                new(-0.85f, 1.8f), new(-0.48f, 1.98f), new(-0.25f, 2.6f), new(-0.02f, 3.1f), new(0.15f, 3.55f), new(-0.55f, 3.55f), new(-0.9f, 2.8f));
            Painter.Fill(c, saddle, p.mainAccent);
            using var saddleShade = Shapes.Blob(new(-0.85f, 1.7f), new(-0.55f, 1.8f), new(-0.6f, 2.4f), new(-0.9f, 2.5f));
            Painter.Fill(c, saddleShade, Tone.Darken(p.mainAccent, 0.3f));
        });
        // Runs after the saddle so the strokes cross both colours, and before belly and chest so
        // those stay bare.
        Features.FurStrokes(c, body, Tone.Darken(p.main, 0.5f), new Vector2(-0.3f, -1f), 0.16f, 21, 60);

        using var belly = Shapes.Blob(new(0.28f, 1.52f), new(0.62f, 1.58f), new(0.8f, 1.98f), new(0.72f, 2.22f), new(0.4f, 2.1f));
        Painter.Shape(c, belly, CelFill.Of(p.underside, 0.25f), Ink.Fine);
        using var chest = Shapes.Blob(new(0.36f, 2.36f), new(0.62f, 2.24f), new(0.84f, 2.4f), new(0.86f, 2.8f), new(0.68f, 3.0f), new(0.42f, 2.92f));
        Painter.Shape(c, chest, CelFill.Of(p.skin, 0.3f), Ink.Bold);
        using (var pec = Shapes.Curve(new(0.44f, 2.5f), new(0.62f, 2.46f), new(0.8f, 2.56f)))
        {
            Painter.Stroke(c, pec, Tone.Darken(p.skin, 0.4f), 0.02f);
        }

        // Gear comes last because it has to lie over the chest and belly.
        switch (variant)
        {
            case "armored": Armour(c, p); break;
            case "spiked": Harness(c, p); break;
            case "granite": Granite(c); break;
        }
    }

    private static void Armour(SKCanvas c, FighterPalette p)
    {
        // Overlapping plates down the hump, top plate last so each one laps over the next.
        var plates = new (Vector2 at, float angle)[] { (new(-0.6f, 2.05f), 1.75f), (new(-0.55f, 2.5f), 1.95f), (new(-0.4f, 2.9f), 2.25f), (new(-0.12f, 3.2f), 2.6f) };
        foreach (var (at, angle) in plates)
        {
            // The angle turns each plate to follow the back: 1.75 radians is about 100 degrees,
            // nearly upright at the waist, and 2.6 is about 149, leaning over the hump. The vector
            // is half a plate long, 0.26.
            Vector2 along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.26f;
            // A quarter turn of the length vector, a little shorter at 0.234. The corners below
            // are sums of these two vectors, so a change of angle turns the whole plate without
            // distorting it.
            Vector2 across = new Vector2(-along.Y, along.X) * 0.9f;
            using var segment = Shapes.Blob(at - along - across * 0.2f, at - across * 0.75f, at + along - across * 0.2f, at + along * 0.9f + across * 0.45f, at + across * 0.55f, at - along + across * 0.45f);
            Features.Plate(c, segment, p.metal, at + across * 0.15f);
        }
        // The strap goes before the chest plate, which then covers much of its lower run and makes
        // it look fastened underneath.
        using (var strap = Shapes.Capsule(new Vector2(-0.3f, 3.15f), 0.07f, new Vector2(0.62f, 2.1f), 0.07f))
        {
            Painter.Shape(c, strap, CelFill.Of(p.accent), Ink.Bold);
        }
        using var plate = Shapes.Blob(new(0.3f, 2.3f), new(0.6f, 2.12f), new(0.9f, 2.32f), new(0.92f, 2.82f), new(0.7f, 3.06f), new(0.36f, 2.95f));
        Features.Plate(c, plate, p.metal, new(0.42f, 2.85f), new(0.8f, 2.9f), new(0.45f, 2.35f), new(0.82f, 2.38f));
        using (var boss = Shapes.Circle(new Vector2(0.63f, 2.6f), 0.12f))
        {
            Painter.Shape(c, boss, CelFill.Glossy(Tone.Lighten(p.metal, 0.1f)), Ink.Bold);
        }
        using var belt = Shapes.Blob(new(-0.66f, 1.62f), new(0.1f, 1.52f), new(0.7f, 1.6f), new(0.78f, 1.8f), new(0.1f, 1.74f), new(-0.68f, 1.84f));
        Painter.Shape(c, belt, CelFill.Of(p.accent), Ink.Bold);
        using var buckle = Shapes.RoundRect(0.38f, 1.56f, 0.58f, 1.8f, 0.04f);
        Painter.Shape(c, buckle, CelFill.Glossy(p.metal), Ink.Fine);
    }

    private static void Harness(SKCanvas c, FighterPalette p)
    {
        using (var strap = Shapes.Capsule(new Vector2(-0.45f, 2.95f), 0.08f, new Vector2(0.72f, 1.95f), 0.08f))
        {
            Painter.Shape(c, strap, CelFill.Of(p.accent), Ink.Bold);
        }
        for (int i = 0; i < 4; i++)
        {
            // Dividing by 3f spreads four studs over the full line, at 0, 1/3, 2/3 and 1; integer
            // division would stack the first three. Both ends of the line lie on the strap's
            // centre line, so moving the strap means moving these points too.
            Vector2 at = Vector2.Lerp(new Vector2(-0.2f, 2.74f), new Vector2(0.6f, 2.06f), i / 3f);
            using var stud = Shapes.Spike(at, at + new Vector2(0.1f, 0.12f), 0.1f);
            Painter.Shape(c, stud, CelFill.Glossy(p.metal), Ink.Fine);
        }
    }

    private static void BackSpikes(SKCanvas c, FighterPalette p)
    {
        // Bone spikes along the hump, longest at its top, drawn first so the fur covers their roots.
        var roots = new (Vector2 root, Vector2 tip)[]
        {
            (new(-0.62f, 2.2f), new(-0.98f, 2.32f)),
            (new(-0.56f, 2.62f), new(-0.95f, 2.84f)),
            (new(-0.42f, 2.98f), new(-0.78f, 3.3f)),
            (new(-0.18f, 3.24f), new(-0.4f, 3.66f)),
            (new(0.12f, 3.34f), new(0.02f, 3.74f)),
        };
        // Lengths run about 0.38, 0.45, 0.48, 0.47 and 0.41 from the waist to the neck. The roots
        // lie within the body outline, so a spike moved outwards would show its base.
        foreach (var (root, tip) in roots)
        {
            using var spike = Shapes.Spike(root, tip, 0.2f, 0.04f);
            Painter.Shape(c, spike, CelFill.Of(p.bone, 0.35f), Ink.Bold);
        }
    }

    /// <summary>A granite slab strapped over the chest with leather bands: the stone the guard raises.</summary>
    private static void Granite(SKCanvas c)
    {
        // Stone, leather and moss use fixed colours and no palette is passed in, so this variant's
        // gear looks the same in every colour scheme.
        var stone = Tone.Hex(0x8E8A86);
        using (var strap = Shapes.Capsule(new Vector2(-0.35f, 3.1f), 0.06f, new Vector2(0.66f, 2.05f), 0.06f))
        {
            Painter.Shape(c, strap, CelFill.Of(Tone.Hex(0x6B4A2E)), Ink.Bold);
        }
        using var slab = Shapes.Blob(new(0.32f, 2.28f), new(0.62f, 2.14f), new(0.93f, 2.3f), new(0.95f, 2.85f), new(0.72f, 3.08f), new(0.38f, 2.96f));
        Painter.Shape(c, slab, CelFill.Of(stone, 0.38f, 0.16f), Ink.Bold);
        using (var crack = Shapes.Curve(new(0.6f, 3.0f), new(0.55f, 2.72f), new(0.68f, 2.5f), new(0.62f, 2.26f)))
        {
            Painter.Stroke(c, crack, Tone.Darken(stone, 0.6f), 0.025f);
        }
        // Nothing clips the moss, so its points have to stay within the lower edge of the slab.
        using var moss = Shapes.Blob(new(0.34f, 2.3f), new(0.6f, 2.18f), new(0.78f, 2.24f), new(0.55f, 2.36f));
        Painter.Fill(c, moss, Tone.Hex(0x6E8B5A));
    }
}
