using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Who collects a pickup: the unit on the object that owns the touching collider's body.</summary>
public static class PickupCollector
{
    public static UnitBase? Of(Collider2D other) => other.attachedRigidbody?.sceneObject.GetComponent<UnitBase>();

    /// <summary>An amount in shortest general form: 25, 12.5.</summary>
    public static string Amount(float amount) => amount.ToString("G", System.Globalization.CultureInfo.InvariantCulture);
}
