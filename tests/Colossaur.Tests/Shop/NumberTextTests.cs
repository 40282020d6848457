/*
 * Pins down how shop numbers and stat rows turn into text: plain digits without grouping or
 * trailing zeros, and a stat's amount with its gain per level.
 */
using Colossaur.Game;

namespace Colossaur.Tests;

public class NumberTextTests
{
    [Theory]
    [InlineData(2.5f, "2.5")]
    [InlineData(10f, "10")]
    [InlineData(1.25f, "1.25")]
    [InlineData(1234567f, "1234567")]
    [InlineData(0.1f, "0.1")]
    public void Amounts_show_up_to_seven_digits_without_trailing_zeros(float value, string text) =>
        Assert.Equal(text, NumberText.General(value));

    [Theory]
    [InlineData(1234567, "1234567")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    public void Prices_show_their_digits(int value, string text) => Assert.Equal(text, NumberText.Digits(value));

    /// <summary>
    /// The amount is base plus perLevel times level, 100 + 20 x 2 = 140. The gain in brackets drops
    /// out at the maximum level, while locked, or when it is 0.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 2, 5, "HP", "140 HP (+20)")]
    [InlineData(100, 20, 5, 5, "HP", "200 HP")]
    // A locked item shows its base value only.
    [InlineData(100, 20, -1, 5, "HP", "100 HP")]
    [InlineData(8, 0, 2, 5, "%", "8 %")]
    [InlineData(1.25f, 2.5f, 0, 3, "EN/s", "1.25 EN/s (+2.5)")]
    public void A_stat_row_shows_its_amount_and_gain_per_level(float baseStat, float perLevel, int level, int maxLevel, string unit, string text) =>
        Assert.Equal(text, ShopItemStatus.AmountText(new ItemStat("Health", "", null, level, maxLevel, baseStat, perLevel, unit, true)));
}
