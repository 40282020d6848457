using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps a character's shadow on the ground below it while it jumps or falls, shrinking and fading it with
/// the height; the shadow object sits below the character.
/// </summary>
public class GroundShadow : Component, IFrameUpdate
{
    public LayerMask groundLayers;

    /// <summary>Height at which the shadow has shrunk to <see cref="smallestScale"/>.</summary>
    public float fadeHeight = 6;
    public float smallestScale = 0.4f;
    private SpriteRenderer? shadow;
    private Color restColor;

    protected override void OnStart()
    {
        shadow = GetComponent<SpriteRenderer>();
        if (shadow != null)
        {
            restColor = shadow.color;
        }
    }

    public void OnUpdate()
    {
        var owner = sceneObject.parent;
        if (owner == null)
        {
            return;
        }
        var feet = owner.transform.position2D;
        var hit = runtime.Physics.Raycast(feet + new Vector2(0, 0.1f), -Vector2.UnitY, fadeHeight, groundLayers);
        if (hit.collider == null)
        {
            SetHeight(feet, fadeHeight);
            return;
        }
        SetHeight(hit.point, MathF.Max(0, hit.distance - 0.1f));
    }

    private void SetHeight(Vector2 ground, float height)
    {
        float t = Math.Clamp(height / fadeHeight, 0, 1);
        transform.position = new Vector3(ground, transform.position.Z);
        float scale = 1 + (smallestScale - 1) * t;
        var parentScale = sceneObject.parent!.transform.lossyScale;
        transform.localScale = new Vector3(scale / MathF.Abs(parentScale.X), scale / MathF.Abs(parentScale.Y), 1);
        if (shadow != null)
        {
            shadow.color = restColor.WithAlpha(restColor.a * (1 - t));
        }
    }
}
