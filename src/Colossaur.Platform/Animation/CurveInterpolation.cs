namespace Colossaur.Platform;

public enum CurveInterpolation
{
    Linear,

    /// <summary>Cubic through the keys, tangents from the neighbours, flat at both ends.</summary>
    Smooth,
}
