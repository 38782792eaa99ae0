namespace Engine;

/// <summary>
/// Step 7 of the frame: places the root canvases over the screen and builds the frame's draw list from every
/// canvas in draw order. The list is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class UIRenderSystem : IFrameSystem
{
    private readonly CanvasDrawContext _context;
    private readonly Runtime _runtime;

    private UIRenderSystem(Runtime runtime)
    {
        _runtime = runtime;
        _context = new CanvasDrawContext(DrawList);
        Walker = new CanvasWalker(Canvases);
    }

    public FramePhase Phase => FramePhase.Render;

    public int Order => 0;

    /// <summary>The frame's draw commands, in draw order; the host plays them.</summary>
    public DrawList DrawList { get; } = new();

    internal CanvasSet Canvases { get; } = new();

    internal CanvasWalker Walker { get; }

    public static UIRenderSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetSystem<UIRenderSystem>() ?? runtime.AddSystem(new UIRenderSystem(runtime));
    }

    public void RunFrame()
    {
        Canvases.Refresh();
        DrawList.Clear();
        _context.Alpha = 1f;
        Walker.Draw(_context, InputSystem.Of(_runtime).Screen.Height);
    }

    /// <summary>The topmost graphic under a screen point that pointer input can reach.</summary>
    public Graphic? RaycastTop(System.Numerics.Vector2 screenPoint)
    {
        Canvases.Refresh();
        return Walker.Hit(screenPoint);
    }
}
