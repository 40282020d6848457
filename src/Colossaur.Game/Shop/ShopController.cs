using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// What the shop screens share: spending credits on an item, equipping, the success effect (particles, sound,
/// and a flash shown inside the preview character's outline that re-dresses it at its peak), and the refusals
/// floated at the message point. Every change goes through the save data, which writes it through at once.
/// </summary>
public abstract class ShopController : Component, IFrameUpdate
{
    public const string NotEnoughCredits = "Not enough credits";
    /// <summary>Refusal of an item already at its level limit.</summary>
    public const string AtLimitMessage = "Max Level";
    public const string Credits = "credits";
    public const string ExitTrigger = "exit";
    public const float FlashStep = 0.09f;
    public const float FlashWait = 0.03f;

    public static readonly Color RefusalColor = new(1, 0, 0, 1);
    public static readonly Color GainColor = new(0.6f, 1, 0.45f, 1);

    public List<ShopItem> items = new();
    public ShopItemView? display;
    public Animator? decorAnim;
    public HeroUpgraderDataGetter? getter;
    public HeroUpgrader? upgrader;
    public MaskUpdater? maskU;
    public ParticleSystem? upgradeEffect;
    public SpriteRenderer? flasher;
    /// <summary>Where floating messages appear: its local position on the message canvas.</summary>
    public Transform? messageSpawnPoint;
    public AudioSource? soundPlayer;
    public AudioClip? upgradeSuccessSound;
    public AudioClip? upgradeFailedSound;

    protected override void OnStart() => LoadData();

    public void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Back();
        }
    }

    /// <summary>Recomputes the items and the detail view (and, for the scene's shop, the preview).</summary>
    public abstract void LoadData();

    public void LoadItems(string type) => LoadData();

    public abstract void EquipItem(ShopItem item);

    public abstract void Back();

    /// <summary>
    /// Spends the price and raises the upgrade by one level. Refused with the failure sound and a floating
    /// message, nothing spent, when the balance is short, the upgrade is at its limit or its ladder stage is not won.
    /// </summary>
    public bool BuyItem(string itemName, int itemPrice)
    {
        var save = DataSaveSentinel.instance;
        if (save == null)
        {
            Log.Warning("The shop has no save data");
            return false;
        }
        if (save.upgradesD.TryGetValue(itemName, out var saved) && saved.data >= saved.dataLimit)
        {
            return Refuse(AtLimitMessage);
        }
        if (ItemNamed(itemName) is { stageLocked: true } locked)
        {
            return Refuse(StageLockText(locked));
        }
        if (!save.UseCurrency(Credits, itemPrice))
        {
            return Refuse(NotEnoughCredits);
        }
        save.AddUpgrade(itemName, 1);
        LoadData();
        Float("+ " + (DataStorageSentinel.instance?.FindUpgrade(itemName)?.itemName ?? itemName), GainColor);
        return true;
    }

    public virtual void EquipItem(string itemSlot, string itemName)
    {
        DataSaveSentinel.instance?.EquipItem(itemSlot, itemName);
        SuccessEffect();
        LoadData();
    }

    public void EquipPattern(string patternName)
    {
        DataSaveSentinel.instance?.EquipItem("pattern", patternName);
        SuccessEffect();
    }

    /// <summary>Particles, the success sound and a new flash; a flash already running goes on beside it.</summary>
    public void SuccessEffect()
    {
        upgradeEffect?.Play();
        if (soundPlayer != null && upgradeSuccessSound != null)
        {
            soundPlayer.PlayOneShot(upgradeSuccessSound);
        }
        StartRoutine(FlashAndSetup());
    }

    /// <summary>"Win stage 4 first" for an item whose lock the fourth ladder stage lifts.</summary>
    public static string StageLockText(ShopItem item) => $"Win stage {item.unlockStage + 1} first";

    protected bool Refuse(string message)
    {
        Float(message, RefusalColor);
        if (soundPlayer != null && upgradeFailedSound != null)
        {
            soundPlayer.PlayOneShot(upgradeFailedSound);
        }
        return false;
    }

    protected void ShowDetails(ShopItem item)
    {
        if (display == null)
        {
            return;
        }
        display.sceneObject.SetActive(true);
        display.displayedItem = item;
        display.Refresh();
    }

    protected static string Equipped(string slot) =>
        DataSaveSentinel.instance?.equippedD.TryGetValue(slot, out var entry) == true ? entry.data : "";

    protected void Leave(string sceneName)
    {
        decorAnim?.SetTrigger(ExitTrigger);
        SceneChangeSentinel.Change(runtime, sceneName);
    }

    /// <summary>Called when a flash starts, before it fades in.</summary>
    protected virtual void FlashStarting()
    {
    }

    /// <summary>Called when a flash is at full strength: the moment to re-dress the screen unseen.</summary>
    protected abstract void FlashPeak();

    private IEnumerator<Wait> FlashAndSetup()
    {
        FlashStarting();
        var colour = flasher?.color ?? Color.white;
        colour.a = 0;
        Apply(colour);
        maskU?.Setup();
        while (colour.a < 1)
        {
            colour.a += FlashStep;
            Apply(colour);
            yield return Wait.Seconds(FlashWait);
        }
        FlashPeak();
        while (colour.a > 0)
        {
            colour.a -= FlashStep;
            Apply(colour);
            yield return Wait.Seconds(FlashWait);
        }
        colour.a = 0;
        Apply(colour);
        maskU?.Deactivate();
    }

    private void Apply(Color colour)
    {
        if (flasher != null)
        {
            flasher.color = colour;
        }
    }

    private void Float(string message, Color colour)
    {
        var messages = FloatingMessageSentinel.Instance;
        if (messages == null)
        {
            return;
        }
        var at = messageSpawnPoint?.localPosition ?? Vector3.Zero;
        messages.DisplayMessage(new Vector2(at.X, at.Y), message, colour);
    }

    private ShopItem? ItemNamed(string itemName)
    {
        foreach (var item in items)
        {
            if (item.upgradeName == itemName)
            {
                return item;
            }
        }
        return null;
    }
}
