/*
 * Paints each boss body part by part onto a canvas in metres, y up, around the point the part is
 * placed by: the hull around its middle, the fan down from its top, the cabin and torso up from
 * their hips. Each method takes its machine's palette from MachineTones and works from back to
 * front, so moving a call changes what hides what. Large masses get the Heavy outline and details
 * a finer one. Joints are hidden by letting neighbouring shapes overlap slightly, which must
 * survive any change of coordinates.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The bosses' bodies, facing left: the swamp's hover-fortress, a rusting armoured barge with a bridge tower; the
/// mountain walker, a snow-capped gun cabin; and the city's mega-mech, a giant robot chest lit with neon.
/// </summary>
internal static class RunnerBossPainting
{
    /// <summary>
    /// The with expression makes a copy, so widening the line here leaves RunnerInk.Small as it is
    /// for the smaller sprites.
    /// </summary>
    private static Ink Heavy => RunnerInk.Small with { width = 0.09f };

    /// <summary>The hover-fortress's hull (8 x 3.4 m, centred).</summary>
    public static void FortressHull(SKCanvas c)
    {
        var t = MachineTones.fortress;
        var ink = Heavy;
        using var keel = Shapes.Polygon(new(-4f, 0.1f), new(-3.2f, -1.2f), new(3.3f, -1.2f), new(3.9f, 0.1f));
        Painter.Shape(c, keel, CelFill.Of(t.dark, 0.3f), ink);
        using var hull = Shapes.Polygon(new(-3.9f, 0.9f), new(-4f, 0.1f), new(3.9f, 0.1f), new(3.7f, 0.9f));
        Painter.Shape(c, hull, CelFill.Of(t.plate, 0.36f).WithShift(new Vector2(-0.2f, 0.2f)), ink);
        for (float x = -3.4f; x < 3.5f; x += 1.1f)
        {
            using var plate = Shapes.RoundRect(x, 0.18f, x + 0.95f, 0.82f, 0.1f);
            Features.Plate(c, plate, t.plate, new Vector2(x + 0.12f, 0.7f), new Vector2(x + 0.83f, 0.7f), new Vector2(x + 0.12f, 0.3f), new Vector2(x + 0.83f, 0.3f));
        }
        // Seven streaks, from x = -2.8 to 2.6, start on the seam between hull and keel at y = 0.1
        // and run down the keel. They have no outline, so they read as stains and not as parts.
        for (float x = -2.8f; x < 3f; x += 0.9f)
        {
            using var rust = Shapes.Blob(new(x, 0.1f), new(x + 0.1f, -0.35f), new(x + 0.25f, -0.6f), new(x + 0.35f, -0.3f), new(x + 0.4f, 0.1f));
            Painter.Fill(c, rust, Tone.WithAlpha(t.trim, 0.75f));
        }
        // Five ports, at x = -2.6, -1.3, 0, 1.3 and 2.6. The glow goes first: it is 0.22 by 0.18
        // against the port's radius of 0.14, so a halo is left showing around the glass.
        for (float x = -2.6f; x < 3f; x += 1.3f)
        {
            Painter.SoftEllipse(c, new Vector2(x, -0.55f), 0.22f, 0.18f, Tone.WithAlpha(t.glow, 0.6f), 0.08f);
            using var port = Shapes.Circle(new Vector2(x, -0.55f), 0.14f);
            Painter.Shape(c, port, CelFill.Flat(t.glow), RunnerInk.Fine with { width = 0.04f });
        }
        using var tower = Shapes.Polygon(new(-1.6f, 0.9f), new(-1.2f, 2.1f), new(1.1f, 2.1f), new(1.5f, 0.9f));
        Painter.Shape(c, tower, CelFill.Glossy(t.plate), ink);
        using var bridge = Shapes.RoundRect(-1.15f, 1.45f, 0.3f, 1.85f, 0.08f);
        Painter.Shape(c, bridge, CelFill.Glossy(Tone.Mix(t.glow, t.dark, 0.55f)), RunnerInk.Fine with { width = 0.04f });
        // The mast starts at 2.05, just under the tower's top at 2.1, so no gap opens between
        // them. The lamp below shares its middle, x = (0.5 + 0.62) / 2 = 0.56, and both must move
        // together.
        using var mast = Shapes.RoundRect(0.5f, 2.05f, 0.62f, 2.6f, 0.04f);
        Painter.Shape(c, mast, CelFill.Flat(t.dark), RunnerInk.Fine);
        using var lamp = Shapes.Circle(new Vector2(0.56f, 2.62f), 0.09f);
        Painter.Fill(c, lamp, Tone.Hex(0xff4a3a));
        // The tufts follow the seam at y = 0.1 and point down. Coming last, they lie over the
        // upper ends of the rust streaks.
        using var moss = Features.Tufts(new Vector2(-3.9f, 0.1f), new Vector2(3.8f, 0.1f), 14, 0.35f, new Vector2(0, -1));
        Painter.Fill(c, moss, Tone.WithAlpha(Tone.Hex(0x4e6b2e), 0.9f));
    }

    /// <summary>One of the fortress's lift fans (1.8 x 0.9 m, hanging from its top centre): a ducted rotor glowing beneath.</summary>
    public static void FortressFan(SKCanvas c)
    {
        var t = MachineTones.fortress;
        // The glow is centred at y = -0.85 and painted before the duct and its rim, which then
        // cover most of its upper half and leave the light beneath the fan.
        Painter.SoftEllipse(c, new Vector2(0, -0.85f), 0.8f, 0.18f, Tone.WithAlpha(t.glow, 0.75f), 0.12f);
        using var duct = Shapes.Polygon(new(-0.9f, -0.15f), new(-0.75f, -0.8f), new(0.75f, -0.8f), new(0.9f, -0.15f));
        Painter.Shape(c, duct, CelFill.Glossy(t.dark), Heavy with { width = 0.06f });
        using var strut = Shapes.RoundRect(-0.18f, -0.2f, 0.18f, 0f, 0.05f);
        Painter.Shape(c, strut, CelFill.Of(t.plate, 0.3f), RunnerInk.Fine with { width = 0.04f });
        using var rim = Shapes.RoundRect(-0.8f, -0.84f, 0.8f, -0.74f, 0.04f);
        Painter.Fill(c, rim, t.trim);
        // Six blades, from -0.55 to 0.55. The bound is 0.56 because repeated addition of 0.22 may
        // round to slightly more than 0.55, which would drop the last blade.
        for (float x = -0.55f; x <= 0.56f; x += 0.22f)
        {
            using var blade = Shapes.RoundRect(x - 0.05f, -0.72f, x + 0.05f, -0.3f, 0.03f);
            Painter.Fill(c, blade, Tone.Lighten(t.dark, 0.2f));
        }
    }

    /// <summary>The mountain walker's gun cabin (5 x 2.6 m above its hips): sloped armour with slit windows and snow on its back.</summary>
    public static void WalkerCabin(SKCanvas c)
    {
        var t = MachineTones.walker;
        var ink = Heavy;
        // The hips reach up to 0.4 and the cabin starts at 0.3, so the cabin, painted later, hides
        // the joint.
        using var hips = Shapes.RoundRect(-0.8f, -0.2f, 0.8f, 0.4f, 0.15f);
        Painter.Shape(c, hips, CelFill.Of(t.dark, 0.3f), ink);
        using var cabin = Shapes.Polygon(new(-2.5f, 1.1f), new(-1.7f, 2.4f), new(1.8f, 2.5f), new(2.4f, 1.6f), new(2.1f, 0.3f), new(-1.8f, 0.3f));
        Painter.Shape(c, cabin, CelFill.Of(t.plate, 0.38f).WithShift(new Vector2(-0.25f, 0.25f)), ink);
        // Both patches form one path, filled inside the cabin so that they cannot cross its edge.
        // The trim stripe comes later and covers the foot of the left patch.
        using var camo = Shapes.Union(Shapes.Blob(new(-1.2f, 0.6f), new(-0.6f, 1.2f), new(0.1f, 0.9f), new(-0.3f, 0.5f)), Shapes.Blob(new(0.8f, 1.3f), new(1.5f, 1.9f), new(2f, 1.4f), new(1.4f, 0.9f)));
        Painter.Inside(c, cabin, () => Painter.Fill(c, camo, Tone.WithAlpha(t.dark, 0.35f)));
        using var windows = Shapes.Polygon(new(-2.2f, 1.3f), new(-1.65f, 2.1f), new(-0.6f, 2.12f), new(-0.8f, 1.3f));
        Painter.Shape(c, windows, CelFill.Glossy(Tone.Mix(t.glow, t.dark, 0.3f)), RunnerInk.Fine with { width = 0.05f });
        foreach (float x in new[] { -1.75f, -1.3f })
        {
            using var bar = Shapes.RoundRect(x, 1.3f, x + 0.08f, 2.1f, 0.02f);
            Painter.Fill(c, bar, t.dark);
        }
        using var stripe = Shapes.Polygon(new(-1.9f, 0.5f), new(2.2f, 0.5f), new(2.22f, 0.75f), new(-2.05f, 0.75f));
        Painter.Fill(c, stripe, t.trim);
        // The drift's lower edge dips to 2.35, below the roof line that rises from 2.4 to 2.5, so
        // the snow hides the roof's outline and seems to lie on it.
        using var snow = Shapes.Blob(new(-1.75f, 2.35f), new(-1.2f, 2.7f), new(0.4f, 2.75f), new(1.6f, 2.7f), new(1.95f, 2.45f), new(0.5f, 2.4f));
        Painter.Shape(c, snow, CelFill.Of(SKColors.White, 0.15f), RunnerInk.Fine with { width = 0.05f });
        Features.Rivet(c, new Vector2(1.2f, 1.1f), 0.1f, t.plate);
        Features.Rivet(c, new Vector2(0.4f, 1.1f), 0.1f, t.plate);
    }

    /// <summary>The mega-mech's torso (4.4 x 4.6 m above its hips): a broad armoured chest with a reactor core, a helmeted head and neon trim.</summary>
    public static void MegaTorso(SKCanvas c)
    {
        var t = MachineTones.mega;
        var ink = Heavy;
        using var waist = Shapes.RoundRect(-0.9f, -0.2f, 0.9f, 0.7f, 0.2f);
        Painter.Shape(c, waist, CelFill.Of(t.dark, 0.3f), ink);
        using var chest = Shapes.Polygon(new(-1.9f, 2.0f), new(-2.1f, 3.5f), new(-1.2f, 3.9f), new(1.3f, 3.9f), new(2.1f, 3.4f), new(1.7f, 1.6f), new(0.9f, 0.6f), new(-0.9f, 0.6f), new(-1.5f, 1.4f));
        Painter.Shape(c, chest, CelFill.Of(t.plate, 0.4f).WithShift(new Vector2(-0.3f, 0.3f)), ink);
        // The reactor is built from concentric layers of shrinking radius, 0.55, 0.5 and 0.26,
        // around (-0.2, 2.6). The order matters, as the dark socket would hide the light if it
        // came later, and a move must change all three centres.
        using var core = Shapes.Circle(new Vector2(-0.2f, 2.6f), 0.55f);
        Painter.Shape(c, core, CelFill.Flat(t.dark), RunnerInk.Fine with { width = 0.06f });
        Painter.SoftEllipse(c, new Vector2(-0.2f, 2.6f), 0.5f, 0.5f, Tone.WithAlpha(t.glow, 0.9f), 0.15f);
        using var coreLight = Shapes.Circle(new Vector2(-0.2f, 2.6f), 0.26f);
        Painter.Fill(c, coreLight, Tone.Lighten(t.glow, 0.5f));
        foreach (var (a, b) in new[] { (new Vector2(-1.8f, 3.3f), new Vector2(-0.9f, 3.6f)), (new Vector2(-1.4f, 1.5f), new Vector2(-0.8f, 0.9f)), (new Vector2(0.6f, 3.6f), new Vector2(1.8f, 3.2f)), (new Vector2(0.8f, 0.9f), new Vector2(1.5f, 1.7f)) })
        {
            using var neon = Shapes.Capsule(a, 0.06f, b, 0.06f);
            // The halo is an ellipse that stays level whatever the strip's slope, centred on its
            // midpoint. The first strip is about 0.95 long, so its halo is 0.95 / 2 + 0.1, about
            // 0.57, to each side.
            Painter.SoftEllipse(c, (a + b) / 2, Vector2.Distance(a, b) / 2 + 0.1f, 0.16f, Tone.WithAlpha(t.trim, 0.4f), 0.1f);
            Painter.Fill(c, neon, t.trim);
        }
        using var plate = Shapes.Polygon(new(0.5f, 1.8f), new(0.6f, 3.2f), new(1.5f, 3.0f), new(1.4f, 1.8f));
        Features.Plate(c, plate, t.plate, new Vector2(0.7f, 3.0f), new Vector2(1.3f, 2.0f), new Vector2(0.7f, 2.0f));
        // Dome and brow band span the same width, -1.05 to 0.45, and are joined so that one
        // outline runs around both. The band's foot at 3.8 lies below the chest's top at 3.9,
        // which seats the head without a neck.
        using var helmet = Shapes.Union(Shapes.Ellipse(new Vector2(-0.3f, 4.25f), 0.75f, 0.55f), Shapes.RoundRect(-1.05f, 3.8f, 0.45f, 4.2f, 0.1f));
        Painter.Shape(c, helmet, CelFill.Glossy(t.plate), ink);
        // The visor starts at -1.1, 0.05 beyond the helmet's left side, so it juts out in the
        // direction the mech faces.
        using var visor = Shapes.Polygon(new(-1.1f, 4.0f), new(-1.0f, 4.35f), new(-0.2f, 4.3f), new(-0.25f, 4.0f));
        Painter.Shape(c, visor, CelFill.Flat(t.dark), RunnerInk.Fine with { width = 0.05f });
        Painter.SoftEllipse(c, new Vector2(-0.75f, 4.17f), 0.35f, 0.12f, Tone.WithAlpha(t.glow, 0.9f), 0.08f);
        using var fin = Shapes.Polygon(new(-0.2f, 4.7f), new(0.6f, 5.0f), new(0.3f, 4.55f));
        Painter.Shape(c, fin, CelFill.Of(t.trim, 0.3f), RunnerInk.Fine with { width = 0.05f });
    }
}
