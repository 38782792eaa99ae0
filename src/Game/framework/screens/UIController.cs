using Engine;

namespace Game.Framework;

/// <summary>
/// Base of every screen. Only the screen manager drives the public steps; each step runs one overridable hook
/// and tells the screen's listeners. A newly shown screen sees <see cref="OnUIActive"/>, then
/// <see cref="OnUIStart"/>; a screen uncovered again sees <see cref="OnUIActive"/> only.
/// </summary>
public abstract partial class UIController : Behaviour
{
    private List<IActiveUIListener>? _activeListeners;
    private List<IRefreshUIListener>? _refreshListeners;

    /// <summary>The UI layer on which the screen was last made active.</summary>
    public int UILayer { get; private set; }

    /// <summary>True while the screen is shown and not covered.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True from <see cref="UIStart"/> until <see cref="UIRemoved"/>.</summary>
    public bool IsStarted { get; private set; }

    public void UIActive(int layer)
    {
        UILayer = layer;
        if (IsActive)
        {
            return;
        }

        OnUIActive();
        IsActive = true;
        if (_activeListeners is not null)
        {
            // A snapshot: a listener that registers or leaves while it is told must not disturb the others.
            foreach (var listener in _activeListeners.ToArray())
            {
                listener.OnActiveUI(this);
            }
        }
    }

    public void UIStart()
    {
        OnUIStart();
        IsStarted = true;
        NotifyActiveListenersBackwards(static (listener, ui) => listener.OnStartUI(ui));
    }

    public void UIDeactive()
    {
        IsActive = false;
        OnUIDeactive();
        NotifyActiveListenersBackwards(static (listener, ui) => listener.OnDeactiveUI(ui));
    }

    public void UIRefresh()
    {
        OnUIRefresh();
        if (_refreshListeners is null)
        {
            return;
        }

        for (var i = _refreshListeners.Count - 1; i >= 0; i--)
        {
            if (i < _refreshListeners.Count)
            {
                _refreshListeners[i].OnRefreshUI(this);
            }
        }
    }

    /// <summary>Runs the back hook; a button of a screen may call it.</summary>
    public void Back() => OnBack();

    public void UIRemoved()
    {
        NotifyActiveListenersBackwards(static (listener, ui) => listener.OnRemoveUI(ui));
        _activeListeners?.Clear();
        _refreshListeners?.Clear();
        OnUIRemoved();
        IsActive = false;
        IsStarted = false;
    }

    protected virtual void OnUIStart()
    {
    }

    protected virtual void OnUIActive()
    {
    }

    protected virtual void OnUIDeactive()
    {
    }

    protected virtual void OnUIRefresh()
    {
    }

    protected virtual void OnBack()
    {
    }

    protected virtual void OnUIRemoved()
    {
    }

    // By index from the last down, re-reading the list each time, so a listener may leave during its own call.
    private void NotifyActiveListenersBackwards(Action<IActiveUIListener, UIController> notify)
    {
        if (_activeListeners is null)
        {
            return;
        }

        for (var i = _activeListeners.Count - 1; i >= 0; i--)
        {
            if (i < _activeListeners.Count)
            {
                notify(_activeListeners[i], this);
            }
        }
    }
}
