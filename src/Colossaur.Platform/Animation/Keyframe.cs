/*
 * Pairs a time with a value, immutable once built.
 */
namespace Colossaur.Platform;

/// <summary>
/// Two keys are equal only when both floats match, without tolerance.
/// </summary>
public readonly record struct Keyframe(float time, float value);
