using System.Numerics;
using System.Text;
using Engine;

namespace Harness;

/// <summary>
/// The harness's input source: fingers that scripted steps put down, move and lift, a back key press,
/// scroll and typed text, handed to the runtime at the start of each frame. Positions are screen pixels (origin bottom-left).
/// </summary>
public sealed class InputScript : IInputSource
{
    private readonly Dictionary<int, Vector2> _fingers = [];
    private readonly Runtime _runtime;
    private bool _back;
    private Vector2 _scroll;
    private readonly StringBuilder _typed = new();

    public InputScript(Runtime runtime) => _runtime = runtime;

    public IReadOnlyDictionary<int, Vector2> Fingers => _fingers;

    public void Down(int finger, Vector2 screenPoint) => _fingers[finger] = screenPoint;

    public void Move(int finger, Vector2 screenPoint)
    {
        if (!_fingers.ContainsKey(finger))
        {
            throw new InvalidOperationException($"Finger {finger} is not down.");
        }

        _fingers[finger] = screenPoint;
    }

    public void Up(int finger) => _fingers.Remove(finger);

    public void PressBack() => _back = true;

    public void Scroll(Vector2 delta) => _scroll += delta;

    /// <summary>Keys typed before the next frame; '\b' deletes, '\n' ends the edit.</summary>
    public void TypeText(string text) => _typed.Append(text);

    public void Sample(InputSample sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        var height = _runtime.Screen.Height;
        foreach (var (id, p) in _fingers)
        {
            sample.Contact(id, new Vector2(p.X, height - p.Y));
        }

        sample.BackPressed = _back;
        sample.ScrollDelta = _scroll;
        sample.TypedText.Append(_typed);
        _typed.Clear();
        _back = false;
        _scroll = Vector2.Zero;
    }
}
