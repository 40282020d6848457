using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Lifts its object one level up the hierarchy when it starts, staying where it is in the world: parts built under a spawner go on by themselves.</summary>
public class TransformUnroot : Component
{
    protected override void OnStart()
    {
        var parent = sceneObject.parent;
        if (parent != null)
        {
            sceneObject.SetParent(parent.parent, worldPositionStays: true);
        }
    }
}
