namespace Engine;

/// <summary>
/// The window's size in pixels and its safe area, as the host last reported them. Screen points are in pixels
/// with the origin at the bottom-left corner and y pointing up; the draw list flips them to y down.
/// </summary>
public sealed class ScreenState
{
    private Rect? _safeArea;

    /// <summary>Starts at the game's portrait reference size, so headless runs need no host.</summary>
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless set.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>Goes back to a safe area that follows the whole screen.</summary>
    public void ClearSafeArea() => _safeArea = null;
}

/// <summary>Static access to the running runtime's screen.</summary>
public static class Screen
{
    private static ScreenState State => Runtime.Current.Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Rect SafeArea
    {
        get => State.SafeArea;
        set => State.SafeArea = value;
    }

    public static void SetSize(int width, int height) => State.SetSize(width, height);
}
