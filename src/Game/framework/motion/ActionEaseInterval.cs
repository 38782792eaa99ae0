namespace Game.Framework;

/// <summary>
/// Steps a progress value over a duration and eases it through <see cref="TweenFunc"/>. The first step after
/// construction or <see cref="Reset"/> starts the interval at 0 whatever time it is given, so an interval
/// started in the middle of a frame does not skip ahead by that frame's time.
/// </summary>
public class ActionEaseInterval
{
    /// <summary>Length of the interval in seconds.</summary>
    public float duration;

    public TweenFunc.TweenType tweenType;

    /// <summary>Parameters of the curve (see <see cref="TweenFunc.tweenTo"/>), or none.</summary>
    public float[]? easingParam;

    protected float _elapsed;

    protected bool _firstTick = true;

    public ActionEaseInterval(float duration, TweenFunc.TweenType tweenType, float[]? easingParam = null)
    {
        this.duration = duration;
        this.tweenType = tweenType;
        this.easingParam = easingParam;
    }

    public bool IsFinished() => _elapsed >= duration;

    public void Reset()
    {
        _elapsed = 0f;
        _firstTick = true;
    }

    /// <summary>Advances by dt seconds and returns the eased progress.</summary>
    public float Step(float dt)
    {
        if (_firstTick)
        {
            _firstTick = false;
            _elapsed = 0f;
        }
        else
        {
            _elapsed += dt;
        }

        var progress = Math.Clamp(_elapsed / MathF.Max(duration, float.Epsilon), 0f, 1f);
        return TweenFunc.tweenTo(progress, tweenType, easingParam);
    }
}
