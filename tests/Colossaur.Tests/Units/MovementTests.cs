/*
 * Drives a unit's movement component with commands such as Forward, Jump and GroundPhase and
 * checks the velocity that results. Each test builds a Walker, which owns a world with one wide
 * floor, a weightless body, a ground sensor and a jump counter. Pushes and brakes show up after
 * the world is stepped, while jumps and drops act during the call. Jumps and drops are also on
 * cooldown at the start, so tests that need them first let 1.05 s pass.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MovementTests
{
    private sealed class Walker
    {
        public readonly CombatWorld world;
        public readonly UnitBase unit;
        public readonly RigidBody2D body;
        public readonly Movement movement;
        public readonly GroundChecker sensor;
        public int jumps;

        public Walker(Action<Movement>? configure = null, bool onGround = true, UnitEnergy? stamina = null, bool platform = false)
        {
            world = new CombatWorld();
            world.Floor(-50, 50, platform ? world.platformLayer : world.groundLayer, "Ground");
            unit = world.Unit("Walker", u => u.isFacingRight = true);
            // At 0.05 the sensor is close enough to the floor at y = 0 to count as grounded; at 5
            // it is in the air.
            unit.transform.position = new Vector3(0, onGround ? 0.05f : 5, 0);
            body = CombatWorld.FloatingBody(unit.sceneObject);
            // As a child of the unit the sensor moves along with it, so placing the unit is enough
            // to land it.
            var feet = world.runtime.CreateObject("Feet", unit.sceneObject);
            var mask = world.groundMask;
            sensor = feet.AddComponent<GroundChecker>(g =>
            {
                g.groundLayers = mask;
                g.platformLayer = "Platform";
            });
            movement = unit.sceneObject.AddComponent<Movement>(m =>
            {
                m.moveDir = Vector2.UnitX;
                m.moveSpd = 600;
                m.maxSpd = 2;
                m.fwdSpdAmp = 1;
                m.backSpdAmp = 0.5f;
                m.jumpDir = Vector2.UnitY;
                m.jumpPwr = 1;
                m.jumpMaxCount = 2;
                m.stamina = stamina;
                // Runs last, so a test can override the defaults above.
                configure?.Invoke(m);
            });
            movement.OnJump.AddListener(() => jumps++);
            // One step lets the sensor find the floor before the test gives its first command.
            world.Step();
        }

        public void Hold(Vector2 velocity)
        {
            body.velocity = velocity;
        }
    }

    /// <summary>
    /// The limit belongs to the world direction, not to forward or reverse. The cases fit maxSpd 2
    /// times the amplifiers: 2 to the right and 1 to the left. Facing left, forward at -1.2 is
    /// therefore refused, while reverse at 1.5 still pushes to the right.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 1)]
    [InlineData(true, true, 2.5f, 0)]
    [InlineData(true, false, 0, -1)]
    [InlineData(true, false, -1.2f, 0)]
    [InlineData(false, true, -0.5f, -1)]
    [InlineData(false, true, -1.2f, 0)]
    [InlineData(false, false, 1.5f, 1)]
    // Running the other way at top speed or faster, a push still turns the unit back.
    [InlineData(true, false, 2.5f, -1)]
    [InlineData(true, true, -1.2f, 1)]
    public void PushesFollowTheFacingAndAreLimitedByTheirWorldDirection(
        bool facingRight, bool forward, float startVx, int expectedPush)
    {
        var walker = new Walker(onGround: false);
        walker.unit.Flip(facingRight);
        walker.Hold(new Vector2(startVx, 0));

        if (forward)
        {
            walker.movement.Forward();
        }
        else
        {
            walker.movement.Reverse();
        }
        walker.world.Step(2);

        float change = walker.body.velocity.X - startVx;
        // Reduces the change to its sign, with a dead band of 0.01 so that rounding does not count
        // as a push.
        Assert.Equal(expectedPush, change > 0.01f ? 1 : change < -0.01f ? -1 : 0);
    }

    [Fact]
    public void AMoveCommandLastsOneFrame()
    {
        var walker = new Walker(onGround: false);
        walker.movement.Forward();
        walker.world.Step(2);
        float afterOne = walker.body.velocity.X;

        walker.world.Step(10);

        Assert.True(afterOne > 0);
        // The body is weightless, so an equal speed ten steps later means that no further push
        // arrived.
        Assert.Equal(afterOne, walker.body.velocity.X, 4);
    }

    [Theory]
    [InlineData(4, 3.5f)]
    [InlineData(-4, -4)]
    [InlineData(1, 1)]
    public void TheClampPullsOnlyARightwardSpeedAboveTheMaximumBack(float vx, float expected)
    {
        var walker = new Walker(m => m.maxSpeedClamp = true, onGround: false);
        walker.Hold(new Vector2(vx, 0.5f));

        walker.world.Step();

        // A speed of 4 is 2 above the maximum, and one step takes a quarter of that excess: 4 -
        // 0.5 = 3.5. At -4 the speed is not above 2, so it stays.
        Assert.Equal(expected, walker.body.velocity.X, 3);
        Assert.Equal(0.5f, walker.body.velocity.Y, 3);
    }

    // At 1/60 s the clamp takes its 15 per second share of the excess; a frame of 1/15 s or longer takes all of it
    // and never more, so the speed lands on the maximum instead of below it or going backwards.
    [Theory]
    [InlineData(1f / 60, 3.5f)]
    [InlineData(1f / 10, 2f)]
    [InlineData(1f / 3, 2f)]
    public void TheClampNeverPullsPastTheMaximumHoweverLongTheFrame(float frame, float expected)
    {
        var walker = new Walker(m => m.maxSpeedClamp = true, onGround: false);
        walker.Hold(new Vector2(4, 0));

        walker.world.runtime.Step(frame);

        Assert.Equal(expected, walker.body.velocity.X, 3);
    }

    // The brake is scaled by the frame: at 1/60 s it takes its share of the speed per step, while a long frame's
    // brake would be worth more than the whole speed and throw the unit back the other way, faster each frame.
    [Theory]
    [InlineData(1f / 60, 3f, 2.4f)]
    [InlineData(1f / 60, -3f, -2.4f)]
    [InlineData(1f / 10, 3f, 0f)]
    [InlineData(1f / 10, -3f, 0f)]
    [InlineData(1f / 3, 3f, 0f)]
    [InlineData(1f / 3, -3f, 0f)]
    public void BrakingStopsAtStandstillAndNeverTurnsTheSpeedRound(float frame, float startVx, float afterFirstBrake)
    {
        var walker = new Walker(m =>
        {
            m.autoStop = true;
            m.stoppingPower = 600;
        });
        walker.Hold(new Vector2(startVx, 0));
        var runtime = walker.world.runtime;

        runtime.Step(frame);
        float previous = startVx;
        float firstBraked = float.NaN;
        // Covers two simulated seconds whatever the frame length, so long frames simply give fewer
        // steps.
        for (float t = 0; t < 2; t += frame)
        {
            runtime.Step(frame);
            float vx = walker.body.velocity.X;
            // The product is negative exactly when the signs differ, so one check serves both
            // directions and accepts zero.
            Assert.True(vx * startVx >= 0, $"speed turned round to {vx}");
            Assert.True(MathF.Abs(vx) <= MathF.Abs(previous) + 1e-4f, $"speed grew from {previous} to {vx}");
            // NaN marks that no change has been seen yet; the first speed that differs from the
            // start is kept for the check after the loop.
            if (float.IsNaN(firstBraked) && vx != startVx)
            {
                firstBraked = vx;
            }
            previous = vx;
        }
        Assert.Equal(afterFirstBrake, firstBraked, 3);
        Assert.True(MathF.Abs(previous) < 0.05f, $"still moving at {previous}");
    }

    [Fact]
    public void TwoJumpsBeforeLandingEachAfterTheCooldownAndARefillOnlyOnGround()
    {
        var walker = new Walker();
        // Refused although the unit stands on the ground, because the cooldown is already running.
        walker.movement.Jump();
        Assert.Equal(0, walker.jumps);

        walker.world.StepSeconds(1.05f);
        walker.movement.Jump();
        // A second call in the same frame falls within the cooldown of the first.
        walker.movement.Jump();
        Assert.Equal(1, walker.jumps);

        walker.world.StepSeconds(1.05f);
        // Without gravity the unit keeps rising after its jump, so the next one is made in the
        // air.
        Assert.False(walker.sensor.onGround);
        walker.movement.Jump();
        Assert.Equal(2, walker.jumps);

        walker.world.StepSeconds(1.05f);
        // The cooldown is over by now, so the refusal comes from jumpMaxCount = 2.
        walker.movement.Jump();
        Assert.Equal(2, walker.jumps);

        walker.Hold(Vector2.Zero);
        walker.unit.transform.position = new Vector3(0, 0.05f, 0);
        // Back on the floor, the sensor needs a step to report the ground before the jumps are
        // refilled.
        walker.world.Step(2);
        walker.movement.Jump();
        Assert.Equal(3, walker.jumps);
    }

    [Fact]
    public void AJumpIsAnImpulseThatMayCancelTheFallFirst()
    {
        var walker = new Walker(m => m.zeroVerticalOnJump = true);
        walker.world.StepSeconds(1.05f);
        walker.Hold(new Vector2(1, -3));

        walker.movement.Jump();

        // The fall of -3 is cleared before the impulse of 1 is added; without that the result
        // would be -2. The sideways speed is kept.
        Assert.Equal(new Vector2(1, 1), walker.body.velocity);
    }

    [Fact]
    public void StaminaPaysForJumpsAndTooLittleRefusesThem()
    {
        // The pool lives in a world of its own that is not stepped, so its amount changes through
        // payments alone.
        var world = new CombatWorld();
        var pool = world.runtime.CreateObject("Stamina").AddComponent<UnitEnergy>(e =>
        {
            e.amount = 15;
            e.maxAmount = 20;
        });
        var walker = new Walker(m => m.jumpCost = 10, stamina: pool);

        walker.movement.Jump();
        // A jump refused by the cooldown must not cost anything.
        Assert.Equal(15, pool.amount);

        walker.world.StepSeconds(1.05f);
        walker.movement.Jump();
        Assert.Equal((1, 5f), (walker.jumps, pool.amount));

        walker.world.StepSeconds(1.05f);
        walker.movement.Jump();
        // The 5 left is below the cost of 10, so the jump is refused and the remainder is not
        // taken.
        Assert.Equal((1, 5f), (walker.jumps, pool.amount));
    }

    [Theory]
    [InlineData(false, 0.18f, 0.28f)]
    [InlineData(true, 1.9f, 2.1f)]
    public void BrakingStartsStopTimeAfterAStepAndTenTimesLaterAfterAJump(bool jump, float stillAt, float brakedBy)
    {
        var walker = new Walker(m =>
        {
            m.autoStop = true;
            m.stopTime = 0.2f;
            m.stoppingPower = 60;
            // Without push or jump power the commands leave the speed at 1 and merely restart the
            // wait for the brake.
            m.moveSpd = 0;
            m.jumpPwr = 0;
        });
        walker.world.StepSeconds(1.05f);
        walker.Hold(new Vector2(1, 0));
        if (jump)
        {
            walker.movement.Jump();
            Assert.Equal(1, walker.jumps);
        }
        else
        {
            walker.movement.Forward();
        }

        // With stopTime 0.2 s the brake is due after 0.2 s for a step and 2 s for a jump; each
        // case looks shortly before and shortly after that moment.
        walker.world.StepSeconds(stillAt);
        Assert.Equal(1, walker.body.velocity.X, 3);
        walker.world.StepSeconds(brakedBy - stillAt);
        Assert.True(walker.body.velocity.X < 0.99f);
    }

    [Fact]
    public void MoveToPushesTowardsThePointAndNotWhenAlreadyThere()
    {
        var walker = new Walker(m => m.moveSpd = 30, onGround: false);

        walker.movement.MoveTo(new Vector2(0, 10));
        walker.world.Step();
        Assert.True(walker.body.velocity.Y > 0);

        walker.Hold(Vector2.Zero);
        // The way to the unit's own position has length zero, and normalising it would give NaN,
        // so exact zero is expected.
        walker.movement.MoveTo(walker.body.position);
        walker.world.Step();
        Assert.Equal(Vector2.Zero, walker.body.velocity);
    }

    [Fact]
    public void TheFacingCopyFollowsEveryFlip()
    {
        var walker = new Walker();
        Assert.True(walker.movement.isFacingRight);

        // No step follows, so the copy must change during the flip itself.
        walker.unit.Flip(false);

        Assert.False(walker.movement.isFacingRight);
    }

    [Fact]
    public void DroppingThroughAPlatformActsOncePerCooldownAndMakesTheColliderSolidAgain()
    {
        var walker = new Walker(m =>
        {
            m.phaseForce = new Vector2(0, -2);
            m.phaseTime = 0.3f;
        }, platform: true);
        var feetBox = walker.unit.sceneObject.AddComponent<BoxCollider2D>(c =>
        {
            c.size = Vector2.One;
            // The offset keeps the box at least half a unit above the floor, so contact with it
            // does not disturb the velocity.
            c.offset = new Vector2(0, 1);
        });
        walker.movement.groundCollider = feetBox;

        walker.movement.GroundPhase();
        // The first call falls within the cooldown, so the collider stays solid.
        Assert.False(feetBox.isTrigger);

        walker.world.StepSeconds(1.05f);
        walker.movement.GroundPhase();
        walker.movement.GroundPhase();
        Assert.True(feetBox.isTrigger);
        // Two calls with a force of -2 would give -4; -2 shows that the second was refused.
        Assert.Equal(-2, walker.body.velocity.Y, 3);

        // 0.35 s is just past the phaseTime of 0.3 s, after which the collider must block again.
        walker.world.StepSeconds(0.35f);
        Assert.False(feetBox.isTrigger);
    }

    [Fact]
    public void DroppingOffAPlatformOnlyRestartsTheCooldown()
    {
        var walker = new Walker(m => m.phaseForce = new Vector2(0, -2));
        walker.world.StepSeconds(1.05f);

        // The floor is plain ground, so no force is applied, but the call still uses up the
        // cooldown.
        walker.movement.GroundPhase();
        Assert.Equal(Vector2.Zero, walker.body.velocity);

        // Set by hand and not followed by a step, so the sensor does not overwrite it. The next
        // call then fails on the cooldown alone.
        walker.sensor.onPlatform = true;
        walker.movement.GroundPhase();
        Assert.Equal(Vector2.Zero, walker.body.velocity);
    }
}
