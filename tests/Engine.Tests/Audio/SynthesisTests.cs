/*
 * Checks sound synthesis from the bottom up: pitch names, envelopes, single layers, melodies,
 * whole recipes and the clip that caches a recipe's samples. Render and RenderLayer size a buffer
 * from the declared length and let the recipe or layer fill it. Frequencies are then judged by
 * counting upward zero crossings, and determinism by comparing whole buffers.
 */
namespace Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// A low sample rate keeps buffers small; one second is 8000 samples.
    /// </summary>
    private const int Rate = 8000;

    private static float[] Render(ISoundRecipe recipe)
    {
        // Rounding up keeps a final fraction of a sample inside the buffer.
        var samples = new float[(int)MathF.Ceiling(recipe.Duration * Rate)];
        recipe.Render(samples, Rate);
        return samples;
    }

    private static float[] RenderLayer(ISoundLayer layer)
    {
        var samples = new float[(int)MathF.Ceiling(layer.Length * Rate)];
        layer.Render(samples, Rate);
        return samples;
    }

    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.6256f)]
    [InlineData("F#3", 54, 184.9972f)]
    [InlineData("Bb5", 82, 932.3275f)]
    public void Note_names_give_midi_numbers_and_frequencies(string name, int midi, float frequency)
    {
        Assert.Equal(midi, Pitch.MidiOf(name));
        Assert.Equal(frequency, Pitch.Of(name), 2);
    }

    [Theory]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.06f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.3f, 0f)]
    public void An_envelope_rises_decays_holds_and_releases(float t, float level)
    {
        // Traced with a hold of 1 s: 0.005 is halfway up the attack (0.5), 0.06 is halfway through
        // the decay from 1 to 0.5 (0.75), 1.1 is halfway through the release from 0.5 (0.25), and
        // 1.3 lies past the end at 1 + 0.2 = 1.2 s (0).
        var envelope = new Envelope(Attack: 0.01f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, envelope.At(t, held: 1f), 4);
        Assert.Equal(1.2f, envelope.Length(1f), 4);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.SoftSquare)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_tone_sounds_at_its_frequency_and_stays_within_its_gain(Waveform waveform)
    {
        // The envelope has no attack, decay or release and sustains at 1, so the gain alone bounds
        // the samples.
        var samples = RenderLayer(new Tone(waveform, 200f, 1f) { Gain = 0.4f, Envelope = new Envelope(0f, 0f, 1f, 0f) });

        // A wave rises through zero once a cycle, so 200 Hz over one second gives 200, with one
        // either way for a cycle cut at the buffer's ends.
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }

        Assert.InRange(crossings, 199, 201);
        Assert.All(samples, s => Assert.InRange(s, -0.4001f, 0.4001f));
    }

    [Fact]
    public void A_glide_ends_at_its_end_frequency()
    {
        // A tenth of a second holds 40 cycles at 400 Hz and 10 at 100 Hz. The pitch falls
        // throughout, so the first window may count a few less than 40 and the last a few more
        // than 10.
        var samples = RenderLayer(new Tone(Waveform.Sine, 400f, 1f) { EndFrequency = 100f, Envelope = new Envelope(0f, 0f, 1f, 0f) });

        static int Crossings(ReadOnlySpan<float> s)
        {
            var n = 0;
            for (var i = 1; i < s.Length; i++)
            {
                n += s[i - 1] < 0f && s[i] >= 0f ? 1 : 0;
            }

            return n;
        }

        // Over its first and last tenth of a second the glide runs near 400 Hz and near 100 Hz.
        Assert.InRange(Crossings(samples.AsSpan(0, Rate / 10)), 35, 40);
        Assert.InRange(Crossings(samples.AsSpan(samples.Length - (Rate / 10))), 10, 12);
    }

    [Fact]
    public void Noise_is_the_same_for_one_seed_and_a_low_pass_takes_the_edge_off_it()
    {
        var raw = new Noise(0.5f) { Envelope = new Envelope(0f, 0f, 1f, 0f), Seed = 9 };
        var again = RenderLayer(raw);
        var other = RenderLayer(raw with { Seed = 10 });
        var soft = RenderLayer(raw with { LowPass = 300f });
        var first = RenderLayer(raw);

        // Mean step between neighbouring samples; high frequencies make it large, so a low pass
        // must shrink it.
        static float Roughness(float[] s) => Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.True(Roughness(soft) < Roughness(first) / 5f);
    }

    [Fact]
    public void A_melody_reads_notes_rests_and_chords_in_beats()
    {
        // The voice's own frequency and length are zero because each note supplies them; only its
        // waveform and envelope matter here.
        var melody = new Melody(120f, new Tone(Waveform.Triangle, 0f, 0f) { Envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.1f) })
            .Play("C5:0.5 E5:0.5 -:1 C4+G4:2");

        // The rest makes no note but moves the beat from 1 to 2, and the chord gives two notes on
        // the same beat.
        Assert.Equal(
            [(0f, 0.5f, 523.25f), (0.5f, 0.5f, 659.26f), (2f, 2f, 261.63f), (2f, 2f, 392f)],
            melody.Notes.Select(n => (n.Beat, n.Beats, MathF.Round(n.Frequency, 2))));
        // At 120 beats a minute a beat is 0.5 s, so the chord ends at beat 4, or 2 s, and its
        // release adds 0.1 s.
        Assert.Equal(2.1f, melody.Length, 4);
    }

    [Fact]
    public void A_recipe_mixes_its_layers_to_its_peak_and_renders_the_same_every_time()
    {
        var recipe = new SynthRecipe { Peak = 0.7f }
            .Add(new Tone(Waveform.Sine, 880f, 0.05f) { Envelope = Envelope.Pluck(0.05f), Gain = 2f })
            .Add(new Noise(0.03f) { LowPass = 2000f }, at: 0.02f)
            .Add(new Melody(240f, new Tone(Waveform.Sine, 0f, 0f) { Envelope = Envelope.Pluck(0.1f) }).Play("C5:1 G5:1"), at: 0.1f);

        var samples = Render(recipe);

        // The melody ends last: it starts at 0.1 s, its two beats at 240 a minute take 0.5 s, and
        // its tail adds 0.02 s.
        Assert.Equal(0.1f + 0.5f + 0.02f, recipe.Duration, 4);
        // A layer gain of 2 does not carry through, since the finished mix is scaled to the peak.
        Assert.Equal(0.7f, samples.Max(MathF.Abs), 3);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(samples, Render(recipe));
    }

    [Fact]
    public void A_clip_renders_its_recipe_once_on_first_use_at_the_length_it_declared()
    {
        var recipe = new SynthRecipe { FixedDuration = 2f }.Add(new Tone(Waveform.Sine, 220f, 0.5f));
        var clip = new AudioClip("MainBG", recipe, Rate);

        Assert.Equal(2f, clip.Length);
        Assert.False(clip.IsRendered);
        var samples = clip.Samples;
        Assert.True(clip.IsRendered);
        Assert.Equal(2 * Rate, samples.Length);
        // The tone lasts 0.5 s of the fixed 2 s, so the sample at 1.5 s falls in the silence that
        // fills the rest.
        Assert.Equal(0f, samples[(int)(1.5f * Rate)]);
    }
}
