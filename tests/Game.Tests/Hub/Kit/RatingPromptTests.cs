/*
 * Plays the rating prompt from opening to closing: the star sweep, choosing a rating, sending it
 * and what follows. The rating manager opens the popup, taps go through the simulated player, and
 * results are read from the filled stars, the opened links, the started sounds and the log.
 * Touches are refused until the sweep ends, so tests that rate first wait past SweepEnd. Five
 * stars lead to the store link, one or two to a thank-you popup.
 */
using Engine;
using Game.App;
using Game.Framework;
using Game.Pebblekit;
using Game.Tests.App;
using Harness;
using Services;

namespace Game.Tests.Hub.Kit;

/// <summary>The rating prompt on the fixed clock, rated by taps as a player would.</summary>
public sealed class RatingPromptTests : IDisposable
{
    /// <summary>
    /// The host part must match the store host that the constructor puts into the settings; change
    /// the two together.
    /// </summary>
    private const string StoreLink = "https://listing.example/store/apps/details?id=game.puzzle.fernlo.cratewave";

    // The pop takes 0.3 s and the star sweep 1.25 s after it.
    private const float SweepEnd = 1.55f;

    private readonly GameHost _game;
    private readonly RatingManager _rating;

    public RatingPromptTests()
    {
        _game = new GameHost(settings: SettingsWithStoreHost("listing.example"));
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath));
        // The manager goes in after the services and the audio manager, and the frame that follows
        // lets them all start before a test calls on them.
        _rating = SceneManagers.Place<RatingManager>();
        _game.Frame();
    }

    public void Dispose() => _game.Dispose();

    private static ServiceSettings SettingsWithStoreHost(string? storeHost)
    {
        var settings = new Dictionary<ServiceSetting, string>
        {
            [ServiceSetting.AdAppKey] = ScriptedAdMediation.TestAppKey,
            [ServiceSetting.BackendTitle] = "duskfang-tests",
        };
        // Null leaves the setting out altogether, which is a different case from a value that
        // cannot be used.
        if (storeHost is not null)
        {
            settings[ServiceSetting.StoreHost] = storeHost;
        }

        return ServiceSettings.From(settings);
    }

    private InputPlayer Player => _game.Host.Player();

    /// <summary>
    /// Searches the scene on every read, so it cannot return a prompt that was released. Tests that
    /// look at the prompt after it closes keep a reference from before.
    /// </summary>
    private RatingUI Popup => _game.FindComponent<RatingUI>()!;

    private IReadOnlyList<string> Links => _game.Services.Links.Opened;

    private SceneObject Star(int number) => Popup.Transform.Find($"BG/Stars/Star{number}")!.SceneObject;

    private SceneObject Send => Popup.Transform.Find("BG/ButtonSend")!.SceneObject;

    /// <summary>Which stars show their filled icon, as "x" (filled) and "." (empty) from the first to the fifth.</summary>
    private string Filled() => string.Concat(Enumerable.Range(1, 5)
        .Select(n => Star(n).Transform.Find(RatingUI.StarIcon)!.SceneObject.ActiveSelf ? 'x' : '.'));

    /// <summary>
    /// Counts the log lines of accepted star taps, which tells a refused tap from one that merely
    /// left the stars looking the same.
    /// </summary>
    private int StarLogLines => _game.InfoLines.Count(l => l == "ok : star");

    private void OpenAndWaitForTheSweep()
    {
        _rating.ShowUI();
        // The extra 0.05 s puts the clock safely past the end of the sweep, when touches are let
        // in.
        _game.Seconds(SweepEnd + 0.05f);
    }

    private ConfirmUI? ThankYou => _game.FindComponent<ConfirmUI>();

    [Fact]
    public void The_prompt_pops_in_sweeps_its_stars_on_and_off_and_only_then_takes_touches()
    {
        _rating.ShowUI();
        var opened = Time.TimeSinceStart;

        var timeline = new List<string>();
        // The samples cover both halves of the sweep: one star at 0.6 s, four at 0.9, all five at
        // 1.0, then back to four at 1.1, one at 1.4 and none at 1.5. No star can be reached at any
        // of them.
        foreach (var at in new[] { 0.5f, 0.6f, 0.9f, 1.0f, 1.1f, 1.4f, 1.5f })
        {
            _game.Seconds(at - (Time.TimeSinceStart - opened));
            timeline.Add($"{at}:{Filled()}:{_game.Host.Reaches(Star(3))}");
        }

        Assert.Equal(
            ["0.5:.....:False", "0.6:x....:False", "0.9:xxxx.:False", "1:xxxxx:False", "1.1:xxxx.:False", "1.4:x....:False", "1.5:.....:False"],
            timeline);

        // At 1.5 s the stars are already dark but the sweep has 0.05 s left, so this tap must
        // still be lost.
        Player.Tap(Star(3));
        Assert.Equal(".....", Filled());
        Assert.Equal(0, StarLogLines);

        _game.Seconds(0.1f);
        Assert.True(_game.Host.Reaches(Star(3)));
        Player.Tap(Star(3));
        Assert.Equal("xxx..", Filled());
        Assert.Equal(1, StarLogLines);
    }

    [Fact]
    public void Show_raises_its_finished_callback_at_the_end_of_the_sweep_not_of_the_pop()
    {
        // Opened through the app manager instead of ShowUI, so that the callbacks can be attached
        // before Show runs.
        var popup = AppManager.Instance!.Show<RatingUI>();
        var calls = new List<string>();
        popup.onShowStarted = () => calls.Add("started");
        // Recording whether a star can be reached shows that touches are let in before the
        // callback is raised, not after.
        popup.onShowFinished = () => calls.Add($"finished {_game.Host.Reaches(Star(1))}");
        popup.Setup();

        popup.Show();
        Assert.Equal(["started"], calls);
        // At 1.5 s the 0.3 s pop is long over, so a callback tied to the pop would already be in
        // the list.
        _game.Seconds(SweepEnd - 0.05f);
        Assert.Equal(["started"], calls);
        _game.Seconds(0.1f);

        Assert.Equal(["started", "finished True"], calls);
    }

    [Fact]
    public void The_send_button_stays_off_with_its_disabled_look_until_the_first_star()
    {
        _rating.ShowUI();
        var face = Send.GetComponent<Image>()!;
        var disabled = KitArt.Load(KitArt.ButtonDisabled);
        Assert.Same(disabled, face.ActiveSprite);
        _game.Seconds(SweepEnd + 0.05f);
        Assert.Same(disabled, face.ActiveSprite);

        // Tapping the disabled button must neither close the prompt nor open a link.
        Player.Tap(Send);
        Assert.True(_rating.RatingUI.Exists());
        Assert.Empty(Links);

        Player.Tap(Star(2));
        Assert.Same(KitArt.Load(KitArt.ButtonEnabled), face.ActiveSprite);
        Assert.True(Send.GetComponent<Button>()!.Enabled);
        Assert.Equal("xx...", Filled());
        Assert.Equal(1, StarLogLines);
    }

    [Fact]
    public void Star_three_then_star_five_counts_five_and_opens_exactly_the_store_listing()
    {
        OpenAndWaitForTheSweep();

        Player.Tap(Star(3));
        Assert.Equal("xxx..", Filled());
        // The last star tapped sets the rating: five after three gives five, and the taps are not
        // added up.
        Player.Tap(Star(5));
        Assert.Equal("xxxxx", Filled());
        var popup = Popup;
        Player.Tap(Send);

        Assert.Equal([StoreLink], Links);
        Assert.False(popup.Exists());
        Assert.Null(ThankYou);
        // One sound per tap: two stars and the send button.
        Assert.Equal(["ClickButton", "ClickButton", "ClickButton"], _game.Audio.Started);
    }

    [Fact]
    public void One_star_closes_the_prompt_and_leaves_the_thank_you_popup_that_only_its_OK_closes()
    {
        OpenAndWaitForTheSweep();

        Player.Tap(Star(1));
        Player.Tap(Send);

        Assert.Null(_rating.RatingUI);
        Assert.Empty(Links);
        var thanks = ThankYou!;
        string Label(string path) => thanks.Transform.Find(path)!.SceneObject.GetComponent<Label>()!.Text;
        Assert.Equal(("Rating", "Thank you", "OK"), (Label("BG/Title"), Label("BG/Text"), Label("BG/ButtonOK/Label")));
        Assert.Null(thanks.Transform.Find("BG/ButtonCancel"));

        // There is no cancel button and the back key has no effect, even when pressed twice, so OK
        // is the only way out.
        Player.PressBack();
        Player.PressBack();
        Assert.True(thanks.Exists());
        Assert.True(UIManager.Instance!.IsActiveOnTop(thanks));

        Player.Tap(thanks.Transform.Find("BG/ButtonOK")!.SceneObject);
        Assert.False(thanks.Exists());
    }

    [Fact]
    public void Close_plays_the_tap_sound_and_only_releases_the_prompt()
    {
        OpenAndWaitForTheSweep();
        Player.Tap(Star(4));
        // Forgets the sound of the star tap, so that the single entry checked below belongs to the
        // close button.
        _game.Audio.Clear();

        var popup = Popup;
        Player.Tap(popup.Transform.Find("BG/ButtonClose")!.SceneObject);

        Assert.False(popup.Exists());
        Assert.Equal(["ClickButton"], _game.Audio.Started);
        Assert.Empty(Links);
        Assert.Null(ThankYou);
    }

    [Fact]
    public void ShowUI_while_the_prompt_is_open_is_ignored_and_after_a_release_opens_a_fresh_count()
    {
        OpenAndWaitForTheSweep();
        var first = Popup;
        Player.Tap(Star(5));

        // A second call must not restart the sweep: the same popup keeps its five filled stars and
        // its stars still take touches a frame later.
        _rating.ShowUI();
        _game.Frame();

        Assert.Same(first, Popup);
        Assert.Equal("xxxxx", Filled());
        Assert.True(_game.Host.Reaches(Star(1)));
        Player.Tap(first.Transform.Find("BG/ButtonClose")!.SceneObject);

        OpenAndWaitForTheSweep();
        Assert.NotSame(first, Popup);
        Assert.False(Send.GetComponent<Button>()!.Enabled);
        // Two stars lead to the thank-you popup and no link, so the five chosen in the first
        // prompt was not carried over.
        Player.Tap(Star(2));
        Player.Tap(Send);
        Assert.Empty(Links);
        Assert.NotNull(ThankYou);
    }

    /// <summary>
    /// A missing host, one with a port and one with a path all count as unusable. The player still
    /// gets the prompt closed, and the reason goes to the log as a warning.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("listing.example:8443")]
    [InlineData("listing.example/elsewhere")]
    public void Five_stars_without_a_bare_store_host_open_nothing_and_still_close_the_prompt(string? host)
    {
        // The constructor's services have a usable host, so this test installs its own and reads
        // the links from what the call returns.
        var links = GameServices.InstallForTests(_game.Runtime, SettingsWithStoreHost(host)).Links;
        OpenAndWaitForTheSweep();
        var popup = Popup;

        Player.Tap(Star(5));
        Player.Tap(Send);

        Assert.Empty(links.Opened);
        Assert.False(popup.Exists());
        Assert.Contains(_game.Logs.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("store host", StringComparison.Ordinal));
        _game.Logs.ExpectNoGuardReports();
    }
}
