using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The shop scene's controller: its item views reach it through <see cref="instance"/>; it reloads the items,
/// the detail view and the preview character after every change, and starts a run or goes back to the menu.
/// </summary>
public sealed class ShopMaster : ShopController
{
    public const int RewardCredits = 3000;

    /// <summary>The shop controller of the current scene; see <see cref="ServiceInstance"/>.</summary>
    public static ShopMaster? instance => ServiceInstance.Current<ShopMaster>();

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    public override void LoadData()
    {
        foreach (var item in items)
        {
            item.Setup();
        }
        display?.Refresh();
        getter?.SetFromSave();
        upgrader?.Setup();
    }

    /// <summary>An item already worn opens its details; either way the success effect plays and the items reload.</summary>
    public override void EquipItem(ShopItem item)
    {
        if (Equipped(item.itemType) == item.upgradeName)
        {
            ShowDetails(item);
        }
        else
        {
            EquipItem(item.itemType, item.upgradeName);
        }
        SuccessEffect();
        LoadData();
    }

    /// <summary>A first run goes through the tutorial.</summary>
    public void StartGame() => Leave(RunnerEntry.SceneFor(runtime));

    public override void Back() => Leave(SceneNames.Entrance);

    /// <summary>The runner's missions have no screen here.</summary>
    public void OpenMissions()
    {
    }

    public void AddMoney()
    {
        DataSaveSentinel.instance?.AddCurrency(Credits, RewardCredits);
        LoadData();
    }

    protected override void FlashPeak() => LoadData();
}
