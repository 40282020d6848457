using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The run's display as the tutorial points at it and hands it out: its bars and control buttons.</summary>
internal sealed class TutorialHud
{
    public readonly PlayerControllerProxy proxy;
    public readonly ObjectBarDisplay? hitPoints;
    public readonly ObjectBarDisplay? energy;
    public readonly SceneObject jump;
    public readonly SceneObject strike;
    public readonly SceneObject beam;

    public TutorialHud(SceneObject canvas)
    {
        proxy = canvas.GetComponentInChildren<PlayerControllerProxy>()!;
        hitPoints = canvas.FindDeep("HitPoints")?.GetComponent<ObjectBarDisplay>();
        energy = canvas.FindDeep("BeamEnergy")?.GetComponent<ObjectBarDisplay>();
        jump = canvas.FindDeep(ControlButtons.Jump)!;
        strike = canvas.FindDeep(ControlButtons.Jab)!;
        beam = canvas.FindDeep(ControlButtons.Heavy)!;
        // Each comes on with the step that teaches it.
        jump.SetActive(false);
        strike.SetActive(false);
        beam.SetActive(false);
    }

    public static Button ButtonOf(SceneObject control) => control.GetComponent<Button>()!;
}
