using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>One stat row of a shop view: icon, name, the amount with its unit and, below the row's maximum, the gain per level.</summary>
public sealed class ShopItemStatus : Component, LinkableStat
{
    public Image? statIcon;
    public Label? statName;
    public Label? statAmount;
    /// <summary>Optional bar filled to the row's level over its maximum.</summary>
    public Image? statBar;
    public string statCodeName = "";
    public int statLevel;
    public int statMaxLevel;

    public void Setup(ItemStat stat)
    {
        if (statIcon != null)
        {
            statIcon.sprite = stat.icon;
        }
        if (statName != null)
        {
            statName.text = stat.name;
        }
        statLevel = stat.level;
        statMaxLevel = stat.maxLevel;
        statCodeName = stat.codeName;
        if (statAmount != null)
        {
            statAmount.text = AmountText(stat);
        }
        if (statBar != null)
        {
            statBar.fillAmount = stat.maxLevel > 0 ? (float)Math.Max(stat.level, 0) / stat.maxLevel : 0;
        }
    }

    /// <summary>
    /// "140 HP (+20)"; a locked item (level below 0) shows only its base value. A stat that gains nothing
    /// per level shows no "(+0)": its level counts only the row's bar. A stat with no amount but a unit (a beam's
    /// colour) shows the unit alone.
    /// </summary>
    public static string AmountText(ItemStat stat)
    {
        if (stat.baseStat == 0 && stat.statPerLevel == 0 && stat.statUnit.Length > 0)
        {
            return stat.statUnit;
        }
        if (stat.level < 0)
        {
            return NumberText.General(stat.baseStat) + " " + stat.statUnit;
        }
        string text = NumberText.General(stat.baseStat + stat.statPerLevel * stat.level) + " " + stat.statUnit;
        if (stat.level < stat.maxLevel && stat.statPerLevel != 0)
        {
            text += " (+" + NumberText.General(stat.statPerLevel) + ")";
        }
        return text;
    }

    public float GetStat(int statId) => statLevel;

    public float GetMaxStat(int statId) => statMaxLevel;

    /// <summary>A row buys nothing.</summary>
    public void BuyItem()
    {
    }
}
