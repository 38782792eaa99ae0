using Engine;

namespace Game.Framework;

/// <summary>
/// The single-instance idea for plain objects: the first construction registers itself; a later one logs an
/// error and stays unregistered.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? s_instance;

    protected Singleton()
    {
        if (s_instance is not null)
        {
            Log.Error($"[Singleton] Instance ({typeof(T).Name}) existed!");
            return;
        }

        s_instance = (T)this;
    }

    public static T? Instance => s_instance;
}
