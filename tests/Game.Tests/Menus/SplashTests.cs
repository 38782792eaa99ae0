/*
 * Plays the splash frame by frame and checks its bar, percentage, loading line and release. Each
 * test calls Show on one manager and finds the screen by a component search, so the Screen
 * property turns null once the splash has gone. Tests that look at the screen after its release
 * therefore keep their own reference to it.
 */
using Engine;
using Game.Hub;
using Harness;

namespace Game.Tests.Menus;

public sealed class SplashTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly SplashManager _splash = new SceneObject("SplashManager").AddComponent<SplashManager>();

    public void Dispose() => _game.Dispose();

    private SplashUI? Screen => _game.FindComponent<SplashUI>();

    [Fact]
    public void The_bar_fills_in_eights_its_text_stops_at_a_hundred_and_the_screen_goes_once_full()
    {
        _splash.Show();
        var screen = Screen!;
        var value = screen.Value!;
        var bar = screen.FillingBar!;
        var texts = new List<string> { value.Text };
        var fills = new List<float> { bar.FillAmount };
        while (screen.Exists())
        {
            _game.Frame();

            // Read even on the frame the screen went: its last text was drawn in that frame before the release.
            if (texts[^1] != value.Text)
            {
                // An entry is added only when the text changes, so fills[i] is the bar's amount
                // when texts[i] was first seen.
                texts.Add(value.Text);
                fills.Add(bar.FillAmount);
            }
        }

        // Twelve steps of 8 reach 96%; a thirteenth would make 104, so text and bar stop at 100%
        // and 1. That puts 0.96 in the entry before last.
        Assert.Equal(["0%", .. Enumerable.Range(1, 12).Select(i => $"{i * 8}%"), "100%"], texts);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(0.96f, fills[^2], 0.0001f);
        Assert.True(_splash.GameLoaded);
        Assert.Null(Screen);
        Assert.Equal(0, _game.Runtime.RunningRoutines);
    }

    [Fact]
    public void The_loading_line_shows_the_template_then_gains_a_dot_every_three_tenths_of_a_second()
    {
        _splash.Show();
        var narrator = Screen!.Narratore!;

        _game.Seconds(0.25f);
        Assert.Equal("Loading", narrator.Text);
        // Blanking the text proves that the next "Loading" is a new write. The checks fall at 0.35
        // and 0.65 seconds, just after the writes at 0.3 and 0.6, the second of which adds a dot.
        narrator.Text = "";
        _game.Seconds(0.1f);
        Assert.Equal("Loading", narrator.Text);
        _game.Seconds(0.3f);
        Assert.Equal("Loading.", narrator.Text);
    }

    [Fact]
    public void A_show_while_the_splash_runs_is_ignored()
    {
        _splash.Show();
        _game.Seconds(0.3f);
        var screen = Screen!;
        var text = screen.Value!.Text;

        _splash.Show();

        Assert.Same(screen, Screen);
        Assert.Single(_game.Host.FindComponents<SplashUI>());
        // An unchanged percentage shows that the second call did not restart the count.
        Assert.Equal(text, screen.Value.Text);
        Assert.Contains("A splash is already showing; this one is ignored.", _game.InfoLines);
        _game.Seconds(1f);
        Assert.False(screen.Exists());
    }

    [Fact]
    public void A_show_after_a_finished_splash_runs_a_fresh_one_that_releases_itself()
    {
        _splash.Show();
        _game.Seconds(1.5f);
        Assert.Null(Screen);

        _splash.Show();
        var second = Screen!;
        Assert.Equal("0%", second.Value!.Text);
        _game.Seconds(0.2f);
        // The first run left GameLoaded true, so the second Show has to clear it; the bar's range
        // likewise shows it started again from empty.
        Assert.False(_splash.GameLoaded);
        Assert.InRange(second.FillingBar!.FillAmount, 0.08f, 0.5f);
        _game.Seconds(1.5f);

        Assert.False(second.Exists());
        Assert.Equal(0, _game.Runtime.RunningRoutines);
    }

    [Fact]
    public void The_splash_opens_on_layer_three()
    {
        _splash.Show();

        Assert.Equal(SplashManager.SplashLayer, Screen!.UILayer);
    }
}
