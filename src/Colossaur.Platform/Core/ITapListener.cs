namespace Colossaur.Platform;

/// <summary>Told when a tap or click lands on a collider of this object.</summary>
public interface ITapListener
{
    void OnTap();
}
