namespace Colossaur.Tests;

/// <summary>A table of cases that run the built game on an X server of its own; skipped where Xvfb, xdotool or ImageMagick is missing.</summary>
public sealed class RealGameTheoryAttribute : TheoryAttribute
{
    public RealGameTheoryAttribute()
    {
        if (!GameProcess.possible)
        {
            Skip = "Needs Xvfb, xdotool and ImageMagick's import on the PATH.";
        }
    }
}
