using System.Numerics;

namespace Engine;

/// <summary>A keyed value of the clip: a property of the object at a path under the animated one.</summary>
/// <param name="Path">"/"-separated child names from the animated object; empty for the object itself.</param>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);

/// <summary>A call made when the clip passes a moment: the named operation of the animated object's components.</summary>
/// <param name="Argument">Passed when the operation takes one string, int or float parameter.</param>
public sealed record AnimationEvent(float Time, string Function, object? Argument = null);

/// <summary>
/// An animation authored in code: keyed properties of an object and its children over a length in seconds,
/// and events at set moments.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        IsLooping = loop;
    }

    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Sorted by time; events at one moment keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Animate(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(property);
        _curves.Add(new ClipCurve(path, property, new AnimationCurve(keys)));
        return this;
    }

    public AnimationClip AnimateLocalScale(string path, params (float Time, Vector3 Scale)[] keys) =>
        AnimateChannels(path, keys, (AnimatedProperty.LocalScaleX, static v => v.X), (AnimatedProperty.LocalScaleY, static v => v.Y), (AnimatedProperty.LocalScaleZ, static v => v.Z));

    public AnimationClip AnimateLocalPosition(string path, params (float Time, Vector3 Position)[] keys) =>
        AnimateChannels(path, keys, (AnimatedProperty.LocalPositionX, static v => v.X), (AnimatedProperty.LocalPositionY, static v => v.Y), (AnimatedProperty.LocalPositionZ, static v => v.Z));

    public AnimationClip AnimateLocalRotation(string path, params (float Time, Vector3 EulerAngles)[] keys) =>
        AnimateChannels(path, keys, (AnimatedProperty.LocalRotationX, static v => v.X), (AnimatedProperty.LocalRotationY, static v => v.Y), (AnimatedProperty.LocalRotationZ, static v => v.Z));

    /// <summary>Keys the colour of the object's graphic (image or label).</summary>
    public AnimationClip AnimateColor(string path, params (float Time, Color Color)[] keys) =>
        AnimateChannels(path, keys, (AnimatedProperty.ColorR, static c => c.R), (AnimatedProperty.ColorG, static c => c.G), (AnimatedProperty.ColorB, static c => c.B), (AnimatedProperty.ColorA, static c => c.A));

    /// <summary>Switches the object on and off at the given moments.</summary>
    public AnimationClip AnimateActive(string path, params (float Time, bool Active)[] keys) =>
        Animate(path, AnimatedProperty.Active, [.. keys.Select(static k => new Keyframe(k.Time, k.Active ? 1f : 0f, KeyInterpolation.Constant))]);

    public AnimationClip AddEvent(float time, string function, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(function);
        var at = Math.Clamp(time, 0f, Length);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > at)
        {
            index--;
        }

        _events.Insert(index, new AnimationEvent(at, function, argument));
        return this;
    }

    private AnimationClip AnimateChannels<T>(string path, (float Time, T Value)[] keys, params (AnimatedProperty Property, Func<T, float> Channel)[] channels)
    {
        foreach (var (property, channel) in channels)
        {
            Animate(path, property, [.. keys.Select(k => new Keyframe(k.Time, channel(k.Value)))]);
        }

        return this;
    }
}
