using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Buttons that leave the scene. The first press makes all of them non-interactable, so a second click during
/// the fade cannot start the change again: the scene changer does not guard a change already under way.
/// </summary>
internal sealed class SceneExitButtons
{
    private readonly List<Button> buttons = new();

    /// <summary>The click handler for a button that leaves the scene through <paramref name="leave"/>.</summary>
    public Action Leaving(Action leave) => () =>
    {
        foreach (var button in buttons)
        {
            button.interactable = false;
        }
        leave();
    };

    public void Add(Button button) => buttons.Add(button);
}
