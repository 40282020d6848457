/*
 * Checks that the art covers the whole catalogue: each fighter's items need an icon, icons for
 * their stats and, for body regions, a sprite for each part in each of the fighter's atlases. The
 * fighters' art and the data services are set up in either order, after which the test walks
 * fighters, items, atlases and parts. Gaps are gathered in one list, so a single failure names
 * them all.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class CatalogueArtTests
{
    /// <summary>
    /// Keyed by what follows the fighter's prefix in an item's type, so ape_head looks up head. A
    /// type with a region not listed here makes the test throw.
    /// </summary>
    private static readonly Dictionary<string, string[]> PartsByRegion = new()
    {
        ["head"] = ["head", "jaw"],
        ["body"] = ["torso"],
        ["arms"] = ["upper_arm_back", "forearm_back", "fist_back", "upper_arm_front", "forearm_front", "fist_front"],
        ["legs"] = ["thigh_back", "shin_back", "foot_back", "thigh_front", "shin_front", "foot_front"],
    };

    /// <summary>
    /// The rex's torso items must also supply its two tail sprites; other regions and fighters use
    /// the table as it is.
    /// </summary>
    private static IEnumerable<string> PartsOf(FighterContent fighter, string region) =>
        fighter.prefix == "rex" && region == "body" ? [.. PartsByRegion[region], "tail", "tail_tip"] : PartsByRegion[region];

    // Start-up paints the fighters' art behind the title, whose services are built first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryItemHasItsIconAndEveryPartSpriteInEveryAtlasOfItsFighter(bool artAfterServices)
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        if (artAfterServices)
        {
            DataServices.Install(runtime);
            FighterArt.Register(runtime.Assets);
            DataServices.AttachArt(runtime);
        }
        else
        {
            FighterArt.Register(runtime.Assets);
            DataServices.Install(runtime);
        }
        var catalogue = DataStorageSentinel.instance!;
        var missing = new List<string>();

        foreach (var fighter in Catalogue.fighters)
        {
            missing.AddRange(fighter.atlasNames.Where(name => !catalogue.HasAtlas(name)).Select(name => "atlas " + name));
            foreach (var item in catalogue.upgrades.Where(u => u.type.StartsWith(fighter.prefix + "_")))
            {
                if (item.itemIcon == null)
                {
                    missing.Add("icon " + item.upgradeName);
                }
                missing.AddRange(item.stats.Where(s => s.icon == null).Select(s => $"stat icon {s.stat} of {item.upgradeName}"));
                // Atlas items are whole colour sets rather than body parts, so they need an icon
                // but have no part sprites to look for.
                if (item.type == fighter.atlasSlot)
                {
                    continue;
                }
                // The extra 1 skips the underscore: for ape_arms the prefix has 3 letters, so the
                // text from index 4 on is arms.
                var region = item.type[(fighter.prefix.Length + 1)..];
                foreach (var atlasName in fighter.atlasNames)
                {
                    foreach (var part in PartsOf(fighter, region))
                    {
                        if (catalogue.GetSprite(atlasName, item.spriteName, part) == null)
                        {
                            missing.Add($"{atlasName}/{item.spriteName}_{part}");
                        }
                    }
                }
            }
        }

        Assert.Empty(missing);
        Assert.Empty(runtime.Log.Lines);
    }
}
