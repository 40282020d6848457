namespace Colossaur.Game;

/// <summary>The runner campaign's three areas.</summary>
public enum Area
{
    Swamp = 0,
    Mountain = 1,
    City = 2,
}
