namespace Colossaur.Game;

/// <summary>One command of the player's controls: an action and, for <see cref="ControlAction.Skill"/>, the slot it uses on the ground.</summary>
public readonly record struct ControlCommand(ControlAction action, SkillSlot slot = SkillSlot.Jab)
{
    public static ControlCommand Jump => new(ControlAction.Jump);

    public static ControlCommand MoveDown => new(ControlAction.MoveDown);

    public static ControlCommand MoveForward => new(ControlAction.MoveForward);

    public static ControlCommand MoveBack => new(ControlAction.MoveBack);

    public static ControlCommand Skill(SkillSlot slot) => new(ControlAction.Skill, slot);

    /// <summary>The skill slot a press uses where the fighter stands; null when it uses none there.</summary>
    public SkillSlot? SlotUsed(bool onGround) =>
        action != ControlAction.Skill ? null : onGround ? slot : SkillSlots.InAir(slot);
}
