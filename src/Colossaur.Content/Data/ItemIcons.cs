using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The shop's item pictures: the icon atlas holds one per item and colour scheme, under its upgrade name.</summary>
internal static class ItemIcons
{
    public static Sprite? For(AssetLibrary assets, UpgradeData item) =>
        assets.GetAtlas(FighterArt.iconAtlasName)?.GetSprite(item.upgradeName);
}
