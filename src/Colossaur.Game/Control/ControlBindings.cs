using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The table from keys to the player's commands, read by the controls in its order every frame. Rebinding
/// edits the entries; the on-screen buttons show the key bound to their command.
/// </summary>
public sealed class ControlBindings
{
    public List<KeyBinding> keys = new();

    /// <summary>
    /// The standard keys: W jumps, S down, D and A walk, Q the ultimate, O and P the heavy strike and the jab
    /// while held (they retry until the fighter is free), K the slam and L the uppercut.
    /// </summary>
    public static ControlBindings Standard() => new()
    {
        keys =
        [
            new(Key.W, KeyTrigger.Pressed, ControlCommand.Jump),
            new(Key.S, KeyTrigger.Pressed, ControlCommand.MoveDown),
            new(Key.D, KeyTrigger.Held, ControlCommand.MoveForward),
            new(Key.A, KeyTrigger.Held, ControlCommand.MoveBack),
            new(Key.Q, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Ultimate)),
            new(Key.O, KeyTrigger.Held, ControlCommand.Skill(SkillSlot.Heavy)),
            new(Key.P, KeyTrigger.Held, ControlCommand.Skill(SkillSlot.Jab)),
            new(Key.K, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Slam)),
            new(Key.L, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Uppercut)),
        ],
    };

    /// <summary>The first key bound to <paramref name="command"/>, or <see cref="Key.None"/>.</summary>
    public Key KeyFor(ControlCommand command)
    {
        foreach (var binding in keys)
        {
            if (binding.command == command)
            {
                return binding.key;
            }
        }
        return Key.None;
    }
}
