namespace Engine;

/// <summary>A gentle one-pole low-pass filter: it rounds off what lies above its cutoff.</summary>
public struct LowPass
{
    private readonly float _alpha;
    private float _state;

    /// <summary>A cutoff of 0 or less lets everything through.</summary>
    public LowPass(float cutoff, int sampleRate)
    {
        _alpha = cutoff <= 0f ? 1f : 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        _state = 0f;
    }

    public float Process(float x)
    {
        _state += _alpha * (x - _state);
        return _state;
    }
}

/// <summary>A one-pole high-pass filter: it thins out what lies below its cutoff.</summary>
public struct HighPass
{
    private readonly bool _active;
    private LowPass _low;

    public HighPass(float cutoff, int sampleRate)
    {
        _active = cutoff > 0f;
        _low = new LowPass(cutoff, sampleRate);
    }

    public float Process(float x) => _active ? x - _low.Process(x) : x;
}

/// <summary>White noise from its own seed, so rendering a sound never moves the game's random numbers.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed) => _state = ((uint)seed * 2654435761u) | 1u;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (float)uint.MaxValue * 2f) - 1f;
    }
}
