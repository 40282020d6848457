using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Keeps two bodies from sinking into each other: a walk that drives into another body is stopped where the
/// solid shapes meet, and whatever overlap the physics left is taken out sideways, half from each body, right
/// after every physics step (a walk's force presses deeper than the contacts push back). Knock-back away from the other body is left alone, and so is a body passing above
/// the other in a jump; one that lands on the other's head slides off it, so nobody stands out of reach on the other.
/// </summary>
public sealed class PushApart : Component
{
    /// <summary>Overlap the physics' own contact keeps; only what goes deeper is taken out.</summary>
    public const float Slop = 0.02f;

    public RigidBody2D? body;
    public List<BoxCollider2D> solids = new();
    /// <summary>How far around the body others are looked for (metres, about its widest reach).</summary>
    public float reach = 4;
    /// <summary>Metres per second a body resting on the other's head slides off it.</summary>
    public float slideOffSpeed = 8;
    /// <summary>Gap between feet and head within which a body counts as resting on the other.</summary>
    private const float Resting = 0.1f;

    /// <summary>Less sideways progress than this between two slide steps means the slide is held back.</summary>
    private const float Blocked = 0.01f;

    private readonly List<Collider2D> nearby = new();
    private int slideSide;
    private float slidFrom;

    protected override void OnStart()
    {
        body ??= GetComponent<RigidBody2D>();
        StartRoutine(AfterEveryStep());
    }

    private IEnumerator<Wait> AfterEveryStep()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (enabled && body != null && solids.Count > 0)
            {
                SeparateFromNearby();
            }
        }
    }

    private void SeparateFromNearby()
    {
        var position = transform.position;
        nearby.Clear();
        runtime.Physics.OverlapCircle(new Vector2(position.X, position.Y), reach, LayerMask.Everything, nearby, includeTriggers: false);
        for (int i = 0; i < nearby.Count; i++)
        {
            var otherBody = nearby[i].attachedRigidbody;
            if (otherBody == null || otherBody == body || SeenBefore(i, otherBody))
            {
                continue;
            }
            var other = otherBody.sceneObject.GetComponent<PushApart>();
            if (other == null || !other.enabled)
            {
                continue;
            }
            SeparateFrom(other);
        }
    }

    /// <summary>A body with several shapes is met once per step.</summary>
    private bool SeenBefore(int index, RigidBody2D otherBody)
    {
        for (int j = 0; j < index; j++)
        {
            if (nearby[j].attachedRigidbody == otherBody)
            {
                return true;
            }
        }
        return false;
    }

    private void SeparateFrom(PushApart other)
    {
        float overlap = DeepestOverlap(other);
        if (overlap <= Slop)
        {
            // The other body runs the same check, so only the one on top acts.
            SlideOff(OverlapOnTopOf(other));
            return;
        }
        float away = transform.position.X < other.transform.position.X ? -1 : 1;
        float half = (overlap - Slop) / 2;
        StepAside(away * half);
        other.StepAside(-away * half);
    }

    /// <summary>Slides the shorter way off the other's head; when something (a wall) holds it there, the other way.</summary>
    private void SlideOff(float across)
    {
        if (across == 0)
        {
            slideSide = 0;
            return;
        }
        float x = transform.position.X;
        if (slideSide == 0)
        {
            slideSide = MathF.Sign(across);
        }
        else if ((x - slidFrom) * slideSide < Blocked)
        {
            slideSide = -slideSide;
        }
        slidFrom = x;
        // Past the edge by a hair, or a body held on a corner would never come off it.
        StepAside(slideSide * MathF.Min(MathF.Abs(across) + Slop, slideOffSpeed * Time.fixedDeltaTime));
    }

    /// <summary>Moves the body sideways and stops its walk towards where it came from.</summary>
    private void StepAside(float dx)
    {
        var position = transform.position;
        transform.position = position with { X = position.X + dx };
        if (body != null && body.velocity.X * dx < 0)
        {
            body.velocity = body.velocity with { X = 0 };
        }
    }

    /// <summary>The widest sideways overlap of any of this body's solid shapes with any of the other's, counting only shapes side by side (less deep across than up).</summary>
    private float DeepestOverlap(PushApart other)
    {
        float deepest = 0;
        for (int i = 0; i < solids.Count; i++)
        {
            var (minA, maxA) = Bounds(solids[i]);
            for (int j = 0; j < other.solids.Count; j++)
            {
                var (minB, maxB) = Bounds(other.solids[j]);
                float y = MathF.Min(maxA.Y, maxB.Y) - MathF.Max(minA.Y, minB.Y);
                float x = MathF.Min(maxA.X, maxB.X) - MathF.Max(minA.X, minB.X);
                if (y > 0 && x < y && x > deepest)
                {
                    deepest = x;
                }
            }
        }
        return deepest;
    }

    /// <summary>How far this body's shapes reach across the other's while resting on top of them, signed towards the
    /// nearer edge of the shape it rests on (the shorter way off); 0 when it is not on them.</summary>
    private float OverlapOnTopOf(PushApart other)
    {
        float widest = 0;
        float side = 0;
        for (int i = 0; i < solids.Count; i++)
        {
            var (minA, maxA) = Bounds(solids[i]);
            for (int j = 0; j < other.solids.Count; j++)
            {
                var (minB, maxB) = Bounds(other.solids[j]);
                float x = MathF.Min(maxA.X, maxB.X) - MathF.Max(minA.X, minB.X);
                bool onTop = MathF.Abs(minA.Y - maxB.Y) <= Resting && minA.Y > minB.Y;
                if (onTop && x > widest)
                {
                    widest = x;
                    side = (minA.X + maxA.X) >= (minB.X + maxB.X) ? 1 : -1;
                }
            }
        }
        return side * widest;
    }

    private static (Vector2 min, Vector2 max) Bounds(BoxCollider2D box)
    {
        var a = box.transform.TransformPoint(box.offset - box.size / 2);
        var b = box.transform.TransformPoint(box.offset + box.size / 2);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
