using System.Collections;

namespace Engine;

/// <summary>Runs routines: each step is guarded, and a routine that throws ends.</summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _endOfFrame = [];
    private readonly List<Routine> _endOfFrameBatch = [];
    private bool _anyFinished;

    public RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, Routine.NameOf(body));
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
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

    public void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner.SceneObject == obj)
            {
                Finish(r);
            }
        }
    }

    private void Finish(Routine routine)
    {
        routine.IsRunning = false;
        routine.Stack.Clear();
        routine.Kind = Routine.WaitKind.None;
        _anyFinished = true;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next.</summary>
    public void ResumeFrame()
    {
        var time = _runtime.Time;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning)
            {
                continue;
            }

            var ready = r.Kind switch
            {
                Routine.WaitKind.Frame => time.FrameCount > r.YieldFrame,
                Routine.WaitKind.Seconds => time.FrameCount > r.YieldFrame && time.Time >= r.Deadline,
                Routine.WaitKind.SecondsUnscaled => time.FrameCount > r.YieldFrame && time.UnscaledTime >= r.Deadline,
                Routine.WaitKind.Operation => r.Operation!.IsDone,
                Routine.WaitKind.Condition => Check(r),
                Routine.WaitKind.Routine => !r.Awaited!.IsRunning,
                _ => false,
            };

            if (ready)
            {
                Step(r);
            }
        }

        Compact();
    }

    public void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
        {
            return;
        }

        _endOfFrameBatch.Clear();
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

    private bool Check(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            _runtime.Report(e);
            Finish(r);
            return false;
        }
    }

    private void Compact()
    {
        if (_anyFinished)
        {
            _anyFinished = false;
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }

    /// <summary>Advances the routine until it yields something to wait for or ends.</summary>
    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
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
                Finish(r);
                return;
            }

            if (!r.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Finish(r);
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

    /// <summary>Records what the routine now waits for; false when it should go on at once (a nested enumerator).</summary>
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
                // Yielded during this frame's end pass, it lands in the next frame's batch.
                _endOfFrame.Add(r);
                return true;
            case WaitUntil u:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = u.Condition;
                return true;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IAsyncOperation op:
                r.Kind = Routine.WaitKind.Operation;
                r.Operation = op;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                // Anything else counts as one frame, the way a plain value is treated in most engines.
                r.Kind = Routine.WaitKind.Frame;
                return true;
        }
    }
}
