namespace Engine;

/// <summary>Makes a sound's samples in code; a clip renders it once, the first time its samples are needed.</summary>
public interface ISoundRecipe
{
    /// <summary>Seconds of sound the recipe makes.</summary>
    float Duration { get; }

    /// <summary>Writes the sound, mono, in -1..1, into samples of the given rate.</summary>
    void Render(Span<float> samples, int sampleRate);
}

/// <summary>
/// A sound: mono samples at a sample rate, named by its audio id. A clip made from a recipe knows its length at
/// once and renders its samples only when a back end first asks for them, so headless runs never pay for it.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int DefaultSampleRate = 44100;

    private readonly ISoundRecipe? _recipe;
    private float[]? _samples;

    public AudioClip(string id, ISoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = id;
        _recipe = recipe;
        SampleRate = sampleRate;
        SampleCount = Math.Max(1, (int)MathF.Ceiling(recipe.Duration * sampleRate));
    }

    public AudioClip(string id, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = id;
        _samples = samples;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
    }

    /// <summary>The audio id the clip is played by.</summary>
    public string Id => Name;

    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public bool IsRendered => _samples is not null;

    /// <summary>The samples, rendered from the recipe on first use.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            if (_samples is null)
            {
                var samples = new float[SampleCount];
                _recipe!.Render(samples, SampleRate);
                _samples = samples;
            }

            return _samples;
        }
    }

    /// <summary>A host's cache slot (the desktop keeps its loaded sound here).</summary>
    public object? HostData { get; set; }

    public override string ToString() => Name;
}
