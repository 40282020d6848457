using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Everything that makes one fighter's look: its parts at the rest pose, its colour schemes, its items per
/// region and the recipes that paint each part of each item in fighter space.
/// </summary>
internal abstract class FighterDesign
{
    private readonly string[][] variantsByRegion;
    private FighterRig? builtRig;

    protected FighterDesign(string[] head, string[] body, string[] arms, string[] legs) =>
        variantsByRegion = [[], head, body, arms, legs];

    /// <summary>Art prefix: "ape", "rex".</summary>
    public abstract string prefix { get; }

    public abstract IReadOnlyList<PartPlan> plans { get; }

    public abstract IReadOnlyList<FighterPalette> palettes { get; }

    /// <summary>The item variants of a region, the basic one first ("basic", "scarred", ...).</summary>
    public IReadOnlyList<string> VariantsOf(BodyRegion region) => variantsByRegion[(int)region];

    /// <summary>Paints <paramref name="part"/> of the item <paramref name="variant"/> at its rest place in fighter space.</summary>
    public abstract void PaintPart(SKCanvas canvas, string part, string variant, FighterPalette palette);

    public FighterRig rig => builtRig ??= new FighterRig(prefix, plans);

    public string ItemName(BodyRegion region, string variant) => $"{prefix}_{RegionKey(region)}_{variant}";

    /// <summary>The save's equipment slot of a region ("ape_head").</summary>
    public string SlotOf(BodyRegion region) => $"{prefix}_{RegionKey(region)}";

    /// <summary>The save's slot of the colour scheme ("ape_atlas").</summary>
    public string atlasSlot => prefix + "_atlas";

    public IEnumerable<string> ItemsOf(BodyRegion region) => VariantsOf(region).Select(v => ItemName(region, v));

    public static string RegionKey(BodyRegion region) => region.ToString().ToLowerInvariant();
}
