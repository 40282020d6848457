using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// One step of the tutorial: when the player walks in, the game freezes on its instruction, its graphics show
/// and its controls come on. It fires once, and may wake the next zone some game seconds after the player
/// goes on.
/// </summary>
public sealed class TutorialTrigger : Component, ITriggerListener
{
    public const string PlayerTag = "Player";

    public string displayText = "";
    public List<SceneObject> shownObjects = new();
    public List<Component> enabledControls = new();
    public bool finishTutorial;
    private bool isUsed;
    public TutorialTrigger? chainedTrigger;
    public float chainCd;

    public bool used => isUsed;

    public void OnTriggerBegin(Collider2D other)
    {
        if (isUsed)
        {
            return;
        }
        var body = other.attachedRigidbody;
        if (body == null || body.sceneObject.tag != PlayerTag)
        {
            return;
        }
        var master = TutorialMaster.instance;
        if (master == null)
        {
            Log.Warning("Tutorial zone has no tutorial master!");
            return;
        }
        master.ShowTutorial(this);
        foreach (var shown in shownObjects)
        {
            shown.SetActive(true);
        }
        foreach (var control in enabledControls)
        {
            control.enabled = true;
        }
        if (finishTutorial)
        {
            master.DelayedEnd();
        }
        isUsed = true;
        if (chainedTrigger != null)
        {
            // Game time: frozen until the player goes on.
            Invoke(ActivateChain, chainCd);
        }
    }

    public void ActivateChain() => chainedTrigger?.sceneObject.SetActive(true);
}
