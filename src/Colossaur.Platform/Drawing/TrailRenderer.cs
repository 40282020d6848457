using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Leaves a fading strip behind its moving object. Each frame, while emitting, it records the object's
/// position once it has moved minVertexDistance from the last recorded point; points older than
/// <see cref="time"/> seconds of game time fall off the tail. The newest end follows the object.
/// </summary>
public sealed class TrailRenderer : StripRenderer
{
    private Vector2[] positions = new Vector2[32];
    private float[] ages = new float[32];
    private Vector2[] scratch = new Vector2[33];
    private int head;
    private int count;

    public TrailRenderer()
    {
        startWidth = 0.2f;
        endColor = Color.white.WithAlpha(0);
    }

    /// <summary>Seconds a recorded point lives.</summary>
    public float time { get; set; } = 0.5f;

    public float minVertexDistance { get; set; } = 0.1f;

    public bool emitting { get; set; } = true;







    /// <summary>Recorded points, oldest first.</summary>
    public int positionCount => count;

    /// <summary>A recorded point, 0 being the oldest.</summary>
    public Vector3 GetPosition(int index)
    {
        if (index < 0 || index >= count)
        {
            return Vector3.Zero;
        }
        var p = positions[Slot(index)];
        return new Vector3(p, 0);
    }

    /// <summary>Forgets every recorded point, so a teleported object leaves no streak.</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    private protected override void OnRendererEnabled() => Clear();

    internal override bool advances => true;

    internal override void Advance(float deltaTime)
    {
        for (int i = 0; i < count; i++)
        {
            ages[Slot(i)] += deltaTime;
        }
        while (count > 0 && ages[head] > time)
        {
            head = (head + 1) % positions.Length;
            count--;
        }
        if (!emitting)
        {
            return;
        }
        var current = transform.position2D;
        if (count == 0 || Vector2.Distance(positions[Slot(count - 1)], current) >= minVertexDistance)
        {
            Record(current);
        }
    }

    internal override void Emit(DrawList list)
    {
        var current = transform.position2D;
        int n = 0;
        if (scratch.Length < count + 1)
        {
            scratch = new Vector2[positions.Length + 1];
        }
        // Newest first, so the start width and colour sit at the object.
        if (emitting && (count == 0 || positions[Slot(count - 1)] != current))
        {
            scratch[n++] = current;
        }
        for (int i = count - 1; i >= 0; i--)
        {
            scratch[n++] = positions[Slot(i)];
        }
        if (n < 2)
        {
            return;
        }
        EmitStrip(list, new ReadOnlySpan<Vector2>(scratch, 0, n));
    }

    private int Slot(int index) => (head + index) % positions.Length;

    private void Record(Vector2 point)
    {
        if (count == positions.Length)
        {
            Grow();
        }
        int slot = Slot(count);
        positions[slot] = point;
        ages[slot] = 0;
        count++;
    }

    private void Grow()
    {
        var newPositions = new Vector2[positions.Length * 2];
        var newAges = new float[positions.Length * 2];
        for (int i = 0; i < count; i++)
        {
            newPositions[i] = positions[Slot(i)];
            newAges[i] = ages[Slot(i)];
        }
        positions = newPositions;
        ages = newAges;
        head = 0;
    }
}
