using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Lifts a floating message and fades its text one step every hundredth of a real second, so messages move
/// on while the game is paused; once the text is invisible the message removes itself.
/// </summary>
public sealed class MessageRemover : Component
{
    public const float StepSeconds = 0.01f;

    /// <summary>Rise per step is this × 0.01 canvas units.</summary>
    public float moveUpRate = 100;
    /// <summary>Alpha lost per step is this × 0.01.</summary>
    public float alphaRate = 2;
    public Label? text;

    protected override void OnStart()
    {
        text ??= GetComponentInChildren<Label>(true);
        StartRoutine(FloatUpAndGone());
    }

    private IEnumerator<Wait> FloatUpAndGone()
    {
        while (true)
        {
            if (text == null || text.color.a <= 0)
            {
                Destroy(sceneObject);
                yield break;
            }
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.X, p.Y + moveUpRate * 0.01f, 0);
            var colour = text.color;
            colour.a -= alphaRate * 0.01f;
            text.color = colour;
            yield return Wait.RealSeconds(StepSeconds);
        }
    }
}
