namespace Engine;

/// <summary>
/// Advances every running tween, sequence and delayed call once per frame, in the order they were made, on
/// the scaled or the unscaled clock. A tween counts its time from the moment it was made, so one made during
/// a frame first moves on the next. Finished and killed tweens go back to a pool: running tweens allocate nothing.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    // Enough for the busiest moment the game has (a full board being dealt while its first cards turn), made up
    // front so that moment allocates nothing.
    private const int PreparedTweens = 256;

    private readonly List<TweenCore> _active = new(PreparedTweens);
    private readonly Stack<TweenCore> _pool = new(PreparedTweens);
    private int _cursor = -1;

    internal TweenSystem(Runtime runtime)
    {
        _runtime = runtime;
        for (var i = 0; i < PreparedTweens; i++)
        {
            _pool.Push(new TweenCore());
        }
    }

    public FramePhase Phase => FramePhase.Tweens;

    public int Order => 0;

    /// <summary>Tweens, sequences and delayed calls that are running or waiting for their delay.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in _active)
            {
                if (!core.Dead)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal RandomSource Random => _runtime.Random;

    public void RunFrame()
    {
        var time = _runtime.Time;
        var frame = time.FrameCount;
        for (_cursor = 0; _cursor < _active.Count; _cursor++)
        {
            var core = _active[_cursor];
            if (core.Dead)
            {
                continue;
            }

            if (!core.TargetsAlive())
            {
                core.MarkDead();
                continue;
            }

            if (core.CreatedFrame != frame)
            {
                core.Elapsed += core.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            }

            core.Goto(core.Elapsed, this);
            if (core.IsFinished)
            {
                core.MarkDead();
            }
        }

        _cursor = -1;
        Sweep();
    }

    /// <summary>Kills every tween whose target is this object; with complete, they jump to their end first.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var core = _active[i];
            if (!core.Dead && ReferenceEquals(core.Target, target))
            {
                Stop(core, complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var core in _active)
        {
            if (!core.Dead && ReferenceEquals(core.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween, without completion.</summary>
    public void KillAll()
    {
        foreach (var core in _active)
        {
            core.MarkDead();
        }
    }

    internal TweenCore Rent(TweenKind kind)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Kind = kind;
        core.CreatedFrame = _runtime.Time.FrameCount;
        _active.Add(core);
        return core;
    }

    /// <summary>Hands a top-level tween to a sequence, which drives it from then on.</summary>
    internal void Adopt(TweenCore child)
    {
        var index = _active.LastIndexOf(child);
        if (index < 0)
        {
            return;
        }

        _active.RemoveAt(index);
        if (index <= _cursor)
        {
            _cursor--;
        }
    }

    internal void Stop(TweenCore core, bool complete)
    {
        if (core.Dead)
        {
            return;
        }

        if (complete && !core.IsInfinite)
        {
            core.Goto(core.Length, this);
        }

        core.MarkDead();
    }

    internal void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            _runtime.Report(e);
        }
    }

    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var core = _active[read];
            if (core.Dead)
            {
                Recycle(core);
            }
            else
            {
                _active[write++] = core;
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }

    private void Recycle(TweenCore core)
    {
        foreach (var child in core.Children)
        {
            Recycle(child);
        }

        core.Reset();
        core.Version++;
        _pool.Push(core);
    }
}
