namespace Engine;

/// <summary>Plays every enabled animator once per frame, after the tweens and before the late updates.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<Animator> _animators = [];
    private int _cursor = -1;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>After the tweens, so that an animation has the last word on what both animate.</summary>
    public int Order => 100;

    public void RunFrame()
    {
        var time = _runtime.Time;
        for (_cursor = 0; _cursor < _animators.Count; _cursor++)
        {
            _animators[_cursor].Step(time.DeltaTime, time.UnscaledDeltaTime, _runtime);
        }

        _cursor = -1;
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator)
    {
        var index = _animators.IndexOf(animator);
        if (index < 0)
        {
            return;
        }

        _animators.RemoveAt(index);
        if (index <= _cursor)
        {
            _cursor--;
        }
    }
}
