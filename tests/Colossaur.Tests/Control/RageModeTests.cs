/*
 * Checks the life of a rage: a full pool starts it on the next frame, the pool drains while a
 * boost chosen by the rage type holds, and the end puts every changed number back. The tests use
 * RageRig, fill its pool, step its world, and compare its Numbers from before, during and after.
 * Rage lasts as long as the pool can pay, so the step lengths follow from pool size divided by use
 * rate, and filling must be followed by a step before rage can be seen.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RageModeTests
{
    [Fact]
    public void AFullPoolRagesForAsLongAsItCanPayThenFillsAgainAtTheSavedGains()
    {
        // A pool of 100 drained at the rig's usual 20 per second lasts 5 s. The test therefore
        // looks at about 4.8 s, still raging, and at about 5.2 s, over.
        var rig = new RageRig(rageType: 0);
        rig.Fill();
        rig.world.Step();

        Assert.True(rig.rage.rageActive);
        // The frame that starts rage pays its share.
        Assert.True(rig.pool.amount < 100);
        Assert.True(rig.trail.sceneObject.activeSelf);
        Assert.Equal(new Color(1, 1, 1, 1), rig.trail.startColor);

        // Nothing fills a raging pool: neither hits dealt nor hits taken.
        float before = rig.pool.amount;
        rig.JabFoe();
        new Damage(50).Apply(rig.user);
        Assert.Equal(before, rig.pool.amount);

        rig.world.StepSeconds(4.8f);
        Assert.True(rig.rage.rageActive);
        rig.world.StepSeconds(0.4f);
        Assert.False(rig.rage.rageActive);
        Assert.False(rig.trail.sceneObject.activeSelf);

        float drained = rig.pool.amount;
        rig.JabFoe();
        // The jab's 40 damage times the restored gain of 0.5 makes 20; a gain left at zero would
        // add nothing.
        Assert.Equal(drained + 20, rig.pool.amount, 3);
    }

    [Fact]
    public void APoolRefilledDuringRageDoesNotRageAgainNorLoseTheSavedGains()
    {
        var rig = new RageRig(rageType: 0);
        int rages = 0;
        rig.rage.onActivate.AddListener(() => rages++);
        rig.Fill();
        rig.world.StepSeconds(1);

        // Fill goes straight to the pool, past the gains that rage has set to zero. Were a full
        // pool to start rage again here, the counter would reach 2 and those zeros could be saved
        // in place of 0.5 and 0.25.
        rig.Fill();
        rig.world.StepSeconds(1);
        // The refill at 1 s pays for at most 5 s more, so rage is over well before these 8 s end.
        rig.world.StepSeconds(6);

        Assert.Equal(1, rages);
        Assert.False(rig.rage.rageActive);
        Assert.Equal(0.5f, rig.dmgGain.resourceAmp);
        Assert.Equal(0.25f, rig.hitGain.resourceAmp);
    }

    public enum RageEnd
    {
        Drained,
        Death,
        MatchOver,
    }

    /// <summary>
    /// Four rage types times three endings give twelve cases.
    /// </summary>
    public static TheoryData<int, RageEnd> Endings()
    {
        var data = new TheoryData<int, RageEnd>();
        for (int type = 0; type < 4; type++)
        {
            foreach (var end in Enum.GetValues<RageEnd>())
            {
                data.Add(type, end);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void EachBoostHoldsWhileThePoolDrainsAndIsUndoneExactlyHoweverTheRageEnds(int type, RageEnd end)
    {
        var rig = new RageRig(type);
        // A base changed by outfitting under the boost survives it.
        rig.jab.damage.damage = 40.3f;
        var before = rig.Numbers;
        rig.Fill();
        rig.world.StepSeconds(1);

        var during = rig.Numbers;
        // Types 0 and 2 change numbers: type 0 lifts regeneration from 1.5 to 2.5 and armor from 3
        // to 5, type 2 takes the jab from 40.3 to 80.6. Type 1 appends an action to both punches,
        // and type 3 does so too while raising lifesteal from 5 to 20.
        switch (type)
        {
            case 0:
                Assert.Equal((before.regen + 1, before.armor + 2), (during.regen, during.armor));
                break;
            case 1:
                Assert.Equal(rig.wave, rig.punch1.actions[^1]);
                Assert.Equal(rig.wave, rig.punch2.actions[^1]);
                break;
            case 2:
                Assert.Equal((before.speed + 2, before.jab * 2, before.hook * 2, before.regen + 0.5f), (during.speed, during.jab, during.hook, during.regen));
                break;
            case 3:
                Assert.Equal(before.lifesteal + 15, during.lifesteal);
                Assert.Equal(rig.boost, rig.punch1.actions[^1]);
                Assert.Equal(rig.boost, rig.punch2.actions[^1]);
                break;
        }
        Assert.Equal((0f, 0f), (during.dmgAmp, during.hitAmp));
        Assert.True(rig.rage.rageActive);

        switch (end)
        {
            case RageEnd.Drained:
                // With the first second this makes 5.5 s, past the 5 s the pool can pay. Death and
                // the end of the match need no further frame: the boost must be gone when the call
                // returns.
                rig.world.StepSeconds(4.5f);
                break;
            case RageEnd.Death:
                rig.user.Die();
                break;
            case RageEnd.MatchOver:
                rig.master.GameOver(true);
                break;
        }

        Assert.False(rig.rage.rageActive);
        Assert.Equal(before, rig.Numbers);
        Assert.Empty(rig.user.armorStat.activeModifiers);
        Assert.False(rig.trail.sceneObject.activeSelf);
        if (end != RageEnd.Drained)
        {
            // Once the fighter is down or the match is over, a full pool stays calm.
            rig.Fill();
            rig.world.StepSeconds(0.5f);
            Assert.False(rig.rage.rageActive);
        }
    }

    [Fact]
    public void RageStartingAndEndingDuringAPunchLeavesThePunchWhole()
    {
        // At 100 per second a full pool lasts only one second. Rage begins 0.1 s into a strike
        // that lives 0.3 s, so the punch's action list grows while the punch is running.
        var rig = new RageRig(rageType: 1, useRate: 100);
        var journal = new List<string>();
        rig.punch1.OnComplete.AddListener(() => journal.Add("complete"));
        rig.world.Step();

        Assert.True(rig.punch1.Use());
        rig.world.StepSeconds(0.1f);
        rig.Fill();
        rig.world.StepSeconds(1.2f);
        Assert.False(rig.rage.rageActive);

        Assert.Equal(new[] { "complete" }, journal);
        Assert.DoesNotContain(rig.world.runtime.Log.Lines, l => l.text.StartsWith("Unhandled exception", StringComparison.Ordinal));
        // Only the strike is left, so the action lent by rage was taken off again.
        Assert.Single(rig.punch1.actions);
        Assert.True(rig.punch1.Use());
    }

    [Fact]
    public void APoolWithoutRoomNeverRages()
    {
        var rig = new RageRig(rageType: 0);
        // With a maximum of 0 an empty pool already equals its maximum, so a plain check for a
        // full pool would start rage.
        rig.pool.maxAmount = 0;
        rig.world.StepSeconds(0.5f);

        Assert.False(rig.rage.rageActive);
        Assert.Empty(rig.user.armorStat.activeModifiers);
    }
}
