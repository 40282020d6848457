using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The shop's pictures in the icon atlas: one per item and colour scheme under its upgrade name, one badge per stat.</summary>
internal static class ItemIcons
{
    public static Sprite? For(AssetLibrary assets, UpgradeData item) =>
        assets.GetAtlas(FighterArt.iconAtlasName)?.GetSprite(item.upgradeName);

    public static Sprite? ForStat(AssetLibrary assets, UpgradeStat stat) =>
        assets.GetAtlas(FighterArt.iconAtlasName)?.GetSprite(StatIcons.NameOf(stat));
}
