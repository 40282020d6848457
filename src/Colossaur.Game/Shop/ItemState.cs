namespace Colossaur.Game;

/// <summary>The one word a shop view shows for where an item stands.</summary>
public static class ItemState
{
    public const string Equipped = "EQUIPPED";
    public const string Owned = "OWNED";
    public const string ForSale = "FOR SALE";
    public const string AlwaysOn = "ALWAYS ON";

    /// <summary>Only what the player owns goes on, and only where it is not worn already.</summary>
    public static bool CanEquip(ShopItem item) => item.hasSlot && !item.itemLocked && !item.stageLocked && !item.isEquipped;

    /// <summary>Locked by a ladder stage, worn, owned (or, with no slot to wear it in, always on) or for sale.</summary>
    public static string Of(ShopItem item)
    {
        if (item.stageLocked)
        {
            return ShopController.StageLockText(item);
        }
        if (item.isEquipped)
        {
            return Equipped;
        }
        if (item.itemLocked)
        {
            return ForSale;
        }
        return item.hasSlot ? Owned : AlwaysOn;
    }
}
