using System.Globalization;

namespace Colossaur.Game;

/// <summary>Seconds as minutes and seconds with two decimals: 75.5 shows "1:15.50".</summary>
public static class FloatToTimeString
{
    public static string Convert(float num)
    {
        // Rounded to hundredths first, so 59.999 carries into the minute instead of showing "0:60.00".
        long hundredths = (long)Math.Round((double)num * 100, MidpointRounding.AwayFromZero);
        long minutes = hundredths / 6000;
        long rest = Math.Abs(hundredths % 6000);
        string sign = hundredths < 0 && minutes == 0 ? "-" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{sign}{minutes}:{rest / 100:00}.{rest % 100:00}");
    }
}
