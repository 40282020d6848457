/*
 * Checks the painted art of the two fighters, ape and rex: sprite names, pixel quality, the rig's
 * joints and layers, the assembled height, and icons and portraits. Expected item names come from
 * a table written out by hand, so renaming an item in the art fails here instead of passing
 * unnoticed. Several tests read the same FighterArt.atlases, which paint items beyond the basic
 * ones on first request, so what an atlas holds depends on what has already been asked of it.
 * Small pixel readers at the end of the class turn raw RGBA bytes into the yes-or-no answers and
 * heights the tests assert.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Tests;

public class FighterArtTests
{
    // The shared names every engineer codes against, spelled out here rather than read back from the art.
    public static readonly TheoryData<string, string[], string[], string[], string[], string[]> sharedNames = new()
    {
        {
            "ape", ["ape_classic", "ape_ash", "ape_jade"],
            ["ape_head_basic", "ape_head_scarred", "ape_head_crowned"],
            ["ape_body_basic", "ape_body_armored", "ape_body_spiked"],
            ["ape_arms_basic", "ape_arms_banded", "ape_arms_spiked", "ape_arms_quarry"],
            ["ape_legs_basic", "ape_legs_plated", "ape_legs_furred"]
        },
        {
            "rex", ["rex_classic", "rex_ember", "rex_frost"],
            ["rex_head_basic", "rex_head_horned", "rex_head_crested", "rex_head_blazing"],
            ["rex_body_basic", "rex_body_scaled", "rex_body_spined"],
            ["rex_arms_basic", "rex_arms_clawed", "rex_arms_banded"],
            ["rex_legs_basic", "rex_legs_plated", "rex_legs_taloned"]
        },
    };

    /// <summary>
    /// Suffixes that complete an item name into a sprite name: "ape_head_scarred" with "jaw" gives
    /// "ape_head_scarred_jaw". They match part names in the rig, so a renamed rig part has to be
    /// renamed here too.
    /// </summary>
    private static readonly string[] headParts = ["head", "jaw"];
    private static readonly string[] armsParts = ["upper_arm_back", "forearm_back", "fist_back", "upper_arm_front", "forearm_front", "fist_front"];
    private static readonly string[] legsParts = ["thigh_back", "shin_back", "foot_back", "thigh_front", "shin_front", "foot_front"];

    [Theory]
    [MemberData(nameof(sharedNames))]
    public void Every_item_part_sprite_exists_in_every_atlas_of_its_fighter(string prefix, string[] atlasNames, string[] head, string[] body, string[] arms, string[] legs)
    {
        // Only the rex has a tail, and it belongs to the body item, so each rex body needs three
        // sprites where an ape body needs one.
        string[] bodyParts = prefix == "rex" ? ["torso", "tail", "tail_tip"] : ["torso"];

        var missing = new List<string>();
        foreach (string atlasName in atlasNames)
        {
            SpriteAtlas? atlas = FighterArt.Atlas(atlasName);
            Assert.NotNull(atlas);
            // Pairs each region's items with that region's parts. One ape atlas is asked for 3×2 +
            // 3×1 + 4×6 + 3×6 = 51 sprites, one rex atlas for 4×2 + 3×3 + 3×6 + 3×6 = 53.
            foreach (var (items, parts) in new[] { (head, headParts), (body, bodyParts), (arms, armsParts), (legs, legsParts) })
            {
                missing.AddRange(
                    from item in items from part in parts
                    where atlas.GetSprite(item + "_" + part) is null
                    select atlasName + ": " + item + "_" + part);
            }
        }
        // Missing names are gathered across all atlases first, so one failure lists every gap. The
        // list comparisons that follow are sensitive to order as well as content.
        Assert.Empty(missing);
        Assert.Equal(atlasNames, FighterArt.AtlasNamesOf(prefix));
        Assert.Equal(head, FighterArt.ItemsOf(prefix, BodyRegion.Head));
        Assert.Equal(legs, FighterArt.ItemsOf(prefix, BodyRegion.Legs));
    }

    [Fact]
    public void Part_sprites_are_premultiplied_rgba_unclipped_and_pivot_on_their_joint()
    {
        var faults = new List<string>();
        foreach (SpriteAtlas atlas in FighterArt.atlases)
        {
            // Atlas names begin with a three-letter fighter prefix, so "rex_ember" gives "rex". A
            // prefix of another length would break this slice and the same one in the height test.
            string prefix = atlas.name[..3];
            FighterRig rig = FighterArt.RigOf(prefix)!;
            // Must come before the loop: allSprites is walked without asking for sprites by name,
            // so items not yet painted would go unchecked.
            FighterArt.PaintItems(atlas.name, Enum.GetValues<BodyRegion>().SelectMany(r => FighterArt.ItemsOf(prefix, r)));
            foreach (Sprite sprite in atlas.allSprites)
            {
                if (sprite.pixelsPerUnit != SpritePainter.pixelsPerUnit)
                {
                    faults.Add($"{sprite.name}: {sprite.pixelsPerUnit} px per unit");
                }
                if (!Premultiplied(sprite))
                {
                    faults.Add($"{sprite.name}: colour above alpha");
                }
                if (!TransparentBorder(sprite))
                {
                    faults.Add($"{sprite.name}: paint reaches the edge of its frame");
                }
                // The shadow is exempt because it is soft and may have few pixels above the
                // opacity limit that OpaqueCount uses.
                if (sprite.name != FighterArt.shadowSpriteName && OpaqueCount(sprite) < 200)
                {
                    faults.Add($"{sprite.name}: nearly empty");
                }
                // Splitting into at most four pieces keeps underscores inside the part name:
                // "rex_body_scaled_tail_tip" ends in "tail_tip", not "tip". A last piece that
                // names no rig part finds null and skips the pivot check.
                RigPart? part = rig.Find(sprite.name.Split('_', 4)[^1]);
                if (part is not null && part.pivot != sprite.pivot)
                {
                    faults.Add($"{sprite.name}: pivot {sprite.pivot} but the rig says {part.pivot}");
                }
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void A_fighter_atlas_paints_the_basic_items_ahead_and_another_item_whole_when_first_asked_for()
    {
        // Paints an atlas of its own, because the shared ones may already hold the horned head
        // through other tests and the counts below would then be wrong.
        var design = FighterArt.DesignOf("rex")!;
        var atlas = FighterArt.PaintBasicItems(design, design.palettes[0]);

        Assert.All(["rex_head_basic_head", "rex_head_basic_jaw", "rex_legs_basic_foot_back", FighterArt.shadowSpriteName], name => Assert.True(atlas.Contains(name), name));
        Assert.False(atlas.Contains("rex_head_horned_head"));
        // Taken after the Contains checks, which only look. Asking for the horned jaw must then
        // add exactly two sprites, head and jaw, since an item is painted whole; asking for an
        // unknown item adds none.
        int painted = atlas.spriteCount;

        Assert.NotNull(atlas.GetSprite("rex_head_horned_jaw"));
        Assert.True(atlas.Contains("rex_head_horned_head"));
        Assert.Equal(painted + 2, atlas.spriteCount);
        Assert.Null(atlas.GetSprite("rex_head_unknown_head"));
        Assert.Equal(painted + 2, atlas.spriteCount);
    }

    [Theory]
    [InlineData("ape", "rig/hips/torso/upper_arm_front/forearm_front/fist_front", "fist_front")]
    [InlineData("ape", "rig/hips/torso/head/jaw", "jaw")]
    [InlineData("ape", "rig/hips/thigh_back/shin_back/foot_back", "foot_back")]
    [InlineData("rex", "rig/hips/tail/tail_tip", "tail_tip")]
    [InlineData("rex", "rig/hips/torso/upper_arm_back/forearm_back/fist_back", "fist_back")]
    [InlineData("rex", "rig/hips/thigh_front/shin_front/foot_front", "foot_front")]
    public void Rig_paths_follow_the_shared_skeleton(string prefix, string path, string part)
    {
        Assert.Equal(path, FighterArt.RigOf(prefix)!.PathOf(part));
    }

    [Theory]
    [InlineData("ape")]
    [InlineData("rex")]
    public void Rig_lists_parents_first_and_layers_far_limbs_behind_the_torso(string prefix)
    {
        FighterRig rig = FighterArt.RigOf(prefix)!;
        var seen = new HashSet<string>();
        foreach (RigPart part in rig.parts)
        {
            // A part's parent must already have been seen, so a single forward pass over rig.parts
            // can place each part relative to its parent. Only a null parent is excused.
            Assert.True(part.parent is null || seen.Contains(part.parent), $"{part.name} comes before its parent");
            seen.Add(part.name);
        }
        Assert.Equal(prefix == "rex", rig.Find("tail") is not null && rig.Find("tail_tip") is not null);
        Assert.False(rig.Find("hips")!.hasSprite);

        int torso = rig.Find("torso")!.sortingOrder;
        // The "or" belongs to the pattern, so this reads as hasSprite and (Arms or Legs); parts
        // without a sprite are left out for both regions.
        foreach (RigPart part in rig.parts.Where(p => p.hasSprite && p.region is BodyRegion.Arms or BodyRegion.Legs))
        {
            // Names ending in "_back" are the far limbs and need a lower sorting order than the
            // torso; other limbs need a higher one. An order equal to the torso's fails either
            // way.
            bool far = part.name.EndsWith("_back", StringComparison.Ordinal);
            Assert.True(far ? part.sortingOrder < torso : part.sortingOrder > torso, $"{part.name} is on the wrong side of the torso");
        }
        Assert.True(rig.Find("head")!.sortingOrder > rig.Find("jaw")!.sortingOrder);
        Assert.True(rig.Find("fist_front")!.sortingOrder > rig.Find("forearm_front")!.sortingOrder);
    }

    [Theory]
    [InlineData("ape_classic")]
    [InlineData("ape_jade")]
    [InlineData("rex_classic")]
    [InlineData("rex_frost")]
    public void Assembled_fighter_stands_about_four_metres_tall_on_the_ground(string atlasName)
    {
        string prefix = atlasName[..3];
        SpriteAtlas atlas = FighterArt.atlases.Single(a => a.name == atlasName);
        Sprite basic = FighterPreview.Compose(FighterArt.RigOf(prefix)!, atlas, FighterPreview.BasicItems(prefix));
        var (bottom, top) = SolidSpan(basic);

        // Heights are in metres from the pivot, so the feet may sink 12 cm or float 8 cm. The
        // previews below are written only once both ranges hold.
        Assert.InRange(bottom, -0.12f, 0.08f);
        Assert.InRange(top, 3.8f, 4.3f);

        // Written for looking at the art: every item of each region side by side.
        string folder = Path.Combine(AppContext.BaseDirectory, "art-preview");
        Directory.CreateDirectory(folder);
        // Indexes 0 to 2 exist in each region because the shortest item lists hold three. An item
        // at index 3, such as the last rex head, is not drawn.
        for (int variant = 0; variant < 3; variant++)
        {
            var items = new[] { BodyRegion.Head, BodyRegion.Body, BodyRegion.Arms, BodyRegion.Legs }
                .ToDictionary(r => r, r => FighterArt.ItemsOf(prefix, r)[variant]);
            Sprite dressed = FighterPreview.Compose(FighterArt.RigOf(prefix)!, atlas, items, new SKColor(150, 190, 220));
            File.WriteAllBytes(Path.Combine(folder, $"{atlasName}_{variant}.png"), SpritePainter.EncodePng(dressed));
        }
    }

    [Fact]
    public void Every_item_atlas_and_stat_has_an_icon_and_each_fighter_a_portrait()
    {
        // Column 0 is the fighter prefix and is skipped; the rest are atlas names and items, 16
        // per fighter. A missing icon throws with its name, which a plain null failure would not
        // show.
        var names = sharedNames.SelectMany(row => ((string[])row[1]).Concat((string[])row[2]).Concat((string[])row[3]).Concat((string[])row[4]).Concat((string[])row[5]));
        Assert.All(names, n => Assert.True(OpaqueCount(FighterArt.Icon(n) ?? throw new Xunit.Sdk.XunitException($"no icon for {n}")) > 1000, n));
        Assert.All(Enum.GetValues<Colossaur.Game.UpgradeStat>(), stat => Assert.NotNull(FighterArt.Icon("stat_" + stat.ToString().ToLowerInvariant())));
        Assert.NotNull(FighterArt.Portrait("ape"));
        Assert.NotNull(FighterArt.Portrait("rex"));
        Assert.Null(FighterArt.Portrait("runner"));
    }

    /// <summary>
    /// In premultiplied RGBA no colour byte can exceed its pixel's alpha: (90, 0, 0, 100) passes,
    /// (120, 0, 0, 100) does not.
    /// </summary>
    private static bool Premultiplied(Sprite s)
    {
        byte[] px = s.pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            byte a = px[i + 3];
            if (px[i] > a || px[i + 1] > a || px[i + 2] > a)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Alpha up to 8 of 255 is tolerated on the outermost rows and columns, so a faint anti-aliased
    /// trace does not count as clipped paint.
    /// </summary>
    private static bool TransparentBorder(Sprite s)
    {
        for (int x = 0; x < s.width; x++)
        {
            if (Alpha(s, x, 0) > 8 || Alpha(s, x, s.height - 1) > 8)
            {
                return false;
            }
        }
        for (int y = 0; y < s.height; y++)
        {
            if (Alpha(s, 0, y) > 8 || Alpha(s, s.width - 1, y) > 8)
            {
                return false;
            }
        }
        return true;
    }

    private static int OpaqueCount(Sprite s)
    {
        int count = 0;
        for (int i = 3; i < s.pixels.Length; i += 4)
        {
            count += s.pixels[i] > 200 ? 1 : 0;
        }
        return count;
    }

    /// <summary>World heights of the lowest and highest solid pixel rows (the soft shadow is not solid).</summary>
    private static (float bottom, float top) SolidSpan(Sprite s)
    {
        // Rows run from the top down, so first ends as the highest solid row and last as the
        // lowest; -1 means none found yet.
        int first = -1, last = -1;
        for (int y = 0; y < s.height; y++)
        {
            for (int x = 0; x < s.width; x++)
            {
                if (Alpha(s, x, y) > 200)
                {
                    first = first < 0 ? y : first;
                    last = y;
                    break;
                }
            }
        }
        // The pivot is a fraction measured from the bottom while rows count from the top, hence
        // the flip. With height 500, pivot 0.1 and 100 pixels per unit the origin is row 450;
        // solid rows 50 to 455 then give top 4.0 and bottom -0.05. A sprite with no solid pixel
        // yields two equal heights, which cannot satisfy both ranges in the height test.
        float originRow = (1f - s.pivot.Y) * s.height;
        return ((originRow - last) / s.pixelsPerUnit, (originRow - first) / s.pixelsPerUnit);
    }

    private static byte Alpha(Sprite s, int x, int y) => s.pixels[(y * s.width + x) * 4 + 3];
}
