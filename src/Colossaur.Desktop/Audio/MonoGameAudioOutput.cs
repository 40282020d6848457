using System.Buffers.Binary;
using Colossaur.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Colossaur.Desktop;

/// <summary>
/// The mixer's voices through MonoGame: each clip becomes a 16-bit sound effect on first use and each voice
/// one instance of it. When the machine has no audio device (or OpenAL cannot start) it says so once and
/// stays silent; the game goes on.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    public const string SilentMessage = "No audio device; the game runs silent.";

    private readonly Log log;
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> voices = new();

    public MonoGameAudioOutput(Log log) => this.log = log;

    public bool isSilent { get; private set; }

    /// <summary>Opens the device now rather than on the first sound, so a missing device shows at start-up.</summary>
    public void Open()
    {
        AlsaErrorSilencer.Install();
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception ex) when (IsMissingDevice(ex))
        {
            GoSilent();
        }
    }

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        var effect = GetEffect(clip);
        if (effect == null)
        {
            return;
        }
        try
        {
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0, 1);
            instance.Pitch = ToOctaves(pitch);
            instance.IsLooped = loop;
            instance.Play();
            voices[voice] = instance;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once on this device: this one is skipped.
        }
        catch (Exception ex) when (IsMissingDevice(ex))
        {
            GoSilent();
        }
    }

    public void UpdateVoice(int voice, float volume, float pitch)
    {
        if (voices.TryGetValue(voice, out var instance))
        {
            instance.Volume = Math.Clamp(volume, 0, 1);
            instance.Pitch = ToOctaves(pitch);
        }
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var instance in voices.Values)
        {
            instance.Dispose();
        }
        voices.Clear();
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
        effects.Clear();
    }

    /// <summary>A pitch factor (1 = as recorded) in MonoGame's octaves, which reach one octave each way.</summary>
    internal static float ToOctaves(float pitch) => pitch <= 0 ? -1 : Math.Clamp(MathF.Log2(pitch), -1, 1);

    /// <summary>The clip's samples as the little-endian bytes a sound effect is made from.</summary>
    internal static byte[] ToBytes(ReadOnlySpan<short> pcm)
    {
        var bytes = new byte[pcm.Length * 2];
        for (int i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), pcm[i]);
        }
        return bytes;
    }

    private SoundEffect? GetEffect(AudioClip clip)
    {
        if (isSilent || clip.pcm.Length < clip.channels)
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
            int whole = clip.pcm.Length - clip.pcm.Length % (int)channels;
            effect = new SoundEffect(ToBytes(clip.pcm.AsSpan(0, whole)), clip.sampleRate, channels) { Name = clip.name };
            effects[clip] = effect;
            return effect;
        }
        catch (Exception ex) when (IsMissingDevice(ex))
        {
            GoSilent();
            return null;
        }
    }

    private static bool IsMissingDevice(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
        || ex.InnerException is NoAudioHardwareException or DllNotFoundException;

    private void GoSilent()
    {
        if (!isSilent)
        {
            isSilent = true;
            log.Info(SilentMessage);
        }
    }
}
