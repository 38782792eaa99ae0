using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled switch and the per-frame callbacks: enable, start, update, late update, disable.
/// Routines run on behaviours.
/// </summary>
public abstract class Behaviour : Component
{
    [Serialized]
    private bool _enabled = true;

    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal readonly BehaviourTraits Traits;

    protected Behaviour() => Traits = BehaviourTraits.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAlive && Awoken && !IsBeingDestroyed && SceneObject is { ActiveInHierarchy: true, IsBeingDestroyed: false })
            {
                Runtime.Current.Lifecycle.EnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && SceneObject.ActiveInHierarchy;

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Runtime.Current.Routines.Stop(routine);

    /// <summary>Stops every running routine of this behaviour made by the iterator method of that name.</summary>
    public void StopRoutine(string name) => Runtime.Current.Routines.Stop(this, name);

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);
}

/// <summary>Which callbacks a behaviour class really overrides, found once per class.</summary>
internal sealed class BehaviourTraits
{
    private static readonly Dictionary<Type, BehaviourTraits> Cache = [];
    private static readonly Lock CacheLock = new();

    public bool HasStart { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static BehaviourTraits Of(Type type)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(type, out var traits))
            {
                traits = new BehaviourTraits
                {
                    HasStart = Overrides(type, nameof(Behaviour.Start)),
                    HasUpdate = Overrides(type, nameof(Behaviour.Update)),
                    HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
                };
                Cache[type] = traits;
            }

            return traits;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }
}
