/*
 * Supplies one fighter's catalogue as data: slots, item names, shop texts, prices and stat
 * effects. The static field passes BuildItems on as a delegate, so no record exists until
 * Catalogue.Build calls the items of a registered fighter. Each call makes new records, which
 * matters because Catalogue.AttachIcons writes icons into them. SaveDefaults and DuelLadders then
 * look items up by slot and by place in the list, so the order of the rows carries meaning.
 */
using Colossaur.Game;
using static Colossaur.Content.Items;
using static Colossaur.Content.StatEffects;

namespace Colossaur.Content;

/// <summary>Gorgo, the giant ape: heavy, slow, hard to put down. All of his catalogue in one place.</summary>
public static class GorgoContent
{
    /// <summary>
    /// The last two lists pair by position: the first text announces the first item, and so on, so
    /// reorder them together. Item names must match those in BuildItems exactly.
    /// </summary>
    public static readonly FighterContent fighter = new(
        "ape",
        ["ape_classic", "ape_ash", "ape_jade"],
        BuildItems,
        ["ape_head_scarred", "ape_body_armored", "ape_arms_spiked", "ape_legs_furred"],
        [
            "Scarred Brow unlocked! Tougher hide for the head.",
            "Bark Armour unlocked! Thick plates for the chest.",
            "Spiked Knuckles unlocked! A new jab combo.",
            "Mammoth Legs unlocked! Jump once more in the air.",
        ]);

    /// <summary>
    /// Slots are matched by plain string equality across the whole catalogue and also key the worn
    /// items in a save. The prefix keeps this fighter's items from being picked for another.
    /// </summary>
    private const string Head = "ape_head";
    private const string Body = "ape_body";
    private const string Arms = "ape_arms";
    private const string Legs = "ape_legs";
    private const string Atlas = "ape_atlas";

    /// <summary>
    /// The amount replaces the strike's damage and is not added to it. At 20 damage a bar, rounded
    /// up, 50 and 55 both show three bars.
    /// </summary>
    private static UpgradeStatAmount Jab(float damage) => Damage("punch1", "Jab damage", damage);

    /// <summary>
    /// Within a slot the first row is what a fresh save owns and wears, and DuelLadders picks rows
    /// 0 to 2 by index. Outfit [2, 1, 0, 0], for example, gives the crowned head, armoured body and
    /// basic arms and legs. Inserting or moving a row therefore changes opponents too.
    /// </summary>
    private static List<UpgradeData> BuildItems() =>
    [
        Part("ape_head_basic", Head, "Old Brow", "Sturdy skull",
            "The thick brow every young giant ape is born with.", Price.Free,
            Health(50)),
        Part("ape_head_scarred", Head, "Scarred Brow", "Tougher hide",
            "Healed over a hundred fights; blows slide off the old scars.", Price.Listed(600),
            Health(120), Armor(2)),
        Part("ape_head_crowned", Head, "Crowned Brow", "Slips blows",
            "A crest of bone that turns a punch aside.", Price.Formula(1400, 200),
            Health(80), Deflect(8)),

        Part("ape_body_basic", Body, "Bare Chest", "Big frame",
            "Nothing but fur and muscle.", Price.Free,
            Health(100)),
        Part("ape_body_armored", Body, "Bark Armour", "Heavy plates",
            "Slabs of petrified bark strapped over the chest.", Price.Listed(900),
            Health(150), Armor(4)),
        Part("ape_body_spiked", Body, "Thorn Mantle", "Thorny hide",
            "Thorns that make every hit cost the attacker, and a hide that knits itself.", Price.Formula(1600, 200),
            Health(120), Deflect(6), HealthRegen(2)),

        Part("ape_arms_basic", Arms, "Bare Fists", "Solid jab",
            "Fists the size of boulders.", Price.Free,
            Jab(40)),
        Part("ape_arms_banded", Arms, "Banded Fists", "Harder jab",
            "Stone bands around the wrists put weight behind every jab.", Price.Listed(800),
            Jab(55), Energy(20)),
        Part("ape_arms_spiked", Arms, "Spiked Knuckles", "Jab combo",
            "Spiked knuckles and a new combo: the jab becomes a flurry.", Price.Formula(1800, 200),
            Jab(50), AltSkill("punch1_alt", "Flurry jab")),

        Part("ape_legs_basic", Legs, "Bowed Legs", "Steady breath",
            "Short, strong legs that keep the ape grounded.", Price.Free,
            EnergyRegen(2)),
        Part("ape_legs_plated", Legs, "Stone Greaves", "Plated shins",
            "Stone plates over the shins, light enough to walk faster.", Price.Listed(700),
            Armor(3), Speed(5)),
        Part("ape_legs_furred", Legs, "Mammoth Legs", "Double jump",
            "Long shaggy legs that spring a giant off the air itself.", Price.Formula(1500, 200),
            ExtraJumps(1), Speed(10), EnergyRegen(2)),

        Scheme("ape_classic", Atlas, "Classic Fur", "The brown coat of the mountain apes.", Price.Free),
        Scheme("ape_ash", Atlas, "Ash Fur", "Grey as the volcano's dust.", Price.Listed(500)),
        Scheme("ape_jade", Atlas, "Jade Fur", "A rare green coat from the jungle ruins.", Price.Formula(900, 0)),
    ];
}
