using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A fighter's clips, its state machine and its authored override set, built once and shared by every copy.</summary>
internal sealed class FighterAnimation
{
    public FighterAnimation(string prefix, FighterClips source, GroundContact ground)
    {
        clips = source.All();
        foreach (var clip in clips.grounded)
        {
            ground.Keep(clip);
        }
        controller = FighterStateMachine.Build(prefix, clips);
        baseOverride = new AnimatorOverrideController(controller, prefix + "_base");
    }

    public FighterClipSet clips { get; }

    public AnimatorController controller { get; }

    /// <summary>No clip replaced: outfitting restores this before it applies an alternate clip.</summary>
    public AnimatorOverrideController baseOverride { get; }

    /// <summary>The source clip of the slot's attack, the one an alternate clip replaces.</summary>
    public string AttackSlot(SkillSlot slot) => clips.attacks[(int)slot].name;
}
