namespace Engine;

/// <summary>
/// A sound made of layers (tones, noise, melodies), each starting at its own moment, mixed and finished
/// for the ear: soft-clipped so loud mixes round off instead of crackling, brought to a set peak, with a few
/// milliseconds of fade at both ends so it starts and stops without a click.
/// </summary>
public sealed class SynthRecipe : ISoundRecipe
{
    private const float EdgeFadeSeconds = 0.003f;
    private readonly List<(float At, ISoundLayer Layer)> _layers = [];

    /// <summary>The loudest sample after mixing (0: leave the mix as it is).</summary>
    public float Peak { get; init; } = 0.8f;

    /// <summary>A fixed length in seconds, for a loop that must last exactly so long (0: as long as the layers).</summary>
    public float FixedDuration { get; init; }

    public float Duration => FixedDuration > 0f ? FixedDuration : _layers.Count == 0 ? 0f : _layers.Max(static l => l.At + l.Layer.Length);

    public IReadOnlyList<(float At, ISoundLayer Layer)> Layers => _layers;

    public SynthRecipe Add(ISoundLayer layer, float at = 0f)
    {
        ArgumentNullException.ThrowIfNull(layer);
        _layers.Add((MathF.Max(0f, at), layer));
        return this;
    }

    public void Render(Span<float> samples, int sampleRate)
    {
        samples.Clear();
        foreach (var (at, layer) in _layers)
        {
            var start = (int)(at * sampleRate);
            if (start < samples.Length)
            {
                layer.Render(samples[start..], sampleRate);
            }
        }

        Mixing.SoftClip(samples);
        if (Peak > 0f)
        {
            Mixing.Normalize(samples, Peak);
        }

        Mixing.FadeEdges(samples, (int)(EdgeFadeSeconds * sampleRate));
    }
}

/// <summary>Finishing touches on mixed samples.</summary>
public static class Mixing
{
    /// <summary>Rounds off peaks above about 1 instead of cutting them.</summary>
    public static void SoftClip(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i]);
        }
    }

    /// <summary>Scales the samples so the loudest reaches the peak; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest < 1e-6f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    public static void FadeEdges(Span<float> samples, int fadeSamples)
    {
        var n = Math.Min(fadeSamples, samples.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
    }
}
