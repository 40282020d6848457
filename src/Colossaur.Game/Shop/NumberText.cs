using System.Globalization;

namespace Colossaur.Game;

/// <summary>The ways the shop and the mission texts write numbers, the same in every culture.</summary>
public static class NumberText
{
    /// <summary>Up to seven significant digits, no trailing zeros: 2.5, 10, 1.25.</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>An integer's decimal digits.</summary>
    public static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rounded to the nearest whole number, halves away from zero, no decimals: 2.5 gives 3.</summary>
    public static string Whole(float value) => MathF.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);
}
