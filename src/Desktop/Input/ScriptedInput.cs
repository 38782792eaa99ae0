/*
 * Steps wait in a queue until the clock reaches their time, and the sampling method then starts
 * those that are due. Instant steps write straight into the sample or change the held position,
 * while drags and pinches join a running list that is replayed from sample to sample until
 * finished. A resize is only left in a property for the host to collect and clear.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Plays an input script against the runtime's clock, in place of the mouse: what a smoke test taps, drags
/// and pinches arrives exactly as a player's touches would.
/// </summary>
internal sealed class ScriptedInput(IReadOnlyList<ScriptStep> steps, Func<float> clock) : IInputSource
{
    private const float PinchStartSpread = 120f;

    /// <summary>
    /// Only the head is ever checked against the clock, so the steps must arrive sorted by time;
    /// the script parser sorts them.
    /// </summary>
    private readonly Queue<ScriptStep> _pending = new(steps);
    private readonly List<(ScriptStep Step, float StartedAt)> _running = [];
    /// <summary>
    /// Where touch 0 is held between a down and an up step; null while nothing is held.
    /// </summary>
    private Vector2? _held;

    /// <summary>A window size the script asked for and the host has not applied yet.</summary>
    public ScriptStep.Resize? PendingResize { get; set; }

    public bool Finished => _pending.Count == 0 && _running.Count == 0;

    public void Sample(InputSample sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        var now = clock();
        while (_pending.TryPeek(out var next) && next.At <= now)
        {
            Start(_pending.Dequeue(), now, sample);
        }

        // Runs after the due steps have started, so a down shows in the same sample. A down and an
        // up that fall due together leave no held contact.
        if (_held is { } held)
        {
            sample.Contact(0, held);
            sample.HoverPosition = held;
        }

        // Backwards, so that removing an entry doesn't shift those still to be visited.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (!Play(_running[i].Step, now - _running[i].StartedAt, sample))
            {
                _running.RemoveAt(i);
            }
        }
    }

    private void Start(ScriptStep step, float now, InputSample sample)
    {
        switch (step)
        {
            case ScriptStep.Tap tap:
                // The contact goes into this one sample only, so a tap is not held into the next.
                sample.Contact(0, tap.Position);
                break;
            case ScriptStep.Down down:
                _held = down.Position;
                break;
            case ScriptStep.Move move:
                // Without an earlier down a move only hovers; it doesn't begin a touch.
                _held = _held is null ? null : move.Position;
                sample.HoverPosition = move.Position;
                break;
            case ScriptStep.Up:
                _held = null;
                break;
            case ScriptStep.Scroll scroll:
                sample.ScrollDelta = scroll.Delta;
                break;
            case ScriptStep.Back:
                sample.BackPressed = true;
                break;
            case ScriptStep.Type type:
                sample.TypedText.Append(type.Text);
                break;
            case ScriptStep.Resize resize:
                PendingResize = resize;
                break;
            case ScriptStep.Drag or ScriptStep.Pinch:
                // Timed from now rather than from the step's own time, so a drag noticed late
                // still begins at its starting point.
                _running.Add((step, now));
                break;
        }
    }

    /// <summary>Reports a step that lasts, from where it starts on its first frame; false once it has shown its last position.</summary>
    private static bool Play(ScriptStep step, float elapsed, InputSample sample)
    {
        switch (step)
        {
            case ScriptStep.Drag drag:
                var t = Progress(drag.Seconds, elapsed);
                var at = Vector2.Lerp(drag.From, drag.To, t);
                sample.Contact(0, at);
                sample.HoverPosition = at;
                return t < 1f;
            case ScriptStep.Pinch pinch:
                var p = Progress(pinch.Seconds, elapsed);
                // Half the finger distance. With factor 2 it grows from 60 through 90 at midway to
                // 120, so the fingers end 240 apart.
                var half = new Vector2(PinchStartSpread / 2f * (1f + ((pinch.Factor - 1f) * p)), 0f);
                sample.Contact(PinchEmulation.FirstFingerId, pinch.Centre - half);
                sample.Contact(PinchEmulation.SecondFingerId, pinch.Centre + half);
                return p < 1f;
            default:
                return false;
        }
    }

    /// <summary>
    /// A duration of zero or less counts as complete at once, which avoids the division and shows
    /// only the end position.
    /// </summary>
    private static float Progress(float seconds, float elapsed) => seconds <= 0f ? 1f : Mathf.Clamp01(elapsed / seconds);
}
