using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Lets a tutorial step go on the moment the player gives the command it teaches: a bound key, the pad or its
/// on-screen button. The press itself still reaches the titan, so the jump or the strike plays as time runs.
/// </summary>
public sealed class ContinueOnCommand : Component, IFrameUpdate
{
    /// <summary>The keys and pad buttons of the taught commands.</summary>
    public ControlBindings? bindings;
    public Button? button;
    public TutorialMaster? master;

    public void OnUpdate()
    {
        if (master != null && master.shownStep != null && Given())
        {
            master.ContinueTutorial();
        }
    }

    private bool Given()
    {
        if (button != null && button.isPressed)
        {
            return true;
        }
        if (bindings == null)
        {
            return false;
        }
        var input = Input;
        foreach (var binding in bindings.keys)
        {
            if (binding.key != Key.None && input.WasPressed(binding.key))
            {
                return true;
            }
        }
        if (!input.padConnected)
        {
            return false;
        }
        foreach (var binding in bindings.pads)
        {
            if (binding.button != PadButton.None && input.WasPressed(binding.button))
            {
                return true;
            }
        }
        return false;
    }
}
