using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Where the shop's pictures come from in the asset library.</summary>
internal static class ItemIcons
{
    public const string IconAtlas = "icons";

    /// <summary>An item's own icon; a colour scheme shows its basic head in that scheme.</summary>
    public static Sprite? For(AssetLibrary assets, UpgradeData item)
    {
        var icon = assets.GetAtlas(IconAtlas)?.GetSprite(item.upgradeName);
        if (icon != null)
        {
            return icon;
        }
        var scheme = assets.GetAtlas(item.upgradeName);
        return scheme?.GetSprite(item.type.Replace("_atlas", "_head_basic_head", StringComparison.Ordinal));
    }

    public static Sprite? ForStat(AssetLibrary assets, UpgradeStat stat) =>
        assets.GetAtlas(IconAtlas)?.GetSprite("stat_" + stat.ToString().ToLowerInvariant());
}
