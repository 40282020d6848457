using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>A drop shadow that repeats its label's text and fades with it, for texts that fade out.</summary>
internal sealed class FadingShadow : Component, IFrameUpdate
{
    public Label? source;
    public Label? shadow;

    private float shadowAlpha = -1;

    public void OnUpdate()
    {
        if (source == null || shadow == null)
        {
            return;
        }
        if (shadowAlpha < 0)
        {
            shadowAlpha = shadow.color.a;
        }
        shadow.text = source.text;
        shadow.color = shadow.color.WithAlpha(shadowAlpha * Math.Clamp(source.color.a, 0, 1));
    }
}
