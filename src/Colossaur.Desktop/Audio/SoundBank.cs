/*
 * Plays audio clips as MonoGame sound instances, converting each clip's float samples once and
 * reusing the result for later plays. Start fetches or builds the clip's effect through GetEffect,
 * then lists the new instance so that Update can release it once it has stopped. A missing device,
 * met while building an effect or starting an instance, turns the bank silent, and later starts
 * return null. Dispose releases the listed instances and the cached effects.
 */
using Colossaur.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Colossaur.Desktop;

/// <summary>
/// Plays clips through MonoGame. Each clip becomes a 16-bit sound effect on first use. When the
/// machine has no audio device (or OpenAL cannot start) it says so once and stays silent.
/// </summary>
internal sealed class SoundBank : IDisposable
{
    public const string SilentMessage = "No audio device; the game runs silent.";

    private readonly Log log;
    /// <summary>
    /// Keyed by clip identity, so two clip objects with the same samples get an effect each;
    /// entries stay until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundEffectInstance> playing = new();

    public SoundBank(Log log) => this.log = log;

    public bool isSilent { get; private set; }

    /// <summary>Starts a voice the caller controls (stop, loop); null when silent or the voice limit is reached.</summary>
    public SoundEffectInstance? Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var effect = GetEffect(clip);
        if (effect == null)
        {
            return null;
        }
        try
        {
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0, 1);
            // A factor of 2 gives 1 and 0.5 gives -1; 4 is held at 1, and zero or less, which has
            // no logarithm, gives -1.
            instance.Pitch = ToOctaves(pitch);
            instance.IsLooped = loop;
            instance.Play();
            // The caller shares this instance with the list: once stopped, it is disposed by the
            // next Update and can't be played again.
            playing.Add(instance);
            return instance;
        }
        catch (InstancePlayLimitException)
        {
            return null;
        }
        catch (Exception ex) when (IsMissingDevice(ex))
        {
            GoSilent();
            return null;
        }
    }

    /// <summary>Fire and forget.</summary>
    public void PlayOnce(AudioClip clip, float volume, float pitch) => Start(clip, volume, pitch, false);

    /// <summary>Releases finished voices; once per frame.</summary>
    public void Update()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var instance = playing[i];
            // IsDisposed is tested first, so State is not read on an instance its caller has
            // disposed.
            if (instance.IsDisposed || instance.State == SoundState.Stopped)
            {
                instance.Dispose();
                playing.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var instance in playing)
        {
            instance.Dispose();
        }
        playing.Clear();
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
        effects.Clear();
    }

    /// <summary>A pitch factor (1 = as recorded) in MonoGame's octaves, which span one octave each way.</summary>
    internal static float ToOctaves(float pitch) => pitch <= 0 ? -1 : Math.Clamp(MathF.Log2(pitch), -1, 1);

    internal static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast in range: 1 gives 32767, -1 gives -32767, and 2 also
            // gives 32767.
            short value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            // Low byte first: 256 is stored as 0, 1.
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    private SoundEffect? GetEffect(AudioClip clip)
    {
        if (isSilent || clip.samples.Length < clip.channels)
        {
            return null;
        }
        if (effects.TryGetValue(clip, out var effect))
        {
            return effect;
        }
        try
        {
            var channels = clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
            // Drops a trailing partial frame: 5 stereo samples become 4.
            int usable = clip.samples.Length - clip.samples.Length % clip.channels;
            var samples = usable == clip.samples.Length ? clip.samples : clip.samples[..usable];
            effect = new SoundEffect(ToPcm16(samples), clip.sampleRate, channels) { Name = clip.name };
            effects[clip] = effect;
            return effect;
        }
        catch (Exception ex) when (IsMissingDevice(ex))
        {
            GoSilent();
            return null;
        }
    }

    /// <summary>
    /// A failed native load can surface wrapped in another exception, so the inner one is checked
    /// too; other exceptions pass through to the caller.
    /// </summary>
    private static bool IsMissingDevice(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
        || ex.InnerException is NoAudioHardwareException or DllNotFoundException;

    private void GoSilent()
    {
        if (!isSilent)
        {
            isSilent = true;
            log.Warning(SilentMessage);
        }
    }
}
