namespace Colossaur.Platform;

/// <summary>
/// A sprite-shaped stencil. Renderers whose maskInteraction asks for it show only inside (or outside) the
/// masks that cover their sort position: with a custom range, positions above the back bound up to and
/// including the front bound; without one, everything drawn after it.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? sprite { get; set; }

    public float alphaCutoff { get; set; } = 0.2f;

    public bool isCustomRangeActive { get; set; }

    public string frontSortingLayerName { get; set; } = SortingLayerTable.DefaultLayer;

    public int frontSortingOrder { get; set; }

    public string backSortingLayerName { get; set; } = SortingLayerTable.DefaultLayer;

    public int backSortingOrder { get; set; }

    internal override void Emit(DrawList list) => Emit(list, DrawCommandKind.MaskBegin);

    internal void Emit(DrawList list, DrawCommandKind kind)
    {
        if (sprite == null)
        {
            return;
        }
        list.AddWorld(new DrawCommand
        {
            kind = kind,
            sprite = sprite,
            matrix = SpriteRenderer.SpriteMatrix(sprite, false, false) * transform.localToWorld,
            uvMin = System.Numerics.Vector2.Zero,
            uvMax = System.Numerics.Vector2.One,
            color = Color.white,
            alphaCutoff = alphaCutoff,
            source = this,
        });
    }
}
