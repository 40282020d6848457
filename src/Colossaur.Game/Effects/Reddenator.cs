using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Fades a screen overlay in as a linked stat falls: invisible above <see cref="startAlphaing"/> of the
/// maximum, fully opaque at <see cref="stopAlphaing"/> and below.
/// </summary>
public sealed class Reddenator : Component, IFrameUpdate
{
    public SceneObject? linkObject;
    public LinkableStat? linkTarget;
    /// <summary>0 is hit points for a unit.</summary>
    public int linkId;
    public CanvasGroup? grp;
    public float startAlphaing = 0.5f;
    public float stopAlphaing = 0.1f;

    protected override void OnStart()
    {
        if (linkObject != null)
        {
            linkTarget = linkObject.GetComponent<LinkableStat>();
        }
        if (linkTarget == null)
        {
            Log.Info(sceneObject + " has no link target!");
        }
    }

    public void OnUpdate()
    {
        if (linkTarget == null || grp == null)
        {
            return;
        }
        grp.alpha = OpacityAt(linkTarget.GetStat(linkId) / linkTarget.GetMaxStat(linkId));
    }

    /// <summary>Above 1 below the stop ratio; the group draws it as fully opaque.</summary>
    public float OpacityAt(float ratio) =>
        ratio < startAlphaing ? 1 - (ratio - stopAlphaing) / (startAlphaing - stopAlphaing) : 0;
}
