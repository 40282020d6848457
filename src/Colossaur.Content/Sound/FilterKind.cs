/*
 * Selects the numerator Filter computes; all kinds share one denominator.
 */
namespace Colossaur.Content;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
