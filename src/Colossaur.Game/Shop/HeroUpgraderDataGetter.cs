using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Fills a fighter's <see cref="HeroUpgrader"/> from the player's equipped items or from a campaign opponent.</summary>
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
            string head = Equipped(save, headEquipCode);
            string body = Equipped(save, bodyEquipCode);
            string arms = Equipped(save, armsEquipCode);
            string legs = Equipped(save, legsEquipCode);
            upgrader.headName = catalogue.GetSpriteName(head);
            upgrader.bodyName = catalogue.GetSpriteName(body);
            upgrader.armsName = catalogue.GetSpriteName(arms);
            upgrader.legsName = catalogue.GetSpriteName(legs);
            upgrader.atlasName = Equipped(save, atlasEquipCode);
            upgrader.upgrades.Clear();
            upgrader.upgrades.Add(catalogue.GetUpgrade(head));
            upgrader.upgrades.Add(catalogue.GetUpgrade(body));
            upgrader.upgrades.Add(catalogue.GetUpgrade(arms));
            upgrader.upgrades.Add(catalogue.GetUpgrade(legs));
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
        upgrader.atlasName = Equipped(save, atlasEquipCode);
        upgrader.upgrades.Clear();
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.headPart?.upgradeName ?? ""));
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.bodyPart?.upgradeName ?? ""));
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.armsPart?.upgradeName ?? ""));
        upgrader.upgrades.Add(catalogue.GetUpgrade(opponentData.legsPart?.upgradeName ?? ""));
        upgrader.aiLevel = opponentData.aiLevel;
    }

    private string Equipped(DataSaveSentinel save, string slot)
    {
        if (save.equippedD.TryGetValue(slot, out var entry))
        {
            return entry.data;
        }
        Log.Warning($"Save data has no equipped slot \"{slot}\"");
        return "";
    }
}
