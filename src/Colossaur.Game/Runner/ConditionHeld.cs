using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A gate open while the player holds the command of one skill slot; a continuous skill behind it stops on release.</summary>
public sealed class ConditionHeld : SkillCondition
{
    public HeroController? controller;
    /// <summary>The slots that ask for this skill: on the ground and in the air.</summary>
    public List<SkillSlot> slots = new();

    public override float CheckCondition()
    {
        if (controller == null)
        {
            return 0;
        }
        for (int i = 0; i < slots.Count; i++)
        {
            if (controller.IsHeld(slots[i]))
            {
                return 1;
            }
        }
        return 0;
    }

    public override void Use()
    {
    }
}
