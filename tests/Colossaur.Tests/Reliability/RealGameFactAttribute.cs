namespace Colossaur.Tests;

/// <summary>A test that runs the built game on an X server of its own; skipped where Xvfb, xdotool or ImageMagick is missing.</summary>
public sealed class RealGameFactAttribute : FactAttribute
{
    public RealGameFactAttribute()
    {
        if (!GameProcess.possible)
        {
            Skip = "Needs Xvfb, xdotool and ImageMagick's import on the PATH.";
        }
    }
}
