using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Runs the tutorial scene: a step freezes the game and shows its instruction, continuing hides every tutorial
/// graphic, switches the step-only controls off and lets time run, and the last step loads the run. The save
/// learns that the tutorial was played the first time it starts.
/// </summary>
public sealed class TutorialMaster : Component
{
    /// <summary>Real seconds between the last step and the run's loading.</summary>
    public const float EndDelay = 1;

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static TutorialMaster? instance => ServiceInstance.Current<TutorialMaster>();

    public List<SceneObject> tutorialObjects = new();
    public List<Button> buttonControls = new();
    public List<Component> otherControls = new();
    public Label? tutorialText;

    /// <summary>The step on screen, or null while the game runs between steps.</summary>
    public TutorialTrigger? shownStep { get; private set; }

    private bool ending;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    protected override void OnStart()
    {
        HideObjects();
        DisableControls();
        var save = DataSaveSentinel.instance;
        if (save == null)
        {
            Log.Warning("Tutorial has no save data: it is not marked as played.");
            return;
        }
        if (!save.tutorialPlayed)
        {
            save.PlayTutorial();
        }
    }

    public void HideObjects()
    {
        foreach (var shown in tutorialObjects)
        {
            shown.SetActive(false);
        }
    }

    public void DisableControls()
    {
        foreach (var button in buttonControls)
        {
            button.enabled = false;
        }
        foreach (var control in otherControls)
        {
            control.enabled = false;
        }
    }

    public void ShowTutorial(TutorialTrigger trigger)
    {
        shownStep = trigger;
        runtime.TimeScale = 0;
        if (tutorialText != null)
        {
            tutorialText.text = trigger.displayText;
        }
    }

    public void ContinueTutorial()
    {
        HideObjects();
        DisableControls();
        shownStep = null;
        runtime.TimeScale = 1;
        if (tutorialText != null)
        {
            tutorialText.text = "";
        }
    }

    public void DelayedEnd()
    {
        // One load: a second finishing zone must not queue another scene change.
        if (!ending)
        {
            ending = true;
            StartRoutine(EndAfterDelay());
        }
    }

    public void EndTutorial() => SceneChangeSentinel.Change(runtime, SceneNames.Endless);

    // Real time: the last step keeps the game frozen.
    private IEnumerator<Wait> EndAfterDelay()
    {
        yield return Wait.RealSeconds(EndDelay);
        EndTutorial();
    }
}
