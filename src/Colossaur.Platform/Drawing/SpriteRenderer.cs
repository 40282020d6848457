using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored and clipped by sprite masks.</summary>
public sealed class SpriteRenderer : Renderer, IPoolable
{
    private (Sprite? sprite, Color color, bool flipX, bool flipY) built;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the image about its pivot, without touching the transform (colliders stay as they are).</summary>
    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public SpriteMaskInteraction maskInteraction { get; set; }

    protected internal override void OnCreate() => built = (sprite, color, flipX, flipY);

    void IPoolable.OnSpawn()
    {
    }

    /// <summary>A reused renderer shows its template's sprite and colour again (flashes and swaps end with the life).</summary>
    void IPoolable.OnDespawn() => (sprite, color, flipX, flipY) = built;

    internal override void Emit(DrawList list)
    {
        if (sprite == null)
        {
            return;
        }
        list.AddWorld(new DrawCommand
        {
            kind = DrawCommandKind.Sprite,
            sprite = sprite,
            matrix = SpriteMatrix(sprite, flipX, flipY) * transform.localToWorld,
            uvMin = Vector2.Zero,
            uvMax = Vector2.One,
            color = Tint(color),
            maskInteraction = maskInteraction,
            blendMode = blendMode,
            source = this,
        });
    }

    /// <summary>Unit square to the sprite's local rect around its pivot, mirrored about the pivot when flipped.</summary>
    internal static Matrix3x2 SpriteMatrix(Sprite sprite, bool flipX, bool flipY)
    {
        var size = sprite.size;
        return Matrix3x2.CreateTranslation(-sprite.pivot)
            * Matrix3x2.CreateScale(size.X * (flipX ? -1 : 1), size.Y * (flipY ? -1 : 1));
    }
}
