/*
 * Keeps a growable array of points and, when drawn, flattens them to 2D world positions in a
 * reused scratch buffer for the inherited EmitStrip. Setters only change stored points, so edits
 * show at the next Emit.
 */
using System.Numerics;

namespace Colossaur.Platform;

/// <summary>A polyline drawn as a strip, its points in world space or in its object's local space.</summary>
public sealed class LineRenderer : StripRenderer
{
    private Vector3[] points = new Vector3[2];
    private Vector2[] scratch = new Vector2[2];

    public LineRenderer()
    {
        startWidth = 0.1f;
        endWidth = 0.1f;
    }

    public int positionCount
    {
        get => pointCount;
        set
        {
            // Negative counts become 0. The array never shrinks, so counts of 5, 2, then 5 bring
            // back old points 2 to 4.
            int count = Math.Max(0, value);
            if (count > points.Length)
            {
                Array.Resize(ref points, count);
            }
            pointCount = count;
        }
    }

    private int pointCount = 2;

    public bool useWorldSpace { get; set; } = true;







    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= pointCount)
        {
            Log.Warning($"LineRenderer on '{name}': position index {index} is outside 0..{pointCount - 1}.");
            return;
        }
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < pointCount ? points[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Count first: it grows the array so the copy fits.
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    internal override void Emit(DrawList list)
    {
        if (pointCount < 2)
        {
            return;
        }
        if (scratch.Length < pointCount)
        {
            scratch = new Vector2[points.Length];
        }
        var toWorld = transform.localToWorld;
        for (int i = 0; i < pointCount; i++)
        {
            var p = new Vector2(points[i].X, points[i].Y);
            scratch[i] = useWorldSpace ? p : Vector2.Transform(p, toWorld);
        }
        // The matrix has already scaled local points but not the width, so the object's x scale
        // goes along, made positive for mirrored objects.
        EmitStrip(list, new ReadOnlySpan<Vector2>(scratch, 0, pointCount), useWorldSpace ? 1f : MathF.Abs(transform.lossyScale.X));
    }
}
