using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The detail view of one item: picture, name, ability, description and its shown stat rows (a hidden stat
/// leaves its row hidden, later rows keep their place). Buying here also equips.
/// </summary>
public sealed class ShopItemView : Component
{
    public Image? icon;
    public Label? itemNameText;
    public Label? itemAbilityText;
    public Label? descText;
    public List<ShopItemStatus> stats = new();
    public ShopItem? displayedItem;
    /// <summary>The controller bought from; the scene's shop when unset.</summary>
    public ShopController? shop;
    /// <summary>Optional: the next level's price, or "Max Level".</summary>
    public Label? priceText;
    /// <summary>Optional: the credit mark beside the price, hidden at the limit.</summary>
    public SceneObject? creditIcon;
    /// <summary>Optional: worn, owned, locked or for sale.</summary>
    public Label? stateText;
    /// <summary>Optional: shown only for an item that is owned, on sale and not worn.</summary>
    public Button? equipButton;

    private ShopController? controller => shop ?? ShopMaster.instance;

    public void Setup(ShopItem item)
    {
        sceneObject.SetActive(true);
        displayedItem = item;
        var data = item.itemData;
        if (data != null)
        {
            if (icon != null)
            {
                icon.sprite = data.itemIcon;
            }
            SetText(itemNameText, data.itemName);
            SetText(itemAbilityText, data.itemAbility);
            SetText(descText, data.desc);
        }
        foreach (var row in stats)
        {
            row.sceneObject.SetActive(false);
        }
        for (int i = 0; i < item.stats.Count && i < stats.Count; i++)
        {
            if (item.stats[i].showStat)
            {
                stats[i].sceneObject.SetActive(true);
                stats[i].Setup(item.stats[i]);
            }
        }
        SetText(priceText, item.isMaxLevel ? ShopController.AtLimitMessage : NumberText.Digits(item.itemPrice));
        creditIcon?.SetActive(!item.isMaxLevel);
        SetText(stateText, ItemState.Of(item));
        equipButton?.sceneObject.SetActive(ItemState.CanEquip(item));
    }

    /// <summary>Recomputes the shown item and leaves the view shown or hidden as it was.</summary>
    public void Refresh()
    {
        if (displayedItem == null)
        {
            return;
        }
        bool wasActive = sceneObject.activeSelf;
        Setup(displayedItem);
        sceneObject.SetActive(wasActive);
    }

    public void BuyItem()
    {
        if (displayedItem != null && controller?.BuyItem(displayedItem.upgradeName, displayedItem.itemPrice) == true)
        {
            EquipItem();
        }
    }

    public void EquipItem()
    {
        if (displayedItem?.itemData is { } data && ItemState.CanEquip(displayedItem))
        {
            controller?.EquipItem(data.type, data.upgradeName);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
