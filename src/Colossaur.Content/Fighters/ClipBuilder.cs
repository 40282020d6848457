using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Writes a fighter clip in the terms an animator thinks in: joint angles in degrees and offsets from the
/// rest pose of the rig, keyed at times in seconds, eased through the keys.
/// </summary>
internal sealed class ClipBuilder
{
    private readonly AnimationClip clip;
    private readonly Func<string, Vector2> restPosition;

    public ClipBuilder(string name, float length, bool loop, Func<string, Vector2> restPosition)
    {
        clip = new AnimationClip(name, length, loop);
        this.restPosition = restPosition;
    }

    public float length => clip.length;

    /// <summary>Local rotation keys as time, degrees pairs.</summary>
    public ClipBuilder Turn(string path, params float[] timeDegreePairs)
    {
        clip.SetCurve(path, AnimatedProperty.Rotation, AnimationCurve.Smooth(timeDegreePairs));
        return this;
    }

    /// <summary>Offsets from the part's rest position as time, dx, dy triples.</summary>
    public ClipBuilder Shift(string path, params float[] timeDxDyTriples)
    {
        var rest = restPosition(path);
        int n = timeDxDyTriples.Length / 3;
        var xs = new float[n * 2];
        var ys = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            float t = timeDxDyTriples[3 * i];
            xs[2 * i] = t;
            xs[2 * i + 1] = rest.X + timeDxDyTriples[3 * i + 1];
            ys[2 * i] = t;
            ys[2 * i + 1] = rest.Y + timeDxDyTriples[3 * i + 2];
        }
        clip.SetCurve(path, AnimatedProperty.PositionX, AnimationCurve.Smooth(xs));
        clip.SetCurve(path, AnimatedProperty.PositionY, AnimationCurve.Smooth(ys));
        return this;
    }

    /// <summary>Uniform scale keys (time, factor pairs) on both axes.</summary>
    public ClipBuilder Scale(string path, params float[] timeFactorPairs)
    {
        var curve = AnimationCurve.Smooth(timeFactorPairs);
        clip.SetCurve(path, AnimatedProperty.ScaleX, curve);
        clip.SetCurve(path, AnimatedProperty.ScaleY, curve);
        return this;
    }

    public ClipBuilder Event(float time, string functionName, string argument = "")
    {
        clip.AddEvent(time, functionName, argument);
        return this;
    }

    public AnimationClip Build() => clip;
}
