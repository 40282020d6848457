using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The two playable fighters. Their clips and state machines are built once, on first use.</summary>
public static class FighterTemplates
{
    private static readonly Lazy<FighterAnimation> gorgoAnimation =
        new(() => new FighterAnimation(GorgoNumbers.numbers.prefix, GorgoNumbers.numbers.motion, RestOf(FighterArt.gorgoRig)));

    private static readonly Lazy<FighterAnimation> rexAnimation =
        new(() => new FighterAnimation(RexNumbers.numbers.prefix, RexNumbers.numbers.motion, RestOf(FighterArt.rexRig)));

    /// <summary>Fighter 1, the giant ape, on the player's side.</summary>
    public static readonly Template gorgo = new("Gorgo", runtime =>
        FighterBuilder.Build(runtime, GorgoNumbers.numbers, FighterArt.gorgoRig, gorgoAnimation.Value, isPlayerSide: true));

    /// <summary>Fighter 2, the tyrant lizard, on the enemy's side.</summary>
    public static readonly Template rex = new("Rex", runtime =>
        FighterBuilder.Build(runtime, RexNumbers.numbers, FighterArt.rexRig, rexAnimation.Value, isPlayerSide: false));

    /// <summary>The rest position of the part at the end of a rig path, relative to its parent.</summary>
    private static Func<string, System.Numerics.Vector2> RestOf(FighterRig rig) => path =>
    {
        var part = rig.Find(path[(path.LastIndexOf('/') + 1)..]);
        return part?.localPosition ?? System.Numerics.Vector2.Zero;
    };
}
