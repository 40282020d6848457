using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The run's short texts at a world point ("+5", "+25 hp"): each rises over the view and fades. Messages are
/// pooled labels on <see cref="messageCanvas"/>, so a run's pickups create none once warm.
/// </summary>
public sealed class RunnerFloatingText : Component
{
    public static RunnerFloatingText? instance => ServiceInstance.Current<RunnerFloatingText>();

    public static readonly Template messageTemplate = new("Floating Text", runtime =>
    {
        var obj = runtime.CreateObject("Floating Text");
        obj.AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(240, 50));
        var label = obj.AddComponent<Label>(l => l.fontSize = 34);
        obj.AddComponent<RunnerFloatingTextMotion>(m => m.label = label);
        return obj;
    });

    public SceneObject? messageCanvas;
    public Camera? view;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>Shows <paramref name="msg"/> over the world point <paramref name="position"/>.</summary>
    public void DisplayMessage(Vector2 position, string msg, Color textColor)
    {
        if (messageCanvas == null || view == null)
        {
            return;
        }
        var message = runtime.Pools.For(messageTemplate).Spawn(Vector3.Zero, 0, messageCanvas);
        message.GetComponent<RectTransform>()!.SetCanvasPosition(view.WorldToCanvas(position));
        var motion = message.GetComponent<RunnerFloatingTextMotion>()!;
        motion.label!.text = msg;
        motion.label.color = textColor;
        motion.startColor = textColor;
    }

    /// <summary>Shows a pickup's text through the run's service, when the scene has one.</summary>
    public static void Show(Runtime runtime, Vector2 position, string msg, Color textColor) =>
        ServiceInstance.Of<RunnerFloatingText>(runtime)?.DisplayMessage(position, msg, textColor);
}
