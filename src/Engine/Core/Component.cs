namespace Engine;

/// <summary>
/// Something attached to a scene object. Components are created by <see cref="SceneObject.AddComponent{T}"/>
/// or by cloning; they get their creation callback once their object is active in the hierarchy.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    internal bool Awoken;
    internal bool Destroyed;
    internal bool IsBeingDestroyed;
    internal bool DestroyQueued;

    /// <summary>When the creation callback ran, counted across the runtime; orders the starts.</summary>
    internal long CreationIndex;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>False from the moment this component or its object is destroyed.</summary>
    public bool IsAlive => !Destroyed && _owner is { IsAlive: true };

    internal void Attach(SceneObject owner) => _owner = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>The creation callback: runs once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs once when the component or its object is destroyed, if it was ever created.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs on a fresh clone after its fields were copied, before any callback.</summary>
    protected internal virtual void OnCloned()
    {
    }

    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
