namespace Colossaur.Platform;

public enum FillMethod
{
    /// <summary>Shows the fillAmount share from the fillOrigin side: 0 left, 1 right.</summary>
    Horizontal,

    /// <summary>Shows the fillAmount share from the fillOrigin side: 0 bottom, 1 top.</summary>
    Vertical,

    /// <summary>A pie of fillAmount × 360° starting at fillOrigin (0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial360,
}
