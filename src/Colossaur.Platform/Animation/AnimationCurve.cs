/*
 * Turns a time into a value by finding the two keyframes around it and blending them, either in a
 * straight line or along a cubic with computed slopes. The keys are copied and sorted once at
 * construction, and Evaluate relies on that order and on there being at least one key.
 */
namespace Colossaur.Platform;

/// <summary>A value over time, defined by keyframes sorted by time; held constant before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keyframes)
    {
        if (keyframes.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one keyframe.", nameof(keyframes));
        }
        this.interpolation = interpolation;
        // Cloned before sorting so that the caller's array keeps its order and later changes to it
        // do not reach the curve.
        keys = (Keyframe[])keyframes.Clone();
        Array.Sort(keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public CurveInterpolation interpolation { get; }

    /// <summary>Keys from alternating time, value pairs: Linear(0, 1, 0.5f, 2).</summary>
    public static AnimationCurve Linear(params float[] timeValuePairs) => new(CurveInterpolation.Linear, Pairs(timeValuePairs));

    public static AnimationCurve Smooth(params float[] timeValuePairs) => new(CurveInterpolation.Smooth, Pairs(timeValuePairs));

    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Linear, new Keyframe(0, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].time || keys.Length == 1)
        {
            return keys[0].value;
        }
        int last = keys.Length - 1;
        if (time >= keys[last].time)
        {
            return keys[last].value;
        }
        int i = 0;
        // The checks above put time strictly between the first and last keys, so i + 1 stays in
        // range.
        while (keys[i + 1].time < time)
        {
            i++;
        }
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.time - a.time;
        if (span <= 0)
        {
            return b.value;
        }
        // Position within the segment, 0 to 1: Linear(0, 1, 0.5f, 2) at 0.25 gives s = 0.5 and a
        // value of 1.5.
        float s = (time - a.time) / span;
        if (interpolation == CurveInterpolation.Linear)
        {
            return a.value + (b.value - a.value) * s;
        }
        // Slopes are per second; multiplying by the span fits them to s, which runs from 0 to 1.
        float ta = Tangent(i) * span;
        float tb = Tangent(i + 1) * span;
        float s2 = s * s;
        float s3 = s2 * s;
        // Cubic Hermite blend: keys (0, 0), (1, 1), (2, 4) at time 0.5 have ta = 0 and tb = 2,
        // giving 0.5 - 0.25 = 0.25.
        return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * ta + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * tb;
    }

    private float Tangent(int i)
    {
        // Flat at both ends, so a smooth curve eases out of its first key and into its last.
        if (i == 0 || i == keys.Length - 1)
        {
            return 0;
        }
        float dt = keys[i + 1].time - keys[i - 1].time;
        return dt <= 0 ? 0 : (keys[i + 1].value - keys[i - 1].value) / dt;
    }

    private static Keyframe[] Pairs(float[] timeValuePairs)
    {
        if (timeValuePairs.Length == 0 || timeValuePairs.Length % 2 != 0)
        {
            throw new ArgumentException("Keys come as time, value pairs.", nameof(timeValuePairs));
        }
        var result = new Keyframe[timeValuePairs.Length / 2];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Keyframe(timeValuePairs[2 * i], timeValuePairs[2 * i + 1]);
        }
        return result;
    }
}
