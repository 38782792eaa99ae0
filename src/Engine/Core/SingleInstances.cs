namespace Engine;

/// <summary>
/// The single instances of one runtime, one per class: what a game would otherwise keep in static fields. Kept
/// in the runtime, so that two runtimes (two tests running side by side) never see each other's. Main thread only.
/// </summary>
public sealed class SingleInstances
{
    private readonly Dictionary<Type, object> _byClass = [];

    /// <summary>The current runtime's instance of a component class while it lives; null without a runtime,
    /// before one is registered and after it is destroyed.</summary>
    public static T? Living<T>() where T : Component =>
        Runtime.TryGetCurrent(out var runtime) && runtime.Instances.Get<T>() is { } instance && instance.Exists() ? instance : null;

    /// <summary>The instance registered for the class, or null.</summary>
    public T? Get<T>() where T : class => _byClass.TryGetValue(typeof(T), out var instance) ? (T)instance : null;

    public void Set<T>(T instance) where T : class => _byClass[typeof(T)] = instance;

    /// <summary>Forgets the class's instance if it is still this one.</summary>
    public void Clear<T>(T instance) where T : class
    {
        if (_byClass.TryGetValue(typeof(T), out var registered) && ReferenceEquals(registered, instance))
        {
            _byClass.Remove(typeof(T));
        }
    }
}
