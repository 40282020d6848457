/*
 * Draws one piece of a broken sprite as loose triangles. SpriteExploder hands it the sprite and,
 * through SetTriangles, corners already scaled and mirrored around the piece's centre. Emit moves
 * them to world space, appends them to the draw list's vertices and adds one command naming that
 * range.
 */
using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Draws a piece of a sprite: its triangles, placed by the object's transform, sampling the sprite's texture.</summary>
public sealed class FragmentRenderer : Renderer
{
    private Vector2[] corners = [];
    private Vector2[] uvs = [];

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public SpriteMaskInteraction maskInteraction { get; set; }

    internal ReadOnlySpan<Vector2> localTriangles => corners;

    /// <summary>Triangles in the object's local space, three corners each, with their texture coordinates (v down).</summary>
    public void SetTriangles(Vector2[] localCorners, Vector2[] textureCoordinates)
    {
        if (localCorners.Length != textureCoordinates.Length)
        {
            throw new ArgumentException("Every corner needs its texture coordinate.");
        }
        // The arrays are kept, not copied, so a later change to them by the caller would show in
        // the next Emit.
        corners = localCorners;
        uvs = textureCoordinates;
    }

    internal override void Emit(DrawList list)
    {
        if (sprite == null || corners.Length < 3)
        {
            return;
        }
        var m = transform.localToWorld;
        var tint = Tint(color);
        // Taken before any vertex is added, so the command's range begins at this piece's first
        // corner.
        int first = list.vertexCount;
        for (int i = 0; i < corners.Length; i++)
        {
            list.AddVertex(new DrawVertex(Vector2.Transform(corners[i], m), uvs[i], tint));
        }
        // Transform and tint are already in the vertices, hence the identity matrix and white.
        list.AddWorld(new DrawCommand
        {
            kind = DrawCommandKind.Triangles,
            sprite = sprite,
            vertexStart = first,
            vertexCount = corners.Length,
            color = Color.white,
            matrix = Matrix3x2.Identity,
            maskInteraction = maskInteraction,
            blendMode = blendMode,
            source = this,
        });
    }
}
