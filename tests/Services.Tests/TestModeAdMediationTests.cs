/*
 * Checks the timing rules of the test-mode ads: start-up, loading, countdown, closing, expiry and
 * reloading. A recording presenter takes the place of the overlay, so tests read its fields and
 * call Close on the ad object directly instead of tapping. Time moves only when a test advances
 * the host, which makes limits such as 9.5 s against 10.1 s exact enough to test. Most tests call
 * StartAndLoad first, while those about start-up call Initialize themselves.
 */
using Harness;

namespace Services.Tests;

public sealed class TestModeAdMediationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Presenter _screen = new();
    private readonly TestModeAdMediation _ads;
    private readonly List<string> _closed = [];

    public TestModeAdMediationTests()
    {
        _ads = TestModeAdMediation.AddTo(_host.Runtime, new RecordingAnalytics(), _screen);
        _ads.RewardedVideo.Closed += finished => _closed.Add($"rewarded {(finished ? "finished" : "early")}");
        _ads.Interstitial.Closed += finished => _closed.Add($"interstitial {(finished ? "finished" : "early")}");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keeps the latest state it was given instead of drawing it; a null FullScreen means that no
    /// full-screen ad is up.
    /// </summary>
    private sealed class Presenter : ITestAdPresenter
    {
        public bool Banner;
        public AdViewPosition? MediumRectangle;
        public TestFullScreenAd? FullScreen;
        public IReadOnlyList<string>? TestScreen;

        public void SetBanner(bool visible) => Banner = visible;

        public void SetMediumRectangle(AdViewPosition? position) => MediumRectangle = position;

        public void ShowFullScreen(TestFullScreenAd ad) => FullScreen = ad;

        public void HideFullScreen() => FullScreen = null;

        public void ShowTestScreen(IReadOnlyList<string> lines) => TestScreen = lines;
    }

    /// <summary>
    /// Medium rectangles are left out of the requested types, which the test screen's "not loaded"
    /// line depends on.
    /// </summary>
    private void StartAndLoad()
    {
        _ads.Initialize(ScriptedAdMediation.TestAppKey, AdType.Interstitial | AdType.Banner | AdType.RewardedVideo);
        _host.Seconds(TestModeAdMediation.StartUpSeconds + TestModeAdMediation.LoadSeconds + 0.1f);
    }

    [Fact]
    public void Start_up_and_loading_take_a_moment_of_simulated_time()
    {
        _ads.Initialize(ScriptedAdMediation.TestAppKey, AdType.Interstitial | AdType.RewardedVideo);
        // Still starting at 0.4 s and ready at 0.6 s, so StartUpSeconds has to stay between the
        // two for this test to hold.
        _host.Seconds(0.4f);
        Assert.False(_ads.IsInitialized);

        _host.Seconds(0.2f);
        Assert.True(_ads.IsInitialized);
        Assert.False(_ads.IsLoaded(AdType.RewardedVideo));

        _host.Seconds(TestModeAdMediation.LoadSeconds);
        Assert.True(_ads.CanShow(AdType.RewardedVideo));
        Assert.True(_ads.CanShow(AdType.Interstitial));
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown()
    {
        StartAndLoad();

        Assert.True(_ads.Show(AdShowStyle.Interstitial));
        var ad = _screen.FullScreen!;
        Assert.Equal(("Test interstitial", 5, false), (ad.Title, ad.SecondsLeft, ad.CanClose));

        // 5 - 2.1 leaves 2.9 s, which is reported as 3: the countdown rounds up, so it does not
        // reach 0 while closing is still barred.
        _host.Seconds(2.1f);
        Assert.Equal(3, ad.SecondsLeft);
        // Closing during the countdown is ignored without an error, and the same ad stays up.
        ad.Close();
        Assert.Same(ad, _screen.FullScreen);

        // The total is now 5.1 s, just past the countdown.
        _host.Seconds(3f);
        Assert.True(ad.CanClose);
        ad.Close();
        _host.Frame();

        Assert.Null(_screen.FullScreen);
        Assert.Equal(["interstitial finished"], _closed);
        // Showing an ad uses it up, and the next one needs a full loading time again.
        Assert.False(_ads.IsLoaded(AdType.Interstitial));
        _host.Seconds(TestModeAdMediation.LoadSeconds + 0.1f);
        Assert.True(_ads.IsLoaded(AdType.Interstitial));
    }

    /// <summary>
    /// The video's end lies between 9.5 s and 10.1 s. Closing is allowed on either side of it, and
    /// only the reported outcome differs.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(9.5f, false)]
    [InlineData(10.1f, true)]
    public void A_rewarded_video_counts_as_watched_only_when_closed_after_its_end(float watchedSeconds, bool finished)
    {
        StartAndLoad();
        Assert.True(_ads.Show(AdShowStyle.RewardedVideo));
        var ad = _screen.FullScreen!;
        Assert.Equal("Test rewarded video", ad.Title);
        // A second full-screen ad is refused while one is up.
        Assert.False(_ads.Show(AdShowStyle.RewardedVideo));

        _host.Seconds(watchedSeconds);
        Assert.True(ad.CanClose);
        ad.Close();
        // The repeated Close must not raise a second event, which could grant a reward twice; the
        // exact list below checks this.
        ad.Close();
        _host.Frame();

        Assert.Equal([$"rewarded {(finished ? "finished" : "early")}"], _closed);
    }

    [Fact]
    public void A_banner_asked_for_before_start_up_appears_at_the_bottom_once_loaded()
    {
        // A banner request made before Initialize is remembered, and start-up alone does not
        // fulfil it, as the banner still has to load.
        _ads.Show(AdShowStyle.BannerBottom);
        _ads.Initialize(ScriptedAdMediation.TestAppKey, AdType.Interstitial | AdType.Banner | AdType.RewardedVideo);
        _host.Seconds(TestModeAdMediation.StartUpSeconds + 0.1f);
        Assert.False(_screen.Banner);

        _host.Seconds(TestModeAdMediation.LoadSeconds);
        Assert.True(_screen.Banner);

        _ads.Hide(AdType.Banner);
        Assert.False(_screen.Banner);
    }

    [Fact]
    public void A_loaded_video_expires_after_an_hour_and_loads_again()
    {
        StartAndLoad();
        var expired = 0;
        _ads.RewardedVideo.Expired += () => expired++;

        // The six ticks add up to ExpirySeconds + 6. For an hour that is 3005 s after five ticks
        // and 3606 s after six, so the ad expires in the last one and no later long tick can
        // complete its reload before the checks.
        for (var i = 0; i < 6; i++)
        {
            _host.Runtime.Tick(TestModeAdMediation.ExpirySeconds / 6f + 1f);
        }

        _host.Frame();
        Assert.Equal(1, expired);
        Assert.False(_ads.IsLoaded(AdType.RewardedVideo));
        _host.Seconds(TestModeAdMediation.LoadSeconds + 0.1f);
        Assert.True(_ads.IsLoaded(AdType.RewardedVideo));
    }

    [Fact]
    public void Without_a_key_nothing_loads_and_nothing_shows()
    {
        AdStartUpReport? report = null;
        // The handler is added before Initialize, so a report raised during that call would be
        // caught as well.
        _ads.InitializationFinished += r => report = r;
        _ads.Initialize(null, AdType.Interstitial | AdType.Banner | AdType.RewardedVideo);
        _ads.Show(AdShowStyle.BannerBottom);

        _host.Seconds(5f);

        // A missing key does not throw: it is reported as a failed start-up, and the remembered
        // banner request stays unfulfilled.
        Assert.False(report!.Succeeded);
        Assert.False(_ads.Show(AdShowStyle.Interstitial));
        Assert.Null(_screen.FullScreen);
        Assert.False(_screen.Banner);
    }

    [Fact]
    public void The_test_screen_lists_the_state_of_each_placement()
    {
        StartAndLoad();
        _ads.IsTesting = true;

        _ads.ShowTestScreen();

        // These checks compare whole list entries, not parts of a text, so each line's wording has
        // to match exactly.
        Assert.Contains("Started", _screen.TestScreen!);
        Assert.Contains("Testing mode: on", _screen.TestScreen!);
        Assert.Contains("RewardedVideo: loaded", _screen.TestScreen!);
        Assert.Contains("MediumRectangle: not loaded", _screen.TestScreen!);
    }
}
