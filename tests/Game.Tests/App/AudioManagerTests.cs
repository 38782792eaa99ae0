/*
 * Checks the audio service's effects, music, switches and singleton rule against the calls that a
 * headless game records for its audio output. Each test boots a game over a temporary data folder
 * and creates the service from its template. The folder belongs to the test and not to the game,
 * so Restart can dispose one game and boot another that finds the same stored settings. Effects
 * play on a source picked by layer, regular ids on sources of their own once Init has registered
 * them, and music on a single source that its switch mutes and pauses.
 */
using Engine;
using Game.App;
using Harness;

namespace Game.Tests.App;

public sealed class AudioManagerTests : IDisposable
{
    private readonly string _dataFolder = HeadlessHost.NewTempFolder();
    private GameHost _game;
    private AudioManager _audio;

    public AudioManagerTests()
    {
        (_game, _audio) = Boot();
    }

    public void Dispose()
    {
        // The folder must outlive the game that works in it, so the game goes first. After a
        // Restart this is the second game, the first having been disposed there.
        _game.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private (GameHost, AudioManager) Boot()
    {
        // The host comes first because Scene and Resources are static and need a running game
        // behind them.
        var game = new GameHost(_dataFolder);
        var service = Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath));
        service.Name = "AudioManager";
        return (game, service.GetComponent<AudioManager>()!);
    }

    private void Restart()
    {
        _game.Dispose();
        (_game, _audio) = Boot();
    }

    private IEnumerable<string> Heard => _game.Audio.Started;

    [Fact]
    public void The_service_registers_and_starts_with_every_switch_on()
    {
        Assert.Same(_audio, AudioManager.Instance);
        Assert.True(_audio.IsEnableSound);
        Assert.True(_audio.IsEnableMusic);
        Assert.True(_audio.IsEnableVibrate);
    }

    public static TheoryData<Action<AudioManager>, string> NamedEffects => new()
    {
        { a => a.PlaySfxTapButton(), "ClickButton" },
        { a => a.PlaySfxCardDeal(), "CardDeal" },
        { a => a.PlaySfxCardFlip(), "CardFlip" },
        { a => a.PlaySfxConfetti(), "Confetti" },
        { a => a.PlaySfxWin(), "Win" },
        { a => a.PlaySfxLose(), "Lose" },
    };

    [Theory]
    [MemberData(nameof(NamedEffects))]
    public void Each_named_effect_plays_its_clip_once_on_the_first_layer(Action<AudioManager> play, string audioId)
    {
        play(_audio);

        Assert.Equal([audioId], Heard);
        Assert.Equal(1, _audio.SoundAudioSources[0].OneShotCount);
    }

    [Fact]
    public void Effects_without_a_clip_play_nothing_and_report_nothing()
    {
        _audio.PlaySfxCloseUI();
        _audio.PlaySfxCat();
        _audio.PlaySfxWolf();
        _audio.PlaySfxLoseHeart();
        _audio.PlaySound("NoSuchSound", 0.74f, 0);

        Assert.Empty(Heard);
        // Nothing above info level may be logged: an effect without a clip counts as silence, not
        // as a mistake, and that holds for the unknown id as well.
        Assert.DoesNotContain(_game.Logs.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void One_shots_overlap_on_their_source()
    {
        _audio.PlaySfxCardDeal();
        _audio.PlaySfxCardDeal();

        // Both requests fall in the same frame, so a count of two means that the second neither
        // cut off nor replaced the first.
        Assert.Equal(2, _audio.SoundAudioSources[0].OneShotCount);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_switching_it_on_plays_only_later_requests()
    {
        _audio.IsEnableSound = false;
        _audio.PlaySfxWin();
        _audio.PlayRegularSound("CardFlip");

        _audio.IsEnableSound = true;
        // The frame gives a request held back while sound was off the chance to play. None does,
        // so such requests are dropped and not queued.
        _game.Frame();
        Assert.Empty(Heard);
        _audio.PlaySfxLose();

        Assert.Equal(["Lose"], Heard);
    }

    /// <summary>
    /// The switches start on, so an odd number of toggles ends at 0 and an even number at 1: two
    /// toggles go from 1 to 0 and back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Every_toggle_stores_its_switch_as_one_or_zero(int toggles, int stored)
    {
        for (var i = 0; i < toggles; i++)
        {
            _audio.ToggleSfx();
            _audio.ToggleMusic();
            _audio.ToggleVibrate();
        }

        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(
            [stored, stored, stored],
            new[] { AudioManager.KEY_SOUND, AudioManager.KEY_MUSIC, AudioManager.KEY_VIBRATE }.Select(k => Settings.GetInt(k, -1)));
        // The toggles must also have saved the settings, so a later crash could not lose the
        // choice.
        Assert.False(_game.Runtime.Settings.HasUnsavedChanges);
    }

    [Fact]
    public void The_switches_a_player_chose_survive_a_restart()
    {
        _audio.IsEnableSound = false;
        _audio.IsEnableMusic = false;
        _audio.IsEnableVibrate = false;

        Restart();

        Assert.False(_audio.IsEnableSound);
        Assert.False(_audio.IsEnableMusic);
        Assert.False(_audio.IsEnableVibrate);
        // The source is muted by the boot alone, since nothing has touched the switch in the new
        // game.
        Assert.True(_audio.MusicAudioSource!.Mute);
        _audio.PlaySfxTapButton();
        Assert.Empty(Heard);
    }

    [Fact]
    public void Music_started_with_music_off_is_muted_and_silent()
    {
        _audio.IsEnableMusic = false;

        _audio.PlayBGMusic(true);

        var start = Assert.Single(_game.Audio.Events, e => e.Call == AudioCall.Start);
        // The request is not refused while music is off: the tune starts looped at volume 0, and
        // its id is remembered as the current one.
        Assert.Equal(("MainBG", 0f, true), (start.Clip, start.Value, start.Loop));
        Assert.Equal("MainBG", _audio.CurrentMusicId);
    }

    [Fact]
    public void Switching_music_off_and_on_with_no_music_started_only_mutes_and_unmutes()
    {
        _audio.IsEnableMusic = false;
        Assert.True(_audio.MusicAudioSource!.Mute);

        _audio.IsEnableMusic = true;

        Assert.False(_audio.MusicAudioSource.Mute);
        Assert.False(_audio.MusicAudioSource.IsPlaying);
        // With no tune there is nothing to pause or resume, so the output must not get a single
        // call, only the source's mute flag changes.
        Assert.Empty(_game.Audio.Events);
    }

    [Fact]
    public void Switching_music_off_pauses_the_tune_and_on_again_resumes_it()
    {
        _audio.PlayBGMusic(true);
        var music = _audio.MusicAudioSource!;
        _game.Seconds(1f);

        _audio.IsEnableMusic = false;
        Assert.True(music.IsPaused);
        _audio.IsEnableMusic = true;

        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        // Volume calls are left out because only the playing order counts here. A Resume in third
        // place, where a second Start could stand, shows that the tune goes on and does not begin
        // again.
        Assert.Equal([AudioCall.Start, AudioCall.Pause, AudioCall.Resume], _game.Audio.Events.Where(e => e.Clip == "MainBG" && e.Call != AudioCall.SetVolume).Select(e => e.Call));
    }

    [Fact]
    public void Paused_music_resumes_where_it_was()
    {
        _audio.PlayBackgroundMusic("MainBG");
        _game.Seconds(2f);
        _audio.PauseMusicBg();
        var pausedAt = _audio.MusicAudioSource!.Time;
        // A second of game time passes while paused and must not move the play position. No frame
        // runs after the resume, so the two times can be compared exactly.
        _game.Seconds(1f);

        _audio.ResumeMusicBg();

        Assert.True(_audio.MusicAudioSource.IsPlaying);
        Assert.Equal(pausedAt, _audio.MusicAudioSource.Time);
        Assert.Equal(AudioCall.Resume, _game.Audio.Events[^1].Call);
    }

    [Fact]
    public void Stopping_the_music_forgets_its_id()
    {
        _audio.PlayBGMusic(true);

        _audio.PlayBGMusic(false);

        // The id becomes an empty text and not null.
        Assert.Equal("", _audio.CurrentMusicId);
        Assert.False(_audio.MusicAudioSource!.IsPlaying);
    }

    [Fact]
    public void An_id_asked_for_before_its_clip_exists_stays_silent_for_the_rest_of_the_run()
    {
        _audio.PlaySound("Late");
        // The clip is added only after the first request has missed it. The miss is remembered for
        // that id, so even a valid clip, here the one for Win, does not make it sound.
        _audio.AudioConfig!.Add("Late", Resources.Load<AudioClip>(ScriptableAudioConfig.ClipPath("Win"))!);

        _audio.PlaySound("Late");

        Assert.Empty(Heard);
    }

    [Fact]
    public void Two_plays_of_a_regular_id_within_a_twentieth_of_a_second_sound_once()
    {
        _audio.Init(["CardFlip"]);
        _game.Seconds(0.1f);

        _audio.PlayRegularSound("CardFlip");
        _audio.PlayRegularSound("CardFlip");
        // A tenth of a second is longer than the 0.05 s limit, so of three CardFlip requests the
        // first and third sound and the second is dropped. CardDeal was not passed to Init, has no
        // such limit and sounds both times.
        _game.Seconds(0.1f);
        _audio.PlayRegularSound("CardFlip");
        _audio.PlayRegularSound("CardDeal");
        _audio.PlayRegularSound("CardDeal");

        Assert.Equal(["CardFlip", "CardFlip", "CardDeal", "CardDeal"], Heard);
        Assert.Same(Resources.Load<AudioClip>(ScriptableAudioConfig.ClipPath("CardFlip")), _audio.RegularSoundAudioSources[0].Clip);
    }

    [Fact]
    public void Registering_regular_ids_reads_the_stored_sound_and_music_switches()
    {
        // The stored values are changed behind the service's back while its own switches are still
        // on, so the false values below can only come from Init reading them again.
        Settings.SetInt(AudioManager.KEY_SOUND, 0);
        Settings.SetInt(AudioManager.KEY_MUSIC, 0);

        _audio.Init([]);

        Assert.False(_audio.IsEnableSound);
        Assert.False(_audio.IsEnableMusic);
    }

    /// <summary>
    /// The rows lie on either side of the valid layers, one below the first index and one past the
    /// last source. Both must end in a logged error and not in an index exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_layer_without_a_source_logs_and_plays_nothing(int layer)
    {
        _audio.PlaySound("Win", 1f, layer);

        Assert.Equal([$"[AudioManager] No sound source for layer {layer}; \"Win\" is not played."], _game.Errors);
        Assert.Empty(Heard);
    }

    [Fact]
    public void Regular_ids_without_regular_sources_log_and_play_as_plain_sounds()
    {
        _audio.RegularSoundAudioSources = [];

        _audio.Init(["CardFlip"]);
        _audio.PlayRegularSound("CardFlip");
        // The immediate repeat is the point: a regular id would drop it, but played as a plain
        // sound it is heard twice. The error is logged once, not again for each play.
        _audio.PlayRegularSound("CardFlip");

        Assert.Equal(["[AudioManager] No regular sound sources; regular ids play as plain sounds."], _game.Errors);
        Assert.Equal(["CardFlip", "CardFlip"], Heard);
    }

    [Fact]
    public void A_second_audio_service_logs_the_singleton_error_and_goes()
    {
        var second = Scene.Instantiate(Resources.Load<SceneObject>(AudioManager.TemplatePath));
        // The frame lets the duplicate's destruction take effect. The service created first stays
        // the registered one.
        _game.Frame();

        Assert.Equal(["[SingletonMono<AudioManager>] Creating new Instance but AudioManager existed, destroying: AudioManager"], _game.Errors);
        Assert.False(second.IsAlive);
        Assert.Same(_audio, AudioManager.Instance);
    }
}
