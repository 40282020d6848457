/*
 * Describes the rex fighter's items as rows that Part and Scheme turn into UpgradeData records.
 * Price sets what a row costs, and the StatEffects builders set both its effect and the bars the
 * shop shows. The rows are built afresh whenever the content's items delegate is called, as
 * Catalogue.Build does for registered fighters. The slot constants tie the rows to the code that
 * dresses a new save and the ladder opponents.
 */
using Colossaur.Game;
using static Colossaur.Content.Items;
using static Colossaur.Content.StatEffects;

namespace Colossaur.Content;

/// <summary>Rex, the tyrant lizard: quick, light, long reach with bite and tail. All of his catalogue in one place.</summary>
public static class RexContent
{
    /// <summary>
    /// Two of the four announced items are heads and none are arms, so the list does not run one
    /// per region. Its order must stay in step with the texts below it.
    /// </summary>
    public static readonly FighterContent fighter = new(
        "rex",
        ["rex_classic", "rex_ember", "rex_frost"],
        BuildItems,
        ["rex_head_horned", "rex_body_scaled", "rex_head_crested", "rex_legs_taloned"],
        [
            "Horned Skull unlocked! A harder bite.",
            "Scaled Hide unlocked! Armour scales for the body.",
            "Crested Skull unlocked! A new bite attack.",
            "Taloned Feet unlocked! Jump once more in the air.",
        ]);

    /// <summary>
    /// These must equal the slot names the fighter's content reports, or SaveDefaults and
    /// DuelLadders find no item for that region. Being constants, they need not precede the field
    /// above.
    /// </summary>
    private const string Head = "rex_head";
    private const string Body = "rex_body";
    private const string Arms = "rex_arms";
    private const string Legs = "rex_legs";
    private const string Atlas = "rex_atlas";

    /// <summary>
    /// Bars round up from 20 damage each: 32 and 38 both show two, 45 shows three.
    /// </summary>
    private static UpgradeStatAmount Jab(float damage) => Damage("punch1", "Claw damage", damage);

    /// <summary>
    /// A bite of 95 already fills all five bars; beyond 100 the damage would grow but the shop's
    /// bars would not.
    /// </summary>
    private static UpgradeStatAmount Bite(float damage) => Damage("punch2", "Bite damage", damage);

    /// <summary>
    /// Keep the basic row first in each slot and at least three rows per region, since DuelLadders
    /// asks for indexes up to 2 and gets null past the end. Outfit [0, 1, 0, 1] yields the basic
    /// head, scaled body, basic arms and plated legs. A scheme's name must equal its atlas name,
    /// because a fresh save marks the default atlas as owned by that name.
    /// </summary>
    private static List<UpgradeData> BuildItems() =>
    [
        Part("rex_head_basic", Head, "Young Jaw", "Quick bite",
            "A jaw full of teeth still growing in.", Price.Free,
            Bite(70), Health(40)),
        Part("rex_head_horned", Head, "Horned Skull", "Crushing bite",
            "Brow horns and a jaw that snaps shut like a trap.", Price.Listed(650),
            Bite(95), Armor(2)),
        Part("rex_head_crested", Head, "Crested Skull", "Lunging bite",
            "A tall crest, a deep chest of breath and a new lunging bite.", Price.Formula(1500, 200),
            Bite(80), AltSkill("punch2_alt", "Lunging bite"), Energy(25)),

        Part("rex_body_basic", Body, "Young Hide", "Light frame",
            "Smooth hide over a hunter's frame.", Price.Free,
            Health(80)),
        Part("rex_body_scaled", Body, "Scaled Hide", "Armour scales",
            "Thick scales that blunt the heaviest fists.", Price.Listed(850),
            Health(130), Armor(3)),
        Part("rex_body_spined", Body, "Spined Back", "Glancing blows",
            "A ridge of spines that makes blows glance off.", Price.Formula(1600, 200),
            Health(100), Deflect(8)),

        Part("rex_arms_basic", Arms, "Small Claws", "Quick claws",
            "Short arms, sharp claws.", Price.Free,
            Jab(32)),
        Part("rex_arms_clawed", Arms, "Hooked Claws", "Raking claws",
            "Hooked claws that rake and parry.", Price.Listed(750),
            Jab(45), Deflect(4)),
        Part("rex_arms_banded", Arms, "Banded Claws", "Braced claws",
            "Bone bands brace the arms and steady the breath.", Price.Formula(1300, 200),
            Jab(38), Armor(2), Energy(20)),

        Part("rex_legs_basic", Legs, "Runner Legs", "Long stride",
            "Built for the chase.", Price.Free,
            Speed(5)),
        Part("rex_legs_plated", Legs, "Plated Shins", "Armoured stride",
            "Scale plates down to the ankles.", Price.Listed(700),
            Armor(3), Speed(5)),
        Part("rex_legs_taloned", Legs, "Taloned Feet", "Double jump",
            "Great talons that kick off from anything, even the air.", Price.Formula(1700, 200),
            Speed(12), ExtraJumps(1)),

        Scheme("rex_classic", Atlas, "Classic Scales", "The green of the swamp hunters.", Price.Free),
        Scheme("rex_ember", Atlas, "Ember Scales", "Red and black, like cooling lava.", Price.Listed(500)),
        Scheme("rex_frost", Atlas, "Frost Scales", "Pale blue scales from the ice fields.", Price.Formula(900, 0)),
    ];
}
