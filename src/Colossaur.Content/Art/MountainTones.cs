using SkiaSharp;

namespace Colossaur.Content;

/// <summary>The Mountain's cold palette: grey rock, snow in white and blue shade, dark pines, ice, timber and a pale sky.</summary>
internal static class MountainTones
{
    // The top of the sky is the camera's clear colour in the mountains.
    public static readonly SKColor skyTop = Tone.Hex(0x27405e);
    public static readonly SKColor skyMiddle = Tone.Hex(0x5f86ad);
    public static readonly SKColor skyLow = Tone.Hex(0xcfe0ee);
    public static readonly SKColor haze = Tone.Hex(0xb7c9da);
    public static readonly SKColor farRock = Tone.Hex(0x7d8ea3);
    public static readonly SKColor nearRock = Tone.Hex(0x4f5a66);
    public static readonly SKColor rock = Tone.Hex(0x7a7f86);
    public static readonly SKColor rockDeep = Tone.Hex(0x3c4048);
    public static readonly SKColor snow = Tone.Hex(0xf4f8fc);
    public static readonly SKColor snowShade = Tone.Hex(0xb9cde3);
    public static readonly SKColor pine = Tone.Hex(0x2f5640);
    public static readonly SKColor pineDark = Tone.Hex(0x1d3a2c);
    public static readonly SKColor ice = Tone.Hex(0x9fd6ee);
    public static readonly SKColor iceDeep = Tone.Hex(0x23415f);
    public static readonly SKColor timber = Tone.Hex(0x8a5a34);
    public static readonly SKColor roof = Tone.Hex(0x9c3b2e);
    public static readonly SKColor stone = Tone.Hex(0x9a958c);
    public static readonly SKColor concrete = Tone.Hex(0xb4b2aa);
    public static readonly SKColor water = Tone.Hex(0x4d8fb8);
}
