namespace Engine;

public sealed partial class Runtime
{
    /// <summary>The window's size and safe area, set by the host.</summary>
    public ScreenState Screen { get; } = new();

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    internal List<Camera> CameraList { get; } = [];

    /// <summary>Draws a camera's view when code renders it by hand (the desktop host sets it); headless
    /// runs only keep the bookkeeping.</summary>
    public Action<Camera, RenderTexture?>? CameraRenderer { get; set; }
}
