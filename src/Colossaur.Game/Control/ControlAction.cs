namespace Colossaur.Game;

/// <summary>What a key or an on-screen button asks of the player's fighter.</summary>
public enum ControlAction
{
    Jump,
    MoveDown,

    /// <summary>Forward for the fighter's facing, not right on screen.</summary>
    MoveForward,
    MoveBack,

    /// <summary>Uses a skill slot; in the air the slot's air meaning (<see cref="SkillSlots.InAir"/>).</summary>
    Skill,
}
