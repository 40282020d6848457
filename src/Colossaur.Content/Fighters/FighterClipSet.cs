using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The clips of one fighter, one per state of the fighter state machine.</summary>
internal sealed class FighterClipSet
{
    public required AnimationClip idle;
    public required AnimationClip walk;
    public required AnimationClip walkBack;
    public required AnimationClip jump;
    public required AnimationClip fall;
    public required AnimationClip land;
    public required AnimationClip hurt;
    public required AnimationClip stunned;
    public required AnimationClip victory;
    public required AnimationClip defeat;

    /// <summary>One per skill slot, in slot order ("attack1" … "attack7").</summary>
    public required AnimationClip[] attacks;

    /// <summary>Clips that only alternate action sets play, through the override layer.</summary>
    public required AnimationClip[] alternates;

    /// <summary>The defensive move's clip, played through the override layer in place of its slot's attack.</summary>
    public required AnimationClip defence;

    /// <summary>Every clip played with the feet on the floor, or leaving it (the jump's crouch), or coming back (the landing).</summary>
    public IEnumerable<AnimationClip> grounded
    {
        get
        {
            AnimationClip[] stances = [idle, walk, walkBack, jump, land, hurt, stunned, victory, defeat];
            foreach (var clip in stances)
            {
                yield return clip;
            }
            foreach (var slot in SkillSlots.all)
            {
                if (!SkillSlots.IsAirborne(slot))
                {
                    yield return attacks[(int)slot];
                }
            }
            foreach (var clip in alternates)
            {
                yield return clip;
            }
            yield return defence;
        }
    }
}
