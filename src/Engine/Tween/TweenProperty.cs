using System.Numerics;

namespace Engine;

/// <summary>
/// How a tween reads and writes one value of its target. Values travel as four floats (x, y, z, w; a colour as
/// r, g, b, a) so that one tween type serves floats, vectors and colours without boxing. Instances are shared
/// and stateless: keep them in static fields.
/// </summary>
public abstract class TweenProperty
{
    /// <summary>Angles in degrees: a tween to them turns the short way round.</summary>
    public bool IsAngle { get; init; }

    internal abstract Vector4 Read(object target);

    internal abstract void Write(object target, Vector4 value);
}

public sealed class FloatProperty<TTarget>(Func<TTarget, float> get, Action<TTarget, float> set) : TweenProperty
    where TTarget : class
{
    internal override Vector4 Read(object target) => new(get((TTarget)target), 0f, 0f, 0f);

    internal override void Write(object target, Vector4 value) => set((TTarget)target, value.X);
}

public sealed class Vector2Property<TTarget>(Func<TTarget, Vector2> get, Action<TTarget, Vector2> set) : TweenProperty
    where TTarget : class
{
    internal override Vector4 Read(object target)
    {
        var v = get((TTarget)target);
        return new Vector4(v.X, v.Y, 0f, 0f);
    }

    internal override void Write(object target, Vector4 value) => set((TTarget)target, new Vector2(value.X, value.Y));
}

public sealed class Vector3Property<TTarget>(Func<TTarget, Vector3> get, Action<TTarget, Vector3> set) : TweenProperty
    where TTarget : class
{
    internal override Vector4 Read(object target) => new(get((TTarget)target), 0f);

    internal override void Write(object target, Vector4 value) => set((TTarget)target, new Vector3(value.X, value.Y, value.Z));
}

public sealed class ColorProperty<TTarget>(Func<TTarget, Color> get, Action<TTarget, Color> set) : TweenProperty
    where TTarget : class
{
    internal override Vector4 Read(object target)
    {
        var c = get((TTarget)target);
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    internal override void Write(object target, Vector4 value) => set((TTarget)target, new Color(value.X, value.Y, value.Z, value.W));
}

/// <summary>The transform values tweens animate.</summary>
public static class TransformProperties
{
    public static readonly Vector3Property<Transform> Position = new(static t => t.Position, static (t, v) => t.Position = v);

    public static readonly Vector3Property<Transform> LocalPosition = new(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v);

    public static readonly Vector3Property<Transform> LocalScale = new(static t => t.LocalScale, static (t, v) => t.LocalScale = v);

    public static readonly Vector3Property<Transform> LocalEulerAngles = new(static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v)
    {
        IsAngle = true,
    };
}
