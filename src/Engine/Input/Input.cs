using System.Numerics;

namespace Engine;

/// <summary>The running runtime's raw input, for game code: touches, the primary pointer, the back key.</summary>
public static class Input
{
    private static InputSystem State => InputSystem.Of(Runtime.Current);

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static ReadOnlySpan<Touch> Touches => State.Touches;

    /// <summary>The device back key (Escape on the desktop) went down this frame.</summary>
    public static bool BackKeyDown => State.BackKeyDown;

    /// <summary>The primary pointer (the first finger down, or the mouse button) is held.</summary>
    public static bool PrimaryPointerHeld => State.TryGetPrimary(out var t) && t.IsDown;

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool PrimaryPointerDown => State.TryGetPrimary(out var t) && t.Phase == TouchPhase.Began;

    /// <summary>The primary pointer's position, or the hover position when nothing is pressed.</summary>
    public static Vector2 PointerPosition => State.TryGetPrimary(out var t) ? t.Position : State.HoverPosition ?? Vector2.Zero;

    public static Vector2 ScrollDelta => State.ScrollDelta;
}
