namespace Colossaur.Tournament;

/// <summary>The 95 % Wilson score interval of a proportion: sound at small counts and near 0 or 1, unlike the normal one.</summary>
public readonly record struct WilsonInterval(double low, double high)
{
    private const double Z = 1.959964;

    public static WilsonInterval Of(int successes, int trials)
    {
        if (trials <= 0)
        {
            return new WilsonInterval(0, 1);
        }
        double p = (double)successes / trials;
        double z2 = Z * Z;
        double denominator = 1 + z2 / trials;
        double centre = (p + z2 / (2 * trials)) / denominator;
        double half = Z * Math.Sqrt(p * (1 - p) / trials + z2 / (4.0 * trials * trials)) / denominator;
        return new WilsonInterval(Math.Max(0, centre - half), Math.Min(1, centre + half));
    }
}
