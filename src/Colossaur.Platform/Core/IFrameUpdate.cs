namespace Colossaur.Platform;

/// <summary>Opt-in per-frame work: called once per frame while the component is enabled on an active object.</summary>
public interface IFrameUpdate
{
    void OnUpdate();
}
