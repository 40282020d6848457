namespace Colossaur.Tests;

/// <summary>A table of cases that need <see cref="Unwritable"/>; skipped where this machine cannot make a path unwritable.</summary>
public sealed class UnwritableTheoryAttribute : TheoryAttribute
{
    public UnwritableTheoryAttribute()
    {
        if (!Unwritable.possible)
        {
            Skip = "This process cannot make a path unwritable (root without the immutable attribute).";
        }
    }
}
