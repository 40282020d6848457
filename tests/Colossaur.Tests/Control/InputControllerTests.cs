/*
 * Tests the player's command layer on the fighter built by InputFighterRig: stick angles, walking,
 * attacks, and silence after death. Commands are mostly run through the rig's Hold, which repeats
 * them over several frames and reports the result as "right", "left", "jump" or an empty string.
 * Attacks are read back with SkillInUse, which gives the index of the running skill or -1.
 */
using Colossaur.Game;

namespace Colossaur.Tests;

public class InputControllerTests
{
    /// <summary>
    /// Angles run clockwise from straight up, so 90 is right and 270 is left. Up to 45 jumps, 46 to
    /// 135 walks right, and 225 to 315 walks left; 136, 180 and 330 do nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, true, "jump")]
    [InlineData(45f, true, "jump")]
    [InlineData(46f, true, "right")]
    [InlineData(90f, true, "right")]
    [InlineData(90f, false, "right")]
    [InlineData(135f, false, "right")]
    [InlineData(136f, true, "")]
    [InlineData(180f, true, "")]
    [InlineData(225f, true, "left")]
    [InlineData(270f, false, "left")]
    [InlineData(315f, true, "left")]
    [InlineData(330f, true, "")]
    public void TheStickWorksInScreenDirectionsWhateverTheFacing(float angle, bool facingRight, string expected)
    {
        var rig = new InputFighterRig(facingRight);

        Assert.Equal(expected, rig.Hold(() => rig.control.JoystickMove(angle)));
        // Walking against the facing must not turn the fighter round.
        Assert.Equal(facingRight, rig.unit.isFacingRight);
    }

    [Theory]
    [InlineData(true, true, "right")]
    [InlineData(true, false, "left")]
    [InlineData(false, true, "left")]
    [InlineData(false, false, "right")]
    public void WalkingCommandsAreForwardAndReverseForTheFacing(bool moveRight, bool facingRight, string expected)
    {
        var rig = new InputFighterRig(facingRight);

        // A fighter facing left that is told to move right has to walk in reverse, yet still ends
        // up further right.
        Assert.Equal(expected, rig.Hold(moveRight ? rig.control.MoveRight : rig.control.MoveLeft));
    }

    [Fact]
    public void TheStickWalksWhileASkillRunsButDoesNotJump()
    {
        var rig = new InputFighterRig();
        rig.control.Attack1();

        // The two holds take 20 frames, a third of a second, so the one-second skill is running
        // throughout.
        Assert.Equal("", rig.Hold(() => rig.control.JoystickMove(0)));
        Assert.Equal("right", rig.Hold(() => rig.control.JoystickMove(90)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void AttackNUsesSkillSlotNMinusOne(int n)
    {
        var rig = new InputFighterRig();
        // The array index is the skill slot, so Attack4 sits at 3 and must start skill 3.
        var attacks = new Action[]
        {
            rig.control.Attack1, rig.control.Attack2, rig.control.Attack3, rig.control.Attack4,
            rig.control.Attack5, rig.control.Attack6, rig.control.Attack7,
        };

        attacks[n - 1]();

        Assert.Equal(n - 1, rig.SkillInUse());
        Assert.True(rig.hero.isPerformingAction);
    }

    [Fact]
    public void EveryCommandIsIgnoredAfterTheCharactersDeath()
    {
        var rig = new InputFighterRig();
        rig.unit.Die();

        var c = rig.control;
        string moved = rig.Hold(() =>
        {
            c.Jump();
            c.MoveRight();
            c.MoveLeft();
            c.JoystickMove(0);
            c.JoystickMove(90);
            c.Attack1();
            c.Attack2();
            c.Attack3();
            c.Attack4();
            c.Attack5();
            c.Attack6();
            c.Attack7();
        });

        Assert.Equal("", moved);
        Assert.Equal(-1, rig.SkillInUse());
    }

    [Fact]
    public void ACharacterThatDiesWhileStunnedStaysSilentWhenTheStunEnds()
    {
        var rig = new InputFighterRig();
        var status = rig.unit.sceneObject.AddComponent<StatusEffectControl>(s => { s.target = rig.unit; s.brain = rig.control; });
        rig.Step();
        var stun = new Damage(1);
        stun.effects.Add(new StatusEffect(StatusType.Stun, 0.2f));
        rig.unit.TakeDamage(stun);
        rig.Step();
        Assert.False(rig.control.enabled);

        rig.unit.Die();
        // Thirty frames are half a second, enough for the 0.2 second stun to run out after the
        // death.
        rig.Step(30);
        Assert.False(status.HasStatus(StatusType.Stun));
        // The end of the stun switches the control back on, so its enabled flag cannot be what
        // keeps a dead fighter still.
        Assert.True(rig.control.enabled);

        Assert.Equal("", rig.Hold(() => { rig.control.Jump(); rig.control.MoveRight(); rig.control.JoystickMove(90); rig.control.Attack1(); }));
        Assert.Equal(-1, rig.SkillInUse());
    }
}
