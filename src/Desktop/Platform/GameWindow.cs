using Raylib_cs;

namespace Desktop;

/// <summary>The native window and its GL context: opened once, resizable, paced to the runtime's frame rate.</summary>
internal sealed class GameWindow : IDisposable
{
    private const int MinimumWidth = 240;
    private const int MinimumHeight = 320;

    private GameWindow(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns none (after logging why) when there is no display to open it on.</summary>
    public static GameWindow? Open(int width, int height, string title, int framesPerSecond)
    {
        using var display = DisplayProbe.Connect(out var reason);
        if (display is null)
        {
            Engine.Log.Error($"The window could not be opened: {reason}.");
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Engine.Log.Error("The window could not be opened: the window library could not create it.");
            return null;
        }

        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetTargetFPS(framesPerSecond);

        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);

        // A card seen from behind halfway through a turn has its corners mirrored; it must still be drawn.
        Rlgl.DisableBackfaceCulling();
        var window = new GameWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Engine.Log.Info($"Window opened at {window.Width}x{window.Height}.");
        return window;
    }

    /// <summary>Reads the window's size; true when it changed since the last call.</summary>
    public bool RefreshSize()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w == Width && h == Height)
        {
            return false;
        }

        (Width, Height) = (w, h);
        return true;
    }

    /// <summary>Seconds the last frame took, never more than a tenth so that a stall does not leap the game ahead.</summary>
    public static float FrameSeconds(float fallback)
    {
        var dt = Raylib.GetFrameTime();
        return dt > 0f ? MathF.Min(dt, 0.1f) : fallback;
    }

    public void Dispose() => Raylib.CloseWindow();
}
