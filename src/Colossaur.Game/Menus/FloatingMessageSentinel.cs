using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The scene's short texts that pop up at a point, drift upwards and fade (pickup amounts, the shop's
/// refusals). Each message is a copy of <see cref="textDisplay"/> that animates and removes itself.
/// </summary>
public sealed class FloatingMessageSentinel : Component
{
    /// <summary>The service of the current scene.</summary>
    public static FloatingMessageSentinel? Instance => ServiceInstance.Current<FloatingMessageSentinel>();

    public SceneObject? messageCanvas;
    /// <summary>A template with a text and a <see cref="MessageRemover"/>.</summary>
    public Template? textDisplay;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>Shows <paramref name="msg"/> at (x, y) of the message canvas in the template's own colour.</summary>
    public void DisplayMessage(Vector2 position, string msg) => Spawn(position, msg);

    public void DisplayMessage(Vector2 position, string msg, Color textColor)
    {
        var text = Spawn(position, msg);
        if (text != null)
        {
            text.color = textColor;
        }
    }

    private Label? Spawn(Vector2 position, string msg)
    {
        if (textDisplay == null)
        {
            Log.Warning("FloatingMessageSentinel has no message template");
            return null;
        }
        var message = Instantiate(textDisplay, Vector3.Zero, 0, messageCanvas);
        message.transform.localPosition = new Vector3(position, 0);
        var text = message.GetComponentInChildren<MessageRemover>(true)?.text ?? message.GetComponentInChildren<Label>(true);
        if (text != null)
        {
            text.text = msg;
        }
        return text;
    }
}
