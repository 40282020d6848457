using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// One piece cut from a sprite, in the sprite's local units (origin at its pivot, unscaled): where its centre
/// is, its outline and its triangles around that centre, each triangle corner with its texture coordinate.
/// </summary>
public sealed class FragmentPiece
{
    internal FragmentPiece(Vector2 centre, Vector2[] outline, Vector2[] triangles, Vector2[] uvs, float area)
    {
        this.centre = centre;
        this.outline = outline;
        this.triangles = triangles;
        this.uvs = uvs;
        this.area = area;
    }

    public Vector2 centre { get; }

    /// <summary>The piece's outer edge around its centre, holes left out; the collider's shape.</summary>
    public Vector2[] outline { get; }

    /// <summary>Triangle corners around the centre, three per triangle, holes respected.</summary>
    public Vector2[] triangles { get; }

    /// <summary>Texture coordinate (v down) of each triangle corner.</summary>
    public Vector2[] uvs { get; }

    /// <summary>Square units of the sprite this piece covers.</summary>
    public float area { get; }
}
