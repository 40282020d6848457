using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A fighter's clips, its state machine and its authored override set, built once and shared by every copy.</summary>
internal sealed class FighterAnimation
{
    public FighterAnimation(string prefix, FighterMotion motion, Func<string, Vector2> restPosition)
    {
        clips = FighterClips.Build(prefix, motion, restPosition);
        controller = FighterStateMachine.Build(prefix, clips);
        baseOverride = new AnimatorOverrideController(controller, prefix + "_base");
    }

    public FighterClipSet clips { get; }

    public AnimatorController controller { get; }

    /// <summary>No clip replaced: outfitting restores this before it applies an alternate clip.</summary>
    public AnimatorOverrideController baseOverride { get; }

    /// <summary>The source clip of attack <paramref name="index"/> (0 = attack1), the slot an alternate clip replaces.</summary>
    public string AttackSlot(int index) => clips.attacks[index].name;
}
