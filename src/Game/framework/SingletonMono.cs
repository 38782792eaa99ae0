using Engine;

namespace Game.Framework;

/// <summary>
/// Base of single-instance components. A component registers itself as its class's instance when it is
/// created; a second one, while the first lives, logs an error and destroys its own object. A destroyed
/// instance counts as absent, so the next one created takes its place.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    private static T? s_instance;

    /// <summary>The registered instance, or null before one is created and after it is destroyed.</summary>
    public static T? Instance => s_instance.Exists() ? s_instance : null;

    protected override void Awake()
    {
        if (s_instance.Exists() && !ReferenceEquals(s_instance, this))
        {
            Log.Error($"[SingletonMono<{typeof(T).Name}>] Creating new Instance but {s_instance.SceneObject.Name} existed, destroying: {SceneObject.Name}");
            Scene.Destroy(SceneObject);
            return;
        }

        s_instance = (T)this;
    }
}
