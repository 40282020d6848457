using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Everything one fighter is, from its own folder: its name, its art and rig, its clips, its voice, the
/// numbers that tune it, its catalogue items and unlocks. Its template builds it on no side; whoever spawns it
/// puts it on one (<see cref="Colossaur.Game.FighterSide"/>).
/// </summary>
public sealed class FighterDefinition
{
    private readonly Lazy<FighterAnimation> builtAnimation;

    internal FighterDefinition(string name, FighterDesign design, FighterNumbers numbers, FighterVoice voice,
        Func<string, FighterMotion, Func<string, Vector2>, FighterClips> clips, FighterContent content)
    {
        this.name = name;
        this.design = design;
        this.numbers = numbers;
        this.voice = voice;
        this.content = content;
        // Clips and state machine are built once, on first use, and shared by every copy.
        builtAnimation = new(() => new FighterAnimation(design.prefix, clips(design.prefix, numbers.motion, RestOf(design.rig)), GroundContact.Of(design)));
        template = new Template(name, runtime => FighterBuilder.Build(runtime, this));
    }

    /// <summary>Shown on the duel's name labels ("Gorgo").</summary>
    public string name { get; }

    /// <summary>Art and save-key prefix ("ape").</summary>
    public string prefix => design.prefix;

    public FighterRig rig => design.rig;

    /// <summary>Catalogue items, colour schemes and ladder unlocks.</summary>
    public FighterContent content { get; }

    public Template template { get; }

    internal FighterDesign design { get; }

    internal FighterNumbers numbers { get; }

    internal FighterVoice voice { get; }

    internal FighterAnimation animation => builtAnimation.Value;

    /// <summary>The rest position of the part at the end of a rig path, relative to its parent.</summary>
    private static Func<string, Vector2> RestOf(FighterRig rig) => path =>
    {
        var part = rig.Find(path[(path.LastIndexOf('/') + 1)..]);
        return part?.localPosition ?? Vector2.Zero;
    };
}
