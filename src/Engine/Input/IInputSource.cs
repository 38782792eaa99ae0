using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// The host's side of input: once a frame, before anything else runs, the input system asks its source to
/// describe what the player is doing right now. The desktop reads the mouse and keyboard; the test harness
/// plays a script.
/// </summary>
public interface IInputSource
{
    void Sample(InputSample sample);
}

/// <summary>
/// What a source reports for one frame. Positions are window pixels with the origin at the top-left and y down,
/// as the host's window and the draw list use them; the input system turns them into screen coordinates.
/// </summary>
public sealed class InputSample
{
    private readonly List<(int Id, Vector2 Position)> _contacts = [];

    internal IReadOnlyList<(int Id, Vector2 Position)> Contacts => _contacts;

    /// <summary>A pointer without a press, for hover (the desktop mouse); none on a touch screen.</summary>
    public Vector2? HoverPosition { get; set; }

    /// <summary>Scroll wheel movement this frame (positive y scrolls up).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The device back key went down this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Text typed this frame; '\b' deletes the character before the caret and '\n' ends editing.</summary>
    public StringBuilder TypedText { get; } = new();

    /// <summary>Reports a finger (or a held mouse button) that is down this frame.</summary>
    public void Contact(int id, Vector2 windowPosition)
    {
        for (var i = 0; i < _contacts.Count; i++)
        {
            if (_contacts[i].Id == id)
            {
                _contacts[i] = (id, windowPosition);
                return;
            }
        }

        _contacts.Add((id, windowPosition));
    }

    internal void Clear()
    {
        _contacts.Clear();
        HoverPosition = null;
        ScrollDelta = Vector2.Zero;
        BackPressed = false;
        TypedText.Clear();
    }
}
