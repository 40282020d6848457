using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Magma's colours: a hide of cooling lava (dark basalt crust over a rust-red underside), fissures still glowing
/// orange to yellow, and plates of black rock lit from within.
/// </summary>
internal static class MagmaTones
{
    public static readonly SKColor crust = Tone.Hex(0x5a3a3e);
    public static readonly SKColor crustDark = Tone.Hex(0x3a2630);
    public static readonly SKColor underside = Tone.Hex(0xb3502c);
    public static readonly SKColor plate = Tone.Hex(0x2c2230);
    public static readonly SKColor lava = Tone.Hex(0xff6a1a);
    public static readonly SKColor lavaHot = Tone.Hex(0xffd24a);
    public static readonly SKColor lavaWhite = Tone.Hex(0xfff4c8);
    public static readonly SKColor claw = Tone.Hex(0x24181e);
    public static readonly SKColor tooth = Tone.Hex(0xf2e2c0);
}
