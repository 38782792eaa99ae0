namespace Engine;

/// <summary>How a curve runs from one key to the next.</summary>
public enum KeyInterpolation
{
    Linear,

    /// <summary>Eases out of the key and into the next one.</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}

/// <param name="Interpolation">How the curve runs from this key to the next.</param>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);

/// <summary>A float over time through keys; before the first key it holds the first value, after the last the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time >= next.Time)
            {
                continue;
            }

            var key = _keys[i - 1];
            var u = (time - key.Time) / (next.Time - key.Time);
            return key.Interpolation switch
            {
                KeyInterpolation.Constant => key.Value,
                KeyInterpolation.Smooth => key.Value + ((next.Value - key.Value) * u * u * (3f - (2f * u))),
                _ => key.Value + ((next.Value - key.Value) * u),
            };
        }

        return _keys[^1].Value;
    }
}
