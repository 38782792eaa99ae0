/*
 * Renders the recipes listed by GameSounds into AudioClips and measures the samples. Effects are
 * checked for a length range, the background tune for an exact loop length and for gaps, and both
 * go through AssertCleanSound, which rests on Peak. No host is needed, since the clips are
 * inspected and not played.
 */
using Engine;
using Game.App;

namespace Game.Tests.App;

/// <summary>The synthesised sounds are short where they must be, never clip, and start and end in silence.</summary>
public sealed class GameSoundsTests
{
    private static readonly Dictionary<string, ISoundRecipe> Recipes = GameSounds.All().ToDictionary(s => s.AudioId, s => s.Recipe);

    [Theory]
    [InlineData(GameSounds.ClickButton, 0.03f, 0.15f)]
    [InlineData(GameSounds.CardDeal, 0.1f, 0.35f)]
    [InlineData(GameSounds.CardFlip, 0.05f, 0.25f)]
    [InlineData(GameSounds.Win, 1f, 2.5f)]
    [InlineData(GameSounds.Lose, 1.5f, 4f)]
    [InlineData(GameSounds.Confetti, 0.3f, 1f)]
    public void An_effect_lasts_as_long_as_its_moment_and_sounds_without_clipping(string audioId, float minSeconds, float maxSeconds)
    {
        var clip = new AudioClip(audioId, Recipes[audioId]);

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        AssertCleanSound(clip.Samples);
    }

    [Fact]
    public void The_tune_loops_over_exactly_eight_bars_and_sounds_all_the_way_through()
    {
        var clip = new AudioClip(GameSounds.MainBG, Recipes[GameSounds.MainBG]);
        var samples = clip.Samples;

        // Bars times four beats times seconds per beat: eight bars at 120 beats per minute, for
        // instance, would last 8 * 4 * 60 / 120 = 16 s.
        Assert.Equal(GameSounds.TuneBars * 4 * 60f / GameSounds.TuneBeatsPerMinute, clip.Length, 0.01f);
        AssertCleanSound(samples);
        var second = clip.SampleRate;
        // Steps through whole seconds; a remainder shorter than one second is not examined.
        for (var start = 0; start + second <= samples.Length; start += second)
        {
            Assert.True(Peak(samples.Slice(start, second)) > 0.05f, $"the tune falls silent around {start / second} s");
        }
    }

    private static void AssertCleanSound(ReadOnlySpan<float> samples)
    {
        var peak = Peak(samples);
        // The lower bound rejects near-silence. It also stops an empty clip, whose peak is 0,
        // before the samples are indexed below.
        Assert.InRange(peak, 0.3f, 0.81f);
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, "the sound starts or ends with a click");
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }
}
