/*
 * Builds the paint jobs for the pictures in the icon atlas that show fighters. Jobs lazily yields
 * a named job per item, colour scheme and fighter, and nothing is drawn until a job's callback
 * runs. Each callback draws a Badge centred on the origin, then Fit scales the chosen parts over
 * it through FighterArt.PaintPart, so icons come from the same recipes as the fighter atlases
 * without needing one painted.
 */
using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Shop and HUD pictures: each item shows its own parts on a badge, each atlas shows the basic head in its
/// colours, and each fighter has a round portrait.
/// </summary>
internal static class IconPainter
{
    private const float iconSize = 1.5f;
    private static readonly PaintFrame iconFrame = PaintFrame.Around(Vector2.Zero, iconSize / 2f, iconSize / 2f);

    /// <summary>
    /// The job names are the keys that FighterArt.Icon and FighterArt.Portrait look up, so item
    /// names, atlas names and "_portrait" names must stay distinct and in step with those lookups.
    /// </summary>
    public static IEnumerable<PaintJob> Jobs(IEnumerable<FighterDesign> designs)
    {
        foreach (FighterDesign design in designs)
        {
            // Item icons and the portrait use the first palette, the same one FighterArt.Register
            // adds to the assets up front.
            FighterPalette classic = design.palettes[0];
            foreach (BodyRegion region in new[] { BodyRegion.Head, BodyRegion.Body, BodyRegion.Arms, BodyRegion.Legs })
            {
                PartPlan[] shown = Shown(design, region);
                foreach (string variant in design.VariantsOf(region))
                {
                    string v = variant;
                    yield return new PaintJob(design.ItemName(region, variant), iconFrame, c =>
                    {
                        Badge(c, BadgeColour(region), rounded: true);
                        Fit(c, design, shown, v, classic, iconSize * 0.8f);
                    });
                }
            }
            PartPlan[] head = Shown(design, BodyRegion.Head);
            string basic = design.VariantsOf(BodyRegion.Head)[0];
            foreach (FighterPalette palette in design.palettes)
            {
                FighterPalette p = palette;
                yield return new PaintJob(palette.atlasName, iconFrame, c =>
                {
                    Badge(c, Tone.Mix(p.main, p.mainAccent, 0.5f), rounded: true);
                    Fit(c, design, head, basic, p, iconSize * 0.78f);
                });
            }
            yield return new PaintJob(design.prefix + "_portrait", iconFrame, c =>
            {
                Badge(c, Tone.Hex(0xf0b44a), rounded: false);
                Fit(c, design, head, basic, classic, iconSize * 0.86f);
            });
        }
    }

    /// <summary>The parts a region's icon shows: the near-side limbs, the whole head, the torso without the tail (too long to fit).</summary>
    private static PartPlan[] Shown(FighterDesign design, BodyRegion region) =>
        design.plans
            .Where(p => p.region == region && !p.name.EndsWith("_back", StringComparison.Ordinal) && !p.name.StartsWith("tail", StringComparison.Ordinal))
            .OrderBy(p => p.sortingOrder)
            .ToArray();

    private static SKColor BadgeColour(BodyRegion region) => region switch
    {
        BodyRegion.Head => Tone.Hex(0xe7a93c),
        BodyRegion.Body => Tone.Hex(0xd6553a),
        BodyRegion.Arms => Tone.Hex(0x4f9fd6),
        _ => Tone.Hex(0x62b552),
    };

    private static void Badge(SKCanvas c, SKColor colour, bool rounded)
    {
        // Half of 1.5 less a 0.06 margin gives 0.69, which leaves room inside the frame's 0.75 for
        // the 0.05 wide outline.
        float r = iconSize / 2f - 0.06f;
        using SKPath shape = rounded ? Shapes.RoundRect(-r, -r, r, r, 0.22f) : Shapes.Circle(Vector2.Zero, r);
        using var fill = Painter.Radial(new Vector2(-0.2f, 0.25f), r * 1.6f, Tone.Lighten(colour, 0.35f), colour, Tone.Darken(colour, 0.35f));
        Painter.Shape(c, shape, fill, Ink.Bold);
    }

    /// <summary>
    /// Parts are painted in array order, so they must arrive sorted by sortingOrder, as Shown
    /// returns them, for nearer parts to cover farther ones.
    /// </summary>
    private static void Fit(SKCanvas c, FighterDesign design, PartPlan[] parts, string variant, FighterPalette palette, float size)
    {
        // The inverted extremes let the first part's area set all four bounds.
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (PartPlan p in parts)
        {
            left = MathF.Min(left, p.area.left);
            bottom = MathF.Min(bottom, p.area.bottom);
            right = MathF.Max(right, p.area.right);
            top = MathF.Max(top, p.area.top);
        }
        // The longer side decides, which keeps the proportions: an area 2 wide and 1 high with
        // size 1.2 gets scale 0.6 and becomes 1.2 by 0.6.
        float scale = size / MathF.Max(right - left, top - bottom);
        c.Save();
        c.Scale(scale, scale);
        // Called after Scale, this shift acts first on the drawn points, so it is in unscaled
        // fighter units and brings the middle of the bounds to the badge's centre.
        c.Translate(-(left + right) / 2f, -(bottom + top) / 2f);
        foreach (PartPlan p in parts)
        {
            FighterArt.PaintPart(c, design, p.name, variant, palette);
        }
        c.Restore();
    }
}
