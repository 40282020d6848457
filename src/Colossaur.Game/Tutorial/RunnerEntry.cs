using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Where starting the runner leads: the tutorial until the save says it has been played, then the run.</summary>
public static class RunnerEntry
{
    public static string SceneFor(Runtime runtime)
    {
        var save = ServiceInstance.Of<DataSaveSentinel>(runtime);
        return save != null && !save.tutorialPlayed && runtime.HasScene(SceneNames.Tutorial) ? SceneNames.Tutorial : SceneNames.Endless;
    }

    public static void Start(Runtime runtime) => SceneChangeSentinel.Change(runtime, SceneFor(runtime));
}
