using Engine;

namespace Game.Framework;

/// <summary>
/// The single-instance idea for plain objects: the first construction in a runtime registers itself; a later
/// one logs an error and stays unregistered.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    protected Singleton()
    {
        var instances = Runtime.Current.Instances;
        if (instances.Get<T>() is not null)
        {
            Log.Error($"[Singleton] Instance ({typeof(T).Name}) existed!");
            return;
        }

        instances.Set((T)this);
    }

    public static T? Instance => Runtime.TryGetCurrent(out var runtime) ? runtime.Instances.Get<T>() : null;
}
