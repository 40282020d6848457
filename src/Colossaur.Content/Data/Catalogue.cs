using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Builds the upgrade catalogue of every fighter against the art registered in the asset library.</summary>
public static class Catalogue
{
    /// <summary>Every registered fighter's catalogue, in the registry's order.</summary>
    public static IReadOnlyList<FighterContent> fighters => FighterRegistry.all.Select(f => f.content).ToArray();

    /// <summary>Fresh records of every upgrade, with their icons from <paramref name="assets"/> where the art has them.</summary>
    public static List<UpgradeData> Build(AssetLibrary assets)
    {
        var upgrades = new List<UpgradeData>();
        foreach (var fighter in fighters)
        {
            upgrades.AddRange(fighter.items());
        }
        AttachIcons(assets, upgrades);
        return upgrades;
    }

    /// <summary>Gives each upgrade and its stats their icons from <paramref name="assets"/> where the art has them.</summary>
    public static void AttachIcons(AssetLibrary assets, IReadOnlyList<UpgradeData> upgrades)
    {
        foreach (var item in upgrades)
        {
            item.itemIcon = ItemIcons.For(assets, item);
            foreach (var stat in item.stats)
            {
                stat.icon = ItemIcons.ForStat(assets, stat.stat);
            }
        }
    }

    /// <summary>
    /// Every fighter's own body-part atlas that is registered; a missing one is logged and left out. The other
    /// colour schemes join when first shown.
    /// </summary>
    public static List<SpriteAtlas> Atlases(AssetLibrary assets, Log log)
    {
        var atlases = new List<SpriteAtlas>();
        foreach (var fighter in fighters)
        {
            var atlas = assets.GetAtlas(fighter.defaultAtlas);
            if (atlas == null)
            {
                log.Warning($"Atlas {fighter.defaultAtlas} is not registered");
                continue;
            }
            atlases.Add(atlas);
        }
        return atlases;
    }
}
