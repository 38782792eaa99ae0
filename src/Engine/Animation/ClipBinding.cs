/*
 * Ties a clip to one object so that an Animator can pose it and fire its events by index. The
 * constructor resolves the curve targets, Pose writes each curve's value to them, and Fire calls
 * event handlers found by reflection. Handlers are looked up on first use, or ahead of time by
 * FindAllReceivers, and kept from then on.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// A clip bound to one animated object: the target of each curve, found once by path, and the receivers of
/// each event, the components of the object that have an operation of the event's name.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// NonPublic lets an event reach private handlers; static methods are left out.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly AnimationClip _clip;
    /// <summary>
    /// Runs parallel to the clip's curves; null marks a curve without a target.
    /// </summary>
    private readonly object?[] _targets;
    private readonly SceneObject _owner;
    /// <summary>
    /// Runs parallel to the clip's events: null means not searched yet, an empty array means
    /// searched with nothing found.
    /// </summary>
    private readonly EventReceiver[]?[] _receivers;

    public ClipBinding(AnimationClip clip, SceneObject owner)
    {
        _clip = clip;
        _owner = owner;
        // Both arrays are sized and indexed by the clip as it is now, so its curves and events
        // must be complete before it is bound.
        _targets = new object?[clip.Curves.Count];
        _receivers = new EventReceiver[]?[clip.Events.Count];
        for (var i = 0; i < _targets.Length; i++)
        {
            var curve = clip.Curves[i];
            var obj = curve.Path.Length == 0 ? owner : owner.Transform.Find(curve.Path)?.SceneObject;
            _targets[i] = obj is null ? null : curve.Property.Resolve(obj);
            if (_targets[i] is null)
            {
                Log.Warning($"The clip '{clip.Name}' keys {curve.Property} of '{curve.Path}', which '{owner.Name}' does not have; that key is skipped.");
            }
        }
    }

    public void Pose(float time)
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            // Components can be destroyed after binding, so IsAlive is asked at each pose.
            if (_targets[i] is { } target && (target is not Component c || c.IsAlive))
            {
                var curve = _clip.Curves[i];
                curve.Property.Write(target, curve.Curve.Evaluate(time));
            }
        }
    }

    /// <summary>Finds the receivers of every event now rather than when each first fires.</summary>
    public void FindAllReceivers()
    {
        for (var i = 0; i < _receivers.Length; i++)
        {
            _receivers[i] ??= FindReceivers(_clip.Events[i]);
        }
    }

    /// <summary>Calls the event's operation on every component of the object that has it.</summary>
    public void Fire(int index, Runtime runtime)
    {
        var e = _clip.Events[index];
        // An empty result is kept too, so the search is not repeated, though the error below is
        // logged at each firing.
        var receivers = _receivers[index] ??= FindReceivers(e);
        if (receivers.Length == 0)
        {
            Log.Error($"The animation event '{e.Function}' of the clip '{_clip.Name}' has no receiver on '{_owner.Name}'.");
            return;
        }

        foreach (var receiver in receivers)
        {
            // The kept array can outlive its components, and an earlier handler in this loop may
            // destroy a later one.
            if (!receiver.Component.IsAlive)
            {
                continue;
            }

            try
            {
                receiver.Method.Invoke(receiver.Component, receiver.Arguments);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                // Invoke wraps what a handler throws; the inner exception is reported and the loop
                // goes on to the next receiver.
                runtime.Report(ex.InnerException);
            }
        }
    }

    private EventReceiver[] FindReceivers(AnimationEvent e)
    {
        var found = new List<EventReceiver>();
        foreach (var component in _owner.Components)
        {
            if (component is Behaviour && FindMethod(component.GetType(), e) is { } receiver)
            {
                // FindMethod sees only the type and leaves Component null, so it is filled in
                // here.
                found.Add(receiver with { Component = component });
            }
        }

        return [.. found];
    }

    private static EventReceiver? FindMethod(Type type, AnimationEvent e)
    {
        // Goes from the most derived type up and stops before Behaviour, so an override wins and
        // Behaviour's own methods are never matched. DeclaredOnly at each level also brings in
        // private methods of base types.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.Name != e.Function || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                // Matches even when the event carries an argument, which is then dropped.
                if (parameters.Length == 0)
                {
                    return new EventReceiver(null!, method, null);
                }

                // No numeric conversion takes place: an int 3 does not match a float parameter,
                // and the search goes on.
                if (parameters.Length == 1 && e.Argument is { } argument && parameters[0].ParameterType.IsInstanceOfType(argument))
                {
                    return new EventReceiver(null!, method, [argument]);
                }
            }
        }

        return null;
    }

    private sealed record EventReceiver(Component Component, MethodInfo Method, object?[]? Arguments);
}
