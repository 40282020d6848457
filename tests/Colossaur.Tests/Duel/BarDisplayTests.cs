/*
 * Checks how ObjectBarDisplay turns a maximum and a current value into a row of blocks. Bar sets
 * up a canvas, a container, a fixed stat source and the bar itself, then runs one step, after
 * which the blocks can be read. Tests change the stat and step again to see the fills, or alter
 * the setup through the configure callback. Widths and Fills read the blocks in order from the
 * left.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BarDisplayTests
{
    /// <summary>
    /// A source whose values the test sets by hand. It ignores the stat id, so the bar reads the
    /// same numbers whichever stat it asks for.
    /// </summary>
    private sealed class FixedStat : Component, LinkableStat
    {
        public float current;
        public float max;

        public float GetStat(int statId) => current;

        public float GetMaxStat(int statId) => max;
    }

    /// <summary>
    /// The block is 60 wide with anchor and pivot on its left edge, so anchoredPosition.X is where
    /// the block begins and neighbours line up by adding widths.
    /// </summary>
    private static readonly Template Block = new("Block", rt =>
    {
        var block = rt.CreateObject("block");
        var rect = block.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
        rect.pivot = new Vector2(0, 0.5f);
        rect.sizeDelta = new Vector2(60, 20);
        block.AddComponent<TargetImage>().target = block.AddComponent<Image>();
        return block;
    });

    private static (Runtime runtime, ObjectBarDisplay bar, FixedStat stat) Bar(float max, float containerWidth, Action<ObjectBarDisplay>? configure = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var container = runtime.CreateObject("container", canvas).AddComponent<RectTransform>();
        container.sizeDelta = new Vector2(containerWidth, 30);
        var stat = runtime.CreateObject("fighter").AddComponent<FixedStat>();
        stat.max = max;
        stat.current = max;
        var bar = runtime.CreateObject("HP Bar", canvas).AddComponent<ObjectBarDisplay>(b =>
        {
            b.linkObject = stat.sceneObject;
            b.displayBlock = Block;
            b.displayContainer = container;
            b.amountPerBlock = 100;
            // Runs after the defaults, so a test can replace any of them, even with null.
            configure?.Invoke(b);
        });
        runtime.Step(1f / 60);
        return (runtime, bar, stat);
    }

    private static float[] Widths(ObjectBarDisplay bar) =>
        bar.blocks.Select(b => b.GetComponent<RectTransform>()!.sizeDelta.X).ToArray();

    private static float[] Fills(ObjectBarDisplay bar) =>
        bar.blocks.Select(b => b.GetComponent<TargetImage>()!.target!.fillAmount).ToArray();

    [Fact]
    public void PartialLastBlockIsNarrowerAndFillsLeftToRight()
    {
        // 250 at 100 per block gives two full blocks and one worth 50, which is half of 60 wide.
        // The blocks start at 0, 60 and 120.
        var (runtime, bar, stat) = Bar(250, 500);
        Assert.Equal(new[] { 60f, 60f, 30f }, Widths(bar));
        Assert.Equal(new[] { 0f, 60f, 120f }, bar.blocks.Select(b => b.GetComponent<RectTransform>()!.anchoredPosition.X));
        stat.current = 180;
        runtime.Step(1f / 60);
        var fills = Fills(bar);
        Assert.Equal(1f, fills[0]);
        // Of 180, the first block takes 100 and the second the remaining 80 of its 100, so the
        // third is empty.
        Assert.Equal(0.8f, fills[1], 4);
        Assert.Equal(0f, fills[2]);
    }

    /// <summary>
    /// Stretching shares 500 among 2.5 blocks: 200, 200 and 100. Compressing fits ten blocks, 600
    /// wide at full size, into 500 at 50 each. With neither, a maximum of 40 gives one block of 40
    /// percent of 60, which is 24.
    /// </summary>
    [Theory]
    [InlineData(250, 500, true, false, new[] { 200f, 200f, 100f })]
    [InlineData(1000, 500, false, true, new[] { 50f, 50f, 50f, 50f, 50f, 50f, 50f, 50f, 50f, 50f })]
    [InlineData(40, 500, false, false, new[] { 24f })]
    public void StretchAndCompressFitTheContainer(float max, float container, bool stretch, bool compress, float[] widths)
    {
        var (_, bar, _) = Bar(max, container, b =>
        {
            b.stretchBlock = stretch;
            b.compressBlock = compress;
        });
        var actual = Widths(bar);
        Assert.Equal(widths.Length, actual.Length);
        for (int i = 0; i < widths.Length; i++)
        {
            Assert.Equal(widths[i], actual[i], 3);
        }
    }

    [Fact]
    public void SmallMaximumFillsRelativeToItsOwnShare()
    {
        var (runtime, bar, stat) = Bar(40, 500);
        // The only block stands for 40 and not 100, so 20 fills half of it and not a fifth.
        stat.current = 20;
        runtime.Step(1f / 60);
        Assert.Equal(0.5f, Fills(bar)[0], 4);
    }

    [Fact]
    public void MissingSourceOrContainerIsReported()
    {
        // A missing source is merely noted as information, whereas a missing container is logged
        // as an error. Neither throws, and both leave the bar without blocks.
        var (runtime, bar, _) = Bar(100, 500, b => b.linkObject = null);
        Assert.Contains((LogLevel.Info, "HP Bar has no link target!"), runtime.Log.Lines);
        Assert.Empty(bar.blocks);

        var (runtime2, bar2, _) = Bar(100, 500, b => b.displayContainer = null);
        Assert.Contains((LogLevel.Error, "Bar Display has no container!"), runtime2.Log.Lines);
        Assert.Contains((LogLevel.Error, "Bar Display HP Bar cannot display"), runtime2.Log.Lines);
        Assert.Empty(bar2.blocks);
    }

    /// <summary>
    /// NaN is among the cases because it fails every comparison, so a plain test for zero or less
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-50f)]
    [InlineData(float.NaN)]
    public void AnAmountPerBlockOfZeroOrLessWarnsAndShowsNoBlocks(float perBlock)
    {
        var (runtime, bar, _) = Bar(250, 500, b => b.amountPerBlock = perBlock);
        // A second step checks that the bar still has no blocks on a later update.
        runtime.Step(1f / 60);

        Assert.Empty(bar.blocks);
        Assert.Contains(runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text.StartsWith("Bar Display HP Bar has an amount per block of"));
    }
}
