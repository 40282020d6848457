using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The player's choices on the settings screen, as kept in the store. Volumes are whole percents; the frame
/// cap is one of <see cref="FrameCaps"/> (0 is off). A stored value that is damaged or unknown reads as its
/// default, with one log line naming it.
/// </summary>
public sealed record PlayerSettings
{
    public const string MasterVolumeKey = "master_volume";
    public const string MusicVolumeKey = "music_volume";
    public const string EffectsVolumeKey = "effects_volume";
    public const string FullscreenKey = "fullscreen";
    public const string VsyncKey = "vsync";
    public const string FrameCapKey = "frame_cap";

    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    public static readonly PlayerSettings Default = new();

    public int masterVolume { get; init; } = 100;

    public int musicVolume { get; init; } = 80;

    public int effectsVolume { get; init; } = 100;

    public bool fullscreen { get; init; }

    public bool vsync { get; init; } = DisplaySettings.Default.vsync;

    public int frameCap { get; init; } = DisplaySettings.Default.frameRateCap;

    public bool screenShake { get; init; } = true;

    public bool hitStop { get; init; } = true;

    /// <summary>How the window paces its frames under these settings.</summary>
    public DisplaySettings display => DisplaySettings.Default with { vsync = vsync, frameRateCap = frameCap };

    public static PlayerSettings Load(IKeyValueStore store, Log log)
    {
        var d = Default;
        return new PlayerSettings
        {
            masterVolume = ReadInt(store, log, MasterVolumeKey, d.masterVolume, IsPercent),
            musicVolume = ReadInt(store, log, MusicVolumeKey, d.musicVolume, IsPercent),
            effectsVolume = ReadInt(store, log, EffectsVolumeKey, d.effectsVolume, IsPercent),
            fullscreen = ReadSwitch(store, log, FullscreenKey, d.fullscreen),
            vsync = ReadSwitch(store, log, VsyncKey, d.vsync),
            frameCap = ReadInt(store, log, FrameCapKey, d.frameCap, v => Array.IndexOf(FrameCaps, v) >= 0),
            screenShake = ReadSwitch(store, log, FeelSettings.ScreenShakeKey, d.screenShake),
            hitStop = ReadSwitch(store, log, FeelSettings.HitStopKey, d.hitStop),
        };
    }

    /// <summary>Writes every value and flushes, so the choice outlives a crash.</summary>
    public void Save(IKeyValueStore store)
    {
        store.SetInt(MasterVolumeKey, masterVolume);
        store.SetInt(MusicVolumeKey, musicVolume);
        store.SetInt(EffectsVolumeKey, effectsVolume);
        store.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        store.SetInt(VsyncKey, vsync ? 1 : 0);
        store.SetInt(FrameCapKey, frameCap);
        store.SetInt(FeelSettings.ScreenShakeKey, screenShake ? 1 : 0);
        store.SetInt(FeelSettings.HitStopKey, hitStop ? 1 : 0);
        store.Flush();
    }

    /// <summary>The frame cap after <paramref name="cap"/> in the screen's cycle.</summary>
    public static int NextFrameCap(int cap) => FrameCaps[(Array.IndexOf(FrameCaps, cap) + 1) % FrameCaps.Length];

    private static bool IsPercent(int value) => value is >= 0 and <= 100;

    private static bool ReadSwitch(IKeyValueStore store, Log log, string key, bool fallback) =>
        ReadInt(store, log, key, fallback ? 1 : 0, v => v is 0 or 1) == 1;

    private static int ReadInt(IKeyValueStore store, Log log, string key, int fallback, Func<int, bool> isValid)
    {
        if (!store.HasKey(key))
        {
            return fallback;
        }
        // A sentinel no valid value takes: a text where a number belongs reads as it too.
        const int Damaged = int.MinValue;
        int value = store.GetInt(key, Damaged);
        if (value != Damaged && isValid(value))
        {
            return value;
        }
        log.Warning($"Setting '{key}' has a damaged or unknown value; using the default {fallback}.");
        return fallback;
    }
}
