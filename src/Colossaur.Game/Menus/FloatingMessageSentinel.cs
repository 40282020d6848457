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

    /// <summary>How far apart, in font sizes, two messages at one spot are set.</summary>
    public const float LineSpacing = 1.2f;

    private readonly List<(SceneObject message, Label text)> shown = new();

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>Shows <paramref name="msg"/> at (x, y) of the message canvas in the template's own colour.</summary>
    public void DisplayMessage(Vector2 position, string msg) => Spawn(position, msg, null);

    public void DisplayMessage(Vector2 position, string msg, Color textColor) => Spawn(position, msg, textColor);

    private void Spawn(Vector2 position, string msg, Color? textColor)
    {
        if (textDisplay == null)
        {
            Log.Warning("FloatingMessageSentinel has no message template");
            return;
        }
        var message = Instantiate(textDisplay, Vector3.Zero, 0, messageCanvas);
        var text = message.GetComponentInChildren<MessageRemover>(true)?.text ?? message.GetComponentInChildren<Label>(true);
        if (text != null)
        {
            text.text = msg;
            if (textColor is { } colour)
            {
                text.color = colour;
            }
        }
        message.transform.localPosition = new Vector3(text != null && text.color.a > 0 ? FreeSpot(position, text) : position, 0);
        if (text != null)
        {
            shown.Add((message, text));
        }
    }

    /// <summary>
    /// Where a message asked for at <paramref name="position"/> can be read: there, or a line below each message
    /// still showing near that spot, so two in one frame (two purchases) never print over each other. All rise
    /// at one rate, so they stay apart.
    /// </summary>
    private Vector2 FreeSpot(Vector2 position, Label text)
    {
        float line = text.fontSize * LineSpacing;
        float y = position.Y;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].message.isDestroyed)
            {
                shown.RemoveAt(i);
            }
        }
        // Each message can push the spot down once: after it the spot lies a full line below it for good.
        bool moved = true;
        while (moved)
        {
            moved = false;
            foreach (var (message, label) in shown)
            {
                var at = message.transform.localPosition;
                if (label.color.a > 0 && MathF.Abs(at.X - position.X) < line && MathF.Abs(at.Y - y) < line)
                {
                    y = at.Y - line;
                    moved = true;
                }
            }
        }
        return new Vector2(position.X, y);
    }
}
