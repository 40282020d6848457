using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Makes a size-up a moment on screen: a white flash over the view and a headline that fades after a while.</summary>
public sealed class SizeUpAnnouncer : Component, IFrameUpdate
{
    public const float FlashTime = 0.45f;
    public const float HeadlineTime = 2.2f;

    public SizeUpgrader? upgrader;
    public Image? flash;
    public Label? headline;
    private float flashLeft;
    private float headlineLeft;

    protected override void OnStart()
    {
        upgrader?.OnSizeUp.AddListener(Announce);
        Show(0, 0);
    }

    protected override void OnDestroy() => upgrader?.OnSizeUp.RemoveListener(Announce);

    public void Announce(float stage)
    {
        if (headline != null)
        {
            headline.text = $"SIZE UP!  Stage {(int)stage + 1}";
        }
        flashLeft = FlashTime;
        headlineLeft = HeadlineTime;
        Show(1, 1);
    }

    public void OnUpdate()
    {
        if (flashLeft <= 0 && headlineLeft <= 0)
        {
            return;
        }
        // Real time: the moment plays out at the same pace whether the run is slowed or not.
        flashLeft = MathF.Max(0, flashLeft - Time.unscaledDeltaTime);
        headlineLeft = MathF.Max(0, headlineLeft - Time.unscaledDeltaTime);
        Show(flashLeft / FlashTime, MathF.Min(1, headlineLeft / 0.5f));
    }

    private void Show(float flashShare, float headlineShare)
    {
        if (flash != null)
        {
            flash.color = new Color(1, 0.95f, 0.85f, 0.75f * flashShare);
        }
        if (headline != null)
        {
            var c = headline.color;
            headline.color = new Color(c.r, c.g, c.b, headlineShare);
        }
    }
}
