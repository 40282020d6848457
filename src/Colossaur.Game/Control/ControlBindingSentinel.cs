using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Holds the runtime's binding table across scenes, so a rebinding made in one scene holds in every duel.
/// It has to sit on an object that is kept across loads. The player's rebindings are read from the store
/// when it is made.
/// </summary>
public sealed class ControlBindingSentinel : Component
{
    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static ControlBindingSentinel? instance => ServiceInstance.Current<ControlBindingSentinel>();

    public ControlBindings bindings = ControlBindings.Standard();

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(this);
            return;
        }
        ControlBindingStore.Load(bindings, runtime.Store, runtime.Log);
    }

    /// <summary>Keeps the table's present state for the next start.</summary>
    public void Save() => ControlBindingStore.Save(bindings, runtime.Store);

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>The live table of <paramref name="runtime"/>, or a standard one when none is installed.</summary>
    public static ControlBindings For(Runtime runtime)
    {
        return ServiceInstance.Of<ControlBindingSentinel>(runtime)?.bindings ?? ControlBindings.Standard();
    }
}
