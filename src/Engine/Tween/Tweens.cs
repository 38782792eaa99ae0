using System.Numerics;

namespace Engine;

/// <summary>
/// Makes tweens. Every value tween reads a property of a target through a <see cref="TweenProperty"/>, so any
/// component can be animated without the tween system knowing its type; the extension methods of
/// <see cref="TransformTweens"/> (and of the UI toolkit's types) are shorthands for these.
/// </summary>
public static class Tweens
{
    private static TweenSystem System => Runtime.Current.Tweening;

    public static Tween To<TTarget>(TTarget target, FloatProperty<TTarget> property, float end, float duration)
        where TTarget : class => Value(target, property, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween To<TTarget>(TTarget target, Vector2Property<TTarget> property, Vector2 end, float duration)
        where TTarget : class => Value(target, property, new Vector4(end, 0f, 0f), duration);

    public static Tween To<TTarget>(TTarget target, Vector3Property<TTarget> property, Vector3 end, float duration)
        where TTarget : class => Value(target, property, new Vector4(end, 0f), duration);

    public static Tween To<TTarget>(TTarget target, ColorProperty<TTarget> property, Color end, float duration)
        where TTarget : class => Value(target, property, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <summary>Tweens any float through a getter and a setter. The setter's owner, when it is a component or
    /// scene object, is the tween's target.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var accessor = new FloatAccessor(getter, setter);
        return Value(accessor, FloatAccessor.Property, new Vector4(end, 0f, 0f, 0f), duration).WithTarget(setter.Target);
    }

    /// <summary>Swings the property away from its value and back, each swing weaker: vibrato is swings per
    /// second, elasticity (0 to 1, higher values are capped) how far the backward swings go.</summary>
    public static Tween Punch(object target, TweenProperty property, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f)
    {
        var core = Create(TweenKind.Punch, target, property, new Vector4(punch, 0f), duration);
        core.Vibrato = MathF.Max(0f, vibrato);
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    /// <summary>Shakes the property around its value through random offsets drawn from the runtime's seeded
    /// generator: vibrato is offsets per second, randomness (degrees) how far each turns from straight back.</summary>
    public static Tween Shake(object target, TweenProperty property, Vector3 strength, float duration, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var core = Create(TweenKind.Shake, target, property, new Vector4(strength, 0f), duration);
        core.Vibrato = MathF.Max(0f, vibrato);
        core.Randomness = Math.Clamp(randomness, 0f, 180f);
        core.Snapping = snapping;
        core.FadeOut = fadeOut;
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public static Tween Sequence()
    {
        var core = System.Rent(TweenKind.Sequence);
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    /// <summary>Calls back after a delay, on the scaled clock or the unscaled one. A callback on a component
    /// or scene object is dropped quietly once that owner is destroyed.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var core = System.Rent(TweenKind.Callback);
        core.Delay = MathF.Max(0f, seconds);
        core.Unscaled = unscaled;
        core.OnComplete = callback;
        core.Target = callback.Target;
        return new Tween(core);
    }

    /// <summary>Kills the tweens of a target without their completion, delayed ones not yet started too. A
    /// tween inside a sequence belongs to the sequence and goes with it.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    public static bool IsTweening(object target) => System.IsTweening(target);

    private static Tween Value(object target, TweenProperty property, Vector4 end, float duration) =>
        new(Create(TweenKind.Value, target, property, end, duration));

    private static TweenCore Create(TweenKind kind, object target, TweenProperty property, Vector4 value, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        var core = System.Rent(kind);
        core.Subject = target;
        core.Target = target;
        core.Property = property;
        core.Value = value;
        core.Duration = MathF.Max(0f, duration);
        return core;
    }

    private sealed class FloatAccessor(Func<float> getter, Action<float> setter)
    {
        public static readonly FloatProperty<FloatAccessor> Property = new(static a => a.Get(), static (a, v) => a.Set(v));

        private float Get() => getter();

        private void Set(float value) => setter(value);
    }
}

/// <summary>Tween shorthands every component shares.</summary>
public static class ComponentTweens
{
    /// <summary>Kills the tweens whose target is this component, without their completion.</summary>
    public static int KillTweens(this Component component, bool complete = false) => Tweens.Kill(component, complete);

    public static bool IsTweening(this Component component) => Tweens.IsTweening(component);
}
