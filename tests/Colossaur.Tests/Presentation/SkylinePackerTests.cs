/*
 * Tests a packer that hands out positions for rectangles inside a fixed area. Identical rectangles
 * check exact capacity, a long seeded mix checks bounds, overlap and density, and bad sizes check
 * refusal. One packer is filled step by step within a test, so the result of a TryPlace call
 * depends on the calls before it.
 */
using Colossaur.Desktop;

namespace Colossaur.Tests;

public class SkylinePackerTests
{
    /// <summary>
    /// Capacity is columns times rows: 256 / 64 gives 4 by 4, so 16. For 100 with 30 by 50 it is 3
    /// columns by 2 rows, and the 10-wide strip left over must not take a seventh.
    /// </summary>
    [Theory]
    [InlineData(256, 64, 64, 16)]
    [InlineData(256, 256, 256, 1)]
    [InlineData(100, 30, 50, 6)]
    public void Equal_rectangles_fill_the_area_without_gaps(int size, int width, int height, int fitting)
    {
        var packer = new SkylinePacker(size, size);
        for (int i = 0; i < fitting; i++)
        {
            Assert.True(packer.TryPlace(width, height, out _, out _), $"rectangle {i} found no room");
        }
        Assert.False(packer.TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void Mixed_rectangles_stay_inside_and_never_overlap()
    {
        var packer = new SkylinePacker(512, 512);
        // The fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(7);
        var placed = new List<(int x, int y, int w, int h)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(1, 90);
            int h = random.Next(1, 90);
            if (packer.TryPlace(w, h, out int x, out int y))
            {
                placed.Add((x, y, w, h));
            }
        }

        Assert.All(placed, r => Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.w <= 512 && r.y + r.h <= 512, $"{r} sticks out"));
        for (int a = 0; a < placed.Count; a++)
        {
            for (int b = a + 1; b < placed.Count; b++)
            {
                var (p, q) = (placed[a], placed[b]);
                bool apart = p.x + p.w <= q.x || q.x + q.w <= p.x || p.y + p.h <= q.y || q.y + q.h <= p.y;
                Assert.True(apart, $"{p} overlaps {q}");
            }
        }
        // Bottom-left placement wastes little: most of the area holds something before room runs out.
        long area = placed.Sum(r => (long)r.w * r.h);
        Assert.True(area > 0.7 * 512 * 512, $"only {area} of {512 * 512} pixels used");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(129, 10)]
    [InlineData(10, 129)]
    public void Empty_or_oversized_rectangles_are_refused(int width, int height)
    {
        var packer = new SkylinePacker(128, 128);
        Assert.False(packer.TryPlace(width, height, out _, out _));
        // A refused rectangle must leave no trace: the whole area still has to fit afterwards, at
        // the origin.
        Assert.True(packer.TryPlace(128, 128, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
    }
}
