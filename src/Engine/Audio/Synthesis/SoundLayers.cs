namespace Engine;

/// <summary>One part of a sound recipe, rendered into the samples from where it starts.</summary>
public interface ISoundLayer
{
    /// <summary>Seconds it sounds, release included.</summary>
    float Length { get; }

    /// <summary>Adds the layer into samples that begin at its start.</summary>
    void Render(Span<float> samples, int sampleRate);
}

/// <summary>
/// A pitched note: a waveform at a frequency, optionally gliding to another over the held time, with a
/// vibrato, a loudness envelope and a low-pass to soften it.
/// </summary>
public sealed record Tone(Waveform Waveform, float Frequency, float Duration) : ISoundLayer
{
    public Envelope Envelope { get; init; } = Envelope.Organ;

    public float Gain { get; init; } = 0.5f;

    /// <summary>The frequency reached at the end of the held time (0: no glide).</summary>
    public float EndFrequency { get; init; }

    /// <summary>Wobbles per second and their depth in semitones.</summary>
    public (float Rate, float Depth) Vibrato { get; init; }

    /// <summary>Cutoff in Hz (0: none).</summary>
    public float LowPass { get; init; }

    public float Length => Envelope.Length(Duration);

    public void Render(Span<float> samples, int sampleRate)
    {
        var filter = new LowPass(LowPass, sampleRate);
        var count = Math.Min(samples.Length, (int)MathF.Ceiling(Length * sampleRate));
        var ratio = EndFrequency > 0f && Frequency > 0f ? EndFrequency / Frequency : 1f;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var glide = Duration > 0f ? MathF.Min(1f, t / Duration) : 1f;
            var frequency = Frequency * MathF.Pow(ratio, glide);
            if (Vibrato.Depth != 0f)
            {
                frequency *= MathF.Pow(2f, Vibrato.Depth / 12f * MathF.Sin(2f * MathF.PI * Vibrato.Rate * t));
            }

            phase += frequency / sampleRate;
            samples[i] += filter.Process(Oscillator.Sample(Waveform, phase) * Envelope.At(t, Duration) * Gain);
        }
    }
}

/// <summary>A burst of filtered noise: a swish, a shuffle, a crackle.</summary>
public sealed record Noise(float Duration) : ISoundLayer
{
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1f);

    public float Gain { get; init; } = 0.3f;

    public float LowPass { get; init; }

    public float HighPass { get; init; }

    public int Seed { get; init; } = 1;

    public float Length => Envelope.Length(Duration);

    public void Render(Span<float> samples, int sampleRate)
    {
        var noise = new NoiseSource(Seed);
        var low = new LowPass(LowPass, sampleRate);
        var high = new HighPass(HighPass, sampleRate);
        var count = Math.Min(samples.Length, (int)MathF.Ceiling(Length * sampleRate));
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            samples[i] += high.Process(low.Process(noise.Next())) * Envelope.At(t, Duration) * Gain;
        }
    }
}

/// <summary>One note of a melody, in beats.</summary>
public readonly record struct Note(float Beat, float Beats, float Frequency, float Velocity = 1f);

/// <summary>A run of notes played by one voice at a tempo: a jingle, a bass line, a tune.</summary>
public sealed class Melody : ISoundLayer
{
    private readonly List<Note> _notes = [];

    public Melody(float beatsPerMinute, Tone voice)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentNullException.ThrowIfNull(voice);
        BeatsPerMinute = beatsPerMinute;
        Voice = voice;
    }

    public float BeatsPerMinute { get; }

    /// <summary>The note every note is played as: its waveform, envelope, gain and filter.</summary>
    public Tone Voice { get; }

    public IReadOnlyList<Note> Notes => _notes;

    public float SecondsPerBeat => 60f / BeatsPerMinute;

    public float Length => _notes.Count == 0 ? 0f : _notes.Max(n => ((n.Beat + n.Beats) * SecondsPerBeat) + Voice.Envelope.Release);

    public Melody Add(float beat, float beats, float frequency, float velocity = 1f)
    {
        _notes.Add(new Note(beat, beats, frequency, velocity));
        return this;
    }

    /// <summary>
    /// Appends notes written as "name:beats" separated by spaces, one after the other; "-" is a rest and
    /// "C4+E4" a chord: "C5:0.5 E5:0.5 G5:1 -:1 C4+G4:2".
    /// </summary>
    public Melody Play(string notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var beat = _notes.Count == 0 ? 0f : _notes.Max(static n => n.Beat + n.Beats);
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var beats = colon < 0 ? 1f : float.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            var names = colon < 0 ? token : token[..colon];
            if (names != "-")
            {
                foreach (var name in names.Split('+'))
                {
                    Add(beat, beats, Pitch.Of(name));
                }
            }

            beat += beats;
        }

        return this;
    }

    public void Render(Span<float> samples, int sampleRate)
    {
        foreach (var note in _notes)
        {
            var start = (int)(note.Beat * SecondsPerBeat * sampleRate);
            if (start >= samples.Length)
            {
                continue;
            }

            var tone = Voice with { Frequency = note.Frequency, Duration = note.Beats * SecondsPerBeat, Gain = Voice.Gain * note.Velocity };
            tone.Render(samples[start..], sampleRate);
        }
    }
}
