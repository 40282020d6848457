namespace Colossaur.Platform;

/// <summary>
/// The local advertising stand-in: it "loads" a banner and an interstitial after loadSeconds of real time
/// and shows the game's own house ads, built by <see cref="art"/>, on a canvas above everything and kept
/// across scene loads. An interstitial shows only when loaded, when at least minimumInterstitialInterval
/// real seconds have passed since the last one shown, and on every requestsPerInterstitial-th request;
/// closing it loads the next. The card holds the keys' focus while shown: back (Escape, the pad's B) closes it.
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
    private int requestsSinceShown;
    private bool missingArtReported;
    private int bannerHolds;

    internal AdService(Runtime runtime) => this.runtime = runtime;

    /// <summary>Builds the banner and the card; without it no ad is shown.</summary>
    public IHouseAdArt? art { get; set; }

    /// <summary>Only every n-th request shows a card (1 or less: every request may).</summary>
    public int requestsPerInterstitial { get; set; } = 1;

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
        if (bannerHolds == 0 && isBannerReady && EnsureUi())
        {
            banner!.SetActive(true);
        }
    }

    /// <summary>
    /// Keeps the banner off while a screen whose controls fill its strip is open; holds count, and the banner
    /// comes back with the last release if it is still wanted then.
    /// </summary>
    public void HoldBanner()
    {
        bannerHolds++;
        if (banner != null && !banner.isDestroyed)
        {
            banner.SetActive(false);
        }
    }

    public void ReleaseBanner()
    {
        if (bannerHolds == 0)
        {
            return;
        }
        bannerHolds--;
        if (bannerHolds == 0 && bannerWanted)
        {
            ShowBanner();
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

    /// <summary>Shows the house card if one is loaded, its turn has come and the interval since the last has passed; says whether it did.</summary>
    public bool ShowInterstitial()
    {
        requestsSinceShown++;
        if (requestsSinceShown < requestsPerInterstitial)
        {
            return false;
        }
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
        if (!EnsureUi())
        {
            return false;
        }
        lastInterstitialAt = now;
        requestsSinceShown = 0;
        isInterstitialReady = false;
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

    private bool EnsureUi()
    {
        if (root != null && !root.isDestroyed)
        {
            return true;
        }
        if (art == null)
        {
            if (!missingArtReported)
            {
                missingArtReported = true;
                runtime.Log.Warning("No house ad art is set; no ad is shown.");
            }
            return false;
        }
        root = runtime.CreateObject("HouseAds");
        runtime.KeepAlive(root);
        root.AddComponent<Canvas>(c => c.sortingOrder = CanvasOrder);
        root.AddComponent<RectTransform>(r => r.Stretch());
        banner = art.BuildBanner(runtime, root);
        banner.SetActive(false);
        interstitial = art.BuildInterstitial(runtime, root, CloseInterstitial);
        var scope = interstitial.GetComponent<FocusScope>() ?? interstitial.AddComponent<FocusScope>();
        scope.onCancel.AddListener(CloseInterstitial);
        interstitial.SetActive(false);
        return true;
    }
}
