using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The controller of one fighter's upgrade screen: buys and equips for that fighter and re-dresses its
/// preview at the peak of each flash. Slot equips wait while a flash rises, so the preview is never dressed
/// half-way. Back goes to whoever opened the screen (<see cref="onBack"/>), or to the menu scene.
/// </summary>
public sealed class SubShopServant : ShopController
{
    public SimpleEvent onBack = new();

    private bool isUpgrading;

    public override void LoadData()
    {
        foreach (var item in items)
        {
            item.Setup();
        }
        display?.Refresh();
    }

    public override void EquipItem(string itemSlot, string itemName)
    {
        if (isUpgrading)
        {
            return;
        }
        base.EquipItem(itemSlot, itemName);
    }

    /// <summary>An item already worn opens its details; any other is put on.</summary>
    public override void EquipItem(ShopItem item)
    {
        if (Equipped(item.itemType) == item.upgradeName)
        {
            ShowDetails(item);
            Log.Info("ShowDetails");
            return;
        }
        EquipItem(item.itemType, item.upgradeName);
        Log.Info("ItemEquip " + item.itemType + ", " + item.upgradeName);
    }

    public override void Back()
    {
        if (onBack.listenerCount > 0)
        {
            decorAnim?.SetTrigger(ExitTrigger);
            onBack.Raise();
            return;
        }
        Leave(SceneNames.Entrance);
    }

    protected override void FlashStarting() => isUpgrading = true;

    protected override void FlashPeak()
    {
        getter?.SetFromSave();
        upgrader?.Setup();
        isUpgrading = false;
    }
}
