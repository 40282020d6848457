using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Holds the runtime's binding table across scenes, so a rebinding made in one scene holds in every duel.
/// It has to sit on an object that is kept across loads.
/// </summary>
public sealed class ControlBindingSentinel : Component
{
    public static ControlBindingSentinel? instance;

    public ControlBindings bindings = ControlBindings.Standard();

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(ref instance, this))
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(ref instance, this);

    /// <summary>The live table of <paramref name="runtime"/>, or a standard one when none is installed.</summary>
    public static ControlBindings For(Runtime runtime)
    {
        var sentinel = instance;
        return ServiceInstance.IsLive(sentinel) && sentinel!.runtime == runtime ? sentinel.bindings : ControlBindings.Standard();
    }
}
