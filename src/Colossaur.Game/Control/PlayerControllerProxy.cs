using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Sits between the screen and the player controller: polls the stick every frame, swaps the
/// on-ground and in-air button sets, gives the attack buttons their in-air meaning and maps keys.
/// </summary>
public sealed class PlayerControllerProxy : Component, IFrameUpdate
{
    public PlayerController? control;
    public GroundChecker? groundCheck;
    public Joystick? stick;
    public SceneObject? onGroundButtons;
    public SceneObject? inAirButtons;
    private bool onGround = true;

    protected override void OnStart()
    {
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
        if (input.WasPressed(Key.W))
        {
            Jump();
        }
        if (input.WasPressed(Key.S))
        {
            MoveDown();
        }
        // Unlike the stick, the walking keys are forward and back for the fighter's facing.
        if (input.IsHeld(Key.D))
        {
            MoveRight();
        }
        if (input.IsHeld(Key.A))
        {
            MoveLeft();
        }
        if (input.WasPressed(Key.Q))
        {
            control!.Attack5();
        }
        // Held attack keys retry every frame, so the attack repeats as soon as the controller is free.
        if (input.IsHeld(Key.O))
        {
            Attack2();
        }
        if (input.IsHeld(Key.P))
        {
            Attack1();
        }
        if (input.WasPressed(Key.K))
        {
            Attack4();
        }
        if (input.WasPressed(Key.L))
        {
            Attack3();
        }
    }

    public void Jump() => control?.Jump();

    public void MoveDown() => control?.MoveDown();

    public void MoveRight() => control?.MoveRight();

    public void MoveLeft() => control?.MoveLeft();

    public void Attack1()
    {
        if (onGround)
        {
            control?.Attack1();
        }
        else
        {
            control?.Attack6();
        }
    }

    public void Attack2()
    {
        if (onGround)
        {
            control?.Attack2();
        }
        else
        {
            control?.Attack7();
        }
    }

    public void Attack3()
    {
        if (onGround)
        {
            control?.Attack3();
        }
    }

    public void Attack4()
    {
        if (onGround)
        {
            control?.Attack4();
        }
    }

    public void Attack5() => control?.Attack5();
}
