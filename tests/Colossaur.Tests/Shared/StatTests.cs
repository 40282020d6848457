/*
 * Checks that a Stat computes its value from the base and the modifiers still active, so that
 * removing a source leaves no rounding error behind. Modifiers are grouped by source, and one
 * RemoveSource call drops all of a source's additions and factors. The comparisons are exact,
 * without a tolerance, because a tiny drift is just what they are meant to catch.
 */
using Colossaur.Game;

namespace Colossaur.Tests;

public class StatTests
{
    // Amounts that do not survive a naive subtract-or-divide undo in single precision.
    private static readonly StatModifier[] Mix =
    [
        new("item", StatModifierKind.Add, 0.1f),
        new("rage", StatModifierKind.Multiply, 1.1f),
        new("item", StatModifierKind.Add, 3.3f),
        new("size", StatModifierKind.Multiply, 0.7f),
        new("size", StatModifierKind.Add, -1.7f),
        new("boost", StatModifierKind.Add, 12.34567f),
    ];

    [Theory]
    [InlineData("item rage size boost")]
    [InlineData("boost size rage item")]
    [InlineData("rage boost item size")]
    [InlineData("size item boost rage")]
    public void RemovingSourcesInAnyOrderLeavesWhatTheRestAddAndFinallyTheExactBase(string removalOrder)
    {
        const float baseValue = 7.77f;
        var stat = new Stat(baseValue);
        foreach (var modifier in Mix)
        {
            stat.AddModifier(modifier);
        }
        var removed = new HashSet<string>();
        foreach (var source in removalOrder.Split(' '))
        {
            Assert.True(stat.RemoveSource(source));
            removed.Add(source);
            // A second stat is built from the modifiers that remain, in the same order as in Mix,
            // so both round alike and can be compared exactly.
            var expected = new Stat(baseValue);
            foreach (var modifier in Mix)
            {
                if (!removed.Contains((string)modifier.source))
                {
                    expected.AddModifier(modifier);
                }
            }
            Assert.Equal(expected.value, stat.value);
        }
        Assert.Equal(baseValue, stat.value);
        // Four removals clear all six modifiers, because "item" and "size" own two each.
        Assert.Empty(stat.activeModifiers);
    }

    [Fact]
    public void FactorsScaleTheBaseAndEveryAdditionWhicheverCameFirst()
    {
        var stat = new Stat(10);
        stat.Multiply("rage", 2);
        stat.Add("item", 5);
        // The sum comes before the factor: (10 + 5) × 2 = 30, although the factor was added first.
        // Taking them in order of arrival would give 25. With the base at 20 below, it is (20 + 5)
        // × 2 = 50.
        Assert.Equal(30, stat.value);

        stat.baseValue = 20;
        Assert.Equal(50, stat.value);
        Assert.False(stat.RemoveSource("nobody"));
        Assert.True(stat.HasSource("rage"));

        // Reset sets a new base and drops the modifiers too; with the factor kept, the value would
        // be 8.
        stat.Reset(4);
        Assert.Equal(4, stat.value);
        Assert.False(stat.HasSource("rage"));
    }

    [Fact]
    public void AnUndoneMultiplyGivesBackTheExactNumberADivideWouldNot()
    {
        var stat = new Stat(0.3f);
        for (int i = 0; i < 50; i++)
        {
            // The loop number serves as the source for both modifiers, so one removal by an equal
            // number must take back the pair.
            stat.Multiply(i, 1.37f);
            stat.Add(i, 0.013f);
        }
        for (int i = 49; i >= 0; i--)
        {
            stat.RemoveSource(i);
        }
        Assert.Equal(0.3f, stat.value);
    }
}
