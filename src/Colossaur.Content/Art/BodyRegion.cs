namespace Colossaur.Content;

/// <summary>The outfit region a part belongs to; <see cref="None"/> for joints that carry no sprite.</summary>
public enum BodyRegion
{
    None,
    Head,
    Body,
    Arms,
    Legs,
}
