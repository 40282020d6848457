using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Makes the pieces of a broken building hittable: each becomes a unit of its side with a little health that
/// stops colliding and plays one of the building's death sounds when it dies. Pieces built from
/// <see cref="hittableFragment"/> already carry those parts and are only set up; plain pieces get them added.
/// </summary>
public sealed class BuildingAddon : Component, IFragmentListener
{
    /// <summary>Fragment pieces with their unit parts built in, so they stay poolable.</summary>
    public static readonly Template hittableFragment = SpriteExploder.FragmentTemplate("Building Fragment", AddUnitParts);

    public Affinity fragmentAffinity;
    public float fragmentHealth;
    public List<AudioClip> deathSounds = new();
    public float audioVolume = 1;
    public float audioPitch = 1;

    public void OnFragmentsCreated(IReadOnlyList<SceneObject> fragments) => OnFragmentsGenerated(fragments);

    public void OnFragmentsGenerated(IReadOnlyList<SceneObject> fragments)
    {
        for (int i = 0; i < fragments.Count; i++)
        {
            var fragment = fragments[i];
            if (fragment.GetComponent<UnitBase>() == null)
            {
                AddUnitParts(fragment);
            }
            fragment.GetComponent<UnitBase>()!.Setup(fragmentHealth, fragmentAffinity);
            var audio = fragment.GetComponent<AudioSource>()!;
            audio.volume = audioVolume;
            audio.pitch = audioPitch;
            fragment.GetComponent<PlaySoundOnDeath>()!.audioClip =
                deathSounds.Count > 0 ? deathSounds[Random.Range(0, deathSounds.Count)] : null;
        }
    }

    private static void AddUnitParts(SceneObject fragment)
    {
        var audio = fragment.AddComponent<AudioSource>();
        var unit = fragment.AddComponent<UnitBase>();
        fragment.AddComponent<DisableCollidersOnDeath>(d => d.target = unit);
        fragment.AddComponent<PlaySoundOnDeath>(p =>
        {
            p.target = unit;
            p.audioSource = audio;
        });
        fragment.AddComponent<FragmentColliderReset>();
    }
}
