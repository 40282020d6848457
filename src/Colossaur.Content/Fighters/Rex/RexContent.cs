/*
 * Builds the set of things a player can own for Rex: body parts, colour schemes and unlock
 * messages, handed over together as one FighterContent. BuildItems writes the catalogue, taking
 * base damage and the names of replacement skills from RexNumbers and stating the other stats in
 * place. The string ids tie it to the drawing: a part's region and id must match a variant listed
 * in RexDesign, because the painters choose their shapes by comparing that same string.
 */
using Colossaur.Game;
using static Colossaur.Content.StatEffects;

namespace Colossaur.Content;

/// <summary>Rex, the tyrant lizard: quick, light, long reach with bite and tail. All of his catalogue in one place.</summary>
internal static class RexContent
{
    /// <summary>
    /// Must stay above fighter: static fields initialise from top to bottom, and BuildItems, which
    /// fighter receives in its constructor call, uses this author for each entry.
    /// </summary>
    private static readonly ItemAuthor item = new(RexDesign.instance);

    /// <summary>
    /// The four messages and the closing "blazing" refer to parts by region and id, and each pair
    /// also appears in BuildItems. Rename an id in both places, and in RexDesign and the painters
    /// too.
    /// </summary>
    public static readonly FighterContent fighter = new(RexDesign.instance, BuildItems,
    [
        new(BodyRegion.Head, "horned", "Horned Skull unlocked! A harder bite."),
        new(BodyRegion.Body, "scaled", "Scaled Hide unlocked! Armour scales for the body."),
        new(BodyRegion.Head, "crested", "Crested Skull unlocked! A new bite attack."),
        new(BodyRegion.Legs, "taloned", "Taloned Feet unlocked! Jump once more in the air."),
    ], BodyRegion.Head, "blazing");

    /// <summary>
    /// Reads through to RexNumbers, so a retuned base bite or claw reaches the starter parts
    /// without a second edit here.
    /// </summary>
    private static FighterNumbers n => RexNumbers.numbers;

    private static UpgradeStatAmount Jab(float damage) => Damage(SkillSlot.Jab, "Claw damage", damage);

    private static UpgradeStatAmount Bite(float damage) => Damage(SkillSlot.Heavy, "Bite damage", damage);

    /// <summary>
    /// Creates a new list on each call, grouped by region, with the free part first in each group
    /// and the schemes last. Crested, blazing and dusty name a skill through n instead of by
    /// literal, so the text passed to AltSkill follows the name in RexNumbers: blazing gives
    /// "slam_embers", which sits in the Slam slot, and dusty gives "attack3_dust" in the Uppercut
    /// slot. A figure such as Bite(95) stands alone and doesn't move when the base bite is retuned.
    /// </summary>
    private static List<UpgradeData> BuildItems() =>
    [
        item.Part(BodyRegion.Head, "basic", "Young Jaw", "Quick bite",
            "A jaw full of teeth still growing in.", Price.Free,
            Bite(n.DamageOf(SkillSlot.Heavy)), Health(40)),
        item.Part(BodyRegion.Head, "horned", "Horned Skull", "Crushing bite",
            "Brow horns and a jaw that snaps shut like a trap.", Price.Listed(650),
            Bite(95), Armor(2)),
        item.Part(BodyRegion.Head, "crested", "Crested Skull", "Lunging bite",
            "A tall crest, a deep chest of breath and a new lunging bite.", Price.Formula(1500, 200),
            Bite(n.alternateDamage), AltSkill(n.alternateName, "Lunging bite"), Energy(25)),
        item.Part(BodyRegion.Head, "blazing", "Blazing Maw", "Ember spit",
            "A throat full of fire: spits three embers that turn for the foe. Takes the stomp's place.", Price.Listed(1300),
            Bite(n.DamageOf(SkillSlot.Heavy)), AltSkill(n.ranged.name, "Ember spit"), Energy(20)),

        item.Part(BodyRegion.Body, "basic", "Young Hide", "Light frame",
            "Smooth hide over a hunter's frame.", Price.Free,
            Health(80)),
        item.Part(BodyRegion.Body, "scaled", "Scaled Hide", "Armour scales",
            "Thick scales that blunt the heaviest fists.", Price.Listed(850),
            Health(130), Armor(3)),
        item.Part(BodyRegion.Body, "spined", "Spined Back", "Glancing blows",
            "A ridge of spines that makes blows glance off.", Price.Formula(1600, 200),
            Health(100), Deflect(8)),
        item.Part(BodyRegion.Body, "dusty", "Dust Devil Hide", "Dust shield",
            "A hide caked in desert dust. Arms and tail whip it into a spinning shield whose gust throws the attacker back. Takes the uppercut's place.", Price.Listed(1150),
            Health(60), AltSkill(n.defence.name, "Dust shield")),

        item.Part(BodyRegion.Arms, "basic", "Small Claws", "Quick claws",
            "Short arms, sharp claws.", Price.Free,
            Jab(n.DamageOf(SkillSlot.Jab))),
        item.Part(BodyRegion.Arms, "clawed", "Hooked Claws", "Raking claws",
            "Hooked claws that rake and parry.", Price.Listed(750),
            Jab(45), Deflect(4)),
        item.Part(BodyRegion.Arms, "banded", "Banded Claws", "Braced claws",
            "Bone bands brace the arms and steady the breath.", Price.Formula(1300, 200),
            Jab(38), Armor(2), Energy(20)),

        item.Part(BodyRegion.Legs, "basic", "Runner Legs", "Long stride",
            "Built for the chase.", Price.Free,
            Speed(5)),
        item.Part(BodyRegion.Legs, "plated", "Plated Shins", "Armoured stride",
            "Scale plates down to the ankles.", Price.Listed(700),
            Armor(3), Speed(5)),
        item.Part(BodyRegion.Legs, "taloned", "Taloned Feet", "Double jump",
            "Great talons that kick off from anything, even the air.", Price.Formula(1700, 200),
            Speed(12), ExtraJumps(1)),

        item.Scheme("classic", "Classic Scales", "The green of the swamp hunters.", Price.Free),
        item.Scheme("ember", "Ember Scales", "Red and black, like cooling lava.", Price.Listed(500)),
        item.Scheme("frost", "Frost Scales", "Pale blue scales from the ice fields.", Price.Formula(900, 0)),
    ];
}
