using Colossaur.Content;

namespace Colossaur.Desktop;

/// <summary>How the host opens its window. Measurement runs pick a probe through COLOSSAUR_PROBE.</summary>
public sealed class HostOptions
{
    public const string ProbeVariable = "COLOSSAUR_PROBE";

    public int width { get; init; } = 1280;

    public int height { get; init; } = 720;

    /// <summary>Vsync and frame rates; measurements of the host's speed draw uncapped.</summary>
    public DisplaySettings display { get; init; } = DisplaySettings.Default;

    /// <summary>The window takes the player's stored mode and pace over <see cref="display"/>; off for measurement runs.</summary>
    public bool followsPlayerSettings { get; init; }

    public string fontFolder { get; init; } = FontLibrary.defaultFolder;

    /// <summary>A measurement run's probe (see <see cref="HostProbe"/>); empty for the game.</summary>
    public string probe { get; init; } = "";

    public static HostOptions FromEnvironment()
    {
        string probe = Environment.GetEnvironmentVariable(ProbeVariable) ?? "";
        return new HostOptions
        {
            probe = probe,
            display = probe == "benchmark" || (HostProbe.TimesScene(probe) && !probe.EndsWith("-capped", StringComparison.Ordinal))
                ? DisplaySettings.Uncapped
                : DisplaySettings.Default,
            followsPlayerSettings = probe.Length == 0,
        };
    }
}
