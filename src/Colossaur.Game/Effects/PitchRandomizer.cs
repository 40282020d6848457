using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Gives a sound source a random pitch when it starts, so that copies of one sound do not ring identical.</summary>
public class PitchRandomizer : Component
{
    public AudioSource? target;
    public float randomRangeLow = 0.8f;
    public float randomRangeHigh = 1.2f;

    protected override void OnStart() => Randomize();

    /// <summary>Draws a new pitch for the source; a voice calls it before each sound.</summary>
    public void Randomize()
    {
        target ??= GetComponent<AudioSource>();
        if (target != null)
        {
            target.pitch = Random.Range(randomRangeLow, randomRangeHigh);
        }
    }
}
