/*
 * Checks how a FighterAI finds a target by itself: the nearest other unit within range, no change
 * when there is none, and quiet idling when a hit arrives with nobody near. AddUnit puts a unit on
 * a shared layer and AddBrain makes the brain search that layer, so the searching unit is among
 * its own candidates and has to be passed over. The tests step the runtime once before calling
 * SeekTarget directly.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AISeekTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly int units;

    /// <summary>
    /// The layer has to be defined before AddUnit or AddBrain uses its number; xUnit constructs the
    /// class anew for each test, so each has its own runtime and layer.
    /// </summary>
    public AISeekTests() => units = runtime.Layers.Define("Units");

    private UnitBase AddUnit(string name, float x)
    {
        var obj = runtime.CreateObject(name);
        obj.layer = units;
        obj.transform.localPosition = new Vector3(x, 0, 0);
        var unit = obj.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; u.isFacingRight = true; });
        // A child collider: the unit is found on the nearest ancestor.
        var body = runtime.CreateObject(name + "Body", obj);
        body.layer = units;
        body.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 2));
        return unit;
    }

    private FighterAI AddBrain(UnitBase unit, AIState state) =>
        unit.sceneObject.AddComponent<FighterAI>(b =>
        {
            b.currentState = state;
            b.targetRange = 10;
            b.targetLayers = LayerMask.Of(units);
        });

    [Fact]
    public void TheNearestOtherUnitInRangeBecomesTheTarget()
    {
        var self = AddUnit("Opponent", 0);
        var far = AddUnit("Far", -6);
        var near = AddUnit("Near", 3);
        // At 15 it lies beyond the targetRange of 10 set by AddBrain.
        AddUnit("OutOfRange", 15);
        var brain = AddBrain(self, AIState.Idle);
        runtime.Step(1f / 60);

        Assert.True(brain.SeekTarget());
        Assert.Same(near, brain.target);

        // The nearer unit moves to a distance of 7, still in range but now behind the one at 6, so
        // the choice must switch. A target already held gets no preference.
        near.sceneObject.transform.localPosition = new Vector3(-7, 0, 0);
        runtime.Step(1f / 60);
        Assert.True(brain.SeekTarget());
        Assert.Same(far, brain.target);
    }

    [Fact]
    public void FindingNothingLeavesTheTargetAsItWas()
    {
        var self = AddUnit("Opponent", 0);
        // At 50 the old target is far out of range, so keeping it shows that a failed search does
        // not clear the field.
        var old = AddUnit("Old", 50);
        var brain = AddBrain(self, AIState.Idle);
        brain.target = old;
        runtime.Step(1f / 60);

        Assert.False(brain.SeekTarget());
        Assert.Same(old, brain.target);
    }

    [Theory]
    [InlineData(AIState.Wander)]
    [InlineData(AIState.Move)]
    [InlineData(AIState.Combat)]
    public void ABrainHitBeforeItHasATargetLooksForOneAndIdlesWhenNoneIsNear(AIState state)
    {
        var self = AddUnit("Opponent", 0);
        var brain = AddBrain(self, state);
        // Equal limits make a wander leg last exactly 1 s, so the two seconds stepped below cover
        // its end as well.
        brain.wanderDurationMin = brain.wanderDurationMax = 1;
        runtime.Step(1f / 60);

        self.TakeDamage(new Damage(1));
        for (int i = 0; i < 120; i++)
        {
            runtime.Step(1f / 60);
        }

        Assert.Null(brain.target);
        Assert.DoesNotContain(runtime.Log.Lines, line => line.level == LogLevel.Error);

        var foe = AddUnit("Foe", 4);
        runtime.Step(1f / 60);
        // With a foe now in range, a chasing brain that has no target must look for one on its
        // next step.
        brain.currentState = AIState.Chase;
        runtime.Step(1f / 60);
        Assert.Same(foe, brain.target);
    }

    [Fact]
    public void ABrainWithoutAUnitWarnsAndStaysStill()
    {
        AddUnit("Foe", 3);
        var body = runtime.CreateObject("Headless");
        var brain = body.AddComponent<FighterAI>(b =>
        {
            b.currentState = AIState.Idle;
            // A chance of 1 would send a working brain wandering and the foe at 3 is well in
            // range, so staying idle without a target comes from the missing unit.
            b.wanderChance = 1;
            b.targetRange = 10;
            b.targetLayers = LayerMask.Of(units);
        });

        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.Contains((LogLevel.Warning, "FighterAI not attached to unit!"), runtime.Log.Lines);
        Assert.Equal(AIState.Idle, brain.currentState);
        Assert.Null(brain.target);
    }
}
