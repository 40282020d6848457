namespace Colossaur.Game;

/// <summary>A command the controls screen lets the player rebind, with the name it shows and stores it under.</summary>
public readonly record struct RebindableAction(string name, ControlCommand command)
{
    /// <summary>Every rebindable command, in the order the controls screen and the help list them.</summary>
    public static readonly RebindableAction[] all =
    [
        new("Forward", ControlCommand.MoveForward),
        new("Back", ControlCommand.MoveBack),
        new("Jump", ControlCommand.Jump),
        new("Drop down", ControlCommand.MoveDown),
        new("Jab", ControlCommand.Skill(SkillSlot.Jab)),
        new("Heavy", ControlCommand.Skill(SkillSlot.Heavy)),
        new("Uppercut", ControlCommand.Skill(SkillSlot.Uppercut)),
        new("Slam", ControlCommand.Skill(SkillSlot.Slam)),
        new("Ultimate", ControlCommand.Skill(SkillSlot.Ultimate)),
    ];

    /// <summary>The store key of the action's key, e.g. "controls_key_drop_down".</summary>
    public string keyStoreKey => "controls_key_" + StoreName();

    public string padStoreKey => "controls_pad_" + StoreName();

    private string StoreName() => name.ToLowerInvariant().Replace(' ', '_');
}
