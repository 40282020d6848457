using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// One node of a fighter's puppet. <c>localPosition</c> is the joint relative to the parent's joint in world
/// units at the rest pose (fighter facing right, feet at y = 0); <c>pivot</c> is where that joint sits in the
/// part's sprites (normalised, (0, 0) bottom left); a higher <c>sortingOrder</c> draws in front.
/// </summary>
public sealed record RigPart(string name, string? parent, BodyRegion region, Vector2 localPosition, Vector2 pivot, int sortingOrder)
{
    public bool hasSprite => region != BodyRegion.None;
}
