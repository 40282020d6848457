namespace Colossaur.Platform;

/// <summary>One animated property of the object at <paramref name="path"/> (child names below the animator's object; "" is the object itself).</summary>
public sealed record ClipCurve(string path, AnimatedProperty property, AnimationCurve curve);
