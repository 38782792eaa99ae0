using System.Numerics;

namespace Engine;

/// <summary>
/// Step 7 of the frame: places the root canvases over the screen and builds the frame's draw list from every
/// canvas in draw order. The list is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class UIRenderSystem : IFrameSystem
{
    private readonly Runtime _runtime;

    private UIRenderSystem(Runtime runtime)
    {
        _runtime = runtime;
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
        DrawList.ClearColor = BackgroundColor(DrawList.ClearColor);
        Walker.Draw(DrawList, _runtime.Screen.Height);
    }

    /// <summary>The background of the deepest camera that clears to a colour; the last one when none does.</summary>
    private static Color BackgroundColor(Color previous)
    {
        var cameras = Camera.AllCameras;
        Camera? deepest = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.ClearFlags == CameraClearFlags.SolidColor && c.TargetTexture is null && (deepest is null || c.Depth < deepest.Depth))
            {
                deepest = c;
            }
        }

        return deepest is null ? previous : deepest.BackgroundColor.WithAlpha(1f);
    }

    /// <summary>Sizes and places the root canvases for the current screen now, as a frame would.</summary>
    public void PlaceCanvases() => Canvases.Refresh();

    /// <summary>The topmost graphic under a screen point (origin bottom-left) that pointer input can reach.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        Canvases.Refresh();
        return Walker.Hit(screenPoint);
    }
}
