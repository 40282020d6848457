namespace Colossaur.Platform;

/// <summary>Told, on the object that broke, which fragment objects replaced its sprite.</summary>
public interface IFragmentListener
{
    void OnFragmentsCreated(IReadOnlyList<SceneObject> fragments);
}
