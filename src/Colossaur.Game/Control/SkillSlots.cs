namespace Colossaur.Game;

/// <summary>Every slot in order, and what a ground attack means in the air.</summary>
public static class SkillSlots
{
    public const int Count = 7;

    public static readonly SkillSlot[] all =
    [
        SkillSlot.Jab, SkillSlot.Heavy, SkillSlot.Uppercut, SkillSlot.Slam,
        SkillSlot.Ultimate, SkillSlot.AirAttack, SkillSlot.AirSlam,
    ];

    /// <summary>
    /// The slot a press of <paramref name="slot"/> uses in the air: the jab and the heavy strike become the two
    /// air attacks, the ultimate stays, the uppercut and the slam have none (null).
    /// </summary>
    public static SkillSlot? InAir(SkillSlot slot) => slot switch
    {
        SkillSlot.Jab => SkillSlot.AirAttack,
        SkillSlot.Heavy => SkillSlot.AirSlam,
        SkillSlot.Ultimate => SkillSlot.Ultimate,
        _ => null,
    };

    /// <summary>True for the slots only usable off the ground.</summary>
    public static bool IsAirborne(SkillSlot slot) => slot is SkillSlot.AirAttack or SkillSlot.AirSlam;

    /// <summary>The state machine's trigger of the slot, "attack1" … "attack7".</summary>
    public static string TriggerOf(SkillSlot slot) => triggers[(int)slot];

    private static readonly string[] triggers = ["attack1", "attack2", "attack3", "attack4", "attack5", "attack6", "attack7"];
}
