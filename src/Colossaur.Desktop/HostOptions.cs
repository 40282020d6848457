namespace Colossaur.Desktop;

/// <summary>How the host opens its window. Measurement runs pick a probe through COLOSSAUR_PROBE.</summary>
public sealed class HostOptions
{
    public const string ProbeVariable = "COLOSSAUR_PROBE";

    public int width { get; init; } = 1280;

    public int height { get; init; } = 720;

    /// <summary>Waits for the display's refresh; measurements turn it off.</summary>
    public bool vsync { get; init; } = true;

    public string fontFolder { get; init; } = FontLibrary.defaultFolder;

    /// <summary>"benchmark", "startup" or "audio" for measurement runs; empty for the game.</summary>
    public string probe { get; init; } = "";

    public static HostOptions FromEnvironment()
    {
        string probe = Environment.GetEnvironmentVariable(ProbeVariable) ?? "";
        return new HostOptions { probe = probe, vsync = probe.Length == 0 };
    }
}
