using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A drop shadow for a label: repeats its text, and shows only while the label does.</summary>
public sealed class ShadowText : Component, IFrameUpdate
{
    public Label? source;
    public Label? shadow;

    public void OnUpdate()
    {
        if (source == null || shadow == null)
        {
            return;
        }
        shadow.text = source.isActiveAndEnabled ? source.text : "";
    }
}
