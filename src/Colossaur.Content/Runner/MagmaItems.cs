using Colossaur.Game;
using static Colossaur.Game.PlayerUpgrader;

namespace Colossaur.Content;

/// <summary>
/// The titan's catalogue: maws that shape and colour its beam (head), hides (body), claws that add the meteor
/// and the starburst to the beam (arms), legs, its always-worn heart ("mainhp"), three colour schemes and the
/// patterns painted over its hide. Region items and the heart grow by levels; the first of each slot is what a
/// fresh save owns and wears.
/// </summary>
public static class MagmaItems
{
    /// <summary>The slot of the heart, which no save slot holds: it is always applied.</summary>
    public const string HeartSlot = "titan";
    public const int MaxLevel = 5;

    /// <summary>What the beam's damage and heal become with the crimson and venom maws (per physics step of contact).</summary>
    public const float UpgradedBeamDamage = 6;
    public const float UpgradedBeamHeal = 0.5f;
    private const float StepsPerSecond = 50;

    public static readonly string[] regionSlots = [HeadSlot, BodySlot, ArmsSlot, LegsSlot];

    /// <summary>The slots a fresh save fills with their first item; the atlas slot takes the first scheme.</summary>
    public static readonly string[] itemSlots = [HeadSlot, BodySlot, ArmsSlot, LegsSlot, PatternSlot];

    public static string defaultAtlas => MagmaOutfitArt.schemes[0].atlasName;

    /// <summary>Fresh records of every titan item, in the shop's order.</summary>
    public static List<UpgradeData> Build() =>
    [
        Item("titan_head_ember", HeadSlot, "Ember Maw", "Orange beam", "The titan's own jaws: a furnace that breathes a stream of molten light.", Basic,
            Grows(UpgradeStat.Energy, "Beam energy", "EN", 0, 10), Colour("Orange")),
        Item("titan_head_crimson", HeadSlot, "Crimson Maw", "Red beam, harder burn", "Jaws of red-hot iron ore. Its beam melts armour where the orange one only scorches.", Costly(500),
            Grows(UpgradeStat.Energy, "Beam energy", "EN", 0, 10), Colour("Red", "beam_red"), Fixed(UpgradeStat.Special, "Beam damage", "dmg/s", UpgradedBeamDamage * StepsPerSecond, "beam_damage")),
        Item("titan_head_venom", HeadSlot, "Venom Maw", "Green beam that heals", "A throat full of sulphur springs: whatever the green beam burns feeds the titan.", Costly(650),
            Grows(UpgradeStat.Energy, "Beam energy", "EN", 0, 10), Colour("Green", "beam_green"), Fixed(UpgradeStat.Special, "Beam heal", "HP/s", UpgradedBeamHeal * StepsPerSecond, "beam_heal")),
        Item("titan_head_solar", HeadSlot, "Solar Maw", "Yellow beam, cheaper", "Jaws lined with sunstone. The yellow beam costs less of the titan's fire.", Costly(650),
            Grows(UpgradeStat.Special, "Beam cost", "% less", 15, 5, "beam_cost"), Colour("Yellow", "beam_yellow")),
        Item("titan_head_glacier", HeadSlot, "Glacier Maw", "Cyan beam, faster refill", "Ice from the deep crust. The cyan beam's fire comes back faster.", Costly(800),
            Grows(UpgradeStat.EnergyRegen, "Energy regen", "%", 20, 10), Colour("Cyan", "beam_cyan")),

        Item("titan_body_basalt", BodySlot, "Basalt Hide", "Tougher hide", "Cooled lava, layer on layer. Every level thickens it.", Basic,
            Grows(UpgradeStat.Health, "Health", "HP", 0, 60)),
        Item("titan_body_obsidian", BodySlot, "Obsidian Hide", "Armour", "Volcanic glass that turns bullets aside.", Costly(600),
            Grows(UpgradeStat.Armor, "Armour", "", 2, 1), Grows(UpgradeStat.Health, "Health", "HP", 40, 40)),
        Item("titan_body_core", BodySlot, "Magma Core", "A deeper fire", "A heart of fresh magma: more beam energy, and it refills faster.", Costly(750),
            Grows(UpgradeStat.Energy, "Beam energy", "EN", 20, 10), Grows(UpgradeStat.EnergyRegen, "Energy regen", "%", 20, 10)),

        Item("titan_arms_stone", ArmsSlot, "Stone Claws", "Shrug off hits", "Blunt claws of granite; they knock a share of the blows away.", Basic,
            Grows(UpgradeStat.Special, "Deflect", "%", 0, 2, "deflect")),
        Item("titan_arms_meteor", ArmsSlot, "Meteor Claws", "The beam hurls a meteor", "Claws that tear a burning rock from the ground with every breath of the beam.", Costly(900),
            Fixed(UpgradeStat.Special, "Meteor", "per beam", 1, "beam_meteor"), Grows(UpgradeStat.Health, "Health", "HP", 0, 30)),
        Item("titan_arms_star", ArmsSlot, "Starburst Claws", "The beam bursts into embers", "Every beam throws out a fan of embers that hunt down what they find.", Costly(1100),
            Fixed(UpgradeStat.Special, "Starburst", "embers", MagmaLaunchers.StarburstShots, "beam_star"), Grows(UpgradeStat.Special, "Deflect", "%", 0, 1, "deflect")),

        Item("titan_legs_basalt", LegsSlot, "Basalt Legs", "A faster stride", "Columns of basalt. Each level lengthens the titan's stride.", Basic,
            Grows(UpgradeStat.Speed, "Speed", "m/s", 0, 0.15f)),
        Item("titan_legs_stride", LegsSlot, "Runner Legs", "Much faster", "Long, springy legs for a titan in a hurry.", Costly(700),
            Grows(UpgradeStat.Speed, "Speed", "m/s", 0.4f, 0.15f)),
        Item("titan_legs_quake", LegsSlot, "Quake Legs", "Health and armour", "Legs like pillars: slow, but nothing topples them.", Costly(700),
            Grows(UpgradeStat.Health, "Health", "HP", 80, 40), Grows(UpgradeStat.Armor, "Armour", "", 1, 1)),

        Item(MainUpgrade, HeartSlot, "Titan's Heart", "Health, always", "The titan's own heart. Whatever it wears, every level of the heart is more life.", Basic,
            Grows(UpgradeStat.Health, "Health", "HP", 0, 50)),

        Scheme(MagmaOutfitArt.Lava, "Lava", "The titan as it crawled out of the volcano: black crust over orange fire.", Price.Free),
        Scheme(MagmaOutfitArt.Ash, "Ash", "Grey with cold ash, the fire still burning in its cracks.", Price.Listed(600)),
        Scheme(MagmaOutfitArt.Abyss, "Abyss", "From the deepest vents: blue crust, blue fire.", Price.Listed(900)),

        Pattern("titan_plain", "", "Plain", "The bare hide.", Price.Free),
        Pattern("titan_stripes", MagmaPattern.Stripes, "Stripes", "Bands of pale ash down the hide.", Price.Listed(300)),
        Pattern("titan_spots", MagmaPattern.Spots, "Spots", "Spatters of cooled lava.", Price.Listed(300)),
        Pattern("titan_plates", MagmaPattern.Plates, "Plates", "The hide cracked into a mosaic of rock plates.", Price.Listed(450)),
    ];

    /// <summary>Owned from the start; its levels cost from 250 up.</summary>
    private static Price Basic => new([0], 150, 100);

    /// <summary>Unlocked for <paramref name="unlock"/>; its levels cost from 300 up.</summary>
    private static Price Costly(int unlock) => new([unlock], 180, 120);

    private static UpgradeData Item(string name, string slot, string itemName, string ability, string desc, Price price, params UpgradeStatAmount[] stats) =>
        ItemAuthor.Record(name, ArtPrefix(slot), slot, itemName, ability, desc, MaxLevel, price, stats);

    private static string ArtPrefix(string slot) => slot == HeartSlot ? "" : MagmaOutfitArt.ArtPrefix;

    private static UpgradeData Scheme(string atlasName, string itemName, string desc, Price price) =>
        ItemAuthor.Record(atlasName, atlasName, AtlasSlot, itemName, "Colour scheme", desc, 0, price, []);

    private static UpgradeData Pattern(string name, string art, string itemName, string desc, Price price) =>
        ItemAuthor.Record(name, art, PatternSlot, itemName, "Pattern", desc, 0, price, []);

    /// <summary>An effect that grows by <paramref name="perLevel"/> with every level bought.</summary>
    private static UpgradeStatAmount Grows(UpgradeStat stat, string label, string unit, float amount, float perLevel, string specialName = "") => new()
    {
        name = label,
        stat = stat,
        specialName = specialName,
        baseAmount = amount,
        upgradeAmount = perLevel,
        statUnit = unit,
        level = 0,
        maxLevel = MaxLevel,
    };

    /// <summary>An effect that does not grow: its bar is full.</summary>
    private static UpgradeStatAmount Fixed(UpgradeStat stat, string label, string unit, float amount, string specialName) => new()
    {
        name = label,
        stat = stat,
        specialName = specialName,
        baseAmount = amount,
        statUnit = unit,
        level = MaxLevel,
        maxLevel = MaxLevel,
    };

    /// <summary>The beam's colour, a line that shows its name; the ember maw's orange is the titan's own and needs no key.</summary>
    private static UpgradeStatAmount Colour(string colour, string key = "") => Fixed(UpgradeStat.Special, "Beam colour", colour, 0, key);
}
