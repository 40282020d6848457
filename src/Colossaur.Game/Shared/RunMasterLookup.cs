using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Finds the run's master in a runtime's scene; the duel has none.</summary>
public static class RunMasterLookup
{
    public static IRunMaster? Find(Runtime runtime)
    {
        var found = runtime.FindComponents<IRunMaster>();
        return found.Count > 0 ? found[0] : null;
    }
}
