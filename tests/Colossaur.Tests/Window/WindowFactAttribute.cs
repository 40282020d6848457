namespace Colossaur.Tests;

/// <summary>A test that opens the real game window; skipped when there is no X display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowHarness.hasDisplay)
        {
            Skip = WindowHarness.NoDisplayMessage;
        }
    }
}
