namespace Engine;

public enum AnimatorUpdateMode
{
    Scaled,
    Unscaled,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, switched by triggers, bools
/// and clip ends. On enable it starts over in the controller's first state with every parameter at its
/// default. A state entered (by a switch, by <see cref="Play"/> or on enable) shows its first pose in that
/// frame and moves on from the next. Events fire once each as the playhead passes them, however long the frame.
/// </summary>
public sealed class Animator : Behaviour
{
    [Serialized]
    private AnimatorController? _controller;

    [Serialized]
    private AnimatorUpdateMode _updateMode;

    [Serialized]
    private float _speed = 1f;

    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private bool[] _parameters = [];
    private int _state = -1;
    private int _stateSerial;
    private double _time;
    private int _loopsDone;
    private bool _entered;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            if (IsActiveAndEnabled)
            {
                Restart();
            }
        }
    }

    public AnimatorUpdateMode UpdateMode
    {
        get => _updateMode;
        set => _updateMode = value;
    }

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Seconds into the current loop of the state's clip.</summary>
    public float StateTime => (float)_time;

    /// <summary>How far the state has played, in clip lengths; past 1 for a looping clip on its later loops.</summary>
    public float NormalizedTime => (float)ExactNormalizedTime;

    /// <summary>Kept in double precision: rounded to float, a time just short of the clip's end would read as
    /// ended before the events at the very end have fired.</summary>
    private double ExactNormalizedTime => CurrentState?.Clip is { Length: > 0f } clip ? _loopsDone + (_time / clip.Length) : 1d;

    public bool IsInState(string name) => CurrentState?.Name == name;

    private AnimatorState? CurrentState => _controller is not null && _state >= 0 ? _controller.States[_state] : null;

    public void SetTrigger(string name) => SetParameter(name, AnimatorParameterKind.Trigger, true);

    public void ResetTrigger(string name) => SetParameter(name, AnimatorParameterKind.Trigger, false);

    public void SetBool(string name, bool value) => SetParameter(name, AnimatorParameterKind.Bool, value);

    public bool GetBool(string name)
    {
        var index = ParameterIndex(name, AnimatorParameterKind.Bool);
        return index >= 0 && _parameters[index];
    }

    /// <summary>Goes to a state by name at once, at a point of its clip (0 to 1).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var index = _controller?.StateIndex(stateName) ?? -1;
        if (index < 0)
        {
            Log.Error($"The animator on '{SceneObject.Name}' has no state '{stateName}'.");
            return;
        }

        Enter(index, _controller!.States[index].Clip is { } clip ? Math.Clamp(normalizedTime, 0f, 1f) * clip.Length : 0f);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Animation.Add(this);
        Restart();
    }

    protected internal override void OnDisable() => Runtime.Current.Animation.Remove(this);

    internal void Step(float deltaTime, float unscaledDeltaTime, Runtime runtime)
    {
        if (_controller is null || _state < 0)
        {
            return;
        }

        if (TakeTransition())
        {
            ShowEntry(runtime);
            return;
        }

        if (_entered)
        {
            ShowEntry(runtime);
            return;
        }

        var state = _controller.States[_state];
        var delta = (_updateMode == AnimatorUpdateMode.Unscaled ? unscaledDeltaTime : deltaTime) * _speed * state.Speed;
        if (state.Clip is not { } clip || delta <= 0f)
        {
            return;
        }

        Advance(clip, delta, runtime);
    }

    private void Restart()
    {
        _parameters = new bool[_controller?.ParameterCount ?? 0];
        for (var i = 0; i < _parameters.Length; i++)
        {
            _parameters[i] = _controller!.ParameterDefault(i);
        }

        if (_controller is { States.Count: > 0 })
        {
            Enter(0, 0f);
        }
        else
        {
            _state = -1;
        }
    }

    private void Enter(int state, double time)
    {
        _state = state;
        _stateSerial++;
        _time = time;
        _loopsDone = 0;
        _entered = true;
    }

    /// <summary>Shows the pose of the moment the state was entered at and fires the events set exactly there.</summary>
    private void ShowEntry(Runtime runtime)
    {
        _entered = false;
        if (_controller!.States[_state].Clip is not { } clip)
        {
            return;
        }

        var binding = Binding(clip);
        binding.Pose((float)_time);
        var serial = _stateSerial;
        for (var i = 0; i < clip.Events.Count && StillPlaying(serial); i++)
        {
            if (clip.Events[i].Time == (float)_time)
            {
                binding.Fire(i, runtime);
            }
        }
    }

    private void Advance(AnimationClip clip, float delta, Runtime runtime)
    {
        var binding = Binding(clip);
        var serial = _stateSerial;
        var from = _time;
        var to = _time + delta;
        var fromIncluded = false;
        if (clip.IsLooping && clip.Length > 0f)
        {
            while (to >= clip.Length)
            {
                if (!FireBetween(clip, binding, from, clip.Length, fromIncluded, serial, runtime))
                {
                    return;
                }

                to -= clip.Length;
                from = 0f;
                fromIncluded = true;
                _loopsDone++;
            }
        }
        else
        {
            to = Math.Min(to, clip.Length);
            if (from >= clip.Length)
            {
                return;
            }
        }

        if (!FireBetween(clip, binding, from, to, fromIncluded, serial, runtime))
        {
            return;
        }

        _time = to;
        binding.Pose((float)to);
    }

    /// <summary>Fires the events after from (or at it, when included) up to and at to; false when an event
    /// switched the state or stopped the animator, which ends this frame's step.</summary>
    private bool FireBetween(AnimationClip clip, ClipBinding binding, double from, double to, bool fromIncluded, int serial, Runtime runtime)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var at = clip.Events[i].Time;
            if ((at > from || (fromIncluded && at == from)) && at <= to)
            {
                binding.Fire(i, runtime);
                if (!StillPlaying(serial))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool StillPlaying(int serial) => serial == _stateSerial && IsActiveAndEnabled;

    private bool TakeTransition()
    {
        // Indexed: a foreach over the read-only list would box its enumerator on every frame.
        var transitions = _controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (Applies(transition) && Holds(transition.Conditions))
            {
                Consume(transition.Conditions);
                Enter(transition.To, 0f);
                return true;
            }
        }

        return false;
    }

    /// <summary>From any state, a switch into the state already playing restarts it only when a trigger asks,
    /// so a bool that stays true does not restart it every frame.</summary>
    private bool Applies(AnimatorTransition transition)
    {
        if (transition.From != AnimatorController.AnyState)
        {
            return transition.From == _state;
        }

        return transition.To != _state || Array.Exists(transition.Conditions, static c => c.Kind == ConditionKind.Trigger);
    }

    private bool Holds(AnimatorCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            var holds = condition.Kind switch
            {
                ConditionKind.Trigger => Parameter(condition.Parameter, AnimatorParameterKind.Trigger),
                ConditionKind.BoolTrue => Parameter(condition.Parameter, AnimatorParameterKind.Bool),
                ConditionKind.BoolFalse => !Parameter(condition.Parameter, AnimatorParameterKind.Bool),
                _ => !_entered && ExactNormalizedTime >= 1d,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Consume(AnimatorCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (condition.Kind == ConditionKind.Trigger)
            {
                _parameters[_controller!.ParameterIndex(condition.Parameter, AnimatorParameterKind.Trigger)] = false;
            }
        }
    }

    private bool Parameter(string name, AnimatorParameterKind kind) => _parameters[_controller!.ParameterIndex(name, kind)];

    private void SetParameter(string name, AnimatorParameterKind kind, bool value)
    {
        var index = ParameterIndex(name, kind);
        if (index < 0)
        {
            Log.Warning($"The animator on '{SceneObject.Name}' has no {kind.ToString().ToLowerInvariant()} '{name}'.");
            return;
        }

        _parameters[index] = value;
    }

    private int ParameterIndex(string name, AnimatorParameterKind kind)
    {
        var index = _controller?.ParameterIndex(name, kind) ?? -1;
        return index < _parameters.Length ? index : -1;
    }

    /// <summary>
    /// Binds every clip of the controller now, its events' handlers found too, so that the first time each state
    /// plays allocates nothing. A binding finds the objects and handlers its clip names as they are now.
    /// </summary>
    public void PrepareBindings()
    {
        var states = _controller?.States ?? [];
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Clip is { } clip)
            {
                Binding(clip).FindAllReceivers();
            }
        }
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, SceneObject);
            _bindings[clip] = binding;
        }

        return binding;
    }
}
