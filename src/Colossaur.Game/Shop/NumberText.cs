using System.Globalization;

namespace Colossaur.Game;

/// <summary>The shop's two ways of writing numbers, the same in every culture.</summary>
public static class NumberText
{
    /// <summary>Up to seven significant digits, no trailing zeros: 2.5, 10, 1.25.</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>An integer's decimal digits.</summary>
    public static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
