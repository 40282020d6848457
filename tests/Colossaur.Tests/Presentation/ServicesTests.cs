/*
 * Exercises the ad service and the link opener that a runtime offers to the game. Ad tests start
 * from WithHouseAds, then step the clock so that loading and the minimum interval can run their
 * course, and read the service's flags, the draw list or the focus. An interstitial appears only
 * when one has loaded, enough requests have been made and the interval has passed, so each test
 * relaxes the conditions it is not about. The link test swaps in an opener that merely records
 * addresses.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ServicesTests
{
    /// <summary>
    /// Advances in quarter seconds, which floats hold exactly, so whole-second totals do not drift.
    /// </summary>
    private static void Run(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.25f)
        {
            runtime.Step(0.25f);
        }
    }

    /// <summary>A runtime whose ad service has the game's house art; every request may show a card unless said.</summary>
    private static Runtime WithHouseAds(int requestsPerInterstitial = 1)
    {
        var runtime = Scene.NewRuntime();
        HouseAdArt.Install(runtime);
        runtime.Ads.requestsPerInterstitial = requestsPerInterstitial;
        return runtime;
    }

    /// <summary>
    /// One frame down and one frame up, so the key is free again and the focus has a frame to
    /// settle after whatever the key closed.
    /// </summary>
    private static void Press(Runtime runtime, Key key)
    {
        runtime.Input.SetKey(key, true);
        runtime.Step(0.25f);
        runtime.Input.SetKey(key, false);
        runtime.Step(0.25f);
    }

    [Fact]
    public void BannerLoadsThenShowsTheHouseBanner()
    {
        using var runtime = WithHouseAds();
        var ads = runtime.Ads;
        int loaded = 0;
        ads.OnBannerLoaded.AddListener(() => loaded++);
        // ShowBanner is hooked to the load event itself, so the banner appears without the test
        // calling it. The counter beside it proves that the event fires just once.
        ads.OnBannerLoaded.AddListener(ads.ShowBanner);

        runtime.Step(0.25f);
        // Loading takes time: a quarter second is not enough, while the further second below is.
        Assert.False(ads.isBannerReady);
        Run(runtime, 1);

        Assert.True(ads.isBannerReady);
        Assert.Equal(1, loaded);
        Assert.True(ads.isBannerShown);
        var texts = new List<string>();
        // The banner is checked by what is drawn: the strings of the text commands must include
        // its heading and its line.
        foreach (var command in runtime.Drawing.BuildDrawList().ui)
        {
            if (command.kind == DrawCommandKind.Text)
            {
                texts.Add(command.text!);
            }
        }
        Assert.Contains(HouseAdArt.BannerHeading, texts);
        Assert.Contains(HouseAdArt.BannerLine, texts);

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
        using var runtime = WithHouseAds();
        var ads = runtime.Ads;
        ads.minimumInterstitialInterval = 30;
        ads.loadSeconds = 1;
        runtime.Step(0.25f);

        // Only 0.25 s of the one-second load has passed, so the request is refused by returning
        // false.
        Assert.False(ads.ShowInterstitial());
        Run(runtime, 1);
        Assert.True(ads.ShowInterstitial());
        Assert.True(ads.isInterstitialShown);

        // The card's close button puts it away; the next one loads, but the interval holds it back.
        var close = runtime.FindObject("Close")!;
        // The button's place is taken from the laid-out rect, so the test does not depend on where
        // the card puts it.
        var centre = close.GetComponent<RectTransform>()!.canvasRect.center;
        Scene.Pointer(runtime, centre, true);
        Scene.Pointer(runtime, centre, false);
        Assert.False(ads.isInterstitialShown);
        Run(runtime, 2);
        // The next card is ready, so a refusal from here on can only come from the interval.
        Assert.True(ads.isInterstitialReady);
        // Stops game time while the steps go on. An interval measured in scaled time would never
        // run out from here.
        runtime.TimeScale = 0;
        Run(runtime, 25);
        // About 27 s have passed since the card was shown: 2 + 25, plus two short pointer frames.
        // Three more bring it just over the 30 s limit.
        Assert.False(ads.ShowInterstitial());
        Run(runtime, 3);
        // Real time counts: thirty seconds have passed though the game is paused.
        Assert.True(ads.ShowInterstitial());
    }

    [Fact]
    public void ShownInterstitialBlocksTheGamesButtons()
    {
        using var runtime = WithHouseAds();
        // With no load time, a single step is enough to have a card ready.
        runtime.Ads.loadSeconds = 0;
        var canvas = Scene.AddCanvas(runtime);
        int clicks = 0;
        Scene.Element(canvas.sceneObject, "Play", new Vector2(100, 100), new Vector2(100, 100)).AddComponent<Image>();
        runtime.FindObject("Play")!.AddComponent<Button>().onClick.AddListener(() => clicks++);
        runtime.Step(0.25f);
        Assert.True(runtime.Ads.ShowInterstitial());

        Scene.Pointer(runtime, new Vector2(100, 100), true);
        Scene.Pointer(runtime, new Vector2(100, 100), false);

        // The pointer went down and up on the centre of Play, yet the card above took both.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheGamesCardComesOnEveryThirdMatch()
    {
        using var runtime = WithHouseAds(HouseAdArt.MatchesPerInterstitial);
        var ads = runtime.Ads;
        ads.loadSeconds = 0;
        // With no load time and no interval, only the number of requests decides whether a card is
        // shown.
        ads.minimumInterstitialInterval = 0;
        runtime.Step(0.25f);

        var shown = new List<bool>();
        for (int match = 0; match < 7; match++)
        {
            // A refused request still counts towards the next card, so the third and the sixth of
            // the seven calls succeed. Closing and stepping after each call readies the service
            // for the next one.
            shown.Add(ads.ShowInterstitial());
            ads.CloseInterstitial();
            runtime.Step(0.25f);
        }

        Assert.Equal([false, false, true, false, false, true, false], shown);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("pad back")]
    public void EscapeEnterAndThePadsBackCloseTheCardAndNothingBelowAnswers(string how)
    {
        using var runtime = WithHouseAds();
        runtime.Ads.loadSeconds = 0;
        var canvas = Scene.AddCanvas(runtime);
        var screen = Scene.Element(canvas.sceneObject, "Result", new Vector2(640, 360), new Vector2(1280, 720));
        screen.AddComponent<FocusScope>();
        int clicks = 0;
        var play = Scene.Element(screen, "Play", new Vector2(640, 600), new Vector2(200, 80));
        play.AddComponent<Image>();
        play.AddComponent<Button>().onClick.AddListener(() => clicks++);
        runtime.Step(0.25f);
        Assert.Equal("Play", runtime.UI.navigator.focused!.name);
        Assert.True(runtime.Ads.ShowInterstitial());
        runtime.Step(0.25f);
        // The card takes the focus from Play after one frame. Enter therefore presses Close, not
        // the button underneath.
        Assert.Equal("Close", runtime.UI.navigator.focused!.name);

        switch (how)
        {
            case "Escape":
                Press(runtime, Key.Escape);
                break;
            case "Enter":
                Press(runtime, Key.Enter);
                break;
            default:
                // The pad's back arrives as a navigation command and not as a key, and the step
                // after it lets the navigator act on it.
                runtime.UI.navigator.Send(NavigationCommand.Cancel);
                runtime.Step(0.25f);
                break;
        }

        Assert.False(runtime.Ads.isInterstitialShown);
        // Closing the card must not let the same input through to Play, which only gets its focus
        // back.
        Assert.Equal(0, clicks);
        Assert.Equal("Play", runtime.UI.navigator.focused!.name);
    }

    /// <summary>
    /// Only http and https addresses pass, whatever their letter case. Other schemes, bare paths, a
    /// host without a scheme, an empty string and null are refused.
    /// </summary>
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
        // Replaces the real opener, so no browser starts and the test can count what would have
        // been opened.
        runtime.Links.opener = opened.Add;

        bool result = runtime.Links.Open(url);

        Assert.Equal(opens, result);
        Assert.Equal(opens ? 1 : 0, opened.Count);
        if (!opens)
        {
            // A refusal is not an exception: Open returns false, leaves the opener uncalled and
            // writes a warning to the log.
            Assert.Contains(runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text.StartsWith("Refused to open link"));
        }
    }
}
