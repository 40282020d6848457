using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ServicesTests
{
    private static void Run(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.25f)
        {
            runtime.Step(0.25f);
        }
    }

    [Fact]
    public void BannerLoadsThenShowsTheHouseBanner()
    {
        using var runtime = Scene.NewRuntime();
        var ads = runtime.Ads;
        ads.views = HouseAds.instance;
        int loaded = 0;
        ads.OnBannerLoaded.AddListener(() => loaded++);
        ads.OnBannerLoaded.AddListener(ads.ShowBanner);

        runtime.Step(0.25f);
        Assert.False(ads.isBannerReady);
        Run(runtime, 1);

        Assert.True(ads.isBannerReady);
        Assert.Equal(1, loaded);
        Assert.True(ads.isBannerShown);
        var texts = new List<string>();
        foreach (var command in runtime.Drawing.BuildDrawList().ui)
        {
            if (command.kind == DrawCommandKind.Text)
            {
                texts.Add(command.text!);
            }
        }
        Assert.Equal(new[] { HouseAds.GameName, HouseAds.BannerText }, texts);

        // It survives a scene change; hiding it takes it off the screen.
        runtime.RegisterScene("Arena", _ => { });
        runtime.LoadScene("Arena");
        runtime.Step(0.25f);
        Assert.True(ads.isBannerShown);
        ads.HideBanner();
        Assert.False(ads.isBannerShown);
    }

    [Fact]
    public void InterstitialWaitsForLoadingAndTheMinimumInterval()
    {
        using var runtime = Scene.NewRuntime();
        var ads = runtime.Ads;
        ads.views = HouseAds.instance;
        ads.minimumInterstitialInterval = 30;
        ads.loadSeconds = 1;
        runtime.Step(0.25f);

        Assert.False(ads.ShowInterstitial());
        Run(runtime, 1);
        Assert.True(ads.ShowInterstitial());
        Assert.True(ads.isInterstitialShown);

        // The card's close button puts it away; the next one loads, but the interval holds it back.
        var close = runtime.FindObject("Close")!;
        var centre = close.GetComponent<RectTransform>()!.canvasRect.center;
        Scene.Pointer(runtime, centre, true);
        Scene.Pointer(runtime, centre, false);
        Assert.False(ads.isInterstitialShown);
        Run(runtime, 2);
        Assert.True(ads.isInterstitialReady);
        runtime.TimeScale = 0;
        Run(runtime, 25);
        Assert.False(ads.ShowInterstitial());
        Run(runtime, 3);
        // Real time counts: thirty seconds have passed though the game is paused.
        Assert.True(ads.ShowInterstitial());
    }

    [Fact]
    public void ShownInterstitialBlocksTheGamesButtons()
    {
        using var runtime = Scene.NewRuntime();
        runtime.Ads.views = HouseAds.instance;
        runtime.Ads.loadSeconds = 0;
        var canvas = Scene.AddCanvas(runtime);
        int clicks = 0;
        Scene.Element(canvas.sceneObject, "Play", new Vector2(100, 100), new Vector2(100, 100)).AddComponent<Image>();
        runtime.FindObject("Play")!.AddComponent<Button>().onClick.AddListener(() => clicks++);
        runtime.Step(0.25f);
        Assert.True(runtime.Ads.ShowInterstitial());

        Scene.Pointer(runtime, new Vector2(100, 100), true);
        Scene.Pointer(runtime, new Vector2(100, 100), false);

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("https://example.com/colossaur", true)]
    [InlineData("http://example.com/privacy?lang=en", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=colossaur", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesOpen(string? url, bool opens)
    {
        using var runtime = Scene.NewRuntime();
        var opened = new List<string>();
        runtime.Links.opener = opened.Add;

        bool result = runtime.Links.Open(url);

        Assert.Equal(opens, result);
        Assert.Equal(opens ? 1 : 0, opened.Count);
        if (!opens)
        {
            Assert.Contains(runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text.StartsWith("Refused to open link"));
        }
    }
}
