/*
 * Covers the pause screen with its sound, music and vibration switches, and the small screens for
 * confirming, naming, mails and level progress. Each test opens a screen through HubGame, sets the
 * actions an opener would set, taps real buttons and then checks the actions raised, the stored
 * settings or the recorded audio. The constructor adds the audio manager, which the settings tests
 * read through its shared instance. Several screens leave closing to their opener, so tests
 * release them in the action they assign.
 */
using Engine;
using Game.App;
using Game.Framework;
using Game.Hub;
using Harness;

namespace Game.Tests.Hub;

public sealed class PauseAndSmallScreensTests : IDisposable
{
    private readonly HubGame _hub = new();

    /// <summary>
    /// Brings in the audio manager and lets one frame pass before a test opens its screen; the
    /// Audio helper relies on its instance being there.
    /// </summary>
    public PauseAndSmallScreensTests()
    {
        Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath));
        Game.Frame();
    }

    public void Dispose() => _hub.Dispose();

    private GameHost Game => _hub.Game;

    private static AudioManager Audio => AudioManager.Instance!;

    /// <summary>
    /// Counts the click sounds started since the audio record was last cleared, so a test must know
    /// what was played before.
    /// </summary>
    private int Taps => Game.Audio.Events.Count(e => e.Call == AudioCall.Start && e.Clip == GameSounds.ClickButton);

    /// <summary>
    /// Fails at once with the screen and the path when a button is missing, instead of passing a
    /// null on to the tap.
    /// </summary>
    private static SceneObject Under(UIController screen, string path) =>
        screen.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"{screen.SceneObject.Name} has no {path}.");

    /// <summary>
    /// The switches sit below the pause screen's GuiMain, so that screen is opened first and handed
    /// out for tests that also need its buttons.
    /// </summary>
    private Wendrake.SettingManager OpenSettings(out MenuPauseUI pause)
    {
        pause = HubGame.Open<MenuPauseUI>();
        return pause.GuiMain!.SceneObject.GetComponentInChildren<Wendrake.SettingManager>()!;
    }

    [Fact]
    public void Sound_off_stores_zero_and_later_pause_buttons_play_no_tap()
    {
        var settings = OpenSettings(out var pause);
        var pressed = new List<string>();
        pause.OnButtonCloseClick = () => pressed.Add("close");
        pause.OnButtonHomeClick = () => pressed.Add("home");
        pause.OnButtonLogClick = () => pressed.Add("log");

        // With the sound still on, this tap gives the one click that the later count must not
        // exceed.
        _hub.Tap(Under(pause, "GuiMain/ButtonHome"));
        Assert.Equal(1, Taps);
        _hub.Tap(settings.SActiveBtn!);

        Assert.Equal(0, Settings.GetInt(AudioManager.KEY_SOUND));
        Assert.False(settings.SActiveBtn!.ActiveSelf || settings.SIconActive!.ActiveSelf);
        Assert.True(settings.SInactiveBtn!.ActiveSelf && settings.SIconInactive!.ActiveSelf);
        _hub.Tap(Under(pause, "GuiMain/ButtonLog"));
        _hub.Tap(Under(pause, "GuiMain/ButtonClose"));
        // Still 1 after three more taps: the switch itself and both buttons were silent, yet the
        // actions below were all raised.
        Assert.Equal(1, Taps);
        Assert.Equal(["home", "log", "close"], pressed);

        // The inactive button is the one shown while the sound is off, and tapping it switches the
        // sound back on.
        _hub.Tap(settings.SInactiveBtn);
        Assert.Equal(1, Settings.GetInt(AudioManager.KEY_SOUND));
        Assert.True(settings.SActiveBtn.ActiveSelf);
    }

    [Fact]
    public void Music_off_then_on_starts_the_tune_from_the_beginning_and_leaves_the_music_switch_alone()
    {
        var settings = OpenSettings(out _);
        Settings.SetInt(AudioManager.KEY_MUSIC, 1);
        // Drops what was recorded while opening, so the single start found below belongs to the
        // restarted tune.
        Game.Audio.Clear();

        _hub.Tap(settings.MActiveBtn!);
        Assert.Equal("", Audio.CurrentMusicId);
        _hub.Tap(settings.MInactiveBtn!);

        Assert.Equal(GameSounds.MainBG, Audio.CurrentMusicId);
        // Takes in starts of any clip, so it also shows that neither music button played a click.
        var start = Assert.Single(Game.Audio.Events, e => e.Call == AudioCall.Start);
        Assert.Equal((GameSounds.MainBG, true), (start.Clip, start.Loop));
        Assert.Equal(1, Settings.GetInt(AudioManager.KEY_MUSIC));
        Assert.True(settings.MActiveBtn!.ActiveSelf && settings.MIconActive!.ActiveSelf && !settings.MIconInactive!.ActiveSelf);
    }

    [Fact]
    public void Vibration_off_and_on_store_the_switch()
    {
        var settings = OpenSettings(out _);

        _hub.Tap(settings.VActiveBtn!);
        // The live flag and the stored number have to change together.
        Assert.Equal((false, 0), (Audio.IsEnableVibrate, Settings.GetInt(AudioManager.KEY_VIBRATE)));
        _hub.Tap(settings.VInactiveBtn!);
        Assert.Equal((true, 1), (Audio.IsEnableVibrate, Settings.GetInt(AudioManager.KEY_VIBRATE)));
    }

    [Fact]
    public void The_confirmation_shows_its_question_and_raises_ok_and_cancel_without_a_sound()
    {
        var confirm = HubGame.Open<MenuConfirmUI>();
        var answers = new List<string>();
        confirm.OnButtonOKClick = () => answers.Add("ok");
        // The screen does not close itself, so the opener releases it here. The OK action does
        // not, which lets the cancel button still be tapped after it.
        confirm.OnButtonCancelClick = () =>
        {
            answers.Add("cancel");
            UIManager.Instance!.ReleaseUI(confirm, true);
        };
        confirm.ShowUI("Leave the map?");
        Assert.Equal("Leave the map?", confirm.TextConfirm!.Text);
        Game.Audio.Clear();

        _hub.Tap(Under(confirm, "Panel/ButtonOK"));
        _hub.Tap(confirm.ButtonCancel!);

        Assert.Equal(["ok", "cancel"], answers);
        Assert.False(confirm.Exists());
        Assert.Equal(0, Taps);
    }

    [Fact]
    public void Change_name_hands_the_typed_name_to_the_opener()
    {
        var screen = HubGame.Open<ChangeNameUI>();
        string? name = null;
        // The action carries no argument; the opener reads the input at the moment OK is pressed.
        screen.OnButtonOkClick = () => name = screen.InputGame!.Text;

        _hub.Tap(screen.InputGame!.SceneObject);
        Game.Host.Player().Type("Wren");
        _hub.Tap(Under(screen, "Panel/ButtonOK"));

        Assert.Equal("Wren", name);
    }

    [Fact]
    public void Mails_go_back_through_the_openers_action_and_unset_actions_are_skipped()
    {
        var mails = HubGame.Open<MailsUI>();
        _hub.Tap(Under(mails, "Panel/ButtonBack"));
        // With no action set, the tap must pass without an error, and the screen is still there
        // for the second try.
        Assert.Empty(Game.Errors);

        mails.OnGoBack = () => UIManager.Instance!.ReleaseUI(mails, true);
        _hub.Tap(Under(mails, "Panel/ButtonBack"));
        Assert.False(mails.Exists());
    }

    [Fact]
    public void A_level_marked_done_shows_its_star_and_picks_its_level_object_of_the_map_selection()
    {
        // The map selection has to be open before a level is tapped, because without it a pick is
        // only logged.
        var maps = HubGame.Open<SelectMapUI>();
        var progress = HubGame.Open<ProcessManagermentUI>();
        var row = progress.FirsProcesses[1];
        var item = row.ProcessItems[2];
        Assert.False(item.Button!.Interactable);

        row.CheckDone(2);
        // Marking the same level twice must leave it as marking it once does.
        row.CheckDone(2);

        Assert.True(item.MarkDone!.ActiveSelf && !item.InFinish!.ActiveSelf && item.Button.Interactable);
        _hub.Tap(item.Button.SceneObject);
        // Counting from zero, item 2 of row 1 is level 7 in the overall list.
        Assert.Same(LevelsManager.Instance!.Levels[7], LevelsManager.Instance.Level1);
        Assert.True(maps.Exists());
    }

    [Fact]
    public void Picking_a_level_without_the_map_selection_logs_and_does_nothing()
    {
        var progress = HubGame.Open<ProcessManagermentUI>();
        // Clears what opening logged, so the count at the end covers the two calls below.
        Game.Logs.Clear();

        progress.OnClickLevel(3);
        // Items count from 0, so LevelsPerRow is one past the last item. This call and the pick
        // above account for the two warnings.
        progress.FirsProcesses[0].CheckDone(SmallScreensTemplate.LevelsPerRow);

        Assert.Equal(2, Game.Logs.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(typeof(MenuPauseUI))]
    [InlineData(typeof(MenuConfirmUI))]
    [InlineData(typeof(ChangeNameUI))]
    [InlineData(typeof(MailsUI))]
    [InlineData(typeof(ProcessManagermentUI))]
    public void The_back_key_leaves_each_small_screen_open(Type screen)
    {
        // The screen type is known only at run time, so the generic Open is closed over it by
        // reflection; it is static and takes no arguments, hence the two nulls.
        var open = typeof(HubGame).GetMethod(nameof(HubGame.Open))!.MakeGenericMethod(screen).Invoke(null, null) as UIController;
        Game.Frame();

        Game.Host.Player().PressBack();
        Game.Frame();

        Assert.True(open.Exists());
    }
}
