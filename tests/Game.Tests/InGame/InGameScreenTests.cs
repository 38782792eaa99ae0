/*
 * Tests the round's screen by itself, through taps on its buttons and direct calls such as
 * ShowHeart or GameOver, with no game mode to answer them. The constructor opens it at 1080 by
 * 1920, resets it as for a new level, lets one second pass and clears the sounds, so a test begins
 * with the switch at day and an empty sound list. Callbacks that a test sets record what had
 * happened by the time they ran, and tests of animated changes wait in game time before they look
 * at the result.
 */
using System.Numerics;
using Engine;
using Game.Duskfang;
using Game.Framework;

namespace Game.Tests.InGame;

public sealed class InGameScreenTests : IDisposable
{
    private readonly ScreenGame _session = new();
    private readonly DuskfangMenuInGameDetectiveUI _screen;
    private readonly List<string> _raised = [];

    public InGameScreenTests()
    {
        _session.Player.SetScreen(1080, 1920);
        _screen = _session.Show<DuskfangMenuInGameDetectiveUI>();
        _screen.ResetMenu();
        _session.Game.Seconds(1f);
        _session.Game.Audio.Clear();
    }

    public void Dispose() => _session.Dispose();

    private SceneObject Part(string path) => _screen.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"No {path} on the screen.");

    /// <summary>
    /// Stays "Idle" until a change is played, then names the last change, "Day" or "Night".
    /// </summary>
    private string? DayNight => _screen.DayNightAnimator!.CurrentStateName;

    /// <summary>
    /// The bracket lists the sounds started before the action ran, so an empty one on a first tap
    /// means that the action comes ahead of the tap sound.
    /// </summary>
    private void Raise(string action) => _raised.Add($"{action} before [{string.Join(",", _session.Heard)}]");

    [Fact]
    public void A_new_level_shows_day_without_playing_a_change()
    {
        Assert.True(_screen.ToggleCondition!.IsOn);
        Assert.True(_screen.IsDay);
        Assert.Equal("Idle", DayNight);

        // Resetting a switch that already shows day must not play the change to day; the frame
        // after it gives the animator time to move if it were told to.
        _screen.ResetMenu();
        _session.Game.Frame();

        Assert.Equal("Idle", DayNight);
    }

    [Fact]
    public void The_claim_switch_flips_first_then_raises_its_action_plays_the_change_and_the_tap_sound()
    {
        var claims = new List<bool>();
        _screen.OnButtonConditionClick = () =>
        {
            // Read inside the callback, since only there does the value show whether the switch
            // flipped before its action.
            claims.Add(_screen.ToggleCondition!.IsOn);
            Raise("Claim");
        };
        var claim = _screen.ToggleCondition!.SceneObject;

        _session.Player.Tap(claim);
        // Captured between the two taps, because the second one turns everything here back to day.
        var afterNight = (DayNight, _screen.IsDay, Part("BottomBar/ClaimSwitch/NightLook").ActiveSelf, Part("BottomBar/ClaimSwitch/DayLook").ActiveSelf);
        _session.Player.Tap(claim);

        Assert.Equal(("Night", false, true, false), afterNight);
        Assert.Equal(("Day", true), (DayNight, _screen.IsDay));
        Assert.Equal([false, true], claims);
        // The one ClickButton in the second entry belongs to the first tap; the second tap's own
        // sound follows its action.
        Assert.Equal(["Claim before []", "Claim before [ClickButton]"], _raised);
        Assert.Equal(["ClickButton", "ClickButton"], _session.Heard);
    }

    [Theory]
    [InlineData("BottomBar/Home", "Home")]
    [InlineData("BottomBar/Investigate", "Investigate")]
    [InlineData("Top/Bar/Settings", "Settings")]
    public void A_button_raises_its_action_then_plays_the_tap_sound(string path, string action)
    {
        _screen.OnHomeButtonClick = () => Raise("Home");
        _screen.OnButtonInvestigateClick = () => Raise("Investigate");
        _screen.OnButtonSettingsClick = () => Raise("Settings");

        _session.Player.Tap(Part(path));

        Assert.Equal([$"{action} before []"], _raised);
        Assert.Equal(["ClickButton"], _session.Heard);
    }

    [Fact]
    public void Buttons_without_actions_only_play_the_tap_sound()
    {
        foreach (var path in new[] { "BottomBar/Home", "BottomBar/Investigate", "Top/Bar/Settings", "BottomBar/ClaimSwitch" })
        {
            _session.Player.Tap(Part(path));
        }

        Assert.Equal(4, _session.Heard.Count());
        Assert.Empty(_session.Game.Errors);
    }

    /// <summary>
    /// Text that is not a number does not cancel the choice: "abc" and the empty text both reach
    /// OnPickLevel as 0.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    public void The_level_picker_starts_the_level_typed_and_anything_else_picks_zero(string typed, int picked)
    {
        var picks = new List<int>();
        _screen.OnPickLevel = picks.Add;

        _session.Player.Tap(Part("BottomBar/PickLevel"));
        // Has to be read before Go is tapped, as that closes the panel.
        var shown = _screen.objDebugLevel!.ActiveSelf;
        _screen.TextDebugLevel!.Text = typed;
        _session.Player.Tap(Part("DebugLevel/Panel/Go"));

        Assert.True(shown);
        Assert.False(_screen.objDebugLevel.ActiveSelf);
        Assert.Equal([picked], picks);
    }

    [Fact]
    public void Closing_the_level_picker_picks_nothing()
    {
        var picks = new List<int>();
        _screen.OnPickLevel = picks.Add;
        // Opened by the direct call and not by the button, so the only tap in this test is the one
        // on Close.
        _screen.ShowDebugLevel();

        _session.Player.Tap(Part("DebugLevel/Panel/Close"));

        Assert.False(_screen.objDebugLevel!.ActiveSelf);
        Assert.Empty(picks);
    }

    /// <summary>
    /// The heart at index i shows while i is below the count: 2 shows indexes 0 and 1, and 7 shows
    /// no more than the three there are.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void Hearts_show_while_their_place_is_below_the_count(int count, int shown)
    {
        _screen.ShowHeart(count);
        var afterShow = _screen.Hearts.Count(h => h.ActiveSelf);
        // Fills all the hearts first, so that the next call has to hide the surplus itself;
        // without this line, what ShowHeart left would pass the last assert.
        _screen.UpdateHeart(3);
        _screen.UpdateHeart(count);

        Assert.Equal(shown, afterShow);
        Assert.Equal(shown, _screen.Hearts.Count(h => h.ActiveSelf));
    }

    /// <summary>
    /// A null or empty objective falls back to the default sentence, and each [number] in a given
    /// one is replaced, as the row with two of them shows.
    /// </summary>
    [Theory]
    [InlineData(3, "", "Find 3 Werewolves")]
    [InlineData(3, null, "Find 3 Werewolves")]
    [InlineData(1, "Find [number] Werewolf", "Find 1 Werewolf")]
    [InlineData(2, "[number] wolves, [number] chances", "2 wolves, 2 chances")]
    public void The_objective_names_the_werewolf_count_and_pops_in(int wolves, string? objective, string text)
    {
        _screen.GameObjective!.ShowObjective(wolves, objective);
        _session.Game.Seconds(0.5f);

        Assert.Equal(text, _screen.GameObjective.TxtObjective!.Text);
        Assert.Equal(1f, _screen.GameObjective.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_werewolf_counter_shows_its_number_when_its_pop_reaches_the_top()
    {
        var wolves = _screen.WolfNumber!;
        Assert.Equal("...", wolves.Text!.Text);

        _screen.ShowBad(4);
        // Read with no frame in between, to show that the new number is held back until the pop is
        // under way. ResetNumber below, in contrast, must change the text at once.
        var atOnce = wolves.Text.Text;
        _session.Game.Seconds(0.3f);

        Assert.Equal(("...", "4"), (atOnce, wolves.Text.Text));
        wolves.ResetNumber();
        Assert.Equal("...", wolves.Text.Text);
    }

    [Theory]
    [InlineData(true, "It's Werewolf")]
    [InlineData(false, "It's Villager")]
    public void The_decision_banner_names_the_side(bool isWereWolf, string text)
    {
        // The argument is the card's true side, not the side the player claimed.
        _screen.OnWrongDecision(isWereWolf);
        _session.Game.Seconds(0.5f);

        Assert.True(_screen.DecisionAnimation!.SceneObject.ActiveSelf);
        Assert.Equal(text, _screen.DecisionAnimation.textDecision!.Text);
        Assert.Equal("Show", _screen.DecisionAnimation.animator!.CurrentStateName);
    }

    [Fact]
    public void The_end_of_a_won_level_sends_the_bars_off_the_screen()
    {
        var top = (RectTransform)Part("Top").Transform;
        var bottom = (RectTransform)Part("BottomBar").Transform;

        _screen.GameOver();
        _session.Game.Seconds(0.5f);

        // A bar has left the screen once it has moved by at least its own height: one 200 high
        // needs y at 200 or more at the top, and at -200 or less at the bottom.
        Assert.True(top.AnchoredPosition.Y >= top.Rect.Height, $"the top is at {top.AnchoredPosition}");
        Assert.True(bottom.AnchoredPosition.Y <= -bottom.Rect.Height, $"the bottom bar is at {bottom.AnchoredPosition}");
    }

    [Fact]
    public void The_board_pinches_and_every_heart_change_puts_it_back()
    {
        var board = (RectTransform)_screen.Content!;
        var start = (board.AnchoredPosition, board.LocalScale.X);

        // The distance between the fingers grows from 200 to 400, which enlarges the board. The
        // first assert makes sure it did, as the check that the board is put back would otherwise
        // prove nothing.
        _session.Player.Pinch(_session.Player.ScreenPointOf(board.SceneObject), 200f, 400f);
        var pinched = board.LocalScale.X;
        _screen.ShowHeart(2);

        Assert.True(pinched > start.X, $"the pinch left the board at {pinched}");
        Assert.Equal(start, (board.AnchoredPosition, board.LocalScale.X));
    }

    [Fact]
    public void The_end_of_a_won_level_moves_the_board_up_and_shrinks_it()
    {
        var board = (RectTransform)_screen.Content!;

        _screen.GameOver();
        // The board takes longer to settle than the bars do. Its targets are read from the
        // screen's own fields, so changing those values does not break this test.
        _session.Game.Seconds(1.1f);

        Assert.True(Vector2.Distance(new Vector2(0f, _screen.GameOverPotionY), board.AnchoredPosition) < 0.01f, $"the board is at {board.AnchoredPosition}");
        Assert.Equal(_screen.GameOverScale, board.LocalScale.X, 0.0001f);
    }

    [Fact]
    public void The_sheet_refresh_shows_the_loading_screen_logs_the_outcome_and_closes_it()
    {
        // The refresh needs a sheet helper in the scene and a screen to open under the loading
        // path, so both are put in place before the tap.
        new SceneObject(nameof(DuskfangGoogleSheetHelper)).AddComponent<DuskfangGoogleSheetHelper>();
        ScreenTemplates.Register(_session.Game.Runtime, DuskfangMenuInGameDetectiveUI.LoadingScreenPath, () => UINode.Screen<LoadingStandIn>("Loading", out _));

        _session.Player.Tap(Part("BottomBar/RefreshSheet"));
        // The reference is taken while the loading screen is open, since a search after it closes
        // would find nothing to check.
        var loading = Scene.FindObjectOfType<LoadingStandIn>();
        // Waits for the shared beginning of the line, so whatever outcome is logged ends the wait,
        // and the last assert then asks for the failure. The extra frame lets the closed screen be
        // destroyed before IsAlive is read.
        _session.Game.Host.RunUntil(() => _session.Game.InfoLines.Any(l => l.StartsWith("Level design update ", StringComparison.Ordinal)));
        _session.Game.Frame();

        Assert.NotNull(loading);
        Assert.False(loading.IsAlive);
        Assert.Contains(_session.Game.InfoLines, l => l.StartsWith("Level design update failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_label_reads_day_and_the_level()
    {
        // The level is shown as given, with no shift from a zero-based index.
        _screen.UpdateLevel(5);

        Assert.Equal("Day 5", _screen.TextLevel!.Text);
    }
}

/// <summary>Stands in for the loading screen, which belongs to the main menu's screens.</summary>
public sealed class LoadingStandIn : UIController
{
}
