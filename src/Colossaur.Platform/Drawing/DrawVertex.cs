using System.Numerics;

namespace Colossaur.Platform;

/// <summary>A vertex of strips, quads and triangle lists: world (or canvas) position, texture coordinate (v down) and straight colour.</summary>
public struct DrawVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}
