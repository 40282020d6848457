using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The swamp's murky greens: mud, moss, reeds, bark, water, and the hazy tones of distance.</summary>
internal static class SwampTones
{
    // The top of the sky is the camera's clear colour in the swamp.
    public static readonly SKColor skyTop = Tone.Hex(0x2e3b4a);
    public static readonly SKColor skyMiddle = Tone.Hex(0x4f7a5a);
    public static readonly SKColor skyLow = Tone.Hex(0xc4cf8a);
    public static readonly SKColor haze = Tone.Hex(0x9fb888);
    public static readonly SKColor farTree = Tone.Hex(0x4e6e57);
    public static readonly SKColor nearTree = Tone.Hex(0x2f4a33);
    public static readonly SKColor mud = Tone.Hex(0x4a3b26);
    public static readonly SKColor mudDeep = Tone.Hex(0x231a12);
    public static readonly SKColor moss = Tone.Hex(0x5f8f2e);
    public static readonly SKColor mossLight = Tone.Hex(0x94bf45);
    public static readonly SKColor reed = Tone.Hex(0x7a9a3a);
    public static readonly SKColor cattail = Tone.Hex(0x6b3f22);
    public static readonly SKColor bark = Tone.Hex(0x5b4230);
    public static readonly SKColor water = Tone.Hex(0x2f5a4e);
    public static readonly SKColor fog = Tone.Hex(0xdfead0);
}
