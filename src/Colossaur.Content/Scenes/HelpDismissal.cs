using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Hides the first-duel controls card for good: its button, F1 or the pad's Back, remembered in the store.</summary>
public sealed class HelpDismissal : Component, IFrameUpdate
{
    public void OnUpdate()
    {
        if (Input.WasPressed(Key.F1) || Input.WasPressed(PadButton.Back))
        {
            Dismiss();
        }
    }

    public void Dismiss()
    {
        runtime.Store.SetInt(ControlsHelp.SeenKey, 1);
        runtime.Store.Flush();
        runtime.Destroy(sceneObject);
    }
}
