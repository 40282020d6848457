using System.Numerics;

namespace Colossaur.Platform;

/// <summary>Fills its rect with a sprite, or with plain colour when it has none, showing only the fillAmount share.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Draws nothing while it has no sprite, for a picture still to be chosen; else a sprite-less image is a plain colour.</summary>
    public bool hidesWithoutSprite { get; set; }

    /// <summary>Share shown, held to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: see <see cref="FillMethod"/>.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (else counter-clockwise).</summary>
    public bool fillClockwise { get; set; } = true;

    internal override void Emit(DrawList list, in Matrix3x2 toCanvas, in Rect rect, Color tint)
    {
        if (fill <= 0)
        {
            return;
        }
        var shown = lookSource?.currentSprite ?? sprite;
        if (shown == null && hidesWithoutSprite)
        {
            return;
        }
        var colour = color * tint;
        var unitToCanvas = Matrix3x2.CreateScale(rect.width, rect.height)
            * Matrix3x2.CreateTranslation(rect.x, rect.y)
            * toCanvas;
        if (fillMethod == FillMethod.Radial360 && fill < 1)
        {
            EmitRadial(list, shown, colour, unitToCanvas);
            return;
        }
        var crop = Matrix3x2.Identity;
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (fill < 1)
        {
            bool fromEnd = fillOrigin == 1;
            if (fillMethod == FillMethod.Horizontal)
            {
                crop = Matrix3x2.CreateScale(fill, 1) * Matrix3x2.CreateTranslation(fromEnd ? 1 - fill : 0, 0);
                uvMin.X = fromEnd ? 1 - fill : 0;
                uvMax.X = fromEnd ? 1 : fill;
            }
            else
            {
                // Texture v runs down while the rect's y runs up.
                crop = Matrix3x2.CreateScale(1, fill) * Matrix3x2.CreateTranslation(0, fromEnd ? 1 - fill : 0);
                uvMin.Y = fromEnd ? 0 : 1 - fill;
                uvMax.Y = fromEnd ? fill : 1;
            }
        }
        list.AddUi(new DrawCommand
        {
            kind = DrawCommandKind.Sprite,
            sprite = shown,
            matrix = crop * unitToCanvas,
            uvMin = uvMin,
            uvMax = uvMax,
            color = colour,
            source = this,
        });
    }

    private void EmitRadial(DrawList list, Sprite? shown, Color colour, in Matrix3x2 unitToCanvas)
    {
        // Angles clockwise from up; the pie's edge runs along the unit square's border.
        float start = (fillOrigin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f }) * (MathF.PI / 180f);
        float sweep = fill * MathF.Tau * (fillClockwise ? 1 : -1);
        int first = list.vertexCount;
        var centre = Vertex(new Vector2(0.5f, 0.5f), unitToCanvas, colour);
        float from = start;
        // Break the sweep at each corner so every triangle's outer edge lies on one side of the square.
        // Corners are counted by index: recomputing the next one from a rounded angle can land on the
        // same corner again and never finish.
        const float quarter = MathF.PI / 2;
        float end = start + sweep;
        int step = fillClockwise ? 1 : -1;
        int corner = fillClockwise
            ? (int)MathF.Floor((start - quarter / 2) / quarter) + 1
            : (int)MathF.Ceiling((start - quarter / 2) / quarter) - 1;
        while (fillClockwise ? from < end : from > end)
        {
            float cornerAngle = corner * quarter + quarter / 2;
            float to = fillClockwise ? MathF.Min(cornerAngle, end) : MathF.Max(cornerAngle, end);
            list.AddVertex(centre);
            list.AddVertex(Vertex(OnSquare(from), unitToCanvas, colour));
            list.AddVertex(Vertex(OnSquare(to), unitToCanvas, colour));
            from = to;
            corner += step;
        }
        list.AddUi(new DrawCommand
        {
            kind = DrawCommandKind.Triangles,
            sprite = shown,
            vertexStart = first,
            vertexCount = list.vertexCount - first,
            color = Color.white,
            matrix = Matrix3x2.Identity,
            source = this,
        });
    }

    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }

    private static DrawVertex Vertex(Vector2 unit, in Matrix3x2 unitToCanvas, Color colour) =>
        new(Vector2.Transform(unit, unitToCanvas), new Vector2(unit.X, 1 - unit.Y), colour);
}
