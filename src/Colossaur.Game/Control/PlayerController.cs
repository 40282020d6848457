using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The command surface of one player character: jump, walk and the seven attacks on the hero
/// controller's skill slots. It switches itself off for good when the character dies.
/// </summary>
public sealed class PlayerController : Component
{
    public UnitBase? user;
    public HeroController? controller;

    // A stun's end switches the controller back on; a dead character must stay silent all the same.
    private bool hasDied;

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        controller ??= GetComponentInParent<HeroController>();
        if (controller == null)
        {
            Log.Warning("Player controller has no hero controller!");
        }
        if (user == null)
        {
            Log.Warning("Player controller not attached to unit!");
            return;
        }
        user.OnDeath.AddListener(Disable);
    }

    // A press the hero controller keeps must not outlive the player's say: a pause, the match's end or a stun.
    protected override void OnDisable() => controller?.DropPressBuffer();

    private bool CanCommand => enabled && !hasDied && controller != null;

    public void Jump()
    {
        if (CanCommand)
        {
            controller!.Jump();
        }
    }

    /// <summary>Forward for the character's facing, not right on screen.</summary>
    public void MoveRight()
    {
        if (CanCommand)
        {
            controller!.MoveForward();
        }
    }

    /// <summary>Reverse for the character's facing, not left on screen.</summary>
    public void MoveLeft()
    {
        if (CanCommand)
        {
            controller!.MoveReverse();
        }
    }

    public void MoveDown()
    {
    }

    public void Attack1() => Attack(SkillSlot.Jab);

    public void Attack2() => Attack(SkillSlot.Heavy);

    public void Attack3() => Attack(SkillSlot.Uppercut);

    public void Attack4() => Attack(SkillSlot.Slam);

    public void Attack5() => Attack(SkillSlot.Ultimate);

    public void Attack6() => Attack(SkillSlot.AirAttack);

    public void Attack7() => Attack(SkillSlot.AirSlam);

    public void Attack(SkillSlot slot)
    {
        if (CanCommand)
        {
            controller!.UseSkill(slot);
        }
    }

    /// <summary>
    /// Screen directions, degrees clockwise from up: the upper sector jumps (45 included), the right
    /// and left sectors walk that way on screen whatever the facing; down and up-left do nothing.
    /// </summary>
    public void JoystickMove(float angle)
    {
        if (!CanCommand || user == null)
        {
            return;
        }
        if (angle >= 0 && angle <= 45)
        {
            controller!.Jump();
        }
        else if (angle >= 45 && angle <= 135)
        {
            WalkOnScreen(user.isFacingRight);
        }
        if (angle >= 225 && angle <= 315)
        {
            WalkOnScreen(!user.isFacingRight);
        }
    }

    public void Joystick2Move(float angle)
    {
    }

    public void JoystickStop()
    {
    }

    public void Joystick2Stop()
    {
    }

    // Walking is not an action, so it bypasses the hero controller's action lock by design.
    private void WalkOnScreen(bool forward)
    {
        var movement = controller!.movement;
        if (movement == null)
        {
            return;
        }
        if (forward)
        {
            movement.Forward();
        }
        else
        {
            movement.Reverse();
        }
    }

    private void Disable()
    {
        hasDied = true;
        enabled = false;
    }
}
