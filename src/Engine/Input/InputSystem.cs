/*
 * Turns the host's per-frame contact snapshots into touches with phases by comparing each frame's
 * contacts with the touches of the frame before. RunFrame drives it: it refills one reused sample,
 * copies out the scalar inputs, rebuilds the touch list, re-elects the primary finger, and only
 * then hands itself to the current event system. Two arrays swap roles each frame, one holding
 * current touches and the other the last frame's, so code that changes UpdateTouches must keep the
 * order of swap, count and resize.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Samples the host's input at the start of every frame: the raw touches with their phases, the back key, the
/// scroll wheel and typed text; then lets the event system turn pointer input into UI events.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly InputSample _sample = new();
    private readonly Runtime _runtime;
    private Touch[] _touches = new Touch[4];
    private Touch[] _previous = new Touch[4];
    private int _previousCount;

    private InputSystem(Runtime runtime) => _runtime = runtime;

    public FramePhase Phase => FramePhase.Input;

    public int Order => 0;

    public ScreenState Screen => _runtime.Screen;

    internal EventSystemSet EventSystems { get; } = new();

    /// <summary>Where input comes from; none means no input at all.</summary>
    public IInputSource? Source { get; set; }

    public int TouchCount { get; private set; }

    /// <summary>
    /// A view over a reused array, so it is meaningful only until the next RunFrame.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, TouchCount);

    public bool BackKeyDown { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public Vector2? HoverPosition { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>
    /// Looks the system up on the runtime and registers it on first use; the constructor is
    /// private, so instances come from here.
    /// </summary>
    public static InputSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetSystem<InputSystem>() ?? runtime.AddSystem(new InputSystem(runtime));
    }

    public Touch GetTouch(int index)
    {
        // The unsigned casts fold both bounds into one test: -1 becomes 4294967295, which is never
        // below TouchCount.
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");
        }

        return _touches[index];
    }

    /// <summary>The touch that went down first among those down (the one a mouse would be).</summary>
    public bool TryGetPrimary(out Touch touch)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            if (_touches[i].FingerId == PrimaryId)
            {
                touch = _touches[i];
                return true;
            }
        }

        touch = default;
        return false;
    }

    /// <summary>
    /// Minus one means no primary, so finger ids are expected to be zero or more.
    /// </summary>
    private int PrimaryId { get; set; } = -1;

    public void RunFrame()
    {
        // Contacts accumulate in the sample, so it is emptied first. With no source it stays
        // empty, and touches still held end this frame.
        _sample.Clear();
        Source?.Sample(_sample);
        BackKeyDown = _sample.BackPressed;
        ScrollDelta = _sample.ScrollDelta;
        HoverPosition = _sample.HoverPosition is { } h ? ToScreen(h) : null;
        TypedText = _sample.TypedText.Length == 0 ? "" : _sample.TypedText.ToString();
        UpdateTouches();
        EventSystems.Current?.Process(this);
    }

    /// <summary>Window pixels (y down) to screen pixels (y up).</summary>
    public Vector2 ToScreen(Vector2 windowPosition) => new(windowPosition.X, Screen.Height - windowPosition.Y);

    private void UpdateTouches()
    {
        (_previous, _touches) = (_touches, _previous);
        // Must be taken before TouchCount is overwritten below, since it bounds the valid entries
        // of the array just swapped out.
        _previousCount = TouchCount;
        var contacts = _sample.Contacts;
        // Worst case: each contact yields one touch and each previous touch yields one ended
        // touch.
        EnsureCapacity(contacts.Count + _previousCount);
        var count = 0;
        for (var i = 0; i < contacts.Count; i++)
        {
            var (id, window) = contacts[i];
            // Converted before comparing, because stored touches are in screen pixels: at height
            // 1920, window y 100 becomes 1820.
            var position = ToScreen(window);
            var before = FindPrevious(id);
            // A finger that ended last frame and is back now counts as a new press, not a move.
            if (before is { } b && b.IsDown)
            {
                var delta = position - b.Position;
                _touches[count++] = new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            else
            {
                _touches[count++] = new Touch(id, position, Vector2.Zero, TouchPhase.Began);
            }
        }

        for (var i = 0; i < _previousCount; i++)
        {
            var b = _previous[i];
            // Ended touches fail IsDown and are not carried on, so an end is reported for exactly
            // one frame.
            if (b.IsDown && !HasContact(contacts, b.FingerId))
            {
                _touches[count++] = new Touch(b.FingerId, b.Position, Vector2.Zero, TouchPhase.Ended);
            }
        }

        TouchCount = count;
        UpdatePrimary();
    }

    private void UpdatePrimary()
    {
        if (PrimaryId >= 0)
        {
            for (var i = 0; i < TouchCount; i++)
            {
                // A lifted primary keeps its role for its ended frame, so callers can see the
                // release. If fingers 0 and 1 are held and 0 lifts, 1 takes over only on the next
                // frame, without a new Began. A primary id that began anew has to be elected
                // again.
                if (_touches[i].FingerId == PrimaryId && _touches[i].Phase != TouchPhase.Began)
                {
                    return;
                }
            }
        }

        PrimaryId = -1;
        for (var i = 0; i < TouchCount; i++)
        {
            if (_touches[i].IsDown)
            {
                PrimaryId = _touches[i].FingerId;
                return;
            }
        }
    }

    private Touch? FindPrevious(int id)
    {
        for (var i = 0; i < _previousCount; i++)
        {
            if (_previous[i].FingerId == id)
            {
                return _previous[i];
            }
        }

        return null;
    }

    private static bool HasContact(IReadOnlyList<(int Id, Vector2 Position)> contacts, int id)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].Id == id)
            {
                return true;
            }
        }

        return false;
    }

    private void EnsureCapacity(int n)
    {
        if (_touches.Length < n)
        {
            // Grows to at least double, so 4 slots needing 6 become 8. Both arrays keep equal
            // lengths because they swap, and resizing preserves the previous touches still to be
            // compared.
            Array.Resize(ref _touches, Math.Max(n, _touches.Length * 2));
            Array.Resize(ref _previous, _touches.Length);
        }
    }
}
