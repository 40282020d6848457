using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The City at night: indigo sky, concrete, asphalt, brick, blue glass, lit windows and neon in pink, cyan and gold.</summary>
internal static class CityTones
{
    // The top of the sky is the camera's clear colour in the city.
    public static readonly SKColor skyTop = Tone.Hex(0x1a1838);
    public static readonly SKColor skyMiddle = Tone.Hex(0x3b2d66);
    public static readonly SKColor skyLow = Tone.Hex(0xb0527a);
    public static readonly SKColor smog = Tone.Hex(0xd98ab0);
    public static readonly SKColor farBlock = Tone.Hex(0x2f2f58);
    public static readonly SKColor nearBlock = Tone.Hex(0x22223d);
    public static readonly SKColor concrete = Tone.Hex(0xa9a6a0);
    public static readonly SKColor asphalt = Tone.Hex(0x3a3a42);
    public static readonly SKColor fill = Tone.Hex(0x5a4e46);
    public static readonly SKColor fillDeep = Tone.Hex(0x2a2420);
    public static readonly SKColor brick = Tone.Hex(0x9a4a38);
    public static readonly SKColor glass = Tone.Hex(0x3d6f9e);
    public static readonly SKColor steel = Tone.Hex(0x6f7886);
    public static readonly SKColor window = Tone.Hex(0xffd76e);
    public static readonly SKColor neonPink = Tone.Hex(0xff4fa8);
    public static readonly SKColor neonCyan = Tone.Hex(0x4ff0ff);
    public static readonly SKColor neonGold = Tone.Hex(0xffc640);
    public static readonly SKColor lane = Tone.Hex(0xf2c230);
}
