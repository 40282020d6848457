using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A named group of tutorial graphics that one step shows together.</summary>
public sealed class TutorialSet : Component
{
    public List<SceneObject> displayedObjects = new();
}
