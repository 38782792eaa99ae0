namespace Engine;

/// <summary>A value drawn evenly between two bounds, both included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Exactly(float value) => new(value, value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A number of particles emitted at once when the playback passes a moment of each loop.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle, in the emitter's local space with y up.</summary>
internal struct Particle
{
    public System.Numerics.Vector2 Position;
    public System.Numerics.Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
}
