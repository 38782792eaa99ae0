using System.Collections.Concurrent;
using Engine;

namespace Game.Framework;

/// <summary>
/// Shared wait objects, so that routines waiting the same number of seconds yield one object instead of making
/// one per wait. The engine's waits hold no progress, which is what makes sharing them safe, also between
/// runtimes on different threads.
/// </summary>
public static class Yielders
{
    // Keyed by the exact duration; entries are never removed, one per distinct duration ever asked for.
    private static readonly ConcurrentDictionary<float, WaitSeconds> _timeInterval = new(concurrencyLevel: -1, capacity: 100);

    private static readonly WaitEndOfFrame _endOfFrame = new();

    // The runtime has no fixed physics step (ray casts answer at once), so the next physics step is the next frame.
    private static readonly WaitFrame _physicsStep = new();

    /// <summary>The shared end-of-frame wait.</summary>
    public static WaitEndOfFrame EndOfFrame => _endOfFrame;

    /// <summary>The shared wait for the next physics step.</summary>
    public static WaitFrame PhysicsStep => _physicsStep;

    /// <summary>The shared wait for this many seconds on the scaled clock.</summary>
    public static WaitSeconds Get(float seconds) => _timeInterval.GetOrAdd(seconds, static s => new WaitSeconds(s));
}
