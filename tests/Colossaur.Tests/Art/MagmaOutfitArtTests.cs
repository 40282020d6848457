/*
 * Checks the recoloured and patterned versions of the magma titan against its plain painted atlas.
 * Each test gets its outfit atlases from a library holding only that painted atlas, then asks for
 * sprites by a name built from prefix, optional pattern and part. Outline, frame and pivot must
 * stay as painted while the colours change.
 */
using Colossaur.Content;
using Colossaur.Platform;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Tests;

public class MagmaOutfitArtTests
{
    private static readonly string[] parts = [MagmaBody, MagmaTail, MagmaLegBack, MagmaLegFront, MagmaHead, MagmaJaw, MagmaArm];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with a fresh library; the
    /// zero sprite count checked below relies on that.
    /// </summary>
    private readonly AssetLibrary assets = Painted();

    private static AssetLibrary Painted()
    {
        var library = new AssetLibrary();
        library.AddAtlas(MagmaArt.Paint());
        return library;
    }

    /// <summary>
    /// Dividing summed colour by summed alpha lets transparent pixels weigh nothing. A fully
    /// transparent sprite gives NaN, which fails the comparisons.
    /// </summary>
    private static (double red, double green, double blue) MeanColour(Sprite sprite)
    {
        var p = sprite.pixels;
        double r = 0, g = 0, b = 0, a = 0;
        for (int i = 0; i < p.Length; i += 4)
        {
            r += p[i];
            g += p[i + 1];
            b += p[i + 2];
            a += p[i + 3];
        }
        return (r / a, g / a, b / a);
    }

    [Fact]
    public void Every_scheme_and_pattern_paints_every_part_in_its_painted_outline_only_when_asked()
    {
        var atlases = MagmaOutfitArt.Atlases(assets);
        Assert.Same(atlases[0], MagmaOutfitArt.Atlases(assets)[0]);
        var painted = assets.GetAtlas(MagmaAtlas)!;
        foreach (var atlas in atlases)
        {
            Assert.Equal(0, atlas.spriteCount);
            foreach (var pattern in MagmaPattern.all.Prepend(""))
            {
                string prefix = pattern.Length == 0 ? MagmaOutfitArt.ArtPrefix : MagmaOutfitArt.ArtPrefix + "+" + pattern;
                foreach (var part in parts)
                {
                    var dressed = atlas.GetSprite(prefix + "_" + part)!;
                    var plain = painted.GetSprite(MagmaOutfitArt.PaintedPart(part))!;
                    Assert.Equal((plain.width, plain.height, plain.pivot, plain.pixelsPerUnit), (dressed.width, dressed.height, dressed.pivot, dressed.pixelsPerUnit));
                    // Visits alpha bytes only, so the silhouette must match pixel for pixel.
                    for (int i = 3; i < plain.pixels.Length; i += 4)
                    {
                        Assert.Equal(plain.pixels[i], dressed.pixels[i]);
                    }
                    // The first scheme without a pattern may equal the plain paint, so it is not
                    // required to differ.
                    if (atlas != atlases[0] || pattern.Length > 0)
                    {
                        Assert.NotEqual(plain.pixels, dressed.pixels);
                    }
                }
            }
        }
    }

    [Fact]
    public void The_schemes_read_as_their_names()
    {
        var atlases = MagmaOutfitArt.Atlases(assets);
        var lava = MeanColour(atlases[0].GetSprite("magma_" + MagmaBody)!);
        var ash = MeanColour(atlases[1].GetSprite("magma_" + MagmaBody)!);
        var abyss = MeanColour(atlases[2].GetSprite("magma_" + MagmaBody)!);
        Assert.True(lava.red > lava.blue * 1.5, lava.ToString());
        // Ash is greyer and paler than lava.
        Assert.True(ash.red - ash.blue < (lava.red - lava.blue) / 2 && ash.green > lava.green, ash.ToString());
        Assert.True(abyss.blue > abyss.red, abyss.ToString());
    }

    /// <summary>
    /// In turn: an unknown part, another fighter's sprite, an unknown pattern, and a part without
    /// its prefix.
    /// </summary>
    [Theory]
    [InlineData("magma_no-such-part")]
    [InlineData("ape_head_basic_head")]
    [InlineData("magma+zigzags_magma-head")]
    [InlineData("magma-head")]
    public void A_name_that_is_no_part_of_the_titan_paints_nothing(string name)
    {
        Assert.Null(MagmaOutfitArt.Atlases(assets)[1].GetSprite(name));
    }
}
