/*
 * Holds the ape's shop catalogue: the body parts by region, the colour schemes, and the messages
 * for unlocked parts. BuildItems makes the list through one shared item author tied to the ape's
 * design, and is handed to the fighter's content as a delegate. Skill names and several damage
 * figures are read from GorgoNumbers, so the catalogue follows the tuning there, while the other
 * bonuses and the prices are set here.
 */
using Colossaur.Game;
using static Colossaur.Content.StatEffects;

namespace Colossaur.Content;

/// <summary>Gorgo, the giant ape: heavy, slow, hard to put down. All of his catalogue in one place.</summary>
internal static class GorgoContent
{
    /// <summary>
    /// Must stay above the fighter field. Static fields are initialised in the order they are
    /// written, and BuildItems reads this one, so it would still be null if the list were built
    /// during the construction below.
    /// </summary>
    private static readonly ItemAuthor item = new(ApeDesign.instance);

    /// <summary>
    /// The variant strings must match ids given to item.Part in BuildItems: "scarred", "armored",
    /// "spiked", "furred" and the closing "quarry" each name a part of the same region there. The
    /// compiler does not check this, so rename them in both places.
    /// </summary>
    public static readonly FighterContent fighter = new(ApeDesign.instance, BuildItems,
    [
        new(BodyRegion.Head, "scarred", "Scarred Brow unlocked! Tougher hide for the head."),
        new(BodyRegion.Body, "armored", "Bark Armour unlocked! Thick plates for the chest."),
        new(BodyRegion.Arms, "spiked", "Spiked Knuckles unlocked! A new jab combo."),
        new(BodyRegion.Legs, "furred", "Mammoth Legs unlocked! Jump once more in the air."),
    ], BodyRegion.Arms, "quarry");

    /// <summary>
    /// Read on each use rather than stored, so it adds nothing to the initialisation order of this
    /// class.
    /// </summary>
    private static FighterNumbers n => GorgoNumbers.numbers;

    /// <summary>
    /// Fixes the slot and the label, so that the arm parts differ only in the figure they pass.
    /// </summary>
    private static UpgradeStatAmount Jab(float damage) => Damage(SkillSlot.Jab, "Jab damage", damage);

    /// <summary>
    /// Part ids are also what the painting code switches on: "plated" and "furred" legs get extra
    /// shapes in ApeLegs, and "basic" gets none. AltSkill takes its name from GorgoNumbers, which
    /// keeps the part and the skill it grants on one string. The basic and quarry fists read the
    /// tuned jab damage and follow it, whereas the banded fists carry a literal 55 that has to be
    /// adjusted by hand if the jab is retuned.
    /// </summary>
    private static List<UpgradeData> BuildItems() =>
    [
        item.Part(BodyRegion.Head, "basic", "Old Brow", "Sturdy skull",
            "The thick brow every young giant ape is born with.", Price.Free,
            Health(50)),
        item.Part(BodyRegion.Head, "scarred", "Scarred Brow", "Tougher hide",
            "Healed over a hundred fights; blows slide off the old scars.", Price.Listed(600),
            Health(120), Armor(2)),
        item.Part(BodyRegion.Head, "crowned", "Crowned Brow", "Slips blows",
            "A crest of bone that turns a punch aside.", Price.Formula(1400, 200),
            Health(80), Deflect(8)),

        item.Part(BodyRegion.Body, "basic", "Bare Chest", "Big frame",
            "Nothing but fur and muscle.", Price.Free,
            Health(100)),
        item.Part(BodyRegion.Body, "armored", "Bark Armour", "Heavy plates",
            "Slabs of petrified bark strapped over the chest.", Price.Listed(900),
            Health(150), Armor(4)),
        item.Part(BodyRegion.Body, "spiked", "Thorn Mantle", "Thorny hide",
            "Thorns that make every hit cost the attacker, and a hide that knits itself.", Price.Formula(1600, 200),
            Health(120), Deflect(6), HealthRegen(2)),
        item.Part(BodyRegion.Body, "granite", "Granite Guard", "Stone guard",
            "A slab of granite strapped to the chest. Raise it and the blows land on stone until it cracks. Takes the uppercut's place.", Price.Listed(1100),
            Health(80), AltSkill(n.defence.name, "Stone guard")),

        item.Part(BodyRegion.Arms, "basic", "Bare Fists", "Solid jab",
            "Fists the size of boulders.", Price.Free,
            Jab(n.DamageOf(SkillSlot.Jab))),
        item.Part(BodyRegion.Arms, "banded", "Banded Fists", "Harder jab",
            "Stone bands around the wrists put weight behind every jab.", Price.Listed(800),
            Jab(55), Energy(20)),
        item.Part(BodyRegion.Arms, "spiked", "Spiked Knuckles", "Jab combo",
            "Spiked knuckles and a new combo: the jab becomes a flurry.", Price.Formula(1800, 200),
            Jab(n.alternateDamage), AltSkill(n.alternateName, "Flurry jab")),
        item.Part(BodyRegion.Arms, "quarry", "Quarry Fists", "Boulder throw",
            "Grit-caked fists that tear a rock out of the ground and hurl it. It bursts where it lands. Takes the slam's place.", Price.Listed(1200),
            Jab(n.DamageOf(SkillSlot.Jab)), AltSkill(n.ranged.name, "Boulder throw"), Energy(15)),

        item.Part(BodyRegion.Legs, "basic", "Bowed Legs", "Steady breath",
            "Short, strong legs that keep the ape grounded.", Price.Free,
            EnergyRegen(2)),
        item.Part(BodyRegion.Legs, "plated", "Stone Greaves", "Plated shins",
            "Stone plates over the shins, light enough to walk faster.", Price.Listed(700),
            Armor(3), Speed(5)),
        item.Part(BodyRegion.Legs, "furred", "Mammoth Legs", "Double jump",
            "Long shaggy legs that spring a giant off the air itself.", Price.Formula(1500, 200),
            ExtraJumps(1), Speed(10), EnergyRegen(2)),

        item.Scheme("classic", "Classic Fur", "The brown coat of the mountain apes.", Price.Free),
        item.Scheme("ash", "Ash Fur", "Grey as the volcano's dust.", Price.Listed(500)),
        item.Scheme("jade", "Jade Fur", "A rare green coat from the jungle ruins.", Price.Formula(900, 0)),
    ];
}
