using System.Collections.Concurrent;
using System.Numerics;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// The fighters' painted parts, rigs, item icons and portraits. Everything is painted once per process, on
/// first use, spread over the machine's cores.
/// </summary>
public static class FighterArt
{
    /// <summary>
    /// The atlas of item icons (named after the item or atlas), portraits ("ape_portrait", "rex_portrait") and
    /// stat badges ("stat_health", "stat_armor", ...).
    /// </summary>
    public const string iconAtlasName = "icons";

    /// <summary>The soft ground shadow in every fighter atlas, to draw under the feet.</summary>
    public const string shadowSpriteName = "shadow";

    private static readonly Vector2 dropShadowOffset = new(0.035f, -0.05f);
    private const float dropShadowBlur = 0.035f;
    private const float farSideShade = 0.22f;

    // One atlas at a time, each over every core: the first screen can take the one it shows before the
    // rest are painted, and only one atlas's painting garbage is in flight at once.
    private static readonly ConcurrentDictionary<string, Lazy<SpriteAtlas>> paintedAtlases = new(StringComparer.Ordinal);

    // The icons paint each item from its recipe, not from the atlases, so they need no colour scheme painted.
    private static readonly Lazy<SpriteAtlas> paintedIcons = new(() => AtlasPainter.Paint(iconAtlasName, IconJobs()));

    internal static IReadOnlyList<FighterDesign> designs => FighterRegistry.all.Select(f => f.design).ToArray();

    /// <summary>The rig of the fighter with that art prefix, or null.</summary>
    public static FighterRig? RigOf(string prefix) => DesignOf(prefix)?.rig;

    public static IReadOnlyList<string> AtlasNamesOf(string prefix) =>
        DesignOf(prefix)?.palettes.Select(p => p.atlasName).ToArray() ?? [];

    /// <summary>The item names of a region, the basic item first.</summary>
    public static IReadOnlyList<string> ItemsOf(string prefix, BodyRegion region) =>
        DesignOf(prefix)?.ItemsOf(region).ToArray() ?? [];

    /// <summary>Every colour scheme of every fighter, painting those not painted yet.</summary>
    public static IReadOnlyList<SpriteAtlas> atlases =>
        designs.SelectMany(d => d.palettes.Select(p => PaintedAtlas(d, p))).ToArray();

    public static SpriteAtlas icons => paintedIcons.Value;

    public static Sprite? Icon(string itemOrAtlasName) => icons.GetSprite(itemOrAtlasName);

    public static Sprite? Portrait(string prefix) => icons.GetSprite(prefix + "_portrait");

    /// <summary>The painted fighter atlas of that name (painted once per process, on first use); null for an unknown name.</summary>
    public static SpriteAtlas? Atlas(string atlasName) =>
        DesignOfAtlas(atlasName) is { } design ? PaintedAtlas(design, design.palettes.First(p => p.atlasName == atlasName)) : null;

    /// <summary>The fighter one of whose colour schemes has that atlas name, or null.</summary>
    internal static FighterDesign? DesignOfAtlas(string atlasName)
    {
        foreach (FighterDesign design in designs)
        {
            foreach (FighterPalette palette in design.palettes)
            {
                if (palette.atlasName == atlasName)
                {
                    return design;
                }
            }
        }
        return null;
    }

    private static SpriteAtlas PaintedAtlas(FighterDesign design, FighterPalette palette) =>
        paintedAtlases.GetOrAdd(palette.atlasName, _ => new Lazy<SpriteAtlas>(() => PaintBasicItems(design, palette))).Value;

    // Ahead of need only the basic items (what a fresh save wears) and the shadow are painted: a fighter shows one
    // item of each region at a time, and most are never bought. Another item's parts are painted together, over
    // every core, the first time one of them is asked for.
    internal static SpriteAtlas PaintBasicItems(FighterDesign design, FighterPalette palette)
    {
        var jobsOfItem = new Dictionary<string, List<PaintJob>>(StringComparer.Ordinal);
        var itemOfSprite = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (item, job) in ItemPartJobs(design, palette))
        {
            if (!jobsOfItem.TryGetValue(item, out var jobs))
            {
                jobsOfItem[item] = jobs = new List<PaintJob>();
            }
            jobs.Add(job);
            itemOfSprite[job.name] = item;
        }
        SpriteAtlas? atlas = null;
        atlas = new SpriteAtlas(palette.atlasName, spriteName =>
        {
            if (!itemOfSprite.TryGetValue(spriteName, out var item))
            {
                return null;
            }
            Sprite? asked = null;
            foreach (Sprite sprite in AtlasPainter.PaintAll(jobsOfItem[item]))
            {
                if (sprite.name == spriteName)
                {
                    asked = sprite;
                }
                else
                {
                    atlas!.Add(sprite);
                }
            }
            return asked;
        });
        var ahead = new List<PaintJob> { ShadowJob() };
        foreach (BodyRegion region in Enum.GetValues<BodyRegion>())
        {
            if (region != BodyRegion.None && jobsOfItem.TryGetValue(design.ItemName(region, design.VariantsOf(region)[0]), out var basic))
            {
                ahead.AddRange(basic);
            }
        }
        foreach (Sprite sprite in AtlasPainter.PaintAll(ahead))
        {
            atlas.Add(sprite);
        }
        return atlas;
    }

    /// <summary>
    /// Paints, in the colour scheme of that atlas, every part of the items given that is not painted yet (off the
    /// game's thread, ahead of a screen that shows them); unknown names are passed over.
    /// </summary>
    public static void PaintItems(string atlasName, IEnumerable<string> items)
    {
        if (DesignOfAtlas(atlasName) is not { } design || Atlas(atlasName) is not { } atlas)
        {
            return;
        }
        foreach (string item in items)
        {
            foreach (PartPlan plan in design.plans)
            {
                if (plan.region != BodyRegion.None && design.ItemsOf(plan.region).Contains(item))
                {
                    // One part asked for paints all of its item's.
                    atlas.GetSprite(item + "_" + plan.name);
                    break;
                }
            }
        }
    }

    private static List<PaintJob> IconJobs() => IconPainter.Jobs(designs).Concat(StatIcons.Jobs()).ToList();

    /// <summary>
    /// Adds each fighter's own colours and the icon atlas to the game's assets. The other colour schemes are
    /// painted when a screen or a duel first shows one (<see cref="ColourSchemeSource"/>): most players see few of them.
    /// </summary>
    public static void Register(AssetLibrary assets)
    {
        foreach (FighterDesign design in designs)
        {
            assets.AddAtlas(PaintedAtlas(design, design.palettes[0]));
        }
        assets.AddAtlas(icons);
    }

    internal static FighterDesign? DesignOf(string prefix)
    {
        foreach (FighterDesign design in designs)
        {
            if (design.prefix == prefix)
            {
                return design;
            }
        }
        return null;
    }

    /// <summary>Paints one part of one item in fighter space, with its soft drop shadow.</summary>
    internal static void PaintPart(SKCanvas canvas, FighterDesign design, string part, string variant, FighterPalette palette)
    {
        FighterPalette tones = part.EndsWith("_back", StringComparison.Ordinal) ? palette.InShadow(farSideShade) : palette;
        Painter.WithDropShadow(canvas, dropShadowOffset, dropShadowBlur, new SKColor(0, 0, 0, 95), () =>
            design.PaintPart(canvas, part, variant, tones));
    }

    internal static IEnumerable<PaintJob> PartJobs(FighterDesign design, FighterPalette palette) =>
        ItemPartJobs(design, palette).Select(j => j.job);

    // Each part of each item, with the item it belongs to.
    private static IEnumerable<(string item, PaintJob job)> ItemPartJobs(FighterDesign design, FighterPalette palette)
    {
        foreach (PartPlan plan in design.plans)
        {
            if (plan.region == BodyRegion.None)
            {
                continue;
            }
            foreach (string variant in design.VariantsOf(plan.region))
            {
                string item = design.ItemName(plan.region, variant);
                Vector2 joint = plan.joint;
                string part = plan.name;
                yield return (item, new PaintJob(item + "_" + part, plan.frame, c =>
                {
                    c.Translate(-joint.X, -joint.Y);
                    PaintPart(c, design, part, variant, palette);
                }));
            }
        }
    }

    private static PaintJob ShadowJob() =>
        new(shadowSpriteName, new PaintFrame(-1.4f, -0.35f, 1.4f, 0.35f), c =>
            Painter.SoftEllipse(c, Vector2.Zero, 1.1f, 0.16f, new SKColor(0, 0, 0, 120), 0.08f));

    /// <summary>Paints every fighter atlas and the icon atlas afresh; the game uses the cached set above.</summary>
    public static (IReadOnlyList<SpriteAtlas> atlases, SpriteAtlas icons) PaintAll()
    {
        var jobs = new List<PaintJob>();
        var owners = new List<int>();
        var atlasNames = new List<string>();
        foreach (FighterDesign design in designs)
        {
            foreach (FighterPalette palette in design.palettes)
            {
                int atlasIndex = atlasNames.Count;
                atlasNames.Add(palette.atlasName);
                foreach (PaintJob job in PartJobs(design, palette).Append(ShadowJob()))
                {
                    jobs.Add(job);
                    owners.Add(atlasIndex);
                }
            }
        }
        int iconsIndex = atlasNames.Count;
        foreach (PaintJob job in IconJobs())
        {
            jobs.Add(job);
            owners.Add(iconsIndex);
        }

        Sprite[] sprites = AtlasPainter.PaintAll(jobs);
        var result = atlasNames.Select(n => new SpriteAtlas(n)).Append(new SpriteAtlas(iconAtlasName)).ToArray();
        for (int i = 0; i < sprites.Length; i++)
        {
            result[owners[i]].Add(sprites[i]);
        }
        return (result[..iconsIndex], result[iconsIndex]);
    }
}
