using System.Numerics;

namespace Engine;

internal enum TweenKind : byte
{
    Value,
    Punch,
    Shake,
    Callback,
    Sequence,
}

public enum LoopMode
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Loops run forward and back by turns.</summary>
    Yoyo,
}

/// <summary>
/// One pooled tween, delayed call or sequence. Its timeline is a function of time: <see cref="Goto"/> renders
/// it at a moment counted from its creation (its delay included), which is how both the frame system and a
/// parent sequence drive it. The start value is read when the delay has run out, on the first render past it.
/// </summary>
internal sealed class TweenCore
{
    private const double Waiting = -1;

    // Sized for a usual sequence up front, so a pooled core made into a sequence adds its first children without growing.
    private readonly List<TweenCore> _children = new(4);
    private Vector4[] _shakePoints = [];
    private int _shakePointCount;

    private bool _captured;
    private bool _completeFired;
    private double _lastKey = Waiting;
    private Vector4 _start;
    private Vector4 _end;
    private Vector4 _change;
    private int _swings;
    private int _sequenceLoop;
    private double _lastPlayhead;
    private double _lastJoinAt;

    public int Version;
    public bool Dead;
    public bool Nested;
    public int CreatedFrame;
    public double Elapsed;

    public TweenKind Kind;
    public object? Subject;
    public TweenProperty? Property;
    public object? Target;
    public float Delay;
    public float Duration;
    public int Loops = 1;
    public LoopMode LoopMode;
    public Ease Ease = Easing.Default;
    public bool Unscaled;
    public bool Relative;
    public bool Snapping;
    public Action? OnComplete;

    /// <summary>The end value, the punch vector or the shake strength.</summary>
    public Vector4 Value;
    public float Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool FadeOut;

    /// <summary>Where a nested tween starts in its sequence.</summary>
    public double InsertAt;

    public bool Started => _captured;

    public bool IsInfinite => Loops < 0;

    /// <summary>The length after the delay: every loop.</summary>
    public double Span => IsInfinite ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>The whole length, delay included.</summary>
    public double Length => Delay + Span;

    public bool IsFinished => !IsInfinite && _lastKey >= Span;

    public List<TweenCore> Children => _children;

    public void Reset()
    {
        _children.Clear();
        _captured = false;
        _completeFired = false;
        _lastKey = Waiting;
        _start = _end = _change = Vector4.Zero;
        _swings = 0;
        _shakePointCount = 0;
        _sequenceLoop = 0;
        _lastPlayhead = 0;
        _lastJoinAt = 0;
        Dead = false;
        Nested = false;
        Elapsed = 0;
        Kind = TweenKind.Value;
        Subject = null;
        Property = null;
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Ease = Easing.Default;
        Unscaled = false;
        Relative = false;
        Snapping = false;
        OnComplete = null;
        Value = Vector4.Zero;
        Vibrato = 0f;
        Elasticity = 0f;
        Randomness = 0f;
        FadeOut = false;
        InsertAt = 0;
    }

    public void MarkDead()
    {
        Dead = true;
        foreach (var child in _children)
        {
            child.MarkDead();
        }
    }

    /// <summary>False once the object the tween animates (or any a sequence animates) is destroyed.</summary>
    public bool TargetsAlive()
    {
        if (Kind == TweenKind.Sequence)
        {
            foreach (var child in _children)
            {
                if (!child.TargetsAlive())
                {
                    return false;
                }
            }

            return true;
        }

        return Target switch
        {
            Component c => c.IsAlive,
            SceneObject o => o.IsAlive,
            _ => true,
        };
    }

    public void AddChild(TweenCore child, double at)
    {
        child.Nested = true;
        child.InsertAt = at;
        _children.Add(child);
        _lastJoinAt = at;
        Duration = Math.Max(Duration, CeilingToFloat(at + child.Length));
    }

    public double LastJoinAt => _lastJoinAt;

    // A sequence's end must not fall short of its last child's end, or the child never completes.
    private static float CeilingToFloat(double seconds)
    {
        var rounded = (float)seconds;
        return rounded < seconds ? MathF.BitIncrement(rounded) : rounded;
    }

    public void Prepend(float seconds)
    {
        foreach (var child in _children)
        {
            child.InsertAt += seconds;
        }

        _lastJoinAt += seconds;
        Duration += seconds;
    }

    /// <summary>Renders the timeline at time t after its creation; callbacks fire as their moments are passed.</summary>
    public void Goto(double t, TweenSystem system)
    {
        var key = t < Delay ? Waiting : Math.Min(t - Delay, Span);
        if (key == _lastKey)
        {
            return;
        }

        if (key < 0)
        {
            Rewind();
            return;
        }

        if (!_captured)
        {
            Capture(system);
            _captured = true;
        }

        Apply(key, system);
        if (Dead)
        {
            return;
        }

        _lastKey = key;
        if (key < Span)
        {
            _completeFired = false;
        }
        else if (!_completeFired)
        {
            _completeFired = true;
            system.Invoke(OnComplete);
        }
    }

    /// <summary>Puts the animated value back to where the tween started it and forgets its progress.</summary>
    private void Rewind()
    {
        if (_lastKey < 0)
        {
            return;
        }

        _lastKey = Waiting;
        _completeFired = false;
        if (Kind == TweenKind.Sequence)
        {
            RewindChildren();
        }
        else if (Kind != TweenKind.Callback)
        {
            Write(_start);
        }
    }

    private void Capture(TweenSystem system)
    {
        switch (Kind)
        {
            case TweenKind.Value:
                _start = Property!.Read(Subject!);
                _end = Relative ? _start + Value : Value;
                _change = _end - _start;
                if (Property.IsAngle)
                {
                    _change = new Vector4(ShortTurn(_change.X), ShortTurn(_change.Y), ShortTurn(_change.Z), ShortTurn(_change.W));
                    _end = _start + _change;
                }

                break;
            case TweenKind.Punch:
                _start = Property!.Read(Subject!);
                _swings = PunchWave.Swings(Vibrato, Duration);
                break;
            case TweenKind.Shake:
                _start = Property!.Read(Subject!);
                _shakePointCount = ShakePath.Legs(Vibrato, Duration) + 1;
                if (_shakePoints.Length < _shakePointCount)
                {
                    _shakePoints = new Vector4[_shakePointCount];
                }

                ShakePath.Build(_shakePoints.AsSpan(0, _shakePointCount), Value, Randomness, FadeOut, system.Random);
                break;
            case TweenKind.Sequence:
                SortChildrenByStart();
                break;
            case TweenKind.Callback:
                break;
        }
    }

    private void Apply(double key, TweenSystem system)
    {
        switch (Kind)
        {
            case TweenKind.Callback:
                return;
            case TweenKind.Sequence:
                ApplySequence(key, system);
                return;
        }

        var (loop, progress) = LoopPosition(key);
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1)
        {
            progress = 1f - progress;
        }

        var eased = Easing.Evaluate(Ease, progress);
        var value = Kind switch
        {
            TweenKind.Punch => _start + (Value * PunchWave.At(eased, _swings, Elasticity)),
            TweenKind.Shake => _start + ShakePath.At(_shakePoints.AsSpan(0, _shakePointCount), eased),
            _ => eased >= 1f ? _end : eased <= 0f ? _start : _start + (_change * eased),
        };
        Write(Snapping ? Vector4.Round(value) : value);
    }

    private (int Loop, float Progress) LoopPosition(double key)
    {
        if (Duration <= 0f)
        {
            return (IsInfinite ? 0 : Loops - 1, 1f);
        }

        var loop = (int)Math.Floor(key / Duration);
        if (!IsInfinite && loop >= Loops)
        {
            loop = Loops - 1;
        }

        var progress = (float)((key - ((double)loop * Duration)) / Duration);
        return (loop, Math.Clamp(progress, 0f, 1f));
    }

    private void ApplySequence(double key, TweenSystem system)
    {
        var loop = 0;
        var local = 0.0;
        if (Duration > 0f)
        {
            loop = (int)Math.Floor(key / Duration);
            if (!IsInfinite && loop >= Loops)
            {
                loop = Loops - 1;
            }

            local = Math.Min(key - ((double)loop * Duration), Duration);
        }

        if (loop < _sequenceLoop)
        {
            // Driven backwards across loops by an outer yoyo: start the walk over from the first loop.
            RewindChildren();
            _sequenceLoop = 0;
        }

        while (_sequenceLoop < loop)
        {
            RenderChildren(IsBackward(_sequenceLoop) ? 0 : Duration, system);
            if (Dead)
            {
                return;
            }

            _sequenceLoop++;
            if (LoopMode == LoopMode.Restart)
            {
                RewindChildren();
            }
        }

        RenderChildren(IsBackward(loop) ? Duration - local : local, system);
    }

    private bool IsBackward(int loop) => LoopMode == LoopMode.Yoyo && (loop & 1) == 1;

    private void RenderChildren(double playhead, TweenSystem system)
    {
        if (playhead >= _lastPlayhead)
        {
            for (var i = 0; i < _children.Count && !Dead; i++)
            {
                _children[i].Goto(playhead - _children[i].InsertAt, system);
            }
        }
        else
        {
            for (var i = _children.Count - 1; i >= 0 && !Dead; i--)
            {
                _children[i].Goto(playhead - _children[i].InsertAt, system);
            }
        }

        _lastPlayhead = playhead;
    }

    private void RewindChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Rewind();
        }

        _lastPlayhead = 0;
    }

    private void SortChildrenByStart()
    {
        // Stable insertion sort: children that start together keep the order they were added in.
        for (var i = 1; i < _children.Count; i++)
        {
            var child = _children[i];
            var j = i - 1;
            while (j >= 0 && _children[j].InsertAt > child.InsertAt)
            {
                _children[j + 1] = _children[j];
                j--;
            }

            _children[j + 1] = child;
        }
    }

    private void Write(Vector4 value)
    {
        if (Property is not null && Subject is not null)
        {
            Property.Write(Subject, value);
        }
    }

    private static float ShortTurn(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }
}
