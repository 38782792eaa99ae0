namespace Engine;

/// <summary>
/// A handle to a running tween, sequence or delayed call. Handles are small values: keep one in a field and
/// kill it before starting the next. A handle whose tween has finished or was killed is inert, and so is the
/// default handle, so no test is needed before calling it. Settings are made right after creation, before the
/// tween first runs (the frame's tween phase).
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>Running or waiting for its delay.</summary>
    public bool IsActive => Core is not null;

    /// <summary>Its delay has run out and it has read its start value.</summary>
    public bool HasStarted => Core?.Started ?? false;

    public bool IsSequence => Core?.Kind == TweenKind.Sequence;

    /// <summary>Seconds of one loop (a sequence: of its whole timeline).</summary>
    public float Duration => Core?.Duration ?? 0f;

    public float Delay => Core?.Delay ?? 0f;

    /// <summary>The object whose tweens <see cref="Tweens.Kill"/> finds this one by.</summary>
    public object? Target => Core?.Target;

    private TweenCore? Core => _core is not null && _core.Version == _version && !_core.Dead ? _core : null;

    private TweenSystem System => Runtime.Current.Tweening;

    /// <summary>Waits this long before starting; the start value is read when the wait is over.</summary>
    public Tween WithDelay(float seconds)
    {
        if (Core is { } core)
        {
            core.Delay = MathF.Max(0f, seconds);
        }

        return this;
    }

    public Tween WithEase(Ease ease)
    {
        if (Core is { } core)
        {
            core.Ease = ease;
        }

        return this;
    }

    /// <summary>Runs the tween this many times (-1: forever, and then it never completes).</summary>
    public Tween WithLoops(int loops, LoopMode mode = LoopMode.Restart)
    {
        if (Core is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            core.LoopMode = mode;
        }

        return this;
    }

    /// <summary>Counts real seconds, untouched by the time scale (ignored inside a sequence, which sets the pace).</summary>
    public Tween WithUnscaledTime(bool unscaled = true)
    {
        if (Core is { } core)
        {
            core.Unscaled = unscaled;
        }

        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween AsRelative()
    {
        if (Core is { } core)
        {
            core.Relative = true;
        }

        return this;
    }

    /// <summary>Rounds the written values to whole numbers.</summary>
    public Tween WithSnapping(bool snapping = true)
    {
        if (Core is { } core)
        {
            core.Snapping = snapping;
        }

        return this;
    }

    /// <summary>Files the tween under another object, which kill-by-target and the destroyed-target test then use.</summary>
    public Tween WithTarget(object? target)
    {
        if (Core is { } core)
        {
            core.Target = target;
        }

        return this;
    }

    /// <summary>Runs when the tween reaches its end (never when it is killed). Several calls chain the actions.</summary>
    public Tween OnComplete(Action action)
    {
        if (Core is { } core)
        {
            core.OnComplete += action;
        }

        return this;
    }

    /// <summary>Stops the tween where it is. With complete, it first jumps to its end and runs its completion.
    /// A tween inside a sequence is stopped through its sequence.</summary>
    public void Kill(bool complete = false)
    {
        if (Core is { Nested: false } core)
        {
            System.Stop(core, complete);
        }
    }

    /// <summary>Jumps to the end, running the completion and any callbacks passed on the way.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Adds a tween at the end of the sequence.</summary>
    public Tween Append(Tween tween) => Insert(SequenceOrNull()?.Duration ?? 0f, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Tween Join(Tween tween) => Insert((float)(SequenceOrNull()?.LastJoinAt ?? 0), tween);

    /// <summary>Adds a tween at a moment of the sequence.</summary>
    public Tween Insert(float atSeconds, Tween tween)
    {
        if (SequenceOrNull() is { } sequence && tween.Core is { } child)
        {
            if (child.Nested || child == sequence)
            {
                Log.Error("A tween can belong to one sequence only.");
                return this;
            }

            if (child.IsInfinite)
            {
                Log.Error("A tween that loops forever cannot be put in a sequence; it runs once there.");
                child.Loops = 1;
            }

            System.Adopt(child);
            sequence.AddChild(child, MathF.Max(0f, atSeconds));
        }

        return this;
    }

    public Tween AppendInterval(float seconds)
    {
        if (SequenceOrNull() is { } sequence)
        {
            sequence.Duration += MathF.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Shifts everything in the sequence later by this many seconds.</summary>
    public Tween PrependInterval(float seconds)
    {
        SequenceOrNull()?.Prepend(MathF.Max(0f, seconds));
        return this;
    }

    public Tween AppendCallback(Action callback) => InsertCallback(SequenceOrNull()?.Duration ?? 0f, callback);

    public Tween InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (SequenceOrNull() is not null)
        {
            var call = System.Rent(TweenKind.Callback);
            call.OnComplete = callback;
            Insert(atSeconds, new Tween(call));
        }

        return this;
    }

    private TweenCore? SequenceOrNull()
    {
        var core = Core;
        if (core is null)
        {
            return null;
        }

        if (core.Kind != TweenKind.Sequence)
        {
            Log.Error("Only a sequence takes other tweens.");
            return null;
        }

        if (core.Started)
        {
            Log.Error("A sequence cannot change once it has started.");
            return null;
        }

        return core;
    }

    public bool Equals(Tween other) => _core == other._core && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
