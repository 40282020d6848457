using System.Runtime.CompilerServices;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Simplify;

namespace Colossaur.Platform;

/// <summary>
/// The inked area of a sprite as polygons in pixel space (x right, y up from the bottom edge): runs of
/// pixels above the alpha cut-off, stacked into rectangles, united and smoothed off their pixel steps.
/// Kept per sprite until its pixels change, since a runner breaks the same building sprite again and again.
/// </summary>
internal static class OpaqueOutline
{
    /// <summary>Pixels a smoothed edge may stray from the pixel steps; under one step, so the area barely moves.</summary>
    private const double StepTolerance = 0.6;

    private static readonly ConditionalWeakTable<Sprite, Entry> cache = new();

    public static Geometry Of(Sprite sprite, float alphaCutoff)
    {
        byte threshold = Threshold(alphaCutoff);
        lock (cache)
        {
            if (cache.TryGetValue(sprite, out var entry) && entry.version == sprite.version && entry.threshold == threshold)
            {
                return entry.outline;
            }
        }
        var outline = Build(sprite, threshold);
        lock (cache)
        {
            cache.AddOrUpdate(sprite, new Entry(outline, sprite.version, threshold));
        }
        return outline;
    }

    /// <summary>Pixels whose alpha is above the cut-off count as inked.</summary>
    public static byte Threshold(float alphaCutoff) => (byte)Math.Clamp((int)MathF.Floor(alphaCutoff * 255), 0, 254);

    private static Geometry Build(Sprite sprite, byte threshold)
    {
        var factory = Geometry.DefaultFactory;
        var rectangles = new List<Geometry>();
        int width = sprite.width;
        int height = sprite.height;
        var pixels = sprite.pixels;
        var open = new List<Run>();
        var next = new List<Run>();
        var row = new List<(int from, int to)>();
        for (int y = 0; y <= height; y++)
        {
            row.Clear();
            if (y < height && pixels.Length >= width * height * 4)
            {
                CollectRuns(pixels, width, y, threshold, row);
            }
            // A run that continues unchanged into this row grows its rectangle; any other closes it.
            next.Clear();
            int r = 0;
            foreach (var run in open)
            {
                while (r < row.Count && row[r].from < run.from)
                {
                    next.Add(new Run(row[r].from, row[r].to, y));
                    r++;
                }
                if (r < row.Count && row[r].from == run.from && row[r].to == run.to)
                {
                    next.Add(run);
                    r++;
                }
                else
                {
                    rectangles.Add(Rectangle(factory, run, y, height));
                }
            }
            for (; r < row.Count; r++)
            {
                next.Add(new Run(row[r].from, row[r].to, y));
            }
            (open, next) = (next, open);
        }
        if (rectangles.Count == 0)
        {
            return factory.CreatePolygon();
        }
        var united = CascadedPolygonUnion.Union(rectangles);
        return TopologyPreservingSimplifier.Simplify(united, StepTolerance);
    }

    private static void CollectRuns(byte[] pixels, int width, int y, byte threshold, List<(int from, int to)> into)
    {
        int start = -1;
        int rowStart = y * width * 4;
        for (int x = 0; x < width; x++)
        {
            bool inked = pixels[rowStart + x * 4 + 3] > threshold;
            if (inked && start < 0)
            {
                start = x;
            }
            else if (!inked && start >= 0)
            {
                into.Add((start, x));
                start = -1;
            }
        }
        if (start >= 0)
        {
            into.Add((start, width));
        }
    }

    /// <summary>Pixel rows run top down; the outline's y runs up from the bottom edge.</summary>
    private static Polygon Rectangle(GeometryFactory factory, Run run, int endRow, int height)
    {
        double top = height - run.startRow;
        double bottom = height - endRow;
        return factory.CreatePolygon(new[]
        {
            new Coordinate(run.from, bottom),
            new Coordinate(run.to, bottom),
            new Coordinate(run.to, top),
            new Coordinate(run.from, top),
            new Coordinate(run.from, bottom),
        });
    }

    private readonly record struct Run(int from, int to, int startRow);

    private sealed record Entry(Geometry outline, int version, byte threshold);
}
