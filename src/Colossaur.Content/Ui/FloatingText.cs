using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The floating message of the screens: a bold line over its shadow that rises one canvas unit a step and fades out in 125 steps.</summary>
internal static class FloatingText
{
    public const float RisePerStep = 100;
    public const float FadePerStep = 0.8f;

    public static readonly Template Template = new("FloatingMessage", runtime =>
    {
        var message = runtime.CreateObject("FloatingMessage");
        message.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(700, 60));
        var shadow = Ui.Label(runtime, message, "Shadow", "", UiTheme.Heading, UiTheme.Shadow);
        shadow.transform.localPosition = new Vector3(3, -3, 0);
        var text = Ui.Label(runtime, message, "Text", "", UiTheme.Heading, UiTheme.Cream);
        message.AddComponent<FadingShadow>(f =>
        {
            f.source = text;
            f.shadow = shadow;
        });
        message.AddComponent<MessageRemover>(m =>
        {
            m.text = text;
            m.moveUpRate = RisePerStep;
            m.alphaRate = FadePerStep;
        });
        return message;
    });
}
