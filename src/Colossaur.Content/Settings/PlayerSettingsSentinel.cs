using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Holds the player's settings for the runtime: read from the store when made, their volumes put on the
/// mixer at once. The host reads <see cref="current"/> for the window's mode and pace and applies a change
/// when the reference changes. It sits on the services object kept across loads.
/// </summary>
public sealed class PlayerSettingsSentinel : Component
{
    public PlayerSettings current { get; private set; } = PlayerSettings.Default;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(this);
            return;
        }
        current = PlayerSettings.Load(runtime.Store, runtime.Log);
        ApplyVolumes();
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>The runtime's settings, or the defaults where none are installed.</summary>
    public static PlayerSettings For(Runtime runtime) => ServiceInstance.Of<PlayerSettingsSentinel>(runtime)?.current ?? PlayerSettings.Default;

    /// <summary>Takes new settings: stored at once and heard at once; the window follows on its next frame.</summary>
    public static void Change(Runtime runtime, PlayerSettings settings)
    {
        if (ServiceInstance.Of<PlayerSettingsSentinel>(runtime) is not { } sentinel)
        {
            return;
        }
        sentinel.current = settings;
        settings.Save(runtime.Store);
        sentinel.ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        var audio = runtime.Audio;
        audio.masterVolume = current.masterVolume / 100f;
        audio.musicVolume = current.musicVolume / 100f;
        audio.effectsVolume = current.effectsVolume / 100f;
    }
}
