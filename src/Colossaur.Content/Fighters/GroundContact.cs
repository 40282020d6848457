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
    private readonly Dictionary<string, Vector2[]> outlines;

    private GroundContact(FighterRig rig, Dictionary<string, Vector2[]> outlines)
    {
        this.rig = rig;
        this.outlines = outlines;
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
                AddOpaque(sprite, points);
            }
            outlines[part.name] = ConvexHull(points);
        }
        return new GroundContact(design.rig, outlines);
    }

    /// <summary>Raises the hips of <paramref name="clip"/> wherever its pose would dip below the floor.</summary>
    public void Keep(AnimationClip clip)
    {
        int samples = Math.Max(2, (int)MathF.Ceiling(clip.length * SampleRate) + 1);
        var lifts = new float[samples];
        bool lifted = false;
        for (int i = 0; i < samples; i++)
        {
            float time = clip.length * i / (samples - 1);
            lifts[i] = MathF.Max(0, -Lowest(clip, time));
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

    /// <summary>The lowest painted point of the pose at <paramref name="time"/>, in fighter space.</summary>
    private float Lowest(AnimationClip clip, float time)
    {
        var world = new Dictionary<string, Matrix3x2>(StringComparer.Ordinal);
        float lowest = float.MaxValue;
        foreach (var part in rig.parts)
        {
            string path = rig.PathOf(part.name);
            var position = new Vector2(
                Curve(clip, path, AnimatedProperty.PositionX)?.Evaluate(time) ?? part.localPosition.X,
                Curve(clip, path, AnimatedProperty.PositionY)?.Evaluate(time) ?? part.localPosition.Y);
            float degrees = Curve(clip, path, AnimatedProperty.Rotation)?.Evaluate(time) ?? 0;
            var local = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(position);
            var transform = part.parent == null ? local : local * world[part.parent];
            world[part.name] = transform;
            if (outlines.TryGetValue(part.name, out var outline))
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

    /// <summary>Opaque pixels of a part sprite, relative to its joint.</summary>
    private static void AddOpaque(Sprite sprite, List<Vector2> points)
    {
        for (int y = 0; y < sprite.height; y++)
        {
            for (int x = 0; x < sprite.width; x++)
            {
                if (sprite.pixels[4 * (y * sprite.width + x) + 3] <= OpaqueAlpha)
                {
                    continue;
                }
                // Both lower corners of the pixel: the lowest point of the shape is one of them.
                float v = 1 - (y + 1f) / sprite.height;
                points.Add((new Vector2((float)x / sprite.width, v) - sprite.pivot) * sprite.size);
                points.Add((new Vector2((x + 1f) / sprite.width, v) - sprite.pivot) * sprite.size);
            }
        }
    }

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
