using System.Numerics;
using SkiaSharp;

namespace Colossaur.Content;

/// <summary>
/// Two-tone cel shading: the lit tone covers the shape shifted by <c>lightShift</c> towards the light,
/// leaving a crescent of the shade tone on the far side. A gloss adds a highlight crescent on the lit side;
/// a sheen grades the lit tone lighter towards the top.
/// </summary>
public readonly record struct CelFill(SKColor lit, SKColor shade, Vector2 lightShift, SKColor? gloss = null, float sheen = 0f)
{
    /// <summary>Light from the upper left, as everywhere in the game.</summary>
    public static readonly Vector2 defaultShift = new(-0.07f, 0.09f);

    /// <summary>A deeper shade for the biggest shapes (torsos, thighs, tails), so the shading reads at a distance.</summary>
    public static readonly Vector2 wideShift = new(-0.13f, 0.15f);

    /// <summary>Lit tone <paramref name="baseColor"/>, shade a darker step of it.</summary>
    public static CelFill Of(SKColor baseColor, float shadeDepth = 0.32f, float sheen = 0.12f) =>
        new(baseColor, Tone.Darken(baseColor, shadeDepth), defaultShift, null, sheen);

    public static CelFill Glossy(SKColor baseColor, float shadeDepth = 0.35f) =>
        new(baseColor, Tone.Darken(baseColor, shadeDepth), defaultShift, Tone.Lighten(baseColor, 0.45f), 0.15f);

    public static CelFill Flat(SKColor color) => new(color, color, Vector2.Zero);

    public CelFill WithShift(Vector2 offset) => this with { lightShift = offset };
}
