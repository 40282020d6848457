using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Makes each size-up a moment on screen: a white flash that fades at once, and a banner naming the new size that
/// holds a while and fades. The roar is the size-up's own sound.
/// </summary>
public sealed class SizeUpMoment : Component, IFrameUpdate
{
    public SizeUpgrader? sizes;
    public CanvasGroup? flash;
    public CanvasGroup? banner;
    public Label? bannerText;
    public float flashAlpha = 0.85f;
    public float flashTime = 0.6f;
    public float bannerTime = 2.6f;
    public float bannerFade = 0.6f;
    /// <summary>The banner's text; {0} is the size reached, counted from 1.</summary>
    public string bannerFormat = "SIZE UP!  SIZE {0}";
    private float flashLeft;
    private float bannerLeft;

    protected override void OnStart()
    {
        if (sizes == null)
        {
            Log.Warning("SizeUpMoment has no size upgrader!");
            enabled = false;
            return;
        }
        sizes.OnSizeUp.AddListener(Show);
        Apply();
    }

    private void Show(float stage)
    {
        flashLeft = flashTime;
        bannerLeft = bannerTime;
        if (bannerText != null)
        {
            bannerText.text = string.Format(bannerFormat, (int)stage + 1);
        }
        Apply();
    }

    public void OnUpdate()
    {
        if (flashLeft <= 0 && bannerLeft <= 0)
        {
            return;
        }
        flashLeft = MathF.Max(0, flashLeft - Time.deltaTime);
        bannerLeft = MathF.Max(0, bannerLeft - Time.deltaTime);
        Apply();
    }

    private void Apply()
    {
        if (flash != null)
        {
            flash.alpha = flashTime > 0 ? flashAlpha * flashLeft / flashTime : 0;
        }
        if (banner != null)
        {
            banner.alpha = bannerFade > 0 ? MathF.Min(1, bannerLeft / bannerFade) : bannerLeft > 0 ? 1 : 0;
        }
    }
}
