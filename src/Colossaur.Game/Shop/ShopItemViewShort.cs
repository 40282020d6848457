using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// An item's card: its stat rows (all of them), "Lv: level/max", the price and a buy button that turns to
/// "Max Level" at the limit; optionally its icon, name, state word and an equip button for an owned item.
/// </summary>
public sealed class ShopItemViewShort : Component
{
    public const string LevelPrefix = "Lv: ";

    public List<ShopItemStatus> stats = new();
    public Label? levelText;
    public Button? buyButton;
    public Label? priceText;
    public SceneObject? creditIcon;
    public ShopItem? item;
    /// <summary>The controller bought from; the scene's shop when unset.</summary>
    public ShopController? shop;
    public Image? icon;
    public Label? nameText;
    public Label? stateText;
    /// <summary>Shown for an item that is owned, on sale and not worn.</summary>
    public Button? equipButton;

    private ShopController? controller => shop ?? ShopMaster.instance;

    protected override void OnStart()
    {
        if (item == null)
        {
            return;
        }
        item.Setup();
        Setup();
        item.OnSetup.AddListener(Setup);
    }

    public void Setup()
    {
        if (item == null)
        {
            return;
        }
        foreach (var row in stats)
        {
            row.sceneObject.SetActive(false);
        }
        for (int i = 0; i < item.stats.Count && i < stats.Count; i++)
        {
            stats[i].sceneObject.SetActive(true);
            stats[i].Setup(item.stats[i]);
        }
        var data = item.itemData;
        // An upgrade without levels past unlocking has no level to show: its first stat's level is that stat's bar.
        // Nor has one not bought yet: its state says so.
        levelText?.sceneObject.SetActive(data?.upgradeMaxLevel > 0 && !item.itemLocked);
        if (levelText != null)
        {
            string level = item.stats.Count > 0 ? NumberText.Digits(item.stats[0].level) : NumberText.General(item.itemLevel);
            levelText.text = LevelPrefix + level + "/" + NumberText.Digits(data?.upgradeMaxLevel ?? 0);
        }
        if (priceText != null)
        {
            priceText.text = item.isMaxLevel ? ShopController.AtLimitMessage : NumberText.Digits(item.itemPrice);
        }
        creditIcon?.SetActive(!item.isMaxLevel);
        if (buyButton != null)
        {
            buyButton.interactable = !item.isMaxLevel && !item.stageLocked;
        }
        if (icon != null)
        {
            icon.sprite = data?.itemIcon;
        }
        if (nameText != null)
        {
            nameText.text = data?.itemName ?? "";
        }
        if (stateText != null)
        {
            stateText.text = ItemState.Of(item);
        }
        bool equippable = ItemState.CanEquip(item);
        equipButton?.sceneObject.SetActive(equippable);
        // The equip button takes the buy button's place while it shows.
        if (equipButton != null)
        {
            buyButton?.sceneObject.SetActive(!equippable);
        }
    }

    public void Refresh()
    {
        if (item == null)
        {
            return;
        }
        bool wasActive = sceneObject.activeSelf;
        Setup();
        sceneObject.SetActive(wasActive);
    }

    public void BuyItem()
    {
        if (item == null)
        {
            return;
        }
        if (controller?.BuyItem(item.upgradeName, item.itemPrice) == true)
        {
            controller.SuccessEffect();
        }
        item.Setup();
        Setup();
    }

    public void EquipItem()
    {
        if (item?.itemData is { } data && ItemState.CanEquip(item))
        {
            controller?.EquipItem(data.type, data.upgradeName);
        }
    }
}
