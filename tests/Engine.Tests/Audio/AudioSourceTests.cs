/*
 * Drives AudioSource frame by frame on a headless host and checks both its own state and the calls
 * it makes to a recording backend. The constructor puts the backend in place before a test makes a
 * source, so every start, pause, volume change and stop lands in its event list in order. Clips
 * are short synthesised tones whose lengths are chosen to be counted in frames of a sixtieth of a
 * second.
 */
using Harness;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _backend = new();

    public AudioSourceTests() => _host.Runtime.Audio.Backend = _backend;

    public void Dispose() => _host.Dispose();

    /// <summary>A clip of half a second (30 frames), never rendered by these tests.</summary>
    private static AudioClip Clip(string id, float seconds = 0.5f) => new(id, new SynthRecipe().Add(new Tone(Waveform.Sine, 440f, seconds) { Envelope = new Envelope(0f, 0f, 1f, 0f) }));

    /// <summary>
    /// The source sits on an active object, so it is enabled by the time it is returned; a null
    /// clip leaves it with nothing to play.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void A_clip_plays_to_its_end_on_the_real_clock_even_when_time_stands_still()
    {
        var clip = Clip("Win");
        var source = Source(clip);
        // With game time frozen, only a source that follows the real clock can reach the end of
        // its clip.
        Time.TimeScale = 0f;

        source.Play();
        // Half a second is 30 frames: after 29 the clip still sounds, and after 31 it has ended.
        _host.Frames(29);
        Assert.True(source.IsPlaying);
        _host.Frames(2);

        Assert.False(source.IsPlaying);
        // The source ends the clip from its declared length, so playing through a backend that
        // only records never renders samples.
        Assert.False(clip.IsRendered);
        Assert.Equal([AudioCall.Start, AudioCall.Stop], _backend.Events.Select(e => e.Call));
        Assert.Equal(["Win"], _backend.Started);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var source = Source(Clip("MainBG"));
        source.Loop = true;
        source.Play();

        _host.Frames(45);

        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 s; less one full pass of 0.5 s, that leaves 0.25 s.
        Assert.Equal(0.25f, source.Time, 3);
        Assert.True(_backend.Events[0].Loop);
    }

    [Fact]
    public void Pause_holds_the_place_play_resumes_it_and_stop_ends_it()
    {
        var source = Source(Clip("MainBG", 2f));
        source.Play();
        _host.Frames(30);
        source.Pause();
        _host.Frames(60);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // The 30 frames before the pause count as 0.5 s; the 60 frames after it add nothing.
        Assert.Equal(0.5f, source.Time, 3);
        source.Play();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioCall.Start, AudioCall.Pause, AudioCall.Resume, AudioCall.Stop], _backend.Events.Select(e => e.Call));
        Assert.Equal(0, _backend.SoundingCount);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_volume_scales_one_shots()
    {
        var source = Source(Clip("MainBG", 2f));
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Clip("ClickButton", 0.1f), 0.74f);
        source.PlayOneShot(Clip("ClickButton", 0.1f));

        source.Mute = true;
        Assert.True(source.IsPlaying);
        source.Mute = false;

        var starts = _backend.Events.Where(e => e.Call == AudioCall.Start).Select(e => (e.Clip, e.Value)).ToList();
        Assert.Equal([("MainBG", 0.5f), ("ClickButton", 0.5f * 0.74f), ("ClickButton", 0.5f)], starts);
        // Muting sends 0 to the clip and both one-shots, and unmuting sends each its own volume
        // again: 0.5, 0.5 * 0.74 = 0.37, and 0.5.
        Assert.Equal([0f, 0f, 0f, 0.5f, 0.5f * 0.74f, 0.5f], _backend.Events.Where(e => e.Call == AudioCall.SetVolume).Select(e => e.Value));
        Assert.Equal(2, source.OneShotCount);
        // A one-shot of 0.1 s lasts six frames, so seven end both while the 2 s clip plays on.
        _host.Frames(7);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_all_it_plays_and_a_disabled_one_plays_nothing()
    {
        var source = Source(Clip("MainBG", 2f));
        source.Play();
        source.PlayOneShot(Clip("Confetti"));

        source.Enabled = false;
        // Neither call may reach the backend while the source is disabled, so the count of starts
        // stays at the two made before.
        source.Play();
        source.PlayOneShot(Clip("Confetti"));

        Assert.Equal(0, _backend.SoundingCount);
        Assert.Equal(2, _backend.Started.Count());
        // Playing again gives the destruction below something to silence.
        source.Enabled = true;
        source.Play();
        Scene.Destroy(source.SceneObject);
        _host.Frame();
        Assert.Equal(0, _backend.SoundingCount);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_and_play_without_a_clip_does_nothing()
    {
        var obj = new SceneObject("Music");
        // The object is switched off first because on an active one the component would be enabled
        // inside AddComponent, before its clip and PlayOnEnable are set.
        obj.SetActive(false);
        var music = obj.AddComponent<AudioSource>();
        music.Clip = Clip("MainBG");
        music.PlayOnEnable = true;
        Source().Play();

        obj.SetActive(true);

        Assert.True(music.IsPlaying);
        Assert.Equal(["MainBG"], _backend.Started);
    }

    [Fact]
    public void An_audio_configuration_finds_the_first_clip_of_an_id_exactly()
    {
        var first = Clip("Win");
        var config = new AudioConfig().Add(first).Add("Win", Clip("Win")).Add("Lose", Clip("Lose"));

        Assert.Same(first, config.Find("Win"));
        // Ids are matched by case, and a repeated id is kept in the list (hence the count of 3)
        // though Find returns the earlier clip.
        Assert.Null(config.Find("win"));
        Assert.Null(config.Find("Swipe"));
        Assert.Equal(3, config.AudioData.Count);
    }
}
