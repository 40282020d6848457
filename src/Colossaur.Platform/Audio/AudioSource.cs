namespace Colossaur.Platform;

/// <summary>
/// Plays a clip at its volume and pitch, once or looping, plus any number of overlapping one-shots.
/// Changing volume or pitch reaches its main voice at once. Disabling or destroying it stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private int voice;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0, 1);
            Refresh();
        }
    }

    /// <summary>Playback speed: 2 plays an octave up in half the time.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = value;
            Refresh();
        }
    }

    public bool loop { get; set; }

    public bool playOnStart { get; set; }

    public bool mute { get; set; }

    /// <summary>Plays on the mixer's music channel rather than the effects'.</summary>
    public bool isMusic { get; set; }

    /// <summary>The main voice (from Play) is sounding; one-shots do not count.</summary>
    public bool isPlaying => voice != 0 && runtime.Audio.IsPlaying(voice);

    /// <summary>Starts the clip from the beginning, replacing what Play started before.</summary>
    public void Play()
    {
        StopMain();
        if (!isActiveAndEnabled || mute)
        {
            return;
        }
        if (clip == null)
        {
            Log.Warning($"AudioSource on '{name}' has no clip to play.");
            return;
        }
        voice = runtime.Audio.Play(clip, volumeValue, pitchValue, loop, this);
    }

    /// <summary>Stops the main voice and this source's one-shots.</summary>
    public void Stop()
    {
        voice = 0;
        runtime.Audio.StopAll(this);
    }

    /// <summary>Plays a clip over whatever sounds, at this source's volume × <paramref name="volumeScale"/> and pitch.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled || mute)
        {
            return;
        }
        runtime.Audio.Play(oneShot, volumeValue * Math.Max(volumeScale, 0), pitchValue, false, this, isOneShot: true);
    }

    protected internal override void OnStart()
    {
        if (playOnStart && clip != null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private void StopMain()
    {
        if (voice != 0)
        {
            runtime.Audio.Stop(voice);
            voice = 0;
        }
    }

    private void Refresh()
    {
        if (voice != 0)
        {
            runtime.Audio.Update(voice, volumeValue, pitchValue);
        }
    }
}
