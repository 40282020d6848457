/*
 * Tests a continuous laser, the angle easing behind its aim, and a gun skill fired by an aiming
 * action. BeamRig hangs the laser on a shooter; a test places walls and units along the x axis,
 * calls On and then runs a chosen number of physics steps. Beam length shows where the beam
 * stopped, and lost hit points count the steps in which it hit. The aim is also tested alone
 * through WeaponAim, by requesting an angle and stepping towards it.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BeamTests
{
    /// <summary>
    /// Builds a beam of 10 damage and a maximum length of 10 on a child of the rig's shooter, so it
    /// fires as the player's side along x.
    /// </summary>
    private sealed class BeamRig
    {
        public readonly ProjectileRig rig = new();
        public readonly ActionLaser laser;
        public readonly LineRenderer line;
        public readonly SceneObject end;

        public BeamRig()
        {
            var emitter = rig.runtime.CreateObject("Emitter", rig.shooter.sceneObject);
            line = emitter.AddComponent<LineRenderer>(l => l.positionCount = 2);
            end = rig.runtime.CreateObject("End", emitter);
            // Placed off the beam's axis, so a test can tell that the beam moves the end along x
            // and leaves its y alone.
            end.transform.localPosition = new Vector3(0, 0.5f, 0);
            laser = emitter.AddComponent<ActionLaser>(l =>
            {
                l.damage = new Damage(10);
                l.line = line;
                l.laserEnd = end;
                l.laserMaxLength = 10;
                l.lerpSpeed = 90;
            });
        }

        public SceneObject Wall(float x)
        {
            var wall = rig.runtime.CreateObject("Wall");
            wall.transform.position = new Vector3(x, 0, 0);
            // One unit wide, so the face the beam meets lies half a unit before the given x.
            wall.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 4));
            return wall;
        }

        /// <summary>
        /// Place targets before calling this. Hits are counted from the steps run afterwards; the
        /// world step in here comes before the beam is on and does no damage.
        /// </summary>
        public void On()
        {
            rig.world.Step();
            laser.Execute();
        }

        /// <summary>Runs exactly this many physics steps.</summary>
        public void PhysicsSteps(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                rig.runtime.Step(GameTime.PhysicsStep);
            }
        }
    }

    [Fact]
    public void WithNothingInRangeTheBeamIsDrawnFullLength()
    {
        var beam = new BeamRig();
        beam.On();
        beam.PhysicsSteps(2);

        Assert.Equal(new Vector3(10, 0, 0), beam.line.GetPosition(1));
        Assert.Equal(new Vector3(10, 0.5f, 0), beam.end.transform.localPosition);
        Assert.True(beam.line.enabled);
    }

    [Fact]
    public void TheBeamStopsAtTheFirstColliderAndShieldsWhatIsBehindIt()
    {
        var beam = new BeamRig();
        beam.Wall(3);
        var behind = beam.rig.Target(6);
        beam.On();
        beam.PhysicsSteps(5);

        // The wall at 3 has its near face at 2.5, and the beam ends there instead of reaching the
        // unit at 6.
        Assert.Equal(2.5f, beam.laser.length, 2);
        Assert.Equal(1000, behind.hp);
    }

    /// <summary>
    /// Ten steps of 10 damage take the foe from 1000 to 900. Ten reports, not twenty, show that the
    /// unit behind it was not hit.
    /// </summary>
    [Fact]
    public void AFoeInTheBeamIsHitEveryPhysicsStepAndTheDamageIsReported()
    {
        var beam = new BeamRig();
        var foe = beam.rig.Target(4);
        beam.rig.Target(7, name: "Behind");
        var reported = new List<float>();
        beam.laser.OnDamageDealt.AddListener(reported.Add);
        beam.On();

        beam.PhysicsSteps(10);

        Assert.Equal(900, foe.hp);
        Assert.Equal(10, reported.Count);
        Assert.Equal(3.5f, beam.laser.length, 2);
    }

    /// <summary>
    /// A friend blocks the beam just as a wall does: it takes no damage, and the foe behind it is
    /// shielded.
    /// </summary>
    [Fact]
    public void AFriendFirstInLineStopsTheBeamUnharmed()
    {
        var beam = new BeamRig();
        var friend = beam.rig.Target(3, side: Affinity.Player, name: "Friend");
        var foe = beam.rig.Target(6);
        beam.On();
        beam.PhysicsSteps(5);

        Assert.Equal(1000, friend.hp);
        Assert.Equal(1000, foe.hp);
        Assert.Equal(2.5f, beam.laser.length, 2);
    }

    public enum TriggerKind { FoeBody, NeutralBody, FriendBody, DeadBody, InvulnerableBody, PlainTrigger }

    /// <summary>
    /// When the trigger stops the beam, the length is 2.5 and the five steps cost it 50 hit points.
    /// When it lets the beam pass, the unit at 6 ends it at 5.5 and takes the 50 instead.
    /// </summary>
    [Theory]
    [InlineData(TriggerKind.FoeBody, true)]
    [InlineData(TriggerKind.NeutralBody, true)]
    [InlineData(TriggerKind.FriendBody, false)]
    [InlineData(TriggerKind.DeadBody, false)]
    [InlineData(TriggerKind.InvulnerableBody, false)]
    [InlineData(TriggerKind.PlainTrigger, false)]
    public void ATriggerBodiedUnitOfAnotherSideStopsAndTakesTheBeamOtherTriggersLetItPass(TriggerKind kind, bool stops)
    {
        var beam = new BeamRig();
        var trigger = beam.rig.Target(3, side: kind switch
        {
            TriggerKind.NeutralBody => Affinity.Neutral,
            TriggerKind.FriendBody => Affinity.Player,
            _ => Affinity.Enemy,
        }, name: "Hut");
        trigger.GetComponent<BoxCollider2D>()!.isTrigger = true;
        trigger.isDead = kind == TriggerKind.DeadBody;
        trigger.isInvulnerable = kind == TriggerKind.InvulnerableBody;
        if (kind == TriggerKind.PlainTrigger)
        {
            // Removes the unit component but leaves its object, so a bare trigger collider remains
            // in the beam's way.
            beam.rig.runtime.Destroy(trigger);
        }
        var behind = beam.rig.Target(6, name: "Behind");
        beam.On();
        beam.PhysicsSteps(5);

        Assert.Equal(stops ? 2.5f : 5.5f, beam.laser.length, 2);
        Assert.Equal(stops ? 1000 : 950, behind.hp);
        if (stops)
        {
            Assert.Equal(950, trigger.hp);
        }
    }

    /// <summary>
    /// Three steps cost 30 hit points, and three more after Complete must cost nothing. With
    /// resetLaserOnEnd set, the weapon angle reads 90 once the beam is off.
    /// </summary>
    [Fact]
    public void CompletingTurnsTheBeamOffAndNothingMoreIsHit()
    {
        var beam = new BeamRig();
        beam.laser.resetLaserOnEnd = true;
        var foe = beam.rig.Target(4);
        beam.On();
        beam.PhysicsSteps(3);

        beam.laser.Complete();
        beam.PhysicsSteps(3);

        Assert.Equal(970, foe.hp);
        Assert.False(beam.line.enabled);
        Assert.False(beam.end.activeSelf);
        Assert.Equal(90, beam.laser.GetWeaponAngle());
    }

    /// <summary>
    /// Angles outside 0 to 180 go to the nearer end: 300 is 60 away from a full turn but 120 away
    /// from 180, so it becomes 0, while 200 becomes 180.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(200, 180)]
    [InlineData(-10, 0)]
    [InlineData(45, 45)]
    public void RequestsAreFoldedIntoTheHalfCircle(float request, float expected)
    {
        var aim = new WeaponAim();
        aim.Request(request);
        Assert.Equal(expected, aim.targetWeaponAngle);
    }

    /// <summary>
    /// A lerpSpeed of 90 degrees per second over 0.1 seconds is 9 degrees a frame. The ninth frame,
    /// at index 8, reads 81; the tenth reaches 90 and the rest must stay there.
    /// </summary>
    [Fact]
    public void TheAimEasesToTheRequestInTenFramesAndHolds()
    {
        var beam = new BeamRig();
        beam.On();
        float start = beam.laser.GetWeaponAngle();
        var angles = new List<float>();
        for (int i = 0; i < 15; i++)
        {
            beam.rig.runtime.Step(0.1f);
            angles.Add(beam.laser.GetWeaponAngle());
        }

        Assert.Equal(0, start);
        Assert.Equal(81, angles[8], 2);
        Assert.All(angles.GetRange(9, 6), a => Assert.Equal(90, a, 3));
    }

    /// <summary>
    /// The step sizes do not divide the distances, so the last step has to be cut short: from 90
    /// towards 33 by 25 the aim passes 65 and 40, then stops at 33 instead of 15. Sixty steps are
    /// more than the slowest row needs.
    /// </summary>
    [Theory]
    [InlineData(0, 95, 10)]
    [InlineData(90, 33, 25)]
    [InlineData(180, 0, 7)]
    public void TheAimNeverSwingsPastTheRequest(float from, float to, float step)
    {
        var aim = new WeaponAim { weaponAngle = from };
        aim.Request(to);
        for (int i = 0; i < 60; i++)
        {
            aim.Step(step);
            Assert.InRange(aim.weaponAngle, MathF.Min(from, to), MathF.Max(from, to));
        }
        Assert.Equal(to, aim.weaponAngle);
    }

    [Fact]
    public void AnAimedGunFiresItsWeaponEveryStepItsGatesAllowAndReportsItsDamage()
    {
        var rig = new ProjectileRig();
        var gunObj = rig.runtime.CreateObject("Gun", rig.shooter.sceneObject);
        var gun = gunObj.AddComponent<Skill>();
        var cooldown = gunObj.AddComponent<ConditionCooldown>(c => c.cooldown = 0.1f);
        gun.conditions.Add(cooldown);
        // The recorder stands in for a real shot, so firings can be counted from its journal.
        var shot = rig.launcher.sceneObject.AddComponent<RecordingAction>();
        gun.actions.Add(shot);
        gun.skillWindDownTime = 0;
        var aimed = rig.runtime.CreateObject("Aim", rig.shooter.sceneObject).AddComponent<ActionAimedGun>(a => a.weapon = gun);
        var reported = new List<float>();
        aimed.OnDamageDealt.AddListener(reported.Add);
        rig.world.Step();

        aimed.Execute();
        rig.world.StepSeconds(0.5f);
        aimed.Complete();
        rig.world.StepSeconds(0.5f);
        gun.OnDamageDealt.Raise(7);

        // Half a second with a 0.1 second cooldown allows about five shots; the range leaves room
        // for where the steps fall. The second half second comes after Complete and must add none.
        Assert.InRange(shot.journal.Count(e => e == "action.execute"), 4, 6);
        Assert.False(aimed.isFiring);
        // Damage raised by the weapon is passed on through the aiming action, and this still works
        // after it has completed, as a late hit would need.
        Assert.Equal(new[] { 7f }, reported);
    }
}
