using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The table from keys and on-screen buttons to the player's commands: the keys are read in its order every
/// frame, a button looks up its command when pressed and shows the key bound to it. Rebinding edits the
/// entries.
/// </summary>
public sealed class ControlBindings
{
    public List<KeyBinding> keys = new();
    public List<ButtonBinding> buttons = new();
    public List<PadBinding> pads = new();

    /// <summary>Counts the rebindings and resets made through the table, so what shows a binding knows to redraw.</summary>
    public int version { get; private set; }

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
        // The pad's like the keys: the stick and the d-pad walk and drop, A jumps, the face buttons and RB
        // attack, RT is the ultimate, and the two left shoulders hold the jab and the heavy strike.
        pads =
        [
            new(PadButton.A, KeyTrigger.Pressed, ControlCommand.Jump),
            new(PadButton.DPadDown, KeyTrigger.Pressed, ControlCommand.MoveDown),
            new(PadButton.StickDown, KeyTrigger.Pressed, ControlCommand.MoveDown),
            new(PadButton.DPadRight, KeyTrigger.Held, ControlCommand.MoveForward),
            new(PadButton.StickRight, KeyTrigger.Held, ControlCommand.MoveForward),
            new(PadButton.DPadLeft, KeyTrigger.Held, ControlCommand.MoveBack),
            new(PadButton.StickLeft, KeyTrigger.Held, ControlCommand.MoveBack),
            new(PadButton.RightTrigger, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Ultimate)),
            new(PadButton.X, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Jab)),
            new(PadButton.Y, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Uppercut)),
            new(PadButton.B, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Heavy)),
            new(PadButton.RightShoulder, KeyTrigger.Pressed, ControlCommand.Skill(SkillSlot.Slam)),
            new(PadButton.LeftShoulder, KeyTrigger.Held, ControlCommand.Skill(SkillSlot.Jab)),
            new(PadButton.LeftTrigger, KeyTrigger.Held, ControlCommand.Skill(SkillSlot.Heavy)),
        ],
        // The air set's buttons are the jab's and the heavy strike's: in the air they use the air attacks.
        buttons =
        [
            new(ControlButtons.Jab, ControlCommand.Skill(SkillSlot.Jab)),
            new(ControlButtons.Heavy, ControlCommand.Skill(SkillSlot.Heavy)),
            new(ControlButtons.Uppercut, ControlCommand.Skill(SkillSlot.Uppercut)),
            new(ControlButtons.Slam, ControlCommand.Skill(SkillSlot.Slam)),
            new(ControlButtons.Ultimate, ControlCommand.Skill(SkillSlot.Ultimate)),
            new(ControlButtons.Jump, ControlCommand.Jump),
            new(ControlButtons.AirAttack, ControlCommand.Skill(SkillSlot.Jab)),
            new(ControlButtons.AirSlam, ControlCommand.Skill(SkillSlot.Heavy)),
        ],
    };

    /// <summary>The command of the named on-screen button, or null when the table has none.</summary>
    public ControlCommand? CommandOf(string button)
    {
        foreach (var binding in buttons)
        {
            if (binding.button == button)
            {
                return binding.command;
            }
        }
        return null;
    }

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

    /// <summary>The first pad button bound to <paramref name="command"/>, or <see cref="PadButton.None"/>.</summary>
    public PadButton PadButtonFor(ControlCommand command)
    {
        foreach (var binding in pads)
        {
            if (binding.command == command)
            {
                return binding.button;
            }
        }
        return PadButton.None;
    }

    /// <summary>
    /// Puts <paramref name="key"/> on the first key binding of <paramref name="command"/>. A binding of another
    /// command that had the key takes the old one instead; that command is returned, or null when none clashed.
    /// </summary>
    public ControlCommand? Rebind(ControlCommand command, Key key)
    {
        int own = keys.FindIndex(b => b.command == command);
        if (own < 0 || key == Key.None)
        {
            return null;
        }
        version++;
        var old = keys[own].key;
        keys[own] = keys[own] with { key = key };
        for (int i = 0; i < keys.Count; i++)
        {
            if (i != own && keys[i].key == key)
            {
                keys[i] = keys[i] with { key = old };
                return keys[i].command;
            }
        }
        return null;
    }

    /// <summary>As <see cref="Rebind(ControlCommand, Key)"/> for the first pad binding of the command.</summary>
    public ControlCommand? Rebind(ControlCommand command, PadButton button)
    {
        int own = pads.FindIndex(b => b.command == command);
        if (own < 0 || button == PadButton.None)
        {
            return null;
        }
        version++;
        var old = pads[own].button;
        pads[own] = pads[own] with { button = button };
        for (int i = 0; i < pads.Count; i++)
        {
            if (i != own && pads[i].button == button)
            {
                pads[i] = pads[i] with { button = old };
                return pads[i].command == command ? null : pads[i].command;
            }
        }
        return null;
    }

    /// <summary>Back to the standard keys and buttons, in place, so everything holding the table sees it.</summary>
    public void ResetToStandard()
    {
        version++;
        var standard = Standard();
        keys.Clear();
        keys.AddRange(standard.keys);
        pads.Clear();
        pads.AddRange(standard.pads);
    }
}
