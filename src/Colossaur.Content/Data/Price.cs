namespace Colossaur.Content;

/// <summary>A price rule: explicit prices by target level, then base + level × increment.</summary>
internal readonly record struct Price(int[] list, int basePrice, int increment)
{
    public static Price Free => new([0], 0, 0);

    public static Price Listed(params int[] prices) => new(prices, prices[^1], 0);

    public static Price Formula(int basePrice, int increment) => new([], basePrice, increment);
}
