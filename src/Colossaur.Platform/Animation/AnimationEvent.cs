namespace Colossaur.Platform;

/// <summary>A call, at a time of a clip, of the handler registered under <paramref name="functionName"/>, with a text argument.</summary>
public sealed record AnimationEvent(float time, string functionName, string argument);
