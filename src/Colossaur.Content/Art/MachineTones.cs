using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The colours one machine foe is painted in: its armour, the dark of joints and guns, its trim and the glow of its eyes and lights.</summary>
internal readonly record struct MachineTones(SKColor plate, SKColor dark, SKColor trim, SKColor glow)
{
    public static readonly MachineTones robot = new(Tone.Hex(0x9aa7b4), Tone.Hex(0x3b4350), Tone.Hex(0x5b86b8), Tone.Hex(0xff3b3b));
    public static readonly MachineTones mech = new(Tone.Hex(0x8c8f4a), Tone.Hex(0x3a3c2c), Tone.Hex(0xf2b13a), Tone.Hex(0x7fe8ff));
    public static readonly MachineTones fortress = new(Tone.Hex(0x5f7a52), Tone.Hex(0x2f3a2c), Tone.Hex(0xb06a32), Tone.Hex(0xc6ff5a));
    public static readonly MachineTones walker = new(Tone.Hex(0xd7dde3), Tone.Hex(0x4a525c), Tone.Hex(0xc23b2b), Tone.Hex(0xffd04a));
    public static readonly MachineTones mega = new(Tone.Hex(0x40445e), Tone.Hex(0x1e2030), Tone.Hex(0xff3fb4), Tone.Hex(0x4af0ff));
}
