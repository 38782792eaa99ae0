/*
 * Tests the game over screen by itself, opened through ScreenGame with no round behind it. The
 * constructor points the three button actions at Raise, which stores the action's name together
 * with the sounds and analytics events recorded so far, so that one string proves the order of a
 * press. A test picks the panel with ShowGameOver, then taps buttons by path or lets game time
 * pass for the confetti. The sound lists run on until cleared, which is why several tests clear
 * them before the part they measure.
 */
using Engine;
using Game.Duskfang;

namespace Game.Tests.InGame;

public sealed class GameOverScreenTests : IDisposable
{
    private readonly ScreenGame _session = new();
    private readonly MenuGameOverUI _screen;
    private readonly List<string> _raised = [];

    public GameOverScreenTests()
    {
        _screen = _session.Show<MenuGameOverUI>();
        _screen.OnNewGameButtonClick = () => Raise("NewGame");
        _screen.OnMoreChanceButtonClick = () => Raise("MoreChance");
        _screen.OnDoubleCoinButtonClick = () => Raise("DoubleCoin");
    }

    public void Dispose() => _session.Dispose();

    // What the action saw when it ran: the sounds and events that came before it.
    private void Raise(string action) =>
        _raised.Add($"{action} after [{string.Join(",", _session.Heard)}] [{string.Join(",", _session.Analytics.Names)}]");

    /// <summary>
    /// Throws with the path when the template has no such node, so a renamed button fails here and
    /// not later in the tap.
    /// </summary>
    private SceneObject Button(string path) => _screen.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"No button {path}.");

    [Theory]
    [InlineData(true, "Win")]
    [InlineData(false, "Lose")]
    public void The_outcome_shows_its_panel_alone_and_plays_its_sound(bool won, string sound)
    {
        _screen.ShowGameOver(won);
        _session.Game.Frame();

        Assert.Equal(won, _screen.Win!.ActiveSelf);
        Assert.Equal(!won, _screen.Lose!.ActiveSelf);
        // The whole list is compared, so any second sound in the first frame would fail as well.
        Assert.Equal([sound], _session.Heard);
    }

    [Theory]
    [InlineData(true, "Win/Sheet/NewGame", "NewGame", null)]
    [InlineData(false, "Lose/Card/NewGame", "NewGame", null)]
    [InlineData(false, "Lose/Card/MoreChance", "MoreChance", "ClickButtonMoreChance")]
    [InlineData(true, "Win/Sheet/DoubleCoin", "DoubleCoin", "ClickButtonDoubleCoin")]
    public void A_button_plays_the_tap_sound_raises_its_action_then_sends_its_event(bool won, string path, string action, string? analyticsEvent)
    {
        _screen.ShowGameOver(won);
        _session.Game.Frame();
        // Drops the outcome's sound; otherwise the entry would read "NewGame after
        // [Win,ClickButton] []".
        _session.Game.Audio.Clear();

        _session.Player.Tap(Button(path));

        // The tap sound is already in the list when the action runs while the event list is still
        // empty, which proves that the event is sent after the action.
        Assert.Equal([$"{action} after [ClickButton] []"], _raised);
        Assert.Equal(analyticsEvent is null ? [] : [analyticsEvent], _session.Analytics.Names);
        Assert.Empty(_session.Analytics.Events.SelectMany(e => e.Parameters));
    }

    [Fact]
    public void More_chance_and_new_game_keep_working_after_each_press()
    {
        _screen.ShowGameOver(false);
        _session.Game.Frame();

        _session.Player.Tap(Button("Lose/Card/MoreChance"));
        _session.Player.Tap(Button("Lose/Card/MoreChance"));
        _session.Player.Tap(Button("Lose/Card/NewGame"));

        // Only the word before the first space is compared, because the rest differs: the second
        // MoreChance entry already holds the first press's event.
        Assert.Equal(["MoreChance", "MoreChance", "NewGame"], _raised.Select(r => r.Split(' ')[0]));
        Assert.Equal(["ClickButtonMoreChance", "ClickButtonMoreChance"], _session.Analytics.Names);
    }

    [Fact]
    public void Double_coin_works_once_then_the_button_stops_reacting()
    {
        _screen.ShowGameOver(true);
        _session.Game.Frame();

        _session.Player.Tap(Button("Win/Sheet/DoubleCoin"));
        // Cleared between the taps so that the empty list at the end proves the second tap makes
        // no sound either.
        _session.Game.Audio.Clear();
        _session.Player.Tap(Button("Win/Sheet/DoubleCoin"));

        Assert.Single(_raised);
        Assert.False(_screen.BtnDoubleCoin!.Interactable);
        Assert.Equal(["ClickButtonDoubleCoin"], _session.Analytics.Names);
        Assert.Empty(_session.Heard);
    }

    [Fact]
    public void Buttons_without_an_action_only_play_the_tap_sound()
    {
        _screen.OnNewGameButtonClick = null;
        _screen.OnMoreChanceButtonClick = null;
        _screen.ShowGameOver(false);
        _session.Game.Frame();
        _session.Game.Audio.Clear();

        _session.Player.Tap(Button("Lose/Card/NewGame"));
        _session.Player.Tap(Button("Lose/Card/MoreChance"));

        Assert.Equal(["ClickButton", "ClickButton"], _session.Heard);
        // A press with a null action must be passed over quietly, without an error in the log.
        Assert.Empty(_session.Game.Errors);
    }

    [Fact]
    public void Looping_confetti_sounds_once_at_each_new_loop_and_not_at_its_first_start()
    {
        _screen.ShowGameOver(true);
        _session.Game.Audio.Clear();
        var loop = _screen.ParticleConfetti!.Duration;

        // The readings fall 0.1 seconds before and after the first loop's end. With a duration of
        // 5 they are taken at 4.9, 5.1 and 15.1 seconds, so the last has passed the loop starts at
        // 5, 10 and 15 and counts 3.
        _session.Game.Seconds(loop - 0.1f);
        var beforeFirstLoop = ConfettiSounds();
        _session.Game.Seconds(0.2f);
        var afterFirstLoop = ConfettiSounds();
        _session.Game.Seconds(loop * 2f);

        Assert.Equal(0, beforeFirstLoop);
        Assert.Equal(1, afterFirstLoop);
        Assert.Equal(3, ConfettiSounds());
    }

    [Fact]
    public void Confetti_that_does_not_loop_never_sounds()
    {
        // Set before ShowGameOver, so the confetti does not loop from its start; the wait of three
        // durations gives a wrong repeat time to sound.
        _screen.ParticleConfetti!.Loop = false;
        _screen.ShowGameOver(true);

        _session.Game.Seconds(_screen.ParticleConfetti.Duration * 3f);

        Assert.Equal(0, ConfettiSounds());
    }

    [Fact]
    public void The_lose_panel_plays_no_confetti()
    {
        _screen.ShowGameOver(false);

        // The confetti's duration serves only as the length of the wait here: long enough for
        // loops to sound if it were playing.
        _session.Game.Seconds(_screen.ParticleConfetti!.Duration * 3f);

        Assert.Equal(0, ConfettiSounds());
    }

    /// <summary>
    /// Counts from the last clearing of the audio record, so successive calls give a running total
    /// and not the sounds since the previous call.
    /// </summary>
    private int ConfettiSounds() => _session.Heard.Count(s => s == "Confetti");
}
