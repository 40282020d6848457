using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One stat effect of an upgrade, with how the shop shows it.</summary>
public sealed class UpgradeStatAmount
{
    public string name = "";
    public Sprite? icon;
    public int level;
    public int maxLevel;
    public int price;
    public UpgradeStat stat;
    /// <summary>The skill for BasicSkill, the action set for AltSkill, the effect key for Special.</summary>
    public string specialName = "";
    public float baseAmount;
    /// <summary>Added per level; above 0 marks the stat as growing with the upgrade's level.</summary>
    public float upgradeAmount;
    public string statUnit = "";
    public bool showStat = true;

    public float AmountAt(int level) => baseAmount + upgradeAmount * level;
}
