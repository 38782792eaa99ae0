using Engine;

namespace Game.Framework;

/// <summary>
/// Base of single-instance components. A component registers itself as its class's instance when it is
/// created; a second one, while the first lives, logs an error and destroys its own object. A destroyed
/// instance counts as absent, so the next one created takes its place. The registration lives in the
/// runtime, so each runtime has its own instances.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    /// <summary>The registered instance, or null before one is created and after it is destroyed.</summary>
    public static T? Instance => SingleInstances.Living<T>();

    protected override void Awake()
    {
        var instances = Runtime.Current.Instances;
        var registered = instances.Get<T>();
        if (registered.Exists() && !ReferenceEquals(registered, this))
        {
            Log.Error($"[SingletonMono<{typeof(T).Name}>] Creating new Instance but {registered.SceneObject.Name} existed, destroying: {SceneObject.Name}");
            Scene.Destroy(SceneObject);
            return;
        }

        instances.Set((T)this);
    }
}
