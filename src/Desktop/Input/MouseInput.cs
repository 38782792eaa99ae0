using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The player's mouse and keyboard as the runtime's touch input: the left button is touch 0, the wheel
/// scrolls, ctrl+wheel and a right-button drag pinch, Escape and Backspace are the back key (Backspace
/// deletes instead while a text field is being edited), and typed characters reach text fields.
/// </summary>
internal sealed class MouseInput : IInputSource
{
    private readonly PinchEmulation _pinch = new();

    public void Sample(InputSample sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        var pointer = Raylib.GetMousePosition();
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var wheel = Raylib.GetMouseWheelMoveV();
        _pinch.Update(pointer, ctrl, wheel.Y, Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.GetFrameTime());
        if (Raylib.IsCursorOnScreen())
        {
            sample.HoverPosition = pointer;
        }

        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            sample.Contact(0, pointer);
        }

        if (_pinch.Fingers is var (a, b))
        {
            sample.Contact(PinchEmulation.FirstFingerId, a);
            sample.Contact(PinchEmulation.SecondFingerId, b);
        }
        else if (!ctrl)
        {
            sample.ScrollDelta = wheel;
        }

        var editing = EventSystem.Current?.IsEditingText == true;
        sample.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape) || (!editing && Raylib.IsKeyPressed(KeyboardKey.Backspace));
        ReadTyping(sample, editing);
    }

    private static void ReadTyping(InputSample sample, bool editing)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            sample.TypedText.Append(char.ConvertFromUtf32(c));
        }

        if (!editing)
        {
            return;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            sample.TypedText.Append('\b');
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            sample.TypedText.Append('\n');
        }
    }
}
