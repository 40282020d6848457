using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// The local advertising stand-in: it "loads" a banner and an interstitial after loadSeconds of real time
/// and shows the game's own house ads as UI it builds itself, on a canvas above everything and kept across
/// scene loads. An interstitial shows only when loaded and when at least minimumInterstitialInterval real
/// seconds have passed since the last one shown; closing it loads the next.
/// </summary>
public sealed class AdService
{
    public const int CanvasOrder = 10_000;

    private readonly Runtime runtime;
    private SceneObject? root;
    private SceneObject? banner;
    private SceneObject? interstitial;
    private float bannerLoadsAt = -1;
    private float interstitialLoadsAt = -1;
    private float lastInterstitialAt = float.NegativeInfinity;
    private bool bannerWanted;

    internal AdService(Runtime runtime) => this.runtime = runtime;

    public string gameName { get; set; } = "Colossaur";

    public string bannerText { get; set; } = "Giants clash. Be the last one standing.";

    public string interstitialText { get; set; } = "Dress your creature, climb the ladder, smash the city.";

    public Color bannerColor { get; set; } = new(0.86f, 0.42f, 0.12f, 1f);

    public Color cardColor { get; set; } = new(0.16f, 0.2f, 0.3f, 1f);

    /// <summary>Real seconds an ad takes to load.</summary>
    public float loadSeconds { get; set; } = 1f;

    /// <summary>Real seconds that must pass after one interstitial is shown before the next may be.</summary>
    public float minimumInterstitialInterval { get; set; } = 60f;

    public bool isBannerReady { get; private set; }

    public bool isBannerShown => banner != null && !banner.isDestroyed && banner.activeSelf;

    public bool isInterstitialReady { get; private set; }

    public bool isInterstitialShown => interstitial != null && !interstitial.isDestroyed && interstitial.activeSelf;

    /// <summary>Raised once, when the banner has loaded.</summary>
    public EventChannel OnBannerLoaded { get; } = new();

    /// <summary>Shows the house banner, or shows it as soon as it has loaded.</summary>
    public void ShowBanner()
    {
        bannerWanted = true;
        if (isBannerReady)
        {
            EnsureUi();
            banner!.SetActive(true);
        }
    }

    public void HideBanner()
    {
        bannerWanted = false;
        if (banner != null && !banner.isDestroyed)
        {
            banner.SetActive(false);
        }
    }

    /// <summary>Shows the house card if one is loaded and the interval since the last has passed; says whether it did.</summary>
    public bool ShowInterstitial()
    {
        if (!isInterstitialReady)
        {
            runtime.Log.Info("Interstitial not loaded yet.");
            return false;
        }
        float now = runtime.Time.unscaledTime;
        if (now - lastInterstitialAt < minimumInterstitialInterval)
        {
            return false;
        }
        lastInterstitialAt = now;
        isInterstitialReady = false;
        EnsureUi();
        interstitial!.SetActive(true);
        return true;
    }

    /// <summary>What the card's close button does; the next interstitial starts loading.</summary>
    public void CloseInterstitial()
    {
        if (interstitial != null && !interstitial.isDestroyed)
        {
            interstitial.SetActive(false);
        }
        if (!isInterstitialReady && interstitialLoadsAt < 0)
        {
            interstitialLoadsAt = runtime.Time.unscaledTime + loadSeconds;
        }
    }

    internal void Advance()
    {
        float now = runtime.Time.unscaledTime;
        if (bannerLoadsAt < 0 && !isBannerReady)
        {
            bannerLoadsAt = now + loadSeconds;
            interstitialLoadsAt = now + loadSeconds;
        }
        if (interstitialLoadsAt >= 0 && now >= interstitialLoadsAt)
        {
            interstitialLoadsAt = -1;
            isInterstitialReady = true;
        }
        if (!isBannerReady && now >= bannerLoadsAt)
        {
            isBannerReady = true;
            if (bannerWanted)
            {
                ShowBanner();
            }
            OnBannerLoaded.Raise();
        }
    }

    private void EnsureUi()
    {
        if (root != null && !root.isDestroyed)
        {
            return;
        }
        root = runtime.CreateObject("HouseAds");
        runtime.KeepAlive(root);
        root.AddComponent<Canvas>(c => c.sortingOrder = CanvasOrder);
        banner = BuildBanner(root);
        interstitial = BuildInterstitial(root);
    }

    private SceneObject BuildBanner(SceneObject parent)
    {
        var panel = Panel(parent, "Banner", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(728, 90), bannerColor);
        panel.SetActive(false);
        Text(panel, "Name", gameName, 34, new Vector2(0, 0.45f), new Vector2(1, 1));
        Text(panel, "Line", bannerText, 20, new Vector2(0, 0), new Vector2(1, 0.5f));
        return panel;
    }

    private SceneObject BuildInterstitial(SceneObject parent)
    {
        var shade = Panel(parent, "Interstitial", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Color(0, 0, 0, 0.7f));
        shade.SetActive(false);
        var card = Panel(shade, "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(720, 420), cardColor);
        Text(card, "Name", gameName, 72, new Vector2(0, 0.6f), new Vector2(1, 0.95f));
        Text(card, "Line", interstitialText, 26, new Vector2(0.05f, 0.35f), new Vector2(0.95f, 0.6f));
        var close = Panel(card, "Close", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(220, 64), bannerColor);
        close.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 30);
        close.AddComponent<Button>().onClick.AddListener(CloseInterstitial);
        Text(close, "Label", "Close", 30, Vector2.Zero, Vector2.One);
        return shade;
    }

    private SceneObject Panel(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var panel = runtime.CreateObject(name, parent);
        panel.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = anchorMin;
            r.anchorMax = anchorMax;
            r.pivot = pivot;
            r.sizeDelta = size;
        });
        panel.AddComponent<Image>(i => i.color = colour);
        return panel;
    }

    private void Text(SceneObject parent, string name, string text, float size, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = runtime.CreateObject(name, parent);
        obj.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = anchorMin;
            r.anchorMax = anchorMax;
            r.sizeDelta = Vector2.Zero;
        });
        obj.AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = size;
            l.color = Color.white;
        });
    }
}
