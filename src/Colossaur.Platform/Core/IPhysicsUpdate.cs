namespace Colossaur.Platform;

/// <summary>Opt-in per-physics-step work, called before the world advances each 0.02 s step.</summary>
public interface IPhysicsUpdate
{
    void OnPhysicsStep();
}
