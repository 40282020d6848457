namespace Colossaur.Platform;

/// <summary>Fades and gates a UI subtree: alpha multiplies down the tree (shown clamped to 0..1), and either flag off turns the subtree off for the pointer.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>May be set above 1 (fades overshoot); it draws as fully opaque.</summary>
    public float alpha { get; set; } = 1f;

    public bool interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through this subtree to whatever lies below.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
