using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// How a beam looks and sounds: its colour and width, its own painting (the plain band and glows when none) and
/// its looping hum. The emitter writes colour and width into the beam's material, whose properties a later
/// upgrade or size stage may change again: <see cref="TintProperty"/> recolours, <see cref="WidthProperty"/> widens.
/// </summary>
public readonly record struct BeamLook(Color color, float width, BeamArt? art = null, string hum = BeamLook.PlainHum)
{
    public const string TintProperty = "Color_F33DC7D6";
    public const string WidthProperty = "Vector1_CD9B1736";
    public const string PlainHum = "beam_hum";

    /// <summary>The titan's plain beam: hot cyan, a third of a metre across.</summary>
    public static readonly BeamLook plain = new(new Color(0.45f, 0.95f, 1f, 1), 0.35f);
}
