using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// A colour scheme of a fighter: one atlas repaints every part with it. <c>main</c> is fur or scales,
/// <c>mainAccent</c> the saddle or stripe tone, <c>underside</c> belly and chest, <c>skin</c> bare face, hands
/// and feet, <c>marking</c> stripes and scars, <c>metal</c> armour and <c>accent</c> leather, crests and gems.
/// </summary>
public sealed record FighterPalette(
    string atlasName,
    SKColor main,
    SKColor mainAccent,
    SKColor underside,
    SKColor skin,
    SKColor marking,
    SKColor eye,
    SKColor bone,
    SKColor metal,
    SKColor accent)
{
    /// <summary>The same scheme a step darker: limbs on the far side of the body.</summary>
    public FighterPalette InShadow(float amount) => this with
    {
        main = Tone.Darken(main, amount),
        mainAccent = Tone.Darken(mainAccent, amount),
        underside = Tone.Darken(underside, amount),
        skin = Tone.Darken(skin, amount),
        marking = Tone.Darken(marking, amount),
        bone = Tone.Darken(bone, amount),
        metal = Tone.Darken(metal, amount),
        accent = Tone.Darken(accent, amount),
    };
}
