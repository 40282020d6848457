namespace Colossaur.Content;

/// <summary>
/// How the window paces its frames: the game's defaults, which a settings screen can replace with the
/// player's own. Software GL and many virtual machines ignore vsync, so the cap is what holds the pace there.
/// </summary>
public sealed record DisplaySettings
{
    public static readonly DisplaySettings Default = new();

    /// <summary>Waits for the display's refresh where the driver honours it.</summary>
    public bool vsync { get; init; } = true;

    /// <summary>Frames per second at most; 0 leaves the loop uncapped.</summary>
    public int frameRateCap { get; init; } = 60;

    /// <summary>Frames per second while the window is not focused; 0 keeps the focused pace.</summary>
    public int unfocusedFrameRate { get; init; } = 5;

    /// <summary>As fast as the machine draws: for measuring the host and for tests that step it by hand.</summary>
    public static DisplaySettings Uncapped { get; } = new() { vsync = false, frameRateCap = 0, unfocusedFrameRate = 0 };
}
