using System.Collections;

namespace Engine;

/// <summary>
/// Runs routines. A routine runs at once up to its first wait; after that, every wait but a nested enumerator
/// (entered at once) and the end of the frame (this frame's end) is checked from the next frame's routine pass
/// on. A routine that waits for another goes on as soon as that one ends by itself. Each step is guarded, and
/// a routine that throws ends.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _endOfFrame = [];
    private readonly List<Routine> _endOfFrameBatch = [];
    private bool _anyFinished;

    public RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count
    {
        get
        {
            var running = 0;
            foreach (var r in _routines)
            {
                running += r.IsRunning ? 1 : 0;
            }

            return running;
        }
    }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, Routine.NameOf(body));
        if (!OwnerCanRun(owner))
        {
            Log.Error($"Routine '{routine.Name}' couldn't be started because '{(owner.IsAlive ? owner.Name : "a destroyed object")}' is inactive.");
            routine.IsRunning = false;
            return routine;
        }

        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is { IsRunning: true })
        {
            Finish(routine);
        }
    }

    public void Stop(Behaviour owner, string name)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
            {
                Finish(r);
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner)
            {
                Finish(r);
            }
        }
    }

    /// <summary>Ends every routine whose owner was destroyed or whose object is no longer active.</summary>
    public void StopWhereOwnerGone()
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && !OwnerCanRun(r.Owner))
            {
                Finish(r);
            }
        }
    }

    private static bool OwnerCanRun(Behaviour owner) => owner.IsAlive && owner.SceneObject.ActiveInHierarchy;

    private void Finish(Routine routine)
    {
        routine.IsRunning = false;
        routine.Stack.Clear();
        routine.Kind = Routine.WaitKind.None;
        routine.Operation = null;
        routine.Condition = null;
        routine.Awaited = null;
        _anyFinished = true;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next.</summary>
    public void ResumeFrame()
    {
        var time = _runtime.Time;
        var frame = time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.YieldFrame < frame && IsReady(r, time))
            {
                Step(r);
            }
        }

        Compact();
    }

    private bool IsReady(Routine r, TimeState time) => r.Kind switch
    {
        Routine.WaitKind.Frame => true,
        Routine.WaitKind.Seconds => time.Time >= r.Deadline,
        Routine.WaitKind.SecondsUnscaled => time.UnscaledTime >= r.Deadline,
        Routine.WaitKind.Routine => !r.Awaited!.IsRunning,
        Routine.WaitKind.Operation or Routine.WaitKind.Condition => Poll(r),
        _ => false,
    };

    /// <summary>Asks a condition or an operation whether it is done; one that throws ends its routine.</summary>
    private bool Poll(Routine r)
    {
        try
        {
            return r.Kind == Routine.WaitKind.Condition ? r.Condition!() : r.Operation!.IsDone;
        }
        catch (Exception e)
        {
            _runtime.Report(e);
            End(r);
            return false;
        }
    }

    public void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
        {
            return;
        }

        // Routines that wait for the end of the frame again from here land in the next frame's batch.
        _endOfFrameBatch.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        foreach (var r in _endOfFrameBatch)
        {
            if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame)
            {
                Step(r);
            }
        }

        _endOfFrameBatch.Clear();
        Compact();
    }

    private void Compact()
    {
        if (_anyFinished)
        {
            _anyFinished = false;
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }

    /// <summary>Advances the routine until it yields something to wait for, or ends.</summary>
    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            if (!OwnerCanRun(r.Owner))
            {
                Finish(r);
                return;
            }

            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _runtime.Report(e);
                End(r);
                return;
            }

            if (!r.IsRunning)
            {
                // It stopped itself (or its owner went) during that step.
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    End(r);
                    return;
                }

                continue;
            }

            if (Await(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>A routine ends by itself (finished or failed): those waiting for it go on now, like a returning call.</summary>
    private void End(Routine r)
    {
        Finish(r);
        if (!r.HasWaiters)
        {
            return;
        }

        for (var i = 0; i < _routines.Count; i++)
        {
            var waiter = _routines[i];
            if (waiter.IsRunning && waiter.Kind == Routine.WaitKind.Routine && waiter.Awaited == r)
            {
                Step(waiter);
            }
        }
    }

    /// <summary>Records what the routine now waits for; false when it should go on at once.</summary>
    private bool Await(Routine r, object? yielded)
    {
        var time = _runtime.Time;
        r.YieldFrame = time.FrameCount;
        switch (yielded)
        {
            case null:
            case WaitFrame:
                r.Kind = Routine.WaitKind.Frame;
                return true;
            case WaitSeconds s:
                r.Kind = Routine.WaitKind.Seconds;
                r.Deadline = time.Time + s.Seconds;
                return true;
            case WaitSecondsUnscaled s:
                r.Kind = Routine.WaitKind.SecondsUnscaled;
                r.Deadline = time.UnscaledTime + s.Seconds;
                return true;
            case WaitEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return true;
            case WaitUntil u:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = u.Condition;
                return true;
            case Routine other:
                if (!other.IsRunning)
                {
                    return false;
                }

                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                other.HasWaiters = true;
                return true;
            case IAsyncOperation op:
                r.Kind = Routine.WaitKind.Operation;
                r.Operation = op;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                // Any other value waits one frame, as yielding null does.
                r.Kind = Routine.WaitKind.Frame;
                return true;
        }
    }
}
