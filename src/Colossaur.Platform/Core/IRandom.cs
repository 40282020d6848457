namespace Colossaur.Platform;

/// <summary>The one source of chance in a runtime, replaceable so tests can script rolls.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A uniform float in [0, 1].</summary>
    float Value { get; }
}
