using System.Numerics;

namespace Colossaur.Platform;

/// <summary>A renderer drawn as one triangle strip along a run of points, tapering from start to end.</summary>
public abstract class StripRenderer : Renderer
{
    public float startWidth { get; set; }

    public float endWidth { get; set; }

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    public Sprite? texture { get; set; }

    /// <summary>
    /// Length of strip the texture covers from the start, in the strip's own units (a local-space line grows it with
    /// its object's scale): a longer strip holds the texture's last column, a shorter one shows only its beginning.
    /// 0 stretches the texture over the whole strip.
    /// </summary>
    public float textureLength { get; set; }

    private protected void EmitStrip(DrawList list, ReadOnlySpan<Vector2> points, float unitsToWorld = 1f)
    {
        float scale = widthMultiplier * (material?.widthScale ?? 1f);
        int start = list.vertexCount;
        int added = StripBuilder.Append(list, points, startWidth * scale, endWidth * scale, Tint(startColor), Tint(endColor), textureLength * unitsToWorld);
        list.AddWorld(new DrawCommand
        {
            kind = DrawCommandKind.Strip,
            sprite = texture,
            vertexStart = start,
            vertexCount = added,
            color = Color.white,
            blendMode = blendMode,
            matrix = Matrix3x2.Identity,
            source = this,
        });
    }
}
