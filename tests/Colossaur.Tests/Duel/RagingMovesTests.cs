/*
 * Spawns one fighter with its AI off and fills its rage energy, so that a single step turns the
 * rage on. It then uses a punch and steps until the skill is no longer in use, while a listener
 * counts completed punch waves. The move has to end in under 1.5 s and complete its wave exactly
 * once.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Moves a rage extends still end with their clip: a rage must not leave a fighter frozen in a blow.</summary>
public class RagingMovesTests
{
    [Theory]
    [InlineData(SkillSlot.Jab)]
    [InlineData(SkillSlot.Heavy)]
    public void RexsRagingPunchEndsWithItsClipAndThrowsItsWave(SkillSlot slot)
    {
        using var runtime = FloorWorld.Start(2);
        var rex = TestFighters.Spawn(runtime, TestFighters.rex, new Vector3(0, 0, 0), Affinity.Enemy);
        rex.GetComponent<FighterAI>()!.enabled = false;
        var rage = rex.GetComponent<RageMode>()!;
        rage.enabled = true;
        rage.energy!.amount = rage.energy.maxAmount;
        runtime.Step(1f / 60);
        Assert.True(rage.rageActive);
        int waves = 0;
        rage.punchWave!.OnComplete.AddListener(() => waves++);

        var skill = rex.GetComponent<HeroController>()!.SkillIn(slot)!;
        Assert.True(skill.Use());
        float seconds = 0;
        // The 5 s cap lets a move that hangs fail the time assertion below instead of looping
        // forever.
        while (skill.inUse && seconds < 5)
        {
            runtime.Step(1f / 60);
            seconds += 1f / 60;
        }

        Assert.True(seconds < 1.5f, $"the raging {slot} took {seconds:F2} s");
        Assert.Equal(1, waves);
    }
}
