namespace Colossaur.Tests;

/// <summary>A table of window cases; skipped when there is no X display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowHarness.hasDisplay)
        {
            Skip = WindowHarness.NoDisplayMessage;
        }
    }
}
