namespace Colossaur.Platform;

/// <summary>
/// Keeps the state of every voice headless and tells the output to start, change and stop them. Voices
/// run on real time (sounds go on while the game is paused); a non-looping voice ends when its clip has
/// played through at its pitch. At most <see cref="MaxVoices"/> play; a new one replaces the oldest one-shot.
/// </summary>
public sealed class AudioMixer
{
    public const int MaxVoices = 32;

    private readonly List<AudioVoice> voiceList = new();
    private IAudioOutput outputValue = SilentAudioOutput.Instance;
    private int nextId = 1;
    private float master = 1f;
    private float music = 1f;
    private float effects = 1f;

    internal AudioMixer()
    {
    }

    /// <summary>The host's output; silent by default. Swapping it restarts nothing.</summary>
    public IAudioOutput output
    {
        get => outputValue;
        set => outputValue = value ?? SilentAudioOutput.Instance;
    }

    /// <summary>Multiplies every voice's volume (0 to 1).</summary>
    public float masterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0, 1);
            Relevel();
        }
    }

    /// <summary>Multiplies the volume of voices whose source plays music (0 to 1).</summary>
    public float musicVolume
    {
        get => music;
        set
        {
            music = Math.Clamp(value, 0, 1);
            Relevel();
        }
    }

    /// <summary>Multiplies the volume of every other voice (0 to 1).</summary>
    public float effectsVolume
    {
        get => effects;
        set
        {
            effects = Math.Clamp(value, 0, 1);
            Relevel();
        }
    }

    /// <summary>What the output hears of a voice at <paramref name="volume"/>: the master and its channel applied.</summary>
    private float Heard(float volume, AudioSource? source) => volume * master * (source != null && source.isMusic ? music : effects);

    private void Relevel()
    {
        for (int i = 0; i < voiceList.Count; i++)
        {
            var v = voiceList[i];
            outputValue.UpdateVoice(v.id, Heard(v.volume, v.source), v.pitch);
        }
    }

    public IReadOnlyList<AudioVoice> voices => voiceList;

    public bool IsPlaying(AudioClip clip)
    {
        for (int i = 0; i < voiceList.Count; i++)
        {
            if (voiceList[i].clip == clip)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts a voice and returns its id, or 0 when there is nothing to play.</summary>
    public int Play(AudioClip? clip, float volume, float pitch, bool loop, AudioSource? source = null, bool isOneShot = false)
    {
        if (clip == null || clip.pcm.Length == 0 || pitch <= 0)
        {
            return 0;
        }
        if (voiceList.Count >= MaxVoices && !StealOneShot())
        {
            return 0;
        }
        int id = nextId++;
        float level = Math.Clamp(volume, 0, 1);
        voiceList.Add(new AudioVoice(id, clip, level, pitch, loop, 0, source, isOneShot));
        outputValue.StartVoice(id, clip, Heard(level, source), pitch, loop);
        return id;
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void Update(int voice, float volume, float pitch)
    {
        int i = IndexOf(voice);
        if (i < 0)
        {
            return;
        }
        float level = Math.Clamp(volume, 0, 1);
        voiceList[i] = voiceList[i] with { volume = level, pitch = pitch };
        outputValue.UpdateVoice(voice, Heard(level, voiceList[i].source), pitch);
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0)
        {
            return;
        }
        voiceList.RemoveAt(i);
        outputValue.StopVoice(voice);
    }

    /// <summary>Stops every voice of this source (its main voice and its one-shots).</summary>
    public void StopAll(AudioSource source)
    {
        for (int i = voiceList.Count - 1; i >= 0; i--)
        {
            if (voiceList[i].source == source)
            {
                int id = voiceList[i].id;
                voiceList.RemoveAt(i);
                outputValue.StopVoice(id);
            }
        }
    }

    public void StopAll()
    {
        for (int i = voiceList.Count - 1; i >= 0; i--)
        {
            int id = voiceList[i].id;
            voiceList.RemoveAt(i);
            outputValue.StopVoice(id);
        }
    }

    /// <summary>Moves every voice on by real seconds and ends those that played through.</summary>
    internal void Advance(float realSeconds)
    {
        for (int i = voiceList.Count - 1; i >= 0; i--)
        {
            var v = voiceList[i];
            float position = v.position + realSeconds * v.pitch;
            float length = v.clip.length;
            if (v.loop)
            {
                position = length > 0 ? position % length : 0;
            }
            else if (position >= length)
            {
                voiceList.RemoveAt(i);
                outputValue.StopVoice(v.id);
                continue;
            }
            voiceList[i] = v with { position = position };
        }
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < voiceList.Count; i++)
        {
            if (voiceList[i].id == voice)
            {
                return i;
            }
        }
        return -1;
    }

    private bool StealOneShot()
    {
        for (int i = 0; i < voiceList.Count; i++)
        {
            if (voiceList[i].isOneShot)
            {
                Stop(voiceList[i].id);
                return true;
            }
        }
        return false;
    }
}
