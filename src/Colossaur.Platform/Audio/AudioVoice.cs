namespace Colossaur.Platform;

/// <summary>One sound playing: what, how loud and fast, for how long so far (real seconds × pitch), and for which source.</summary>
public readonly record struct AudioVoice(
    int id,
    AudioClip clip,
    float volume,
    float pitch,
    bool loop,
    float position,
    AudioSource? source,
    bool isOneShot);
