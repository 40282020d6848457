using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Marks the image of an object that another component works on (a bar block's fill).</summary>
public sealed class TargetImage : Component
{
    public Image? target;
}
