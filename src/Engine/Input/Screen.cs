namespace Engine;

/// <summary>The screen's pixel size and safe area, as the host reports them (origin bottom-left, y up).</summary>
public sealed class ScreenState
{
    private Rect? _safeArea;

    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen unless set.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0f, 0f, Width, Height);

    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    /// <summary>Sets the safe area; none means the whole screen.</summary>
    public void SetSafeArea(Rect? safeArea) => _safeArea = safeArea;
}

/// <summary>The running runtime's screen, for game code.</summary>
public static class Screen
{
    private static ScreenState State => InputSystem.Of(Runtime.Current).Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Rect SafeArea => State.SafeArea;
}
