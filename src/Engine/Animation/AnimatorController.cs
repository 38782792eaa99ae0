namespace Engine;

public enum AnimatorParameterKind
{
    Trigger,
    Bool,
}

public enum ConditionKind
{
    /// <summary>The trigger is set; taking the transition uses it up.</summary>
    Trigger,
    BoolTrue,
    BoolFalse,

    /// <summary>The state's clip has played to its end (for a looping clip: its first loop).</summary>
    ClipEnded,
}

public readonly record struct AnimatorCondition(ConditionKind Kind, string Parameter = "")
{
    public static AnimatorCondition Trigger(string name) => new(ConditionKind.Trigger, name);

    public static AnimatorCondition Bool(string name, bool value) => new(value ? ConditionKind.BoolTrue : ConditionKind.BoolFalse, name);

    public static readonly AnimatorCondition ClipEnded = new(ConditionKind.ClipEnded);
}

public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed);

/// <summary>A switch to another state, taken at once when all its conditions hold. From none: from any state.</summary>
public sealed record AnimatorTransition(int From, int To, AnimatorCondition[] Conditions);

/// <summary>
/// The states of an animated object and the switches between them, authored in code and shared by every
/// animator that plays it. The first state added is the one played on enable. Parameters (triggers and bools)
/// are declared by the conditions that use them, or added beforehand to give a bool its starting value.
/// </summary>
public sealed class AnimatorController : Asset
{
    public const int AnyState = -1;

    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<(string Name, AnimatorParameterKind Kind, bool Default)> _parameters = [];
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);

    public AnimatorController(string name) => Name = name;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public int ParameterCount => _parameters.Count;

    public AnimatorController AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_stateIndex.TryAdd(name, _states.Count))
        {
            throw new ArgumentException($"The controller '{Name}' already has a state '{name}'.", nameof(name));
        }

        _states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public AnimatorController AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterKind.Bool, initial);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, false);

    /// <summary>Adds a switch from a state (null: from any state, the current one included) to another.</summary>
    public AnimatorController AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        var fromIndex = from is null ? AnyState : StateIndexOrThrow(from);
        foreach (var condition in conditions)
        {
            switch (condition.Kind)
            {
                case ConditionKind.Trigger:
                    AddParameter(condition.Parameter, AnimatorParameterKind.Trigger, false);
                    break;
                case ConditionKind.BoolTrue or ConditionKind.BoolFalse:
                    AddParameter(condition.Parameter, AnimatorParameterKind.Bool, false);
                    break;
            }
        }

        _transitions.Add(new AnimatorTransition(fromIndex, StateIndexOrThrow(to), [.. conditions]));
        return this;
    }

    public int StateIndex(string name) => _stateIndex.TryGetValue(name, out var index) ? index : -1;

    public int ParameterIndex(string name, AnimatorParameterKind kind) =>
        _parameterIndex.TryGetValue(name, out var index) && _parameters[index].Kind == kind ? index : -1;

    internal bool ParameterDefault(int index) => _parameters[index].Default;

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, bool initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameterIndex.TryGetValue(name, out var existing))
        {
            if (_parameters[existing].Kind != kind)
            {
                throw new ArgumentException($"The parameter '{name}' of '{Name}' is already a {_parameters[existing].Kind}.", nameof(name));
            }

            return this;
        }

        _parameterIndex[name] = _parameters.Count;
        _parameters.Add((name, kind, initial));
        return this;
    }

    private int StateIndexOrThrow(string name) =>
        _stateIndex.TryGetValue(name, out var index) ? index : throw new ArgumentException($"The controller '{Name}' has no state '{name}'.", nameof(name));
}
