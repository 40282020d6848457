/*
 * Checks raycasts, overlap queries and taps against shapes whose distances can be worked out by
 * hand. The query tests ask the physics world straight after the colliders are added, without a
 * step in between, so a new collider has to be visible at once. The tap test does step, since taps
 * are queued on the input and delivered to listeners during the next step.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class QueryTests
{
    /// <summary>
    /// The boxes are 1 m wide, so a hit lies half a metre before the centre: 2 gives 1.5, 6 gives
    /// 5.5 and the sensor at 1 gives 0.5. A layer name that was never defined matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Near", false, "Near", 1.5f)]
    [InlineData("Far", false, "Far", 5.5f)]
    [InlineData("Near,Far", false, "Near", 1.5f)]
    [InlineData("Sensors", false, null, 0f)]
    [InlineData("Sensors", true, "Sensor", 0.5f)]
    [InlineData("Missing", false, null, 0f)]
    public void RaycastPicksTheClosestHitOnAllowedLayers(string layers, bool includeTriggers, string? expected, float distance)
    {
        using var runtime = PhysicsFixture.NewRuntime();
        Place(runtime, "Sensor", "Sensors", 1f, trigger: true);
        Place(runtime, "Far", "Far", 6f);
        Place(runtime, "Near", "Near", 2f);
        // Shares the allowed layer with "Near" but lies behind the origin, so it would show up if
        // the ray also ran backwards.
        Place(runtime, "Behind", "Near", -3f);
        var mask = runtime.Layers.GetMask(layers.Split(','));

        // The direction has length 2, yet the distances expected are in metres: the ray uses the
        // direction alone, not its length.
        var hit = runtime.Physics.Raycast(Vector2.Zero, new Vector2(2, 0), 10f, mask, includeTriggers);

        Assert.Equal(expected, hit.collider?.name);
        if (expected != null)
        {
            Assert.True(hit);
            Assert.Equal(distance, hit.distance, 0.01f);
            Assert.Equal(new Vector2(distance, 0), hit.point, new Vec2Comparer(0.01f));
            Assert.Equal(new Vector2(-1, 0), hit.normal, new Vec2Comparer(0.01f));
        }
        else
        {
            Assert.False(hit);
        }
    }

    [Fact]
    public void RaycastStopsAtItsMaximumDistance()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        Place(runtime, "Wall", "Default", 6f);

        // The wall's face is at 5.5, so a ray of 5 stops short and one of 6 reaches it. A zero
        // direction gives a miss, not an error.
        Assert.False(runtime.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 5f, LayerMask.Everything));
        Assert.True(runtime.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 6f, LayerMask.Everything));
        Assert.False(runtime.Physics.Raycast(Vector2.Zero, Vector2.Zero, 6f, LayerMask.Everything));
    }

    [Fact]
    public void CircleOverlapIsShapeExact()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var round = runtime.CreateObject("Round");
        round.AddComponent<CircleCollider2D>(c => c.radius = 1);
        var diamond = runtime.CreateObject("Diamond");
        diamond.transform.localPosition = new Vector3(10, 0, 0);
        diamond.transform.localRotation = 45;
        diamond.AddComponent<BoxCollider2D>(c => c.size = new Vector2(2, 2));
        var results = new List<Collider2D>();

        // Inside both bounding boxes' corners, outside both shapes.
        Assert.Equal(0, runtime.Physics.OverlapCircle(new Vector2(1.2f, 1.2f), 0.4f, LayerMask.Everything, results));
        // Turned by 45 degrees, the box has its edge on x + y = 1.41 around its centre. The point
        // has 2.4 there, which again leaves a gap of (2.4 - 1.41) / 1.41 = 0.70.
        Assert.Equal(0, runtime.Physics.OverlapCircle(new Vector2(11.2f, 1.2f), 0.4f, LayerMask.Everything, results));
        // Reaches from x 1.5 to 8.5. The round shape ends at 1 and the diamond's tip is at 10 -
        // 1.41 = 8.59, so both are just missed; a radius of 4.5 touches both.
        Assert.Empty(runtime.Physics.OverlapCircleAll(new Vector2(5, 0), 3.5f, LayerMask.Everything));

        Assert.Equal(1, runtime.Physics.OverlapCircle(new Vector2(1.2f, 1.2f), 0.75f, LayerMask.Everything, results));
        Assert.Equal("Round", results[0].name);
        var both = runtime.Physics.OverlapCircleAll(new Vector2(5, 0), 4.5f, LayerMask.Everything);
        // Sorted by name, so the test does not depend on the order of the results.
        Assert.Equal(["Diamond", "Round"], both.Select(c => c.name).Order());
        Assert.Empty(runtime.Physics.OverlapCircleAll(new Vector2(5, 0), 4.5f, LayerMask.Nothing));
    }

    [Fact]
    public void OverlapPointFindsTheShapeUnderThePoint()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var wedge = runtime.CreateObject("Wedge");
        wedge.AddComponent<PolygonCollider2D>(c => c.points = [new(0, 0), new(2, 0), new(0, 2)]);

        Assert.Equal("Wedge", runtime.Physics.OverlapPoint(new Vector2(0.5f, 0.5f))?.name);
        // The slanted side is x + y = 2. Here the sum is 3, outside the wedge though inside its
        // bounding box; the point above has a sum of 1.
        Assert.Null(runtime.Physics.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Null(runtime.Physics.OverlapPoint(new Vector2(0.5f, 0.5f), LayerMask.Nothing));
    }

    [Fact]
    public void ConcaveOutlineIsSplitAndReportedOnce()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        var ell = runtime.CreateObject("Ell");
        var collider = ell.AddComponent<PolygonCollider2D>(c => c.points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)]);

        Assert.Same(collider, runtime.Physics.OverlapPoint(new Vector2(2.5f, 0.5f)));
        Assert.Same(collider, runtime.Physics.OverlapPoint(new Vector2(0.5f, 2.5f)));
        // Lies in the notch between the two arms, which a convex hull around the outline would
        // have filled.
        Assert.Null(runtime.Physics.OverlapPoint(new Vector2(2, 2)));
        // The circle overlaps both arms and so more than one convex piece, but the collider may be
        // listed just once.
        Assert.Single(runtime.Physics.OverlapCircleAll(new Vector2(0.5f, 0.5f), 2f));
    }

    [Fact]
    public void TapReachesTheListenersOfTheColliderAndItsBody()
    {
        using var runtime = PhysicsFixture.NewRuntime();
        PhysicsFixture.Ground(runtime);
        var unit = PhysicsFixture.DynamicBox(runtime, "Unit", new Vector2(0, 3), b => b.gravityScale = 0);
        var unitTaps = unit.sceneObject.AddComponent<TapCounter>();
        var head = runtime.CreateObject("Head", unit.sceneObject);
        // Puts the head at (0, 4) in the world, covering y 3.7 to 4.3. The unit's box ends at 3.5,
        // so a tap can hit one without the other.
        head.transform.localPosition = new Vector3(0, 1, 0);
        head.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        var headTaps = head.AddComponent<TapCounter>();
        runtime.Step(0.02f);

        // Hits the head, which counts for the head's own listener and for the one on the body
        // above it.
        runtime.Input.TapWorld(new Vector2(0, 4));
        runtime.Step(0.02f);
        // Hits the unit's box. Collider and body share an object here, so its listener must hear
        // the tap once, not twice, which makes 2 in all.
        runtime.Input.TapWorld(new Vector2(0.2f, 3));
        // Lands on the ground, which has no listener, and is queued in the same frame to show that
        // neither tap disturbs the other.
        runtime.Input.TapWorld(new Vector2(5, -0.5f));
        runtime.Step(0.02f);

        Assert.Equal(1, headTaps.taps);
        Assert.Equal(2, unitTaps.taps);
    }

    /// <summary>
    /// The layer is defined on the spot, and "Near" is asked for twice in one test, so both boxes
    /// are meant to share that layer.
    /// </summary>
    private static void Place(Runtime runtime, string name, string layer, float x, bool trigger = false)
    {
        var obj = runtime.CreateObject(name);
        obj.layer = runtime.Layers.Define(layer);
        obj.transform.localPosition = new Vector3(x, 0, 0);
        obj.AddComponent<BoxCollider2D>(c => c.isTrigger = trigger);
    }

    private sealed class TapCounter : Component, ITapListener
    {
        public int taps;

        public void OnTap() => taps++;
    }
}
