/*
 * Checks the mixing of playing voices into one float buffer, with each test driving a fresh mixer
 * through the Mix helper. A mixer remembers where its voices are between calls, so consecutive Mix
 * calls read consecutive stretches of the sound. Expected values are sample times volume, at a
 * mixer rate of 100.
 */
namespace Desktop.Tests.Audio;

public sealed class VoiceMixerTests
{
    private static float[] Mix(VoiceMixer mixer, int count)
    {
        var output = new float[count];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_voice_plays_its_samples_at_its_volume_once_and_is_then_let_go()
    {
        var mixer = new VoiceMixer(100);
        mixer.Start([0.2f, 0.4f, 0.6f], 100, 0.5f, loop: false);
        // The clip's rate equals the mixer's, so no resampling occurs: 0.2 x 0.5 = 0.1. The buffer
        // outlasts the clip by two samples, which stay silent.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0f, 0f], Mix(mixer, 5));
        Assert.Equal(0, mixer.PlayingCount);
    }

    [Fact]
    public void A_looping_voice_wraps_round_without_a_gap()
    {
        var mixer = new VoiceMixer(100);
        mixer.Start([0.1f, 0.2f], 100, 1f, loop: true);
        Assert.Equal([0.1f, 0.2f, 0.1f, 0.2f, 0.1f], Mix(mixer, 5));
        Assert.Equal(1, mixer.PlayingCount);
    }

    [Fact]
    public void Voices_add_up_and_the_sum_never_leaves_the_full_scale()
    {
        var mixer = new VoiceMixer(100);
        mixer.Start([0.3f, 0.8f], 100, 1f, loop: false);
        mixer.Start([0.3f, 0.8f], 100, 1f, loop: false);
        var mixed = Mix(mixer, 2);
        Assert.Equal(0.6f, mixed[0], 5);
        // 0.8 + 0.8 = 1.6 is cut to 1, while 0.6 before it is untouched, so the limit acts on
        // single samples.
        Assert.Equal(1f, mixed[1], 5);
    }

    [Fact]
    public void A_paused_voice_is_silent_and_resumes_where_it_stopped()
    {
        var mixer = new VoiceMixer(100);
        var voice = mixer.Start([0.1f, 0.2f, 0.3f, 0.4f], 100, 1f, loop: false);
        Assert.Equal([0.1f, 0.2f], Mix(mixer, 2));
        mixer.Pause(voice);
        Assert.Equal([0f, 0f], Mix(mixer, 2));
        mixer.Resume(voice);
        // The two silent samples consumed nothing, so playback goes on at the third.
        Assert.Equal([0.3f, 0.4f], Mix(mixer, 2));
    }

    [Fact]
    public void Changes_reach_a_playing_voice_and_a_stop_silences_it_at_once()
    {
        var mixer = new VoiceMixer(100);
        var voice = mixer.Start([1f, 1f, 1f, 1f], 100, 1f, loop: false);
        mixer.SetVolume(voice, 0.25f);
        mixer.SetLoop(voice, true);
        // Five samples from a four-sample clip prove that the loop change arrived too.
        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f, 0.25f], Mix(mixer, 5));
        mixer.Stop(voice);
        Assert.Equal([0f, 0f], Mix(mixer, 2));
        Assert.Equal(0, mixer.PlayingCount);
    }

    [Fact]
    public void A_clip_at_a_lower_rate_is_stretched_with_its_steps_smoothed()
    {
        var mixer = new VoiceMixer(100);
        mixer.Start([0f, 1f, 0f], 50, 1f, loop: false);
        // At half the mixer's rate each output advances half a source sample, so 0.5 lies midway
        // between 0 and 1.
        Assert.Equal([0f, 0.5f, 1f, 0.5f, 0f, 0f, 0f], Mix(mixer, 7));
    }
}
