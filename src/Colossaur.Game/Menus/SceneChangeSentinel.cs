using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Every scene change: fade the overlay in, load, restore normal speed, fade out. Runs on real time.</summary>
public sealed class SceneChangeSentinel : Component
{
    private const float StepSeconds = 0.01f;

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static SceneChangeSentinel? instance => ServiceInstance.Current<SceneChangeSentinel>();

    public CanvasGroup? grp;
    public Image? shiftScreen;
    public Color startColor = new(0, 0, 0, 1);
    public Color endColor = new(0, 0, 0, 0);
    public float shiftTime = 1;

    private string sceneName = "";

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        runtime.KeepAlive(sceneObject);
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>
    /// The one way to change scenes: through the runtime's changer and its fade, or without one at once and
    /// at normal speed.
    /// </summary>
    public static void Change(Runtime runtime, string sceneName)
    {
        var changer = ServiceInstance.Of<SceneChangeSentinel>(runtime);
        if (changer != null)
        {
            changer.LoadScene(sceneName);
            return;
        }
        runtime.Log.Warning("No scene changer: loading " + sceneName + " without a fade");
        runtime.LoadScene(sceneName);
        runtime.TimeScale = 1;
    }

    public void LoadScene(string sceneName)
    {
        this.sceneName = sceneName;
        StartRoutine(FadeBlinder(runtime.PrepareScene(sceneName)));
    }

    private IEnumerator<Wait> FadeBlinder(Task prepared)
    {
        float t = 0;
        while (t < 1)
        {
            Apply(t, Color.Lerp(startColor, endColor, t));
            t += StepSeconds / shiftTime;
            yield return Wait.RealSeconds(StepSeconds);
        }
        // Frames go on behind the full overlay while the scene's preparation finishes, rather than one frame holding.
        if (!prepared.IsCompleted)
        {
            Apply(1, endColor);
            while (!prepared.IsCompleted)
            {
                yield return Wait.RealSeconds(StepSeconds);
            }
        }
        runtime.LoadScene(sceneName);
        runtime.TimeScale = 1;
        t = 0;
        while (t < 1)
        {
            Apply(1 - t, Color.Lerp(endColor, startColor, t));
            t += StepSeconds / shiftTime;
            yield return Wait.RealSeconds(StepSeconds);
        }
        if (grp != null)
        {
            grp.alpha = 0;
        }
    }

    private void Apply(float alpha, Color color)
    {
        if (grp != null)
        {
            grp.alpha = alpha;
        }
        if (shiftScreen != null)
        {
            shiftScreen.color = color;
        }
    }
}
