/*
 * Collects the curves and events of one animation through chainable calls that return the clip
 * itself. Name, length and looping are fixed at construction; curves are kept one per path and
 * property, and events stay in time order as they are added.
 */
namespace Colossaur.Platform;

/// <summary>Authored motion: curves on child objects by path and timed events. Built once, shared read-only.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curveList = new();
    private readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length, bool isLooping = false)
    {
        this.name = name;
        this.length = MathF.Max(length, MinLength);
        this.isLooping = isLooping;
    }

    /// <summary>Shortest length a clip can have, so that normalised time is always defined.</summary>
    public const float MinLength = 1f / 1000;

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public bool isLooping { get; }

    public IReadOnlyList<ClipCurve> curves => curveList;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        // Setting the same path and property again replaces the curve in its place, so no two
        // curves drive one value.
        for (int i = 0; i < curveList.Count; i++)
        {
            if (curveList[i].path == path && curveList[i].property == property)
            {
                curveList[i] = new ClipCurve(path, property, curve);
                return this;
            }
        }
        curveList.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, string argument = "")
    {
        // Times outside the clip are pulled to its start or end.
        var e = new AnimationEvent(Math.Clamp(time, 0, length), functionName, argument);
        int at = eventList.Count;
        // Walks back from the end past later events only, so events with equal times keep the
        // order they were added in.
        while (at > 0 && eventList[at - 1].time > e.time)
        {
            at--;
        }
        eventList.Insert(at, e);
        return this;
    }

    public override string ToString() => name;
}
