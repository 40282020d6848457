using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A sound under a name that clip events use, with the volume to play it at.</summary>
public sealed class NamedSound
{
    public string name = "";
    public AudioClip? sound;
    public float volume = 1;
}
