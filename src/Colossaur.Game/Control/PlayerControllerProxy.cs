using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Sits between the screen and the player controller: polls the stick every frame, swaps the
/// on-ground and in-air button sets, gives the attack buttons their in-air meaning and reads the keys
/// and the pad through the runtime's binding table.
/// </summary>
public sealed class PlayerControllerProxy : Component, IFrameUpdate
{
    public PlayerController? control;
    public GroundChecker? groundCheck;
    public Joystick? stick;
    public SceneObject? onGroundButtons;
    public SceneObject? inAirButtons;
    /// <summary>The runtime's table unless set; edits to it take effect on the next frame.</summary>
    public ControlBindings? bindings;
    private bool onGround = true;

    protected override void OnStart()
    {
        bindings ??= ControlBindingSentinel.For(runtime);
        if (control == null)
        {
            Log.Error("Proxy does not have control!!");
            return;
        }
        groundCheck = control.controller?.movement?.grndChk;
    }

    public void OnUpdate()
    {
        if (control == null)
        {
            return;
        }
        // The duel hands over the controller from its own start, which may come after this one's.
        groundCheck ??= control.controller?.movement?.grndChk;

        if (stick != null && stick.isDragged)
        {
            control.JoystickMove(stick.angle);
        }

        UpdateButtonSets();
        ReadKeys();
    }

    // One frame behind the sensor at most, and only on a change, so the scene's initial layout stands.
    private void UpdateButtonSets()
    {
        if (groundCheck == null)
        {
            return;
        }
        if (groundCheck.onGround && !onGround)
        {
            onGround = true;
            onGroundButtons?.SetActive(true);
            inAirButtons?.SetActive(false);
        }
        else if (!groundCheck.onGround && onGround)
        {
            onGround = false;
            onGroundButtons?.SetActive(false);
            inAirButtons?.SetActive(true);
        }
    }

    private void ReadKeys()
    {
        var input = Input;
        var table = bindings ??= ControlBindingSentinel.For(runtime);
        foreach (var binding in table.keys)
        {
            if (binding.key == Key.None)
            {
                continue;
            }
            if (binding.trigger == KeyTrigger.Held ? input.IsHeld(binding.key) : input.WasPressed(binding.key))
            {
                Perform(binding.command);
            }
        }
        if (!input.padConnected)
        {
            return;
        }
        foreach (var binding in table.pads)
        {
            if (binding.button == PadButton.None)
            {
                continue;
            }
            if (binding.trigger == KeyTrigger.Held ? input.IsHeld(binding.button) : input.WasPressed(binding.button))
            {
                Perform(binding.command);
            }
        }
    }

    /// <summary>What a bound key or an on-screen button does; attacks take their in-air meaning off the ground.</summary>
    public void Perform(ControlCommand command)
    {
        switch (command.action)
        {
            case ControlAction.Jump:
                Jump();
                break;
            case ControlAction.MoveDown:
                MoveDown();
                break;
            case ControlAction.MoveForward:
                MoveRight();
                break;
            case ControlAction.MoveBack:
                MoveLeft();
                break;
            case ControlAction.Skill:
                Attack(command.slot);
                break;
        }
    }

    public void Jump() => control?.Jump();

    public void MoveDown() => control?.MoveDown();

    public void MoveRight() => control?.MoveRight();

    public void MoveLeft() => control?.MoveLeft();

    public void Attack1() => Attack(SkillSlot.Jab);

    public void Attack2() => Attack(SkillSlot.Heavy);

    public void Attack3() => Attack(SkillSlot.Uppercut);

    public void Attack4() => Attack(SkillSlot.Slam);

    public void Attack5() => Attack(SkillSlot.Ultimate);

    private void Attack(SkillSlot groundSlot)
    {
        if (ControlCommand.Skill(groundSlot).SlotUsed(onGround) is { } slot)
        {
            control?.Attack(slot);
        }
    }
}
