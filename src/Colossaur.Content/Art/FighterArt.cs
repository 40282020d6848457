using System.Collections.Concurrent;
using System.Diagnostics;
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

    private static readonly Lazy<PaintedArt> painted = new(() =>
    {
        var clock = Stopwatch.StartNew();
        var fighterAtlases = new List<SpriteAtlas>();
        foreach (FighterDesign design in designs)
        {
            foreach (FighterPalette palette in design.palettes)
            {
                fighterAtlases.Add(PaintedAtlas(design, palette));
            }
        }
        var iconAtlas = AtlasPainter.Paint(iconAtlasName, IconJobs());
        return new PaintedArt(fighterAtlases, iconAtlas, clock.Elapsed);
    });

    internal static IReadOnlyList<FighterDesign> designs => FighterRegistry.all.Select(f => f.design).ToArray();

    /// <summary>The rig of the fighter with that art prefix, or null.</summary>
    public static FighterRig? RigOf(string prefix) => DesignOf(prefix)?.rig;

    public static IReadOnlyList<string> AtlasNamesOf(string prefix) =>
        DesignOf(prefix)?.palettes.Select(p => p.atlasName).ToArray() ?? [];

    /// <summary>The item names of a region, the basic item first.</summary>
    public static IReadOnlyList<string> ItemsOf(string prefix, BodyRegion region) =>
        DesignOf(prefix)?.ItemsOf(region).ToArray() ?? [];

    public static IReadOnlyList<SpriteAtlas> atlases => painted.Value.atlases;

    public static SpriteAtlas icons => painted.Value.icons;

    /// <summary>How long painting took on this machine (wall clock).</summary>
    public static TimeSpan paintTime => painted.Value.time;

    public static Sprite? Icon(string itemOrAtlasName) => icons.GetSprite(itemOrAtlasName);

    public static Sprite? Portrait(string prefix) => icons.GetSprite(prefix + "_portrait");

    /// <summary>The painted fighter atlas of that name (painted once per process, on first use); null for an unknown name.</summary>
    public static SpriteAtlas? Atlas(string atlasName)
    {
        foreach (FighterDesign design in designs)
        {
            foreach (FighterPalette palette in design.palettes)
            {
                if (palette.atlasName == atlasName)
                {
                    return PaintedAtlas(design, palette);
                }
            }
        }
        return null;
    }

    private static SpriteAtlas PaintedAtlas(FighterDesign design, FighterPalette palette) =>
        paintedAtlases.GetOrAdd(palette.atlasName, name => new Lazy<SpriteAtlas>(() =>
            AtlasPainter.Paint(name, PartJobs(design, palette).Append(ShadowJob()).ToList()))).Value;

    private static List<PaintJob> IconJobs() => IconPainter.Jobs(designs).Concat(StatIcons.Jobs()).ToList();

    /// <summary>
    /// Adds every fighter atlas and the icon atlas to the game's assets: each fighter's own colours and the
    /// icons first (what a first fight shows), the other colour schemes after them.
    /// </summary>
    public static void Register(AssetLibrary assets)
    {
        foreach (FighterDesign design in designs)
        {
            assets.AddAtlas(PaintedAtlas(design, design.palettes[0]));
        }
        assets.AddAtlas(icons);
        foreach (SpriteAtlas atlas in atlases)
        {
            assets.AddAtlas(atlas);
        }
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

    internal static IEnumerable<PaintJob> PartJobs(FighterDesign design, FighterPalette palette)
    {
        foreach (PartPlan plan in design.plans)
        {
            if (plan.region == BodyRegion.None)
            {
                continue;
            }
            foreach (string variant in design.VariantsOf(plan.region))
            {
                string name = design.ItemName(plan.region, variant) + "_" + plan.name;
                Vector2 joint = plan.joint;
                string part = plan.name;
                yield return new PaintJob(name, plan.frame, c =>
                {
                    c.Translate(-joint.X, -joint.Y);
                    PaintPart(c, design, part, variant, palette);
                });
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

    private sealed record PaintedArt(IReadOnlyList<SpriteAtlas> atlases, SpriteAtlas icons, TimeSpan time);
}
