/*
 * Runs the test-mode ads with their real overlay in a headless host and checks what is on screen
 * and which events follow a tap. The constructor sets up screen, input and overlay, then advances
 * time until the ads are loaded, so each test can show one at once. Tests find objects by path,
 * tap them and run a frame before looking at the result. The ad events are written to a shared
 * list, which is compared whole so that extra events fail too.
 */
using Engine;
using Harness;

namespace Services.Tests;

/// <summary>The desktop's test ads as the player meets them: drawn over the game and driven by taps.</summary>
public sealed class TestAdOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TestModeAdMediation _ads;
    private readonly List<string> _heard = [];

    public TestAdOverlayTests()
    {
        // The size is set before the overlay is created, and the banner test relies on the width
        // of 1080.
        InputSystem.Of(_host.Runtime).Screen.SetSize(1080, 1920);
        UIRenderSystem.Of(_host.Runtime);
        UIObject.Create("EventSystem").AddComponent<EventSystem>();
        _ads = TestModeAdMediation.AddTo(_host.Runtime, new RecordingAnalytics(), TestAdOverlay.Create());
        _ads.RewardedVideo.Closed += finished => _heard.Add($"rewarded closed {(finished ? "finished" : "early")}");
        _ads.Interstitial.Closed += finished => _heard.Add($"interstitial closed {(finished ? "finished" : "early")}");
        _ads.Interstitial.Clicked += () => _heard.Add("interstitial clicked");
        _ads.Initialize(ScriptedAdMediation.TestAppKey, AdType.Interstitial | AdType.Banner | AdType.RewardedVideo);
        // Loading starts after start-up has finished, so both times are added, with 0.1 s to spare
        // for frame steps.
        _host.Seconds(TestModeAdMediation.StartUpSeconds + TestModeAdMediation.LoadSeconds + 0.1f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An object that is missing and one that is inactive both count as not shown.
    /// </summary>
    private bool Shows(string path) => _host.Find(path) is { ActiveInHierarchy: true };

    private string LabelText(string path) => _host.Find(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void An_interstitial_covers_the_screen_and_offers_its_close_button_after_the_countdown()
    {
        _ads.Show(AdShowStyle.Interstitial);
        _host.Frame();

        Assert.True(Shows("TestAds/TestFullScreen"));
        Assert.Equal("Test interstitial", LabelText("TestAds/TestFullScreen/Title"));
        Assert.Equal("Close in 5 s", LabelText("TestAds/TestFullScreen/Countdown"));
        Assert.False(Shows("TestAds/TestFullScreen/Close"));
        // A tap on the ad away from its close button counts as a click and leaves the ad open.
        _host.Player().Tap("TestAds/TestFullScreen/Title");
        _host.Frame();
        Assert.Equal(["interstitial clicked"], _heard);

        // One or more frames have already passed since Show, so a full InterstitialSeconds takes
        // the countdown past its end.
        _host.Seconds(TestModeAdMediation.InterstitialSeconds);
        Assert.True(Shows("TestAds/TestFullScreen/Close"));
        _host.Player().Tap("TestAds/TestFullScreen/Close");
        _host.Frame();

        Assert.False(Shows("TestAds/TestFullScreen"));
        Assert.Equal(["interstitial clicked", "interstitial closed finished"], _heard);
    }

    /// <summary>
    /// Unlike the interstitial, a rewarded video offers its close button before the end, and the
    /// label warns that the reward would be lost. 10.5 s lies past the end of the video.
    /// </summary>
    [Theory]
    [InlineData(2f, "Close (no reward)", "rewarded closed early")]
    [InlineData(10.5f, "Close", "rewarded closed finished")]
    public void A_rewarded_video_closed_by_the_player_reports_whether_it_was_watched(float watched, string closeLabel, string outcome)
    {
        _ads.Show(AdShowStyle.RewardedVideo);
        _host.Seconds(watched);

        Assert.Equal(closeLabel, LabelText("TestAds/TestFullScreen/Close/Label"));
        _host.Player().Tap("TestAds/TestFullScreen/Close");
        _host.Frame();

        Assert.Equal([outcome], _heard);
        Assert.False(Shows("TestAds/TestFullScreen"));
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_of_the_screen()
    {
        _ads.Show(AdShowStyle.BannerBottom);
        _host.Frame();

        Assert.True(Shows("TestAds/TestBanner"));
        var rect = _host.Find("TestAds/TestBanner")!.Rect()!.Rect;
        Assert.Equal((1080f, 160f), (rect.Width, rect.Height));

        _ads.Hide(AdType.Banner);
        // Hide takes effect at once, so no frame is run before this check.
        Assert.False(Shows("TestAds/TestBanner"));
    }

    [Fact]
    public void The_test_screen_opens_with_the_state_and_closes_by_its_button()
    {
        _ads.ShowTestScreen();
        _host.Frame();

        // The line reads "loaded" because the constructor has already waited out start-up and
        // loading.
        Assert.Contains("RewardedVideo: loaded", LabelText("TestAds/TestScreen/Lines"), StringComparison.Ordinal);
        _host.Player().Tap("TestAds/TestScreen/Close");
        _host.Frame();
        Assert.False(Shows("TestAds/TestScreen"));
    }
}
