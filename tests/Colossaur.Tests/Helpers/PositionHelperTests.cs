/*
 * Checks the small components that steer an object's transform: TransformLock, TransformUnroot,
 * ContinuousMovement and AutoExpand. Each test builds a bare object or unit in a fresh
 * CombatWorld, steps it, and compares the transform, velocity or colour with values worked out
 * from the settings.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class PositionHelperTests
{
    [Fact]
    public void ARandomHeightLockHoldsOneDrawnHeightEveryPhysicsStep()
    {
        // The scripted generator supplies 3.25 as the random height, a value inside the 2 to 4
        // range set below, so the expected height is known exactly.
        var world = new CombatWorld(new ScriptedRandom().Floats(3.25f));
        var obj = world.runtime.CreateObject("Drone");
        obj.transform.position = new Vector3(1, 9, 0);
        var body = obj.AddComponent<RigidBody2D>();
        obj.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        obj.AddComponent<TransformLock>(l =>
        {
            l.lockY = true;
            l.random = true;
            l.minPos = new Vector3(0, 2, 0);
            l.maxPos = new Vector3(0, 4, 0);
        });
        world.Step();
        Assert.Equal(3.25f, obj.transform.position.Y);

        for (int i = 0; i < 30; i++)
        {
            // Pushes the body upwards again before each step, so the lock has to win every time
            // and not just once. The range allows the drift of a single physics step, 6 * 0.021 =
            // 0.126, but no build-up over the 30 steps, while x stays free to move.
            body.velocity = new Vector2(2, 6);
            world.Step();
            Assert.InRange(obj.transform.position.Y, 3.25f, 3.25f + 6 * 0.021f);
        }
        Assert.True(obj.transform.position.X > 1.5f);
    }

    [Theory]
    [InlineData(true, false, 5f)]
    [InlineData(false, false, 7f)]
    [InlineData(false, true, 9f)]
    public void ALockHoldsItsAxisToTheStartOrTheLockValue(bool initial, bool random, float expectedX)
    {
        var world = new CombatWorld();
        var obj = world.runtime.CreateObject("Prop");
        obj.transform.position = new Vector3(9, 1, 0);
        obj.AddComponent<TransformLock>(l =>
        {
            l.lockX = true;
            // Each row can be told apart by its number: the first two hold lockPos, 5 or 7, and
            // the third, random with no range given, holds the 9 where the object started.
            l.lockPos = new Vector3(initial ? 5 : 7, 0, 0);
            l.initial = initial;
            l.random = random;
        });
        world.Step();

        // Moves the object on both axes after the lock has taken hold: x must be pulled back,
        // while y, which is not locked, keeps its new value.
        obj.transform.position = new Vector3(0, 2, 0);
        world.Step(2);

        Assert.Equal(new Vector3(expectedX, 2, 0), obj.transform.position);
    }

    [Fact]
    public void UnrootingLiftsTheObjectToItsGrandparentWhereItStands()
    {
        var world = new CombatWorld();
        var grand = world.runtime.CreateObject("Spawner");
        grand.transform.position = new Vector3(10, 0, 0);
        var parent = world.runtime.CreateObject("Socket", grand);
        parent.transform.localPosition = new Vector3(2, 1, 0);
        var part = world.runtime.CreateObject("Part", parent);
        part.transform.localPosition = new Vector3(1, 1, 0);
        part.AddComponent<TransformUnroot>();
        var loose = world.runtime.CreateObject("Loose", grand);
        loose.AddComponent<TransformUnroot>();

        world.Step();

        Assert.Same(grand, part.parent);
        // The world position survives the change of parent: 10 + 2 + 1 = 13 across and 0 + 1 + 1 =
        // 2 up. The loose object's parent has no parent itself, so that object becomes a root.
        Assert.Equal(new Vector3(13, 2, 0), part.transform.position);
        Assert.Null(loose.parent);
        Assert.Contains(loose, world.runtime.Roots);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void ContinuousMovementPushesForwardOnlyAtNormalSpeed(float timeScale, bool pushed)
    {
        var world = new CombatWorld();
        var unit = world.Unit("Walker", u => u.isFacingRight = true);
        var body = CombatWorld.FloatingBody(unit.sceneObject);
        unit.sceneObject.AddComponent<Movement>(m =>
        {
            m.moveDir = Vector2.UnitX;
            m.moveSpd = 60;
            m.maxSpd = 100;
            m.fwdSpdAmp = 1;
        });
        unit.sceneObject.AddComponent<ContinuousMovement>();
        // At half speed the same unit must get no push at all, not merely a weaker one.
        world.runtime.TimeScale = timeScale;

        world.Step(10);

        Assert.Equal(pushed, body.velocity.X > 0.01f);
    }

    [Fact]
    public void AnExpandingSpriteRemovedAfterThreeSecondsFadesFromTwoAndAHalf()
    {
        var world = new CombatWorld();
        var obj = world.runtime.CreateObject("Puff");
        var sprite = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<ObjectRemover>(r => r.autoDestroy = 3);
        obj.AddComponent<AutoExpand>(a =>
        {
            a.expandRate = 1;
            a.alphaRate = 2;
            a.expandY = false;
        });

        // Growing by 1 a second, the width reaches about 3.45 by now, while the height stays at 1
        // because expandY is off.
        world.StepSeconds(2.45f);
        Assert.Equal(1, sprite.color.a);
        Assert.InRange(obj.transform.localScale.X, 3.4f, 3.5f);
        Assert.Equal(1, obj.transform.localScale.Y);

        // At 2 a second a full fade takes half a second, so it starts at 3 - 0.5 = 2.5 s. Alpha is
        // then about 0.5 at 2.75 s and 0.1 at 2.95 s, with some room for whole frames.
        world.StepSeconds(0.3f);
        Assert.InRange(sprite.color.a, 0.4f, 0.65f);
        world.StepSeconds(0.2f);
        Assert.InRange(sprite.color.a, -0.05f, 0.1f);
        world.Step(5);
        Assert.True(obj.isDestroyed);
    }
}
