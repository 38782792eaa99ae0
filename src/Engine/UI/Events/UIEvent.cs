namespace Engine;

/// <summary>
/// An event with ordered listeners, as buttons and sliders raise them. Each listener runs guarded: one that
/// throws is reported and the others still run. Instantiate copies the listeners and points those bound to
/// a method of a cloned component (a method group, or a lambda that captures only <c>this</c>) at the clone.
/// </summary>
[Serializable]
public class UIEvent
{
    [Serialized]
    private List<Action> _listeners = [];

    private int _invoking;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Editable().Add(listener);
    }

    public void RemoveListener(Action listener) => Editable().Remove(listener);

    public void RemoveAllListeners() => Editable().Clear();

    public void Invoke()
    {
        var listeners = _listeners;
        _invoking++;
        try
        {
            for (var i = 0; i < listeners.Count; i++)
            {
                try
                {
                    listeners[i]();
                }
                catch (Exception e)
                {
                    UIEventGuard.Report(e);
                }
            }
        }
        finally
        {
            _invoking--;
        }
    }

    // A listener that adds or removes listeners while the event runs changes a copy, so the run in progress
    // sees the list it started with.
    private List<Action> Editable()
    {
        if (_invoking > 0)
        {
            _listeners = [.. _listeners];
        }

        return _listeners;
    }
}

/// <summary>An event that passes one value to its ordered listeners; see <see cref="UIEvent"/>.</summary>
[Serializable]
public class UIEvent<T>
{
    [Serialized]
    private List<Action<T>> _listeners = [];

    private int _invoking;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Editable().Add(listener);
    }

    public void RemoveListener(Action<T> listener) => Editable().Remove(listener);

    public void RemoveAllListeners() => Editable().Clear();

    public void Invoke(T value)
    {
        var listeners = _listeners;
        _invoking++;
        try
        {
            for (var i = 0; i < listeners.Count; i++)
            {
                try
                {
                    listeners[i](value);
                }
                catch (Exception e)
                {
                    UIEventGuard.Report(e);
                }
            }
        }
        finally
        {
            _invoking--;
        }
    }

    private List<Action<T>> Editable()
    {
        if (_invoking > 0)
        {
            _listeners = [.. _listeners];
        }

        return _listeners;
    }
}

internal static class UIEventGuard
{
    public static void Report(Exception e)
    {
        if (Runtime.TryGetCurrent(out var runtime))
        {
            runtime.Report(e);
        }
        else
        {
            Log.Exception(e);
        }
    }
}
