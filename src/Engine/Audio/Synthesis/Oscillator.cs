namespace Engine;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: the buzz of a square without its harshness.</summary>
    SoftSquare,
    Square,
    Saw,
}

/// <summary>One cycle of each waveform, in -1..1, at a phase counted in cycles.</summary>
public static class Oscillator
{
    public static float Sample(Waveform waveform, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Triangle => p < 0.5f ? (4f * p) - 1f : 3f - (4f * p),
            Waveform.SoftSquare => MathF.Tanh(4f * MathF.Sin(2f * MathF.PI * p)) / MathF.Tanh(4f),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => (2f * p) - 1f,
            _ => MathF.Sin(2f * MathF.PI * p),
        };
    }
}

/// <summary>Note names to frequencies, in equal temperament with A4 at 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    public static float FromMidi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A name such as "C4", "F#3" or "Bb5" (octave 4 holds middle C).</summary>
    public static float Of(string name) => FromMidi(MidiOf(name));

    public static int MidiOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        var semitone = Semitones[letter - 'A'];
        var i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
        {
            semitone += name[i] == '#' ? 1 : -1;
        }

        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }

        return ((octave + 1) * 12) + semitone;
    }
}
