using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Places a UI object in its parent's rect. Anchors are fractions of the parent's rect ((0, 0) bottom
/// left); the rect's size is the anchors' span plus sizeDelta; its pivot sits at the pivot-weighted
/// point between the anchors plus anchoredPosition, which is the object's local x and y. Rotation and
/// scale of the transform apply about the pivot, so animations of UI objects work as in the world.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 sizeDelta { get; set; } = new(100, 100);

    public Vector2 anchoredPosition
    {
        get
        {
            var p = transform.localPosition;
            return new Vector2(p.X, p.Y);
        }
        set => transform.localPosition = new Vector3(value, transform.localPosition.Z);
    }

    /// <summary>Stretches over the whole parent rect.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>This object's rect in its own space (origin at the pivot, y up); empty when not under a canvas.</summary>
    public Rect rect => UserInterface.Resolve(sceneObject, out _, out var r) ? r : default;

    /// <summary>The rect's bounds on the canvas (y down); empty when not under a canvas.</summary>
    public Rect canvasRect
    {
        get
        {
            if (!UserInterface.Resolve(sceneObject, out var toCanvas, out var r))
            {
                return default;
            }
            var a = Vector2.Transform(r.min, toCanvas);
            var b = Vector2.Transform(r.max, toCanvas);
            var c = Vector2.Transform(new Vector2(r.x, r.y + r.height), toCanvas);
            var d = Vector2.Transform(new Vector2(r.x + r.width, r.y), toCanvas);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
    }

    /// <summary>Moves the object so its pivot sits on a canvas point (y down), whatever its anchors; for UI that follows world objects.</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var parentObject = sceneObject.parent;
        if (parentObject == null
            || !UserInterface.Resolve(parentObject, out var parentToCanvas, out var parentRect)
            || !Matrix3x2.Invert(parentToCanvas, out var canvasToParent))
        {
            Log.Warning($"RectTransform on '{name}' is not under a canvas.");
            return;
        }
        var lo = parentRect.min + anchorMin * parentRect.size;
        var hi = parentRect.min + anchorMax * parentRect.size;
        anchoredPosition = Vector2.Transform(canvasPoint, canvasToParent) - (lo + (hi - lo) * pivot);
    }

    /// <summary>A canvas point (y down) in this object's own space (origin at the pivot, y up).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        if (!UserInterface.Resolve(sceneObject, out var toCanvas, out _) || !Matrix3x2.Invert(toCanvas, out var toLocal))
        {
            return Vector2.Zero;
        }
        return Vector2.Transform(canvasPoint, toLocal);
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!UserInterface.Resolve(sceneObject, out var toCanvas, out var r) || !Matrix3x2.Invert(toCanvas, out var toLocal))
        {
            return false;
        }
        return r.Contains(Vector2.Transform(canvasPoint, toLocal));
    }

    /// <summary>Lays this rect out in the parent's rect: its own rect and its local-to-parent matrix.</summary>
    internal void Layout(in Rect parentRect, out Rect own, out Matrix3x2 toParent)
    {
        var lo = parentRect.min + anchorMin * parentRect.size;
        var hi = parentRect.min + anchorMax * parentRect.size;
        var size = hi - lo + sizeDelta;
        var pivotPoint = lo + (hi - lo) * pivot + anchoredPosition;
        own = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var scale = transform.localScale;
        toParent = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(transform.localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(pivotPoint);
    }
}
