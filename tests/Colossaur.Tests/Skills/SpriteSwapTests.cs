/*
 * Checks that sprites swapped by a skill's action come back, whether the revert action is executed
 * directly or the skill is stopped early. SwapRig gives a unit two child renderers and a skill
 * that swaps both, waits, then reverts; the tests either call the actions themselves or run the
 * skill and stop it at a chosen moment.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SpriteSwapTests
{
    /// <summary>
    /// One pixel of four bytes is enough, because the tests compare only names and references.
    /// </summary>
    private static Sprite Painted(string name) => new(name, 1, 1, new byte[4], Vector2.Zero, 1);

    private sealed class SwapRig
    {
        public readonly SkillRig rig = new();
        public readonly SpriteRenderer arm;
        public readonly SpriteRenderer eye;
        public readonly Sprite armBefore = Painted("arm");
        public readonly Sprite eyeBefore = Painted("eye");
        public readonly ActionSwapSprites swap;
        public readonly ActionRevertSprites revert;

        public SwapRig()
        {
            var obj = rig.unit.sceneObject;
            arm = rig.world.runtime.CreateObject("arm", obj).AddComponent<SpriteRenderer>(r => r.sprite = armBefore);
            eye = rig.world.runtime.CreateObject("eye", obj).AddComponent<SpriteRenderer>(r => r.sprite = eyeBefore);
            swap = obj.AddComponent<ActionSwapSprites>(a =>
            {
                a.sprites.Add(new SpriteRendererSprite { spTarget = arm, swapSprite = Painted("arm_raised") });
                a.sprites.Add(new SpriteRendererSprite { spTarget = eye, swapSprite = Painted("eye_glow") });
            });
            // Keeps a second between swap and revert, the window in which a test can stop the
            // skill.
            var hold = obj.AddComponent<ActionNothing>(a => a.nothingTime = 1);
            revert = obj.AddComponent<ActionRevertSprites>(a => a.swapper = swap);
            rig.skill.actions.Add(swap);
            rig.skill.actions.Add(hold);
            rig.skill.actions.Add(revert);
            rig.world.Step();
        }

        /// <summary>
        /// A renderer left without a sprite shows up as null here, so a wrongly cleared one fails
        /// the comparison instead of throwing.
        /// </summary>
        public (string?, string?) Shown => (arm.sprite?.name, eye.sprite?.name);
    }

    [Fact]
    public void SwapThenRevertRestoresExactlyTheEarlierSpritesAndASecondRevertChangesNothing()
    {
        var s = new SwapRig();

        s.swap.Execute();
        Assert.Equal(("arm_raised", "eye_glow"), s.Shown);
        // A swap on top of a swap still reverts to the real look.
        s.swap.Execute();
        s.revert.Execute();
        Assert.Same(s.armBefore, s.arm.sprite);
        Assert.Same(s.eyeBefore, s.eye.sprite);
        s.revert.Execute();
        Assert.Equal(("arm", "eye"), s.Shown);
    }

    [Fact]
    public void ASkillStoppedDuringItsWaitShowsTheSpritesFromBeforeTheSwap()
    {
        var s = new SwapRig();
        s.rig.skill.Use();
        s.rig.world.StepSeconds(0.3f);
        Assert.Equal(("arm_raised", "eye_glow"), s.Shown);

        // At 0.3 s the revert's turn has not come, so stopping has to bring the sprites back.
        s.rig.skill.Stop();

        Assert.Equal(("arm", "eye"), s.Shown);
    }

    [Fact]
    public void ASkillStoppedBeforeItsSwapRanKeepsTheLookItHas()
    {
        var s = new SwapRig();
        // A wait placed ahead of the swap means that at 0.2 s nothing has been swapped. Stopping
        // then must not put empty sprites in place of the current ones.
        s.rig.skill.actions.Insert(0, s.rig.unit.sceneObject.AddComponent<ActionNothing>(a => a.nothingTime = 1));
        s.rig.world.Step();
        s.rig.skill.Use();
        s.rig.world.StepSeconds(0.2f);

        s.rig.skill.Stop();

        Assert.Equal(("arm", "eye"), s.Shown);
    }
}
