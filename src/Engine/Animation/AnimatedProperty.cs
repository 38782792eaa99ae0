/*
 * Pairs two delegates for a float that a curve can drive: one finds the target on an object, the
 * other writes a value to it. ClipBinding calls Resolve once per curve when it binds a clip, keeps
 * the result, and passes it back to Write at each pose, so the lookup is not repeated per frame.
 * The instances hold no target themselves, which lets many clips and objects share them.
 */
namespace Engine;

/// <summary>
/// A float that a clip can key on an object: a transform channel, the active flag, or a value of one of the
/// object's components. Instances are shared; the game can make its own with <see cref="Of{T}"/>.
/// </summary>
public sealed class AnimatedProperty
{
    /// <summary>
    /// Gives null when the object lacks the target; the binding then logs a warning and skips the
    /// curve.
    /// </summary>
    private readonly Func<SceneObject, object?> _resolve;
    /// <summary>
    /// Casts its target without a check, so it must get what _resolve of the same instance
    /// returned.
    /// </summary>
    private readonly Action<object, float> _write;

    private AnimatedProperty(string name, Func<SceneObject, object?> resolve, Action<object, float> write)
    {
        Name = name;
        _resolve = resolve;
        _write = write;
    }

    public string Name { get; }

    /// <summary>
    /// Each channel reads the whole vector, replaces one component and assigns it back, so x, y and
    /// z can be keyed by separate curves. Writing 5 to x of (1, 2, 3) gives (5, 2, 3), and an
    /// unkeyed channel keeps its value.
    /// </summary>
    public static readonly AnimatedProperty LocalPositionX = OfTransform("LocalPosition.x", static (t, v) => t.LocalPosition = t.LocalPosition with { X = v });
    public static readonly AnimatedProperty LocalPositionY = OfTransform("LocalPosition.y", static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v });
    public static readonly AnimatedProperty LocalPositionZ = OfTransform("LocalPosition.z", static (t, v) => t.LocalPosition = t.LocalPosition with { Z = v });
    public static readonly AnimatedProperty LocalScaleX = OfTransform("LocalScale.x", static (t, v) => t.LocalScale = t.LocalScale with { X = v });
    public static readonly AnimatedProperty LocalScaleY = OfTransform("LocalScale.y", static (t, v) => t.LocalScale = t.LocalScale with { Y = v });
    public static readonly AnimatedProperty LocalScaleZ = OfTransform("LocalScale.z", static (t, v) => t.LocalScale = t.LocalScale with { Z = v });
    public static readonly AnimatedProperty LocalRotationX = OfTransform("LocalEulerAngles.x", static (t, v) => t.LocalEulerAngles = t.LocalEulerAngles with { X = v });
    public static readonly AnimatedProperty LocalRotationY = OfTransform("LocalEulerAngles.y", static (t, v) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = v });
    public static readonly AnimatedProperty LocalRotationZ = OfTransform("LocalEulerAngles.z", static (t, v) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v });
    public static readonly AnimatedProperty AnchoredPositionX = Of<RectTransform>("AnchoredPosition.x", static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v });
    public static readonly AnimatedProperty AnchoredPositionY = Of<RectTransform>("AnchoredPosition.y", static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v });

    /// <summary>The object's active flag: on at 0.5 and above.</summary>
    public static readonly AnimatedProperty Active = new("Active", static o => o, static (o, v) => ((SceneObject)o).SetActive(v >= 0.5f));

    /// <summary>
    /// The target here is a component, so an object without one resolves to null.
    /// </summary>
    public static readonly AnimatedProperty GroupAlpha = Of<CanvasGroup>("CanvasGroup.Alpha", static (g, v) => g.Alpha = v);
    public static readonly AnimatedProperty ColorR = Of<Graphic>("Color.r", static (g, v) => g.Color = g.Color with { R = v });
    public static readonly AnimatedProperty ColorG = Of<Graphic>("Color.g", static (g, v) => g.Color = g.Color with { G = v });
    public static readonly AnimatedProperty ColorB = Of<Graphic>("Color.b", static (g, v) => g.Color = g.Color with { B = v });
    public static readonly AnimatedProperty ColorA = Of<Graphic>("Color.a", static (g, v) => g.Color = g.Color with { A = v });

    /// <summary>A value of the first component of type T (a class or interface) on the keyed object.</summary>
    public static AnimatedProperty Of<T>(string name, Action<T, float> write) where T : class
    {
        // Checked here because the lambda below would otherwise fail only at the first pose.
        ArgumentNullException.ThrowIfNull(write);
        // The cast to T holds because the target came from GetComponent of the same T.
        return new AnimatedProperty(name, static o => o.GetComponent<T>(), (target, v) => write((T)target, v));
    }

    internal object? Resolve(SceneObject obj) => _resolve(obj);

    internal void Write(object target, float value) => _write(target, value);

    /// <summary>
    /// Wraps the typed delegate so that every property stores the same Action over object, whatever
    /// its target type.
    /// </summary>
    private static AnimatedProperty OfTransform(string name, Action<Transform, float> write) =>
        new(name, static o => o.Transform, (t, v) => write((Transform)t, v));

    /// <summary>
    /// The binding's warning about a missing target prints the property through this.
    /// </summary>
    public override string ToString() => Name;
}
