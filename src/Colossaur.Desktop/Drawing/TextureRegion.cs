using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Colossaur.Desktop;

/// <summary>
/// Where a sprite is on the GPU: the texture holding it (its own, or a page shared with other sprites) and how
/// the sprite's texture coordinates (0..1, v down) map into that texture, with the part of it that has ink.
/// </summary>
internal readonly record struct TextureRegion(Texture2D texture, XnaVector2 offset, XnaVector2 scale, OpaqueBounds ink)
{
    /// <summary>The whole of a texture, all of it counted as ink.</summary>
    public static TextureRegion Whole(Texture2D texture) => new(texture, XnaVector2.Zero, XnaVector2.One, OpaqueBounds.Whole);

    /// <summary>A sprite texture coordinate as a coordinate of the texture.</summary>
    public XnaVector2 Map(float u, float v) => new(offset.X + u * scale.X, offset.Y + v * scale.Y);
}
