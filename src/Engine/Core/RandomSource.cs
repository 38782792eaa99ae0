namespace Engine;

/// <summary>The runtime's seedable random numbers: int ranges exclude the maximum, float ranges include it.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float maxInclusive) => min + ((maxInclusive - min) * Value);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}

/// <summary>Static access to the running runtime's random numbers.</summary>
public static class Rng
{
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);

    public static float Range(float min, float maxInclusive) => Runtime.Current.Random.Range(min, maxInclusive);

    public static float Value => Runtime.Current.Random.Value;
}
