namespace Engine;

/// <summary>
/// The loudness of a note over time: it rises over the attack, falls over the decay to the sustain level,
/// holds there while the note is held, and fades out over the release. Times in seconds, levels 0..1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that dies away by itself: a click, a pluck, a bell.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.02f);

    /// <summary>A held sound with gentle edges: a pad, a hum.</summary>
    public static Envelope Pad(float attack = 0.05f, float release = 0.2f) => new(attack, 0.1f, 0.8f, release);

    /// <summary>A plain note: quick to speak, steady, quick to stop.</summary>
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.85f, 0.06f);

    /// <summary>The level t seconds into a note held for the given seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t <= held)
        {
            return Holding(t);
        }

        var fade = t - held;
        return fade >= Release ? 0f : Holding(held) * (1f - (fade / Release));
    }

    /// <summary>How long a note held this long goes on sounding.</summary>
    public float Length(float held) => held + Release;

    private float Holding(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        t -= Attack;
        return t < Decay ? 1f - ((1f - Sustain) * (t / Decay)) : Sustain;
    }
}
