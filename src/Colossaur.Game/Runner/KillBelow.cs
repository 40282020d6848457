using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A unit that falls into a gap of the world, deeper than <see cref="depth"/> below the view's centre, dies.</summary>
public sealed class KillBelow : Component, IFrameUpdate
{
    public float depth = 14;
    public UnitBase? unit;
    public Transform? view;

    protected override void OnStart()
    {
        unit ??= GetComponent<UnitBase>();
        view ??= runtime.FindWithTag(Camera.MainCameraTag)?.transform;
    }

    public void OnUpdate()
    {
        if (unit != null && view != null && !unit.isDead && transform.position.Y < view.position.Y - depth)
        {
            unit.Die();
        }
    }
}
