namespace Engine;

/// <summary>
/// Fades and switches the input of everything under its object: alpha multiplies down the hierarchy, and
/// interactable and blocks-raycasts are off when any group above says so, unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [Serialized]
    private float _alpha = 1f;

    [Serialized]
    private bool _interactable = true;

    [Serialized]
    private bool _blocksRaycasts = true;

    [Serialized]
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>When off, pointer input passes through everything under the group to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => _ignoreParentGroups = value;
    }
}

/// <summary>The combined effect of the canvas groups above an object.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    public GroupState Apply(CanvasGroup group) => group.IgnoreParentGroups
        ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
        : new GroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>The state an object inherits from the groups on it and above it.</summary>
    public static GroupState Of(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Collect(transform);
    }

    private static GroupState Collect(Transform t)
    {
        var group = FindGroup(t.SceneObject);
        if (group is { IgnoreParentGroups: true })
        {
            return Open.Apply(group);
        }

        var above = t.Parent is null ? Open : Collect(t.Parent);
        return group is null ? above : above.Apply(group);
    }

    internal static CanvasGroup? FindGroup(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsAlive: true } g)
            {
                return g;
            }
        }

        return null;
    }
}
