using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// Magma's three colour schemes as atlases that paint a part when it is first asked for: the painted part
/// recoloured by the scheme, with the worn pattern over its hide. A sprite is named as outfitting asks for it,
/// art prefix (with the pattern joined on) + "_" + part: "magma_magma-head", "magma+stripes_magma-head". Only
/// what a titan wears is ever painted, and the host may let the pixels go once uploaded: they paint again.
/// </summary>
internal static class MagmaOutfitArt
{
    /// <summary>The art prefix of every region item: the titan has one body, dressed by scheme and pattern.</summary>
    public const string ArtPrefix = "magma";

    public const string Lava = "titan_lava";
    public const string Ash = "titan_ash";
    public const string Abyss = "titan_abyss";

    private const float MarkStrength = 0.45f;
    private const float SeamStrength = 0.8f;
    private static readonly Vector3 seam = new(0.09f, 0.05f, 0.07f);

    /// <summary>The first is the one a fresh save wears: the parts as painted.</summary>
    public static readonly MagmaScheme[] schemes =
    [
        new(Lava, 0, -1, 1, 1, new Vector3(0.95f, 0.6f, 0.32f)),
        new(Ash, 0, 28, 0.22f, 1.15f, new Vector3(0.16f, 0.13f, 0.15f)),
        new(Abyss, 180, 226, 1.1f, 1.05f, new Vector3(0.5f, 0.85f, 1f)),
    ];

    /// <summary>The schemes' atlases of this asset library, made (empty) on the first call and kept in the library.</summary>
    public static List<SpriteAtlas> Atlases(AssetLibrary assets)
    {
        var atlases = new List<SpriteAtlas>(schemes.Length);
        foreach (var scheme in schemes)
        {
            var atlas = assets.GetAtlas(scheme.atlasName);
            if (atlas == null)
            {
                atlas = new SpriteAtlas(scheme.atlasName, name => PaintPart(assets, scheme, name));
                assets.AddAtlas(atlas);
            }
            atlases.Add(atlas);
        }
        return atlases;
    }

    /// <summary>The part <paramref name="spriteName"/> names in <paramref name="scheme"/>; null for a name that is no part of Magma.</summary>
    private static Sprite? PaintPart(AssetLibrary assets, MagmaScheme scheme, string spriteName)
    {
        int cut = spriteName.LastIndexOf('_');
        if (cut < 0)
        {
            return null;
        }
        string prefix = spriteName[..cut];
        string pattern = "";
        int join = prefix.IndexOf(PlayerUpgrader.PatternJoin);
        if (join >= 0)
        {
            pattern = prefix[(join + 1)..];
            prefix = prefix[..join];
        }
        if (prefix != ArtPrefix || (pattern.Length > 0 && Array.IndexOf(MagmaPattern.all, pattern) < 0))
        {
            return null;
        }
        var painted = assets.GetAtlas(MagmaAtlas)?.GetSprite(PaintedPart(spriteName[(cut + 1)..]));
        if (painted == null || (scheme.isPainted && pattern.Length == 0))
        {
            return painted;
        }
        return new Sprite(spriteName, painted.width, painted.height, Dress(painted, scheme, pattern), painted.pivot, painted.pixelsPerUnit,
            () => Dress(painted, scheme, pattern));
    }

    /// <summary>The painted sprite a part of the rig shows: the two legs are one painting.</summary>
    public static string PaintedPart(string part) => part is MagmaLegBack or MagmaLegFront ? MagmaLeg : part;

    /// <summary>The painted part's pixels recoloured and patterned; the glowing lava shows through every pattern.</summary>
    public static byte[] Dress(Sprite painted, MagmaScheme scheme, string pattern)
    {
        byte[] source = painted.pixels;
        var dressed = new byte[source.Length];
        int width = painted.width, height = painted.height;
        float ppu = painted.pixelsPerUnit;
        float left = -painted.pivot.X * painted.size.X;
        float bottom = -painted.pivot.Y * painted.size.Y;
        float pixel = 1.2f / ppu;
        Vector3 mark = pattern == MagmaPattern.Plates ? seam : scheme.mark;
        float strength = pattern == MagmaPattern.Plates ? SeamStrength : MarkStrength;
        Parallel.For(0, height, row =>
        {
            float y = bottom + (height - row - 0.5f) / ppu;
            for (int column = 0; column < width; column++)
            {
                int i = (row * width + column) * 4;
                byte alpha = source[i + 3];
                if (alpha == 0)
                {
                    continue;
                }
                float a = alpha / 255f;
                var colour = new Vector3(source[i], source[i + 1], source[i + 2]) / (255f * a);
                colour = Vector3.Clamp(colour, Vector3.Zero, Vector3.One);
                float max = MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z));
                float min = MathF.Min(colour.X, MathF.Min(colour.Y, colour.Z));
                float glow = MagmaScheme.GlowOf(max <= 0 ? 0 : (max - min) / max, max);
                if (!scheme.isPainted)
                {
                    colour = scheme.Recolour(colour);
                }
                if (pattern.Length > 0)
                {
                    float x = left + (column + 0.5f) / ppu;
                    float cover = MagmaPattern.Coverage(pattern, x, y, pixel) * (1 - glow) * strength;
                    colour = Vector3.Lerp(colour, mark, cover);
                }
                colour *= 255f * a;
                dressed[i] = (byte)MathF.Round(colour.X);
                dressed[i + 1] = (byte)MathF.Round(colour.Y);
                dressed[i + 2] = (byte)MathF.Round(colour.Z);
                dressed[i + 3] = alpha;
            }
        });
        return dressed;
    }
}
