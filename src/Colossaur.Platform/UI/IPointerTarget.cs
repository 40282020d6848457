using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// A component that takes the pointer when the topmost hit UI graphic is on its object or below it.
/// Points are canvas units, y down. A press that starts on the target keeps reporting to it until release.
/// </summary>
public interface IPointerTarget
{
    bool isInteractable { get; }

    void OnPointerDown(Vector2 canvasPoint);

    void OnPointerDrag(Vector2 canvasPoint);

    /// <summary><paramref name="isOver"/>: the release happened over this same target while it could still take it.</summary>
    void OnPointerUp(Vector2 canvasPoint, bool isOver);

    /// <summary>The press ended without a release: the target was disabled, deactivated or destroyed meanwhile.</summary>
    void OnPointerCancel();
}
