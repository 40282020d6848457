namespace Colossaur.Platform;

/// <summary>A source clip of a state machine and the clip played in its place (none: the source itself).</summary>
public readonly record struct ClipOverride(AnimationClip source, AnimationClip? replacement);
