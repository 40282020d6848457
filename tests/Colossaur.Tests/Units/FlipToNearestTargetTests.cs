/*
 * Checks which unit a watcher turns its owner towards, and how soon. The tests place boxed units
 * along the x axis, attach the watcher to the one at x = 0 and step the runtime, after which
 * flipTarget and the owner's facing show the choice. xUnit creates a new instance of the class for
 * each test case, so the world field is not shared between cases.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FlipToNearestTargetTests
{
    private readonly CombatWorld world = new();

    /// <summary>A unit with a small box, so that circle queries find it; the watcher faces right.</summary>
    private UnitBase Unit(string name, float x, Affinity affinity, float y = 0)
    {
        var unit = world.Unit(name, u =>
        {
            u.affinity = affinity;
            u.isFacingRight = true;
        });
        unit.transform.position = new Vector3(x, y, 0);
        unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
        return unit;
    }

    private FlipToNearestTarget Watcher(UnitBase user, float range = 10, float flipCooldown = 0, float retargetCooldown = 0) =>
        user.sceneObject.AddComponent<FlipToNearestTarget>(f =>
        {
            f.flipRange = range;
            f.targetAffinity = Affinity.Enemy;
            f.flipCooldown = flipCooldown;
            f.retargetCooldown = retargetCooldown;
        });

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            world.runtime.Step(CombatWorld.Frame);
        }
    }

    [Theory]
    // The nearest enemy is on the left; a nearer player and an enemy out of range do not count.
    [InlineData(-3f, 4f, false)]
    [InlineData(3f, -4f, true)]
    [InlineData(-20f, 4f, true)]
    public void FacesTheNearestUnitOfTheTargetSideInRange(float nearX, float farX, bool facingRight)
    {
        var user = Unit("User", 0, Affinity.Player);
        // At distance 1 the ally is nearer than either enemy, so a search without the side check
        // would pick it.
        Unit("Ally", -1, Affinity.Player);
        var near = Unit("Near", nearX, Affinity.Enemy);
        var far = Unit("Far", farX, Affinity.Enemy);
        var flip = Watcher(user);

        Step(2);

        Assert.Equal(facingRight, user.isFacingRight);
        // The facing is mirrored in the sign of the x scale, so flag and scale must agree after a
        // turn.
        Assert.Equal(facingRight ? 1 : -1, MathF.Sign(user.transform.localScale.X));
        // With nearX = -20 the near enemy is beyond the range of 10, and the one at 4 must be the
        // target.
        Assert.Same(MathF.Abs(nearX) <= 10 ? near.sceneObject : far.sceneObject, flip.flipTarget);
    }

    [Fact]
    public void TurnsAtMostOncePerFlipCooldown()
    {
        var user = Unit("User", 0, Affinity.Player);
        var enemy = Unit("Enemy", 2, Affinity.Enemy);
        Watcher(user, flipCooldown: 0.5f);
        int turns = 0;
        user.OnFlip.AddListener(() => turns++);

        // The enemy darts from side to side every frame for one second.
        for (int frame = 0; frame < 60; frame++)
        {
            enemy.transform.position = new Vector3(frame % 2 == 0 ? -2 : 2, 0, 0);
            Step();
        }

        // Sixty frames last one second, which has room for two cooldowns of 0.5 s. The lower bound
        // catches a watcher that does not turn at all, since the enemy first jumps to the left of
        // a unit facing right.
        Assert.InRange(turns, 1, 2);
    }

    [Fact]
    public void KeepsFacingATargetThatLeftTheRangeAndRetargetsWhenItIsDestroyed()
    {
        var user = Unit("User", 0, Affinity.Player);
        var first = Unit("First", 2, Affinity.Enemy);
        var second = Unit("Second", -5, Affinity.Enemy);
        var flip = Watcher(user, range: 6, retargetCooldown: 0.25f);
        Step(2);
        Assert.Same(first.sceneObject, flip.flipTarget);

        // Out of range, with nobody else nearer: the old target still counts.
        first.transform.position = new Vector3(9, 0, 0);
        second.transform.position = new Vector3(-30, 0, 0);
        // Thirty frames are 0.5 s, twice the retarget cooldown, so the watcher has had time to
        // search again and find nobody within 6.
        Step(30);
        Assert.Same(first.sceneObject, flip.flipTarget);
        Assert.True(user.isFacingRight);

        second.transform.position = new Vector3(-5, 0, 0);
        world.runtime.Destroy(first.sceneObject);
        // The second enemy is back in range at -5, and two frames must be enough to replace the
        // destroyed target and turn left.
        Step(2);
        Assert.Same(second.sceneObject, flip.flipTarget);
        Assert.False(user.isFacingRight);
    }
}
