/*
 * Checks the actions that steer a skill's flow or its user's movement: waits, brakes, cooldown
 * changes, priming, skills that use other skills, boosts and blasts. Tests with skills use
 * SkillRig, whose journal and useTimes record what ran, and rigs that must affect each other are
 * given the same world; the others add one action to a unit and call Execute directly. As
 * components need a frame to start, each test steps its world before the first Execute or Use.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FlowActionTests
{
    /// <summary>
    /// Even a wait of zero time must not complete inside Execute, so a listener never hears it
    /// before the call returns. Stopping the skill at 0.1 seconds completes the wait once, and its
    /// own timer completes it again at 0.5, hence two entries for one use.
    /// </summary>
    [Fact]
    public void AWaitOfNothingEndsInALaterFrameAndAWaitOutlivesTheStopOfItsSkill()
    {
        var rig = new SkillRig();
        var wait = rig.unit.sceneObject.AddComponent<ActionNothing>(a => a.nothingTime = 0.5f);
        var instant = rig.unit.sceneObject.AddComponent<ActionNothing>();
        rig.skill.actions.Add(wait);
        var completions = new List<string>();
        wait.OnComplete.AddListener(() => completions.Add("wait"));
        instant.OnComplete.AddListener(() => completions.Add("instant"));
        rig.world.Step();

        instant.Execute();
        Assert.Empty(completions);
        rig.world.Step();
        Assert.Equal(new[] { "instant" }, completions);

        rig.skill.Use();
        rig.world.StepSeconds(0.1f);
        rig.skill.Stop();
        Assert.Equal(new[] { "instant", "wait" }, completions);
        rig.world.StepSeconds(0.5f);
        Assert.Equal(new[] { "instant", "wait", "wait" }, completions);
    }

    /// <summary>
    /// Columns are the brake's duration, whether it also stops the vertical speed, the speeds right
    /// after Execute and those 0.1 seconds later. A duration of 0 brakes once, so the speed given
    /// afterwards survives; 0.3 keeps forcing it to zero. With stopY off, the fall of -5 is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0f, true, new[] { 0f, 0f }, new[] { 3f, -0.39f })]
    [InlineData(0.3f, true, new[] { 0f, 0f }, new[] { 0f, 0f })]
    [InlineData(0.3f, false, new[] { 0f, -5f }, new[] { 0f, -5f })]
    public void ABrakeZeroesTheChosenSpeedsOnceOrForItsDuration(float stopDur, bool stopY, float[] atOnce, float[] later)
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero");
        var body = CombatWorld.FloatingBody(user.sceneObject);
        var brake = user.sceneObject.AddComponent<ActionStop>(a =>
        {
            a.stopDur = stopDur;
            a.stopY = stopY;
        });
        world.Step();

        body.velocity = new Vector2(3, -5);
        brake.Execute();
        Assert.Equal(new Vector2(atOnce[0], atOnce[1]), body.velocity);
        // Pushes the body again, which tells a brake that holds from one that acted only once.
        body.velocity = new Vector2(3, stopY ? -0.39f : -5);
        world.StepSeconds(0.1f);
        Assert.Equal(later[0], body.velocity.X, 3);
        Assert.Equal(later[1], body.velocity.Y, 3);
        // Half a second has now passed and even the 0.3 brake is over, so the new speed must last.
        world.StepSeconds(0.4f);
        body.velocity = new Vector2(3, -0.39f);
        world.Step();
        Assert.Equal(3, body.velocity.X, 3);
    }

    /// <summary>
    /// A modifier of 0.5 turns 4 into 2. The second pair of runs starts at 0 and 1 seconds: at 2.05
    /// the first deadline has passed, yet the cooldown is still scaled, and at 3.05 it is back at
    /// 4. The original must be remembered from before the first run, or the scaled value would be
    /// restored as if it were the real one.
    /// </summary>
    [Fact]
    public void ACooldownScaledTwiceInARowComesBackToItsOriginalWhenTheLastRunEnds()
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero");
        var gate = user.sceneObject.AddComponent<ConditionCooldown>(c => c.cooldown = 4);
        var effect = world.runtime.CreateObject("haste_glow", user.sceneObject);
        effect.SetActive(false);
        var haste = user.sceneObject.AddComponent<ActionModifyCd>(a =>
        {
            a.target = gate;
            a.modEffect = effect;
            a.modifier = 0.5f;
            a.duration = 2;
        });
        world.Step();

        haste.Execute();
        Assert.Equal(2, gate.cooldown);
        Assert.True(effect.activeSelf);
        world.StepSeconds(2.05f);
        Assert.Equal(4, gate.cooldown);
        Assert.False(effect.activeSelf);

        haste.Execute();
        world.StepSeconds(1);
        haste.Execute();
        world.StepSeconds(1.05f);
        // Only asks for less than 4, leaving open whether two overlapping runs scale once or
        // twice.
        Assert.True(gate.cooldown < 4);
        Assert.True(effect.activeSelf);
        world.StepSeconds(1);
        Assert.Equal(4, gate.cooldown);
        Assert.False(effect.activeSelf);
    }

    /// <summary>
    /// The follow-up skill refuses until the opener's action primes its condition. Its use then
    /// spends the priming, so the next attempt fails and one use is recorded.
    /// </summary>
    [Fact]
    public void APrimedSkillIsUsedOnceAndThenWaitsForTheNextPriming()
    {
        var world = new CombatWorld();
        var opener = new SkillRig(world: world);
        var followUp = new SkillRig(world: world);
        var primed = followUp.Condition<ConditionPrimed>();
        var prime = opener.unit.sceneObject.AddComponent<ActionPrimeSkill>(a => a.target = primed);
        opener.skill.actions.Add(prime);
        world.Step();

        Assert.False(followUp.skill.Use());
        Assert.True(opener.skill.Use());
        world.StepSeconds(0.1f);
        Assert.True(followUp.skill.Use());
        world.StepSeconds(0.1f);
        Assert.False(followUp.skill.CanUse());
        Assert.False(followUp.skill.Use());
        Assert.Single(followUp.useTimes);
    }

    /// <summary>
    /// The uses form two loops, a to b to a, and a to itself. A skill already in use has to refuse
    /// another use, or the calls would never end; each journal therefore holds a single use and
    /// completion.
    /// </summary>
    [Fact]
    public void SkillsThatUseEachOtherOrThemselvesRunOnceEachAndEnd()
    {
        var world = new CombatWorld();
        var a = new SkillRig(world: world);
        var b = new SkillRig(world: world);
        var aUsesB = a.unit.sceneObject.AddComponent<ActionUseSkill>(x => x.skill = b.skill);
        var aUsesItself = a.unit.sceneObject.AddComponent<ActionUseSkill>(x => x.skill = a.skill);
        var bUsesA = b.unit.sceneObject.AddComponent<ActionUseSkill>(x => x.skill = a.skill);
        a.skill.actions.Add(aUsesB);
        a.skill.actions.Add(aUsesItself);
        b.skill.actions.Add(bUsesA);
        world.Step();

        Assert.True(a.skill.Use());
        world.StepSeconds(1);

        Assert.Equal(new[] { "use", "complete" }, a.journal);
        Assert.Equal(new[] { "use", "complete" }, b.journal);
        Assert.False(a.skill.inUse || b.skill.inUse);
    }

    /// <summary>
    /// Facing left mirrors only the horizontal part of the force: 10 becomes -10, while the upward
    /// 2 stays. In the last row the body falls at -7 first; without zeroing, it would end at -5 and
    /// not at 2.
    /// </summary>
    [Theory]
    [InlineData(true, false, 10f, 2f)]
    [InlineData(false, false, -10f, 2f)]
    [InlineData(false, true, -10f, 2f)]
    public void ARocketBoostPushesTheWayTheUserFaces(bool facingRight, bool zeroFirst, float x, float y)
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero", u => u.isFacingRight = facingRight);
        var body = CombatWorld.FloatingBody(user.sceneObject);
        var boost = user.sceneObject.AddComponent<ActionRocketBoost>(a =>
        {
            a.boostForce = new Vector2(10, 2);
            a.zeroBeforeBoost = zeroFirst;
        });
        world.Step();
        body.velocity = new Vector2(0, zeroFirst ? -7 : 0);

        boost.Execute();

        Assert.Equal(x, body.velocity.X, 3);
        Assert.Equal(y, body.velocity.Y, 3);
    }

    [Fact]
    public void ABlastHurtsEachUnitOfTheOtherSideOnceAndIgnoresWallsAndItsOwnSide()
    {
        var world = new CombatWorld();
        var user = world.Unit("Hero", u => u.affinity = Affinity.Player);
        var ally = world.Unit("Ally", u => u.affinity = Affinity.Player);
        var foe = world.Unit("Foe", u => u.affinity = Affinity.Enemy);
        // Two colliders each, so a blast that counted colliders and not units would hurt the foe
        // twice.
        foreach (var unit in new[] { ally, foe })
        {
            unit.transform.position = new Vector3(1, 0, 0);
            CombatWorld.FloatingBody(unit.sceneObject);
            unit.sceneObject.AddComponent<CircleCollider2D>(c => c.radius = 0.5f);
            unit.sceneObject.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        }
        // Ground within the blast's radius that carries no unit, which the blast has to pass over
        // without failing.
        world.Floor(-2, 2, world.groundLayer);
        var blast = user.sceneObject.AddComponent<ActionAoeDamage>(a =>
        {
            a.explosionRadius = 3;
            a.damage = new Damage(25);
        });
        float reported = 0;
        blast.OnDamageDealt.AddListener(d => reported += d);
        int completions = 0;
        blast.OnComplete.AddListener(() => completions++);
        world.Step(2);

        // Both blasts use the same Damage with no reset between them, so the foe loses 25 in all
        // and 25 is reported once, yet each blast completes.
        blast.Execute();
        blast.Execute();

        Assert.Equal(75, foe.hp);
        Assert.Equal(100, ally.hp);
        Assert.Equal(25, reported);
        Assert.Equal(2, completions);
    }
}
