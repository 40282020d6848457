using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Keeps a fighter's grounded poses on the floor: wherever a clip would take a painted part below the feet
/// line (y = 0), the hips rise just enough that the lowest part touches it. The parts' shapes are those of the
/// basic items: a bigger item (spikes, fur) may dip a hair into the floor rather than every outfit float.
/// </summary>
internal sealed class GroundContact
{
    private const float SampleRate = 60;
    private const byte OpaqueAlpha = 128;

    private readonly FighterRig rig;

    // By part, in the rig's order (parents first): each part's parent, its object path and its hull (or null).
    private readonly int[] parents;
    private readonly Dictionary<string, int> partOfPath = new(StringComparer.Ordinal);
    private readonly Vector2[]?[] outlines;

    // One pose's curves and joints, reused from sample to sample.
    private readonly AnimationCurve?[] moveX;
    private readonly AnimationCurve?[] moveY;
    private readonly AnimationCurve?[] turn;
    private readonly Matrix3x2[] world;

    private GroundContact(FighterRig rig, Dictionary<string, Vector2[]> outlinesByName)
    {
        this.rig = rig;
        int count = rig.parts.Count;
        parents = new int[count];
        outlines = new Vector2[]?[count];
        var indexOf = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var part = rig.parts[i];
            indexOf[part.name] = i;
            parents[i] = part.parent == null ? -1 : indexOf[part.parent];
            partOfPath.TryAdd(rig.PathOf(part.name), i);
            outlines[i] = outlinesByName.GetValueOrDefault(part.name);
        }
        moveX = new AnimationCurve?[count];
        moveY = new AnimationCurve?[count];
        turn = new AnimationCurve?[count];
        world = new Matrix3x2[count];
    }

    /// <summary>The contact of a design's basic parts as painted in its first colour scheme (the shapes are the same in all).</summary>
    public static GroundContact Of(FighterDesign design)
    {
        SpriteAtlas? atlas = FighterArt.Atlas(design.palettes[0].atlasName);
        var outlines = new Dictionary<string, Vector2[]>(StringComparer.Ordinal);
        foreach (var part in design.rig.parts)
        {
            if (!part.hasSprite || atlas == null)
            {
                continue;
            }
            var points = new List<Vector2>();
            if (atlas.GetSprite($"{design.ItemName(part.region, design.VariantsOf(part.region)[0])}_{part.name}") is { } sprite)
            {
                AddOutline(sprite, points);
            }
            outlines[part.name] = ConvexHull(points);
        }
        return new GroundContact(design.rig, outlines);
    }

    /// <summary>Raises the hips of <paramref name="clip"/> wherever its pose would dip below the floor.</summary>
    public void Keep(AnimationClip clip)
    {
        int samples = Math.Max(2, (int)MathF.Ceiling(clip.length * SampleRate) + 1);
        FindCurves(clip);
        var lifts = new float[samples];
        bool lifted = false;
        for (int i = 0; i < samples; i++)
        {
            float time = clip.length * i / (samples - 1);
            lifts[i] = MathF.Max(0, -Lowest(time));
            lifted |= lifts[i] > 0;
        }
        if (!lifted)
        {
            return;
        }
        var hips = Curve(clip, RigPaths.hips, AnimatedProperty.PositionY);
        float rest = rig.Find("hips")!.localPosition.Y;
        var keys = new float[2 * samples];
        for (int i = 0; i < samples; i++)
        {
            float time = clip.length * i / (samples - 1);
            keys[2 * i] = time;
            keys[2 * i + 1] = (hips?.Evaluate(time) ?? rest) + lifts[i];
        }
        clip.SetCurve(RigPaths.hips, AnimatedProperty.PositionY, AnimationCurve.Linear(keys));
    }

    /// <summary>Each part's position and rotation curves in the clip (the first of each, as the animator reads them).</summary>
    private void FindCurves(AnimationClip clip)
    {
        Array.Clear(moveX);
        Array.Clear(moveY);
        Array.Clear(turn);
        foreach (var curve in clip.curves)
        {
            if (!partOfPath.TryGetValue(curve.path, out int part))
            {
                continue;
            }
            var slot = curve.property switch
            {
                AnimatedProperty.PositionX => moveX,
                AnimatedProperty.PositionY => moveY,
                AnimatedProperty.Rotation => turn,
                _ => null,
            };
            if (slot != null)
            {
                slot[part] ??= curve.curve;
            }
        }
    }

    /// <summary>The lowest painted point of the pose at <paramref name="time"/> of the clip whose curves were found, in fighter space.</summary>
    private float Lowest(float time)
    {
        float lowest = float.MaxValue;
        for (int i = 0; i < parents.Length; i++)
        {
            var rest = rig.parts[i].localPosition;
            var position = new Vector2(moveX[i]?.Evaluate(time) ?? rest.X, moveY[i]?.Evaluate(time) ?? rest.Y);
            float degrees = turn[i]?.Evaluate(time) ?? 0;
            var local = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(position);
            var transform = parents[i] < 0 ? local : local * world[parents[i]];
            world[i] = transform;
            if (outlines[i] is { } outline)
            {
                foreach (var point in outline)
                {
                    lowest = MathF.Min(lowest, Vector2.Transform(point, transform).Y);
                }
            }
        }
        return lowest == float.MaxValue ? 0 : lowest;
    }

    private static AnimationCurve? Curve(AnimationClip clip, string path, AnimatedProperty property)
    {
        foreach (var curve in clip.curves)
        {
            if (curve.path == path && curve.property == property)
            {
                return curve.curve;
            }
        }
        return null;
    }

    /// <summary>
    /// The lower corners of a part sprite's opaque pixels that can lie on their hull, relative to its joint: on
    /// each vertical pixel edge only the highest and the lowest corner.
    /// </summary>
    private static void AddOutline(Sprite sprite, List<Vector2> points)
    {
        int width = sprite.width;
        int height = sprite.height;
        var pixels = sprite.pixels;
        // The rows of the topmost and bottommost opaque pixel of each column; an empty column keeps top > bottom.
        var top = new int[width];
        var bottom = new int[width];
        Array.Fill(top, height);
        Array.Fill(bottom, -1);
        for (int y = 0; y < height; y++)
        {
            int row = 4 * y * width;
            for (int x = 0; x < width; x++)
            {
                if (pixels[row + 4 * x + 3] > OpaqueAlpha)
                {
                    top[x] = Math.Min(top[x], y);
                    bottom[x] = y;
                }
            }
        }
        // Edge x is the left edge of column x and the right edge of column x - 1.
        for (int x = 0; x <= width; x++)
        {
            int highest = Math.Min(x < width ? top[x] : height, x > 0 ? top[x - 1] : height);
            int lowest = Math.Max(x < width ? bottom[x] : -1, x > 0 ? bottom[x - 1] : -1);
            if (lowest < 0)
            {
                continue;
            }
            float u = (float)x / width;
            points.Add(Corner(sprite, u, lowest));
            if (highest != lowest)
            {
                points.Add(Corner(sprite, u, highest));
            }
        }
    }

    /// <summary>The lower corner at <paramref name="u"/> of the pixel in row <paramref name="y"/>.</summary>
    private static Vector2 Corner(Sprite sprite, float u, int y) =>
        (new Vector2(u, 1 - (y + 1f) / sprite.height) - sprite.pivot) * sprite.size;

    /// <summary>Andrew's monotone chain: the lowest point of any rotation of the shape is a corner of its hull.</summary>
    private static Vector2[] ConvexHull(List<Vector2> points)
    {
        if (points.Count < 3)
        {
            return points.ToArray();
        }
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[2 * points.Count];
        int k = 0;
        for (int i = 0; i < points.Count; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
            {
                k--;
            }
            hull[k++] = points[i];
        }
        for (int i = points.Count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
            {
                k--;
            }
            hull[k++] = points[i];
        }
        return hull[..(k - 1)];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
