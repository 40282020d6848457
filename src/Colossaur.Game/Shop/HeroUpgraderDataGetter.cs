using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Fills a fighter's <see cref="HeroUpgrader"/> from the player's equipped items or from a campaign opponent.
/// A saved slot whose value the catalogue does not know for that slot (an item renamed, mistyped or of
/// another slot; an atlas gone) is worn as the slot's fresh-save item, with one warning: a fighter is never
/// drawn without its parts.
/// </summary>
public sealed class HeroUpgraderDataGetter : Component
{
    public HeroUpgrader? upgrader;
    public bool getFromSave;
    public string headEquipCode = "";
    public string bodyEquipCode = "";
    public string armsEquipCode = "";
    public string legsEquipCode = "";
    /// <summary>The slot whose equipped value is an atlas name, not an upgrade name.</summary>
    public string atlasEquipCode = "";
    public OpponentData? opponentData;

    public void SetFromSave()
    {
        getFromSave = true;
        SetUpgradeData();
    }

    public void SetFromData(OpponentData data)
    {
        getFromSave = false;
        opponentData = data;
        SetUpgradeData();
    }

    public void SetUpgradeData()
    {
        upgrader ??= GetComponent<HeroUpgrader>();
        var save = DataSaveSentinel.instance;
        var catalogue = DataStorageSentinel.instance;
        if (upgrader == null || save == null || catalogue == null)
        {
            Log.Warning("HeroUpgraderDataGetter needs an upgrader, the save data and the catalogue");
            return;
        }
        if (getFromSave)
        {
            string head = WornItem(save, catalogue, headEquipCode);
            string body = WornItem(save, catalogue, bodyEquipCode);
            string arms = WornItem(save, catalogue, armsEquipCode);
            string legs = WornItem(save, catalogue, legsEquipCode);
            upgrader.headName = catalogue.GetSpriteName(head);
            upgrader.bodyName = catalogue.GetSpriteName(body);
            upgrader.armsName = catalogue.GetSpriteName(arms);
            upgrader.legsName = catalogue.GetSpriteName(legs);
            upgrader.atlasName = WornAtlas(save, catalogue);
            upgrader.upgrades.Clear();
            upgrader.upgrades.Add(catalogue.GetUpgrade(head));
            upgrader.upgrades.Add(catalogue.GetUpgrade(body));
            upgrader.upgrades.Add(catalogue.GetUpgrade(arms));
            upgrader.upgrades.Add(catalogue.GetUpgrade(legs));
            upgrader.rageAllowed = true;
            return;
        }
        if (opponentData == null)
        {
            Log.Warning("HeroUpgraderDataGetter has no opponent data");
            return;
        }
        upgrader.headName = opponentData.headPart?.spriteName ?? "";
        upgrader.bodyName = opponentData.bodyPart?.spriteName ?? "";
        upgrader.armsName = opponentData.armsPart?.spriteName ?? "";
        upgrader.legsName = opponentData.legsPart?.spriteName ?? "";
        upgrader.atlasName = WornAtlas(save, catalogue);
        upgrader.upgrades.Clear();
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.headPart?.upgradeName ?? ""));
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.bodyPart?.upgradeName ?? ""));
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.armsPart?.upgradeName ?? ""));
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.legsPart?.upgradeName ?? ""));
        upgrader.aiLevel = opponentData.aiLevel;
        upgrader.rageAllowed = opponentData.rage;
    }

    private string WornItem(DataSaveSentinel save, DataStorageSentinel catalogue, string slot)
    {
        var saved = Equipped(save, slot);
        if (saved == null || catalogue.FindUpgrade(saved)?.type == slot)
        {
            return saved ?? "";
        }
        return Fallback(save, slot, saved);
    }

    private string WornAtlas(DataSaveSentinel save, DataStorageSentinel catalogue)
    {
        var saved = Equipped(save, atlasEquipCode);
        if (saved == null || catalogue.HasAtlas(saved))
        {
            return saved ?? "";
        }
        return Fallback(save, atlasEquipCode, saved);
    }

    private string Fallback(DataSaveSentinel save, string slot, string saved)
    {
        var basic = save.DefaultEquipped(slot);
        // A hand-edited save may hold any text: the line shows enough of it to recognise.
        var shown = saved.Length > 60 ? saved[..60] + "…" : saved;
        Log.Warning($"Saved slot \"{slot}\" holds \"{shown}\", which is no item of that slot; wearing \"{basic}\" instead.");
        return basic;
    }

    /// <summary>The slot's saved value, or null (with a warning) when the save data has no such slot.</summary>
    private string? Equipped(DataSaveSentinel save, string slot)
    {
        if (save.equippedD.TryGetValue(slot, out var entry))
        {
            return entry.data;
        }
        Log.Warning($"Save data has no equipped slot \"{slot}\"");
        return null;
    }
}
