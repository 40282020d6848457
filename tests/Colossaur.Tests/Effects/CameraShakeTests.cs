/*
 * Checks when the camera shakes, how the shake dies away and what it leaves untouched. ShakeRig
 * supplies the scene: hits on its fighter reach the heavy-hit listener, which shakes the lens,
 * while the lens's parent follows a target. Reading the lens's local position therefore isolates
 * the shake from the following. The tests use this to cover the damage threshold, decay, pause,
 * hit-stop, hard landings, the stored switch and overlapping hits.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class CameraShakeTests
{
    /// <summary>
    /// 50 and 51 pin the edge: damage equal to the threshold stays still, and one point more
    /// shakes.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    [InlineData(150, true)]
    public void OnlyAHitAboveTheThresholdShakesTheCamera(float damage, bool shakes)
    {
        var rig = new ShakeRig();
        rig.world.Step();

        rig.fighter.TakeDamage(new Damage(damage) { ignoreArmor = true });
        rig.world.Step(3);

        Assert.Equal(shakes, rig.shake.isShaking);
        Assert.Equal(shakes, rig.shake.transform.localPosition != Vector3.Zero);
    }

    [Fact]
    public void TheShakeDecaysToRestWithoutTouchingTheFollowedPosition()
    {
        var rig = new ShakeRig();
        // This camera follows the same target but has no shaking lens, so it shows where the
        // followed camera should be in every frame.
        var still = rig.Camera("Still camera");
        rig.world.Step();
        rig.fighter.TakeDamage(new Damage(200) { ignoreArmor = true });

        float previous = float.MaxValue;
        float largest = 0;
        int frames = 0;
        while (rig.shake.isShaking && frames < 120)
        {
            // The target moves on each frame, so the comparison covers a camera in motion and not
            // just one at rest.
            rig.target.position += new Vector3(0.05f, 0, 0);
            rig.world.Step();
            frames++;
            Assert.Equal(still.transform.position, rig.followed.transform.position);
            Assert.True(rig.shake.strength <= previous, "the shake never grows back");
            // Each frame's strength becomes the limit for the next, and float.MaxValue lets the
            // first frame pass.
            previous = rig.shake.strength;
            largest = MathF.Max(largest, rig.shake.transform.localPosition.Length());
        }

        Assert.InRange(largest, 0.05f, 0.35f);
        Assert.InRange(frames * CombatWorld.Frame, 0.2f, 0.4f);
        Assert.Equal(Vector3.Zero, rig.shake.transform.localPosition);
        // With no local offset left, the lens's world position is its parent's again.
        Assert.Equal(rig.followed.transform.position, rig.shake.transform.position);
        Assert.True(rig.followed.transform.position.X > 1, "the camera kept following");
    }

    [Fact]
    public void APausedGameHoldsTheShakeWhereItIs()
    {
        var rig = new ShakeRig();
        rig.world.Step();
        rig.fighter.TakeDamage(new Damage(200) { ignoreArmor = true });
        rig.world.Step(3);
        var held = rig.shake.transform.localPosition;

        rig.world.runtime.TimeScale = 0;
        rig.world.Step(60);
        Assert.Equal(held, rig.shake.transform.localPosition);

        rig.world.runtime.TimeScale = 1;
        // The same 200 damage shake is required elsewhere to last at most 0.4 s, so half a second
        // is enough for it to finish once time runs again.
        rig.world.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, rig.shake.transform.localPosition);
    }

    [Fact]
    public void TheShakeRunsOnThroughAHitStopWhileTheWorldHoldsStill()
    {
        var rig = new ShakeRig();
        rig.world.Step();
        // Unlike a time scale of 0, which holds the shake, a freeze has to let it run on. The 0.2
        // s outlasts the six steps, as the check inside the loop confirms.
        rig.world.runtime.Freeze(0.2f);
        rig.fighter.TakeDamage(new Damage(200) { ignoreArmor = true });

        var seen = new HashSet<System.Numerics.Vector3>();
        for (int i = 0; i < 6; i++)
        {
            rig.world.Step();
            Assert.True(rig.world.runtime.isFrozen);
            seen.Add(rig.shake.transform.localPosition);
        }

        // The set keeps distinct positions only, so five out of six steps must have put the lens
        // somewhere new.
        Assert.True(seen.Count >= 5, "the lens stood still during the freeze");
    }

    // Landing from higher than the threshold shakes, harder the higher; the stored switch at 0 stops every shake,
    // from landings and from hits alike.
    [Theory]
    [InlineData(2f, -1, false)]
    [InlineData(5f, -1, true)]
    [InlineData(5f, 1, true)]
    [InlineData(5f, 0, false)]
    public void ALandingFromHighUpShakesUnlessTheStoredSwitchIsOff(float dropHeight, int storedSwitch, bool shakes)
    {
        var rig = new ShakeRig();
        // A negative value leaves the key unwritten, so those rows test the behaviour without a
        // stored setting.
        if (storedSwitch >= 0)
        {
            rig.world.runtime.Store.SetInt(FeelSettings.ScreenShakeKey, storedSwitch);
        }
        var world = rig.world;
        world.Floor(-20, 20, world.groundLayer);
        var faller = world.Unit("Faller");
        faller.transform.position = new Vector3(0, dropHeight, 0);
        faller.sceneObject.AddComponent<RigidBody2D>(b => b.fixedRotation = true);
        faller.sceneObject.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1, 2);
            c.offset = new Vector2(0, 1);
        });
        var mask = world.groundMask;
        world.runtime.CreateObject("Feet", faller.sceneObject).AddComponent<GroundChecker>(g => g.groundLayers = mask);
        // The threshold lies between the two drop heights: a fall from 2 stays below it and a fall
        // from 5 exceeds it.
        faller.sceneObject.AddComponent<ShakeOnHeavyLanding>(s => s.threshold = 3.5f);

        bool shook = false;
        for (int i = 0; i < 120; i++)
        {
            world.Step();
            // The shake may be over before the 120 steps are, so any shaking frame is remembered.
            shook |= rig.shake.isShaking;
        }
        rig.fighter.TakeDamage(new Damage(200) { ignoreArmor = true });
        world.Step();

        Assert.True(faller.transform.position.Y < 0.1f, "the faller landed");
        Assert.Equal(shakes, shook);
        // The hit depends on the switch alone. In the row with a drop of 2 and no stored value the
        // landing stays quiet but the hit still shakes; with the switch at 0 neither does.
        Assert.Equal(storedSwitch != 0, rig.shake.isShaking);
    }

    [Fact]
    public void AWeakerHitNeverCutsAStrongShakeShort()
    {
        var rig = new ShakeRig();
        rig.world.Step();
        rig.fighter.TakeDamage(new Damage(200) { ignoreArmor = true });
        rig.world.Step();
        float strong = rig.shake.strength;

        // 55 is above the 50 threshold, so this hit does call for a shake of its own. No step
        // follows, so decay cannot account for a difference in strength.
        rig.fighter.TakeDamage(new Damage(55) { ignoreArmor = true });

        Assert.Equal(strong, rig.shake.strength);
    }

    [Fact]
    public void AShakeListenerWithoutAUnitWarnsAndStaysQuiet()
    {
        var world = new CombatWorld();
        world.runtime.CreateObject("Loose").AddComponent<ShakeOnHeavyHit>();

        world.Step();

        Assert.Contains(world.runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text == "ShakeOnHeavyHit not attached to unit!");
    }

    /// <summary>A fighter with a heavy-hit listener, and a camera that follows a target through its lens child.</summary>
    private sealed class ShakeRig
    {
        public readonly CombatWorld world = new();
        public readonly UnitBase fighter;
        public readonly Transform target;
        public readonly SceneObject followed;
        public readonly CameraShake shake;

        public ShakeRig()
        {
            // Must be set before Camera is called, because Camera hands this field to the follower
            // it creates.
            target = world.runtime.CreateObject("Target").transform;
            followed = Camera("Main Camera");
            var lens = world.runtime.CreateObject("lens", followed);
            shake = lens.AddComponent<CameraShake>();
            lens.AddComponent<Camera>();
            // 1000 health lets the fighter survive the 200 damage hits.
            fighter = world.Unit("Fighter", hp: 1000);
            fighter.sceneObject.AddComponent<ShakeOnHeavyHit>();
        }

        public SceneObject Camera(string name)
        {
            var obj = world.runtime.CreateObject(name);
            obj.AddComponent<CameraFollow>(f =>
            {
                f.target = target;
                f.offset = new Vector3(2, 0, 0);
                f.maxPosition = new Vector3(float.MinValue, 0, 0);
            });
            return obj;
        }
    }
}
